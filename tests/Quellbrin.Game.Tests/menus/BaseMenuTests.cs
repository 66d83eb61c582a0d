/*
 * Enters the base menu through the game status and drives it by clicks, checking its exits, its
 * refusal of full stores, the counter-attack countdown and the tutorials. Most tests call Enter to
 * set the countdown and reach the main step, then UntilIdle to close the tutorials, because the
 * menu takes no clicks before that. The countdown lives in the shared CGameManager.GameData, where
 * the tests both set it and read it back.
 */
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The base menu of the BASEMENU status, entered as the slot menus and a re-made character enter it.</summary>
public sealed class BaseMenuTests : MenuTest
{
    private const string Main = "basemenu/base_main/base/";

    /// <summary>
    /// Looked up afresh at each read, because the menu object comes and goes with the status. It is
    /// null while there is no menu, which the patterns in the waits allow for.
    /// </summary>
    private CBaseMenu? Menu => TryFind("basemenu")?.GetComponent<CBaseMenu>();

    /// <summary>
    /// The countdown is written before the status changes, so the menu starts with it. The default
    /// of -1 is also the value left once a counter-attack has been accepted.
    /// </summary>
    private void Enter(float countdown = -1f)
    {
        CGameManager.GameData.m_CounterAttackRemainingTime = countdown;
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.BASEMENU);
        Until(() => Menu is { Step: BaseMenuScreen.eSTEP.MENUMAIN });
    }

    /// <summary>Closes the tutorials that the visit shows, each opening as the one before closes, until the menu takes clicks.</summary>
    private void UntilIdle()
    {
        while (true)
        {
            Until(() => Menu!.IsInputOn || CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
            if (Menu!.IsInputOn)
            {
                return;
            }

            Click("ind_common/CommonDialog/base/button_c");
            // Without this wait the next pass could still see the old dialog in MAIN and click it
            // a second time.
            Until(() => CGIndCommonDialog.Instance?.Step != CGIndCommonDialog.eSTEP.MAIN);
        }
    }

    [Theory]
    [InlineData("button_mission", CGameManager.eGAMESTATUS.MISSIONMENU, 0, 0)]
    [InlineData("button_skill", CGameManager.eGAMESTATUS.SKILLTREEMENU, 1, 0)]
    [InlineData("button_system", CGameManager.eGAMESTATUS.SYSTEMMENU, 2, 0)]
    public void A_double_clicked_entry_asks_for_its_screen_once_and_keeps_its_cell(string button, CGameManager.eGAMESTATUS status, int x, int y)
    {
        Enter();
        UntilIdle();
        DoubleClick(Main + button);
        // The step is read straight after the double click: the exit has already begun, so the
        // second click must neither restart it nor ask for another screen.
        Assert.Equal(BaseMenuScreen.eSTEP.MENUEXIT, Menu!.Step);
        Until(() => CGameManager.Instance!.m_GameStatus == status, 120);
        Assert.Equal((x, y), (CGameManager.Instance!.m_BackupBaseMenuCursorX, CGameManager.Instance.m_BackupBaseMenuCursorY));
        Assert.Null(TryFind("basemenu"));
    }

    [Fact]
    public void Full_stores_refuse_mission_select_with_a_message_and_the_menu_goes_on()
    {
        Enter();
        UntilIdle();
        CEquipInvntory stores = CGameManager.EquipData;
        // Gives an id to empty cells only and stops as soon as the count passes 128. Stores that
        // begin with 9 items get 120 more and end at 129; the check below fails if the array is
        // too short for that.
        for (int i = 0; i < stores.m_Data.Length && stores.GetHaveNum() <= 128; i++)
        {
            stores.m_Data[i].m_BaseEquipId = stores.m_Data[i].m_BaseEquipId == 0 ? 10000 : stores.m_Data[i].m_BaseEquipId;
        }

        Assert.Equal(129, stores.GetHaveNum());

        Click(Main + "button_mission");
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.BASEMENU_DIALOG_TITLE_EQUIPSTOCKOVER), CGIndCommonDialog.Instance!.TitleText!.Value);
        CloseMessage();
        Until(() => Menu!.IsInputOn);
        Assert.Equal(CGameManager.eGAMESTATUS.BASEMENU, CGameManager.Instance!.m_GameStatus);
    }

    /// <summary>
    /// The countdown runs at 60 to the second: 3540 / 60 is exactly 59 seconds and turns red, while
    /// 3541 is one step above and does not.
    /// </summary>
    [Theory]
    [InlineData(3540f, true)]
    [InlineData(3541f, false)]
    public void The_countdown_turns_red_in_its_last_59_seconds(float countdown, bool red)
    {
        CGameManager.GameData.m_CounterAttackRemainingTime = countdown;
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.BASEMENU);
        // Looks at the digits in the menu's early steps instead of going through Enter, since a
        // countdown that had run on by a single step would bring 3541 down to 3540 and turn it
        // red.
        Until(() => Menu is { Step: BaseMenuScreen.eSTEP.DEMO or BaseMenuScreen.eSTEP.MENUINIT });
        Assert.Equal(red, Find(Main + "time_base/digits/num0").GetComponent<Image>()!.Color == new Quellbrin.Engine.Maths.Color(0.9f, 0f, 0f, 1f));
    }

    [Fact]
    public void An_imminent_counter_attack_asks_first_and_without_a_mission_row_for_it_the_lobby_comes_back()
    {
        // 3599 is one step short of a full minute, near enough for the menu to ask before it opens
        // mission select.
        Enter(3599f);
        UntilIdle();
        float before = CGameManager.GameData.m_CounterAttackRemainingTime;
        Click(Main + "button_mission");
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Click("ind_common/CommonDialog/base/button_l");
        Until(() => Menu!.IsInputOn);
        // The left button declines. The countdown may have run on meanwhile, but it must stay
        // above zero, which shows that declining doesn't use up the attack.
        Assert.True(CGameManager.GameData.m_CounterAttackRemainingTime <= before);
        Assert.True(CGameManager.GameData.m_CounterAttackRemainingTime > 0f);

        Click(Main + "button_mission");
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Click("ind_common/CommonDialog/base/button_r");
        Until(() => Menu?.Step == BaseMenuScreen.eSTEP.COUNTERATTACKDEMO);
        Assert.Equal(-1f, CGameManager.GameData.m_CounterAttackRemainingTime);
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.LOBBY, 1200);
    }

    [Fact]
    public void While_a_tutorial_is_open_the_countdown_stands_still()
    {
        // 216000 is one hour at 60 to the second. The exact comparison after 30 frames would
        // notice even one step, and the single frame after UntilIdle proves that the countdown
        // does run again.
        Enter(216000f);
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        for (int i = 0; i < 30; i++)
        {
            Session.Frame();
        }

        Assert.Equal(216000f, CGameManager.GameData.m_CounterAttackRemainingTime);
        UntilIdle();
        Session.Frame();
        Assert.True(CGameManager.GameData.m_CounterAttackRemainingTime < 216000f);
    }

    /// <summary>The tutorials due at one visit are read at one stop: the base and the three of the countdown, one notice.</summary>
    [Fact]
    public void The_tutorials_due_at_a_visit_open_as_one_notice()
    {
        Enter(216000f);
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        string title = CGIndCommonDialog.Instance!.TitleText!.Value;
        foreach (CStringParam.eSTRING page in new[]
                 {
                     CStringParam.eSTRING.TUTORIAL_TITLE_BASEMENU, CStringParam.eSTRING.TUTORIAL_TITLE_OPERATIONCOUNTER_1,
                     CStringParam.eSTRING.TUTORIAL_TITLE_OPERATIONCOUNTER_2, CStringParam.eSTRING.TUTORIAL_TITLE_OPERATIONCOUNTER_3,
                 })
        {
            Assert.Contains(CStringParam.Text(page), title, StringComparison.Ordinal);
        }

        // One click has to be enough: if a second notice followed, the menu would not take input
        // and the wait would not be met.
        Click("ind_common/CommonDialog/base/button_c");
        Until(() => Menu!.IsInputOn);
    }
}
