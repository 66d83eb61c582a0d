/*
 * Exercises the debug pick list, the effect viewer and the locked debug menu by clicking at screen
 * points. The list and the locked menu are called from the interface pass: a test hands the call
 * to Every, which runs it from a component's OnGui. At places the pointer and runs one frame, and
 * Click does so twice, held and then released. What is drawn is checked as text: the constructor
 * swaps the static ImmediateGui.TextPrinter for one that fills _printed, and Dispose puts the old
 * one back.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Debug;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Debug;

/// <summary>The pick lists over the tables, and the effect viewer that uses one, clicked with the pointer.</summary>
public sealed class DebugPickListTests : FoundationTest
{
    /// <summary>Runs the test's list calls in the interface pass.</summary>
    private sealed class Pass : Component
    {
        public Action? Gui;

        protected override void OnGui() => Gui?.Invoke();
    }

    private readonly List<string> _printed = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the printer that was there
    /// before the test's own replaced it.
    /// </summary>
    private readonly ImmediateGui.PrintText? _printer = ImmediateGui.TextPrinter;
    private readonly CDebugGUIList _list = new();

    public DebugPickListTests()
    {
        ImmediateGui.TextPrinter = (_, _, text, _, _) => _printed.Add(text);
    }

    public override void Dispose()
    {
        ImmediateGui.TextPrinter = _printer;
        base.Dispose();
    }

    private void Every(Action gui) => new GameObject("pass").AddComponent<Pass>().Gui = gui;

    /// <summary>A frame with the pointer at a top-left point.</summary>
    private void At(float x, float y, bool held)
    {
        // Cleared first so that _printed holds the text of this frame alone.
        _printed.Clear();
        // Points are given from the top, while the pointer counts y from the bottom, hence the
        // flip: a y of 0 becomes Screen.Height.
        InputState.Current.SetPointer(new Vector2(x, Screen.Height - y), held);
        Frames(1);
    }

    private void Click(float x, float y)
    {
        At(x, y, true);
        At(x, y, false);
    }

    [Fact]
    public void A_closed_list_draws_nothing_and_an_opened_one_gives_nothing_until_a_row_is_clicked()
    {
        // Neither start value is one a closed list returns, so the null and 0 seen below prove
        // that the calls ran.
        string? chara = "unset";
        int mission = -1;
        Every(() =>
        {
            chara = _list.UpdateCharaParam();
            mission = _list.UpdateMissionParam();
        });
        Frames(1);
        Assert.Null(chara);
        Assert.Equal(0, mission);
        Assert.Empty(_printed);

        _list.Open(new Rect(20f, 20f, 300f, 600f));
        At(0f, 0f, false);
        Assert.Null(chara);
        Assert.Equal(0, mission);
        Assert.Contains(CGameManager.CharaParam.GetGaugeName(CGameManager.CharaParam.GetCode(0)) + "[" + CGameManager.CharaParam.GetCode(0) + "]", _printed);
    }

    [Fact]
    public void A_click_on_a_row_picks_its_key_and_the_rows_begin_as_far_into_the_view_as_the_view_is_from_the_corner()
    {
        int equip = 0;
        Every(() => equip = _list.UpdateEquipParam((int)CEquipParamData.eEQUIPTYEP.SWORD));
        _list.Open(new Rect(20f, 20f, 300f, 600f));
        Frames(1);
        CEquipParamData[] swords = CGameManager.EquipParam.m_Param.Where(r => r.m_Type == (int)CEquipParamData.eEQUIPTYEP.SWORD).ToArray();
        Assert.All(_printed, text => Assert.Contains(text, swords.Select(r => r.m_NameJP + "[" + r.m_Code + "]")));

        // The second row lies 26 down from the first, which starts 20 below the view's own top.
        Click(100f, 20f + 20f + 26f + 13f);
        Assert.Equal(swords[1].m_Id, equip);
        Assert.Equal(1, _list.GetCursor());
        // With the pointer moved away and released the list still returns the key, so a pick lasts
        // and is not reported for one frame only.
        At(0f, 0f, false);
        Assert.Equal(swords[1].m_Id, equip);
    }

    [Fact]
    public void The_status_list_names_every_kind_and_gives_zero_both_for_none_and_for_the_first()
    {
        int kind = -1;
        Every(() => kind = _list.UpdateBadStatus());
        _list.Open(new Rect(0f, 0f, 300f, 700f));
        At(0f, 0f, false);
        Assert.Equal(0, kind);
        Assert.Equal(Enum.GetNames<CEquipData.eADDEFF>().Take((int)CEquipData.eADDEFF.NUM), _printed);

        // The view starts at 0, so the rows do too: row 3 spans 78 to 104 and its middle is 91.
        Click(100f, 3 * 26f + 13f);
        Assert.Equal((int)CEquipData.eADDEFF.PARALYSIS, kind);
    }

    [Fact]
    public void The_effects_scene_without_the_game_is_a_viewer_whose_play_button_makes_the_picked_effect()
    {
        // A world of an earlier test that held a game manager is dropped without its end: the mark can outlive it.
        CGameManager.m_bInit = false;
        CEffectManager manager = new GameObject("effectmanager").AddComponent<CEffectManager>();
        var template = new GameObject("spark");
        template.SetActive(false);
        manager.m_EffectPrefab[1] = template;
        Frames(1);

        Assert.NotNull(manager.m_Camera);
        Assert.Equal(new Vector3(0f, 0f, -16f), manager.m_Camera!.Transform.Position);
        At(0f, 0f, false);
        Assert.Contains("none", _printed);
        Assert.Contains("spark", _printed);

        // Row 1 of a list opened at (20, 100): the rows start 100 into the view.
        Click(60f, 100f + 100f + 26f + 13f);
        // Choosing a row only records its index; the effect is made by the play button clicked
        // next.
        Assert.Equal(1, manager.m_DebugEffectId);
        Assert.Null(World.FindComponent<CEffectInstance>());
        Click(60f, 52f);
        Assert.Equal((CEffectManager.eEFTID)1, World.FindComponent<CEffectInstance>()?.m_Id);
    }

    [Fact]
    public void The_locked_menu_shows_only_its_language_choice_and_ok_lets_the_developer_in_in_that_language()
    {
        new GameObject("fonts").AddComponent<CFontManager>();
        var menu = new CGameManagerDebugMenu { m_bPassUnLock = false };
        Every(menu.CheckPassword);
        int w = Screen.Width, h = Screen.Height;

        // Two columns of 200 over 70: "English" is the top right cell.
        Click((w / 2) + 100, (h / 2) + 30);
        // Choosing a language does not unlock the menu; that takes the OK click below, after which
        // the configured language is US.
        Assert.Equal(1, menu.langaugeNo);
        Assert.False(menu.m_bPassUnLock);

        Click(w / 2, (h / 2) + 134);
        Assert.True(menu.m_bPassUnLock);
        Assert.Equal(CConfigData.eLANGUAGE.US, CGameManager.ConfigData.m_Language);
        // Once the menu is unlocked, CheckPassword still runs on each pass but prints nothing.
        At(0f, 0f, false);
        Assert.Empty(_printed);
    }
}
