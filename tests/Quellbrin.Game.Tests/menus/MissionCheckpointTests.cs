/*
 * Follows the start of the wave mission up to its last question. OpenWaveMission adds the
 * mission's row, sets the highest wave reached and clicks through the map to the start button.
 * From wave 20 on, a number picker comes first, in the CHECKPOINT step, and its choice sets the
 * scene's start wave before the yes or no question. Below that the question comes at once and the
 * start wave stays 0.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>Starting the wave mission from a checkpoint, with a wave mission row added to the harbour line.</summary>
public sealed class MissionCheckpointTests : MenuTest
{
    private const string Pane = "missionselectmenu/canvas/mission_detail/base/";
    private const string Dialog = "ind_common/CommonDialog/base/";

    private CMissionSelectMenu Menu => TryFind("missionselectmenu")!.GetComponent<CMissionSelectMenu>()!;

    /// <summary>
    /// The row and the reached wave are set before the mission menu opens, so that it builds its
    /// list with them.
    /// </summary>
    private void OpenWaveMission(int checkWaveNo)
    {
        CMissionParamData wave = CGameManager.MissionParam.GetIdx(0);
        wave.m_Id = CGameManager.SPMISSIONID;
        wave.m_CondMission = -1;
        CGameManager.MissionParam.m_Param = [.. CGameManager.MissionParam.m_Param, wave];
        CGameManager.GameData.m_CheckWaveNo = checkWaveNo;
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.MISSIONMENU);
        Until(() => TryFind("missionselectmenu")?.GetComponent<CMissionSelectMenu>() is { Step: CMissionSelectMenu.eSTEP.MAIN });
        CloseJournalNotice();
        CloseMessage();
        Click("missionselectmenu/canvas/mission_select/base/Scroll View/Viewport/Content/mission_select_map/map_icon_00");
        Until(() => Menu is { MenuType: CMissionSelectMenu.eMENUTYPE.MISSIONSELECT, InnerStep: (int)CMissionSelectMenu.eSTEP.MAIN });
        // The added row is the last parameter row and so the last in the list. It is chosen by
        // calling the handler with its index, so the row need not be in view for a pointer click.
        Menu.OnClick_MissionMenu(Menu.MissionIdxList.Count - 1);
        Click(Pane + "button_ok");
    }

    [Theory]
    [InlineData(45, 2, 40)]
    [InlineData(400, 15, 300)]
    public void The_picker_starts_at_0_ends_at_the_last_checkpoint_reached_and_the_choice_sets_the_start_wave(int checkWaveNo, int highest, int wave)
    {
        OpenWaveMission(checkWaveNo);
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Assert.Equal((int)CMissionSelectMenu.eSTEP.CHECKPOINT, Menu.SubStep);
        Assert.Equal(0, CGIndCommonDialog.GetNumber());
        // The left arrow steps down from 0 and goes round to the highest number, so one click
        // shows where the range ends.
        Click(Dialog + "number_base/arrow_left");
        Assert.Equal(highest, CGIndCommonDialog.GetNumber());
        Click(Dialog + "button_c");
        // The same common dialog serves the picker and the question, so the menu's sub step tells
        // which of the two is up.
        Until(() => Menu.SubStep == (int)CMissionSelectMenu.eSTEP.YESNODIALOG && CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Assert.Equal(wave, CSceneManager.Instance!.m_WaveNo);
    }

    [Fact]
    public void Below_the_first_checkpoint_only_the_plain_question_is_asked()
    {
        // Wave 19 is the last one below the first checkpoint at 20.
        OpenWaveMission(19);
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Assert.Equal((int)CMissionSelectMenu.eSTEP.YESNODIALOG, Menu.SubStep);
        Assert.Equal(0, CSceneManager.Instance!.m_WaveNo);
    }
}
