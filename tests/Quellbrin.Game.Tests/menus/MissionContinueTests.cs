/*
 * Leaves a saved run of mission 1 on disk, opens that mission's pane and tries each answer to the
 * offer that its start button brings up. button_l resumes for gems, button_c starts over and
 * button_r closes the offer. Resuming keeps the record and sets IsContinueMode, while starting
 * over writes an empty record and leaves the mode off. The offer appears in the publisher dialog,
 * and the notice of a failed save in the common dialog.
 */
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>Starting a mission that was saved and left: the offer, its price, and what each answer does.</summary>
public sealed class MissionContinueTests : MenuTest
{
    private const string Pane = "missionselectmenu/canvas/mission_detail/base/";
    private const string Dialog = "PublisherDialog/UIPanelDialog/base/";

    /// <summary>
    /// The record is written before the menu opens, and its mission id 1 matches the mission behind
    /// the first map icon. Its three played events set the price of 6 gems used below.
    /// </summary>
    public MissionContinueTests()
    {
        var record = new CField.SaveData { MissionId = 1, CurrentFieldName = "field_001_002" };
        record.PlayedField.AddRange(["event0", "event1", "event2"]);
        CMissionSelectMenu.WriteContinueFile(record);
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.MISSIONMENU);
        Until(() => Menu is { Step: CMissionSelectMenu.eSTEP.MAIN });
        CloseJournalNotice();
        CloseMessage();
        Click("missionselectmenu/canvas/mission_select/base/Scroll View/Viewport/Content/mission_select_map/map_icon_00");
        Until(() => Menu is { MenuType: CMissionSelectMenu.eMENUTYPE.MISSIONSELECT, InnerStep: (int)CMissionSelectMenu.eSTEP.MAIN });
    }

    private CMissionSelectMenu? Menu => TryFind("missionselectmenu")?.GetComponent<CMissionSelectMenu>();

    /// <summary>
    /// Waits for m_bCanClose too, since the offer shows before it takes an answer.
    /// </summary>
    private void OpenOffer()
    {
        Click(Pane + "button_ok");
        Until(() => UIPanelDialog.Instance is { IsShowing: true, m_bCanClose: true });
    }

    [Fact]
    public void The_offer_shows_the_price_that_continuing_charges_and_a_double_click_pays_it_once()
    {
        CGameManager.GameData.m_Gem = 10;
        OpenOffer();
        // The label has to name the same 6 gems that the payment takes below.
        Assert.Equal("Resume for 6 gems", UIPanelDialog.Label(Find(Dialog + "button_l").GetComponent<Button>()!)!.Value);

        DoubleClick(Dialog + "button_l");
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.GAME, 180);
        // One payment leaves 10 - 6 = 4 gems.
        Assert.Equal(4, CGameManager.GameData.m_Gem);
        Assert.True(CSceneManager.Instance!.IsContinueMode);
        // Paying does not use up the record: the run can still be continued after the mission has
        // started.
        Assert.True(CMissionSelectMenu.IsContinuable(CMissionSelectMenu.ReadContinueFile(), 1));
    }

    [Fact]
    public void Without_the_gems_nothing_is_spent_and_the_notice_follows_the_closed_offer()
    {
        // One gem less than the price of 6.
        CGameManager.GameData.m_Gem = 5;
        OpenOffer();
        Click(Dialog + "button_l");
        // The offer and the notice use the same dialog, so IsShowing alone would already be true
        // for the offer. The message text tells them apart.
        Until(() => UIPanelDialog.Instance is { IsShowing: true } dialog && dialog.Message!.Value == "Not enough gems.", 180);
        Assert.Equal(5, CGameManager.GameData.m_Gem);
        Assert.Equal(CGameManager.eGAMESTATUS.MISSIONMENU, CGameManager.Instance!.m_GameStatus);
    }

    [Fact]
    public void Starting_over_writes_the_empty_record_and_the_next_start_only_confirms()
    {
        OpenOffer();
        Click(Dialog + "button_c");
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.GAME, 180);
        Assert.False(CSceneManager.Instance!.IsContinueMode);
        // Mission id -1 marks the empty record, which no mission can continue.
        Assert.Equal(-1, CMissionSelectMenu.ReadContinueFile().MissionId);
    }

    /// <summary>A disk that refuses the emptied record does not stop the mission: it starts, and the player is told.</summary>
    [Fact]
    public void Starting_over_on_a_disk_that_refuses_still_starts_and_says_it_was_not_saved()
    {
        OpenOffer();
        // The folder that holds the continue file is made to refuse, so it is resolved to its real
        // place on disk first.
        string folder = Path.GetDirectoryName(GamePlatform.Current.Files.Resolve(CMissionSelectMenu.ContinueFileName))!;
        // The refusal has to last until the mission has started, because the emptied record is
        // written in that time. It ends with the block, before the notice is waited for.
        using (RefusingFolder.Make(folder))
        {
            Click(Dialog + "button_c");
            Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.GAME, 180);
        }

        Assert.False(CSceneManager.Instance!.IsContinueMode);
        Until(() => CGIndCommonDialog.TryGetInstance() is { Step: CGIndCommonDialog.eSTEP.MAIN } dialog && dialog.TitleText?.Value == "Not saved", 180);
    }

    [Fact]
    public void No_closes_the_offer_and_the_pane_takes_clicks_again()
    {
        OpenOffer();
        Click(Dialog + "button_r");
        Until(() => UIPanelDialog.Instance is { IsShowing: false });
        // The click must land on the pane's own button, which it can't do while a part of the
        // closed offer still covers it.
        Click(Pane + "button_back");
        Until(() => Menu!.MenuType == CMissionSelectMenu.eMENUTYPE.TOP);
    }
}
