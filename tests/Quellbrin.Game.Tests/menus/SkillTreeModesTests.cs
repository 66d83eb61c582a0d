/*
 * Exercises what a player does in the skill tree: switching and linking skills, removing links,
 * copying a set, changing sets, choosing a growth policy and seeing new skills. Tests first
 * arrange the skill and character data directly, then open the screen and act on it, and read the
 * result from that same data as well as from the screen. UntilIdle is the gate between actions:
 * taps and clicks go in only once animations and notices are over. Dialogs are answered by Answer
 * when one stands alone, and by AnswerAndGoOn when another follows.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>
/// The skill tree's modes on a soldier who has played the first mission: level 2 with the first boost skill learned.
/// Nodes are tapped through the menu's node handler, as the node manager does; everything else by clicks.
/// </summary>
public sealed class SkillTreeModesTests : MenuTest
{
    private const string Root = "skilltreemenu/canvas_overlay/";
    private const string PopupButton = Root + "skill_node_button/base/";
    private const string Buttons = Root + "skill_button/base/";
    private const string Status = Root + "skill_status/base/";
    /// <summary>
    /// A yes-or-no dialog has the right and left buttons, while a dialog with a single choice has
    /// the centre one.
    /// </summary>
    private const string Yes = "ind_common/CommonDialog/base/button_r", No = "ind_common/CommonDialog/base/button_l", Ok = "ind_common/CommonDialog/base/button_c";

    /// <summary>Skills of the table that these tests use.</summary>
    /// <summary>BackJets is the base skill "Boost", the back jets' burst, not a boost skill.</summary>
    private const int BackJets = 3, Slash = 6, Lunge = 16, EdgeFocus = 31, SteadyHand = 34;

    /// <summary>
    /// Marked as seen in the constructor, so that no tutorial dialog gets in the way of a test. The
    /// test of new skills clears two of them again.
    /// </summary>
    private static readonly CGameManager.eFLAG[] Tutorials =
    [
        CGameManager.eFLAG.TUTORIAL_SKILLTREE, CGameManager.eFLAG.TUTORIAL_LVPOLICY_1, CGameManager.eFLAG.TUTORIAL_LVPOLICY_2,
        CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_1, CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_2, CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_3,
        CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_4, CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_5, CGameManager.eFLAG.TUTORIAL_SKILLSLOT,
    ];

    /// <summary>
    /// The record is initialised first, then changed. UpdateLvUp follows the new level so that what
    /// depends on it is brought up to level 2.
    /// </summary>
    public SkillTreeModesTests()
    {
        CGameManager.GameData.Init(false);
        CGameManager.CharaData.m_Lv = 2;
        CChara.UpdateLvUp(CGameManager.CharaData);
        foreach (CGameManager.eFLAG flag in Tutorials)
        {
            CGameManager.GameData.SetFlag(flag, true);
        }
    }

    private CSkillTreeMenu? Menu => TryFind("skilltreemenu")?.GetComponent<CSkillTreeMenu>();

    private static CSkillData Skills => CGameManager.SkillData;

    /// <summary>
    /// SetLearnFlag, SetNewLearnFlag, _GetFlag and GetLinkSkillIdFromIdx take a table index, while
    /// GetFlag, SetFlag, GetLinkSkillId and SetLinkSkillId take the skill id. Passing one for the
    /// other would touch a different skill without an error.
    /// </summary>
    private static int Idx(int skillId) => CGameManager.SkillParam.GetIdxFromId(skillId);

    /// <summary>Learns a skill the way the result screen does, with or without its new mark.</summary>
    private static void Learn(int skillId, bool markNew = false)
    {
        // Learning is apart from switching on: a test that wants the skill in use must call
        // SetFlag too, or tap its button.
        Skills.SetLearnFlag(Idx(skillId), true);
        Skills.SetNewLearnFlag(Idx(skillId), markNew);
    }

    /// <summary>Opens the screen and waits for the tree to take taps.</summary>
    private CSkillTreeMenu Open()
    {
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.SKILLTREEMENU);
        UntilIdle();
        return Menu!;
    }

    /// <summary>Runs until the set mode's main sub-step takes touches again, closing the journal's notice if it comes.</summary>
    private void UntilIdle()
    {
        static bool JournalNotice() => CGIndJournalMenu.TryGetInstance() is { m_bEnable: true, m_bCheckJournal: true };
        // The notice may come at some point during the wait, so the wait ends on either event.
        // After a notice is closed the loop waits again, and it returns only when the tree is
        // ready with no notice up.
        while (true)
        {
            Until(() => JournalNotice() || Menu is { Step: CSkillTreeMenu.eSTEP.MAIN, SubStep: CSkillTreeMenu.eSTEP.MAIN, IsViewAnim: false } menu
                && menu.IsPanelTouch(CSkillTreeMenu.ePANEL.BUTTON), 900);
            if (!JournalNotice())
            {
                return;
            }

            CloseJournalNotice();
        }
    }

    /// <summary>Taps a node and waits for its pop-up to take touches.</summary>
    private void TapNode(int skillId)
    {
        // The handler is called with the skill's id, so the node need not be in view. The pop-up's
        // buttons are clicked only after its panel takes touches.
        Menu!.OnNodeButton(skillId);
        Until(() => Menu!.IsPanelTouch(CSkillTreeMenu.ePANEL.NODEBUTTON), 240);
    }

    /// <summary>Taps a node in link mode, where no pop-up opens, and lets the view settle.</summary>
    private void TapLinkTarget(int skillId)
    {
        Menu!.OnNodeButton(skillId);
        Session.Frame();
    }

    /// <summary>Answers the dialog and lets it close.</summary>
    private void Answer(string button)
    {
        // Fit only for the last dialog: within a chain the next one opens at once, and this would
        // go on waiting for a moment without a dialog.
        AnswerAndGoOn(button);
        Until(() => !CGIndCommonDialog.IsRuning());
        Session.Frame();
    }

    /// <summary>Answers a dialog of a chain, whose next dialog opens in the frame that this one closes.</summary>
    private void AnswerAndGoOn(string button)
    {
        // The dialog must be in its main step before the click, also when the one before it has
        // just closed.
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Click(button);
    }

    private string TextOf(string path) => Find(path).GetComponent<Text>()!.Value;

    private Color ColorOf(string path) => Find(path).GetComponent<Text>()!.Color;

    [Fact]
    public void A_new_boost_skill_waits_for_a_learned_attack_and_the_attack_shows_only_valid_boosts()
    {
        // The boost is learned but not yet switched on or linked, so switching it on leads into
        // link mode.
        Learn(EdgeFocus);
        CSkillTreeMenu menu = Open();
        TapNode(EdgeFocus);
        Click(PopupButton + "button0");
        Assert.True(Skills.GetFlag(EdgeFocus));
        Assert.Equal(CSkillTreeMenu.eMODE.LINK, menu.Mode);
        // The cost is 100.00 for the skills already on plus 0.30 for Edge Focus.
        Assert.Equal("100.30", TextOf(Status + "status_2_base/skill_capa_no0"));

        // Neither tap may end link mode: Back Jets is a base skill, and this test has not learned
        // Lunge. A link id of 0 means no link.
        TapLinkTarget(BackJets);
        TapLinkTarget(Lunge);
        Assert.Equal(CSkillTreeMenu.eMODE.LINK, menu.Mode);
        Assert.Equal(0, Skills.GetLinkSkillId(EdgeFocus));

        // A valid target completes the link at once: the mode falls back to ONOFF and the visit
        // counts as changed.
        TapLinkTarget(Slash);
        Assert.Equal(CSkillTreeMenu.eMODE.ONOFF, menu.Mode);
        Assert.Equal(Slash, Skills.GetLinkSkillId(EdgeFocus));
        Assert.True(menu.IsDirty);
        UntilIdle();

        // The attack's pop-up adds up what its linked boosts give, here the 3 of Edge Focus.
        TapNode(Slash);
        Assert.True(Find(PopupButton + "add_window").ActiveSelf);
        Assert.Equal("003", TextOf(PopupButton + "add_window/atk_no"));
        Click(PopupButton + "button3");
        UntilIdle();

        // Switching a boost off asks for no link target. The attack then shows 000, since a boost
        // that is off adds nothing.
        TapNode(EdgeFocus);
        Click(PopupButton + "button0");
        Assert.False(Skills.GetFlag(EdgeFocus));
        Assert.Equal(CSkillTreeMenu.eMODE.ONOFF, menu.Mode);
        UntilIdle();
        TapNode(Slash);
        Assert.Equal("000", TextOf(PopupButton + "add_window/atk_no"));
    }

    /// <summary>
    /// Edge Focus is learned and so shows its cost and use. Steady Hand is not, and shows its
    /// condition, level 3, which the level 2 character has not reached.
    /// </summary>
    [Theory]
    [InlineData(EdgeFocus, "【Edge Focus】COST 0.3\nLink it to an attack skill: that attack strikes 3 harder.")]
    [InlineData(SteadyHand, "【Steady Hand】\nCondition LV : 3")]
    public void A_tapped_skill_tells_its_cost_and_use_when_learned_and_what_learns_it_when_not(int skillId, string help)
    {
        Learn(EdgeFocus);
        CSkillTreeMenu menu = Open();
        TapNode(skillId);
        Assert.Equal(help, menu.StInfoTextSkillTree!.Value);
    }

    [Fact]
    public void Over_capacity_the_cost_shows_red_and_back_asks_to_switch_off_until_it_fits()
    {
        // Capacity counts in hundredths: 9000 is 90.00 on the screen, below the cost of 100.00.
        // Switching Back Jets off frees 30.00, and 70.00 fits.
        CGameManager.CharaData.m_Capa = 9000;
        CSkillTreeMenu menu = Open();
        const string cost = Status + "status_2_base/skill_capa_no0";
        Assert.Equal("100.00", TextOf(cost));
        Assert.Equal(new Color(1f, 0.33f, 0.33f, 1f), ColorOf(cost));

        // Back does not leave while the cost is over. It moves to the CAPAOVER sub-step with a
        // message, and closing that returns to the tree.
        Click(Buttons + "button_back");
        Assert.Equal(CSkillTreeMenu.eSTEP.CAPAOVER, menu.SubStep);
        CloseMessage();
        Assert.Equal(CSkillTreeMenu.eSTEP.MAIN, menu.Step);
        UntilIdle();

        TapNode(BackJets);
        Click(PopupButton + "button0");
        Assert.False(Skills.GetFlag(BackJets));
        Assert.Equal("70.00", TextOf(cost));
        Assert.Equal(Color.White, ColorOf(cost));

        UntilIdle();
        Click(Buttons + "button_back");
        Assert.Equal(CSkillTreeMenu.eSTEP.EXIT, menu.Step);
    }

    /// <summary>
    /// The three ways to remove links: from a boost's pop-up, from an attack's pop-up, and by the
    /// button for the whole set. It is public because a public test method takes it as a parameter.
    /// </summary>
    public enum eRemoval
    {
        BoostOwnLink,
        AttackAllLinks,
        WholeSet,
    }

    /// <summary>
    /// With yes, a boost loses only its own link, so Steady Hand keeps Slash, while an attack or
    /// the whole set loses both. With no, both links stay.
    /// </summary>
    [Theory]
    [InlineData(eRemoval.BoostOwnLink, true, 0, Slash)]
    [InlineData(eRemoval.BoostOwnLink, false, Slash, Slash)]
    [InlineData(eRemoval.AttackAllLinks, true, 0, 0)]
    [InlineData(eRemoval.WholeSet, true, 0, 0)]
    [InlineData(eRemoval.WholeSet, false, Slash, Slash)]
    public void Removing_links_asks_first_and_leaves_the_switches_alone(eRemoval removal, bool yes, int edgeLink, int steadyLink)
    {
        // Level 3 meets Steady Hand's condition, and a capacity of 20000, or 200.00, leaves room
        // for both boosts.
        CGameManager.CharaData.m_Lv = 3;
        Learn(EdgeFocus);
        Learn(SteadyHand);
        CGameManager.CharaData.m_Capa = 20000;
        foreach (int boost in new[] { EdgeFocus, SteadyHand })
        {
            // Switched on and linked in the data before the screen opens, so IsDirty later tells
            // of the removal alone.
            Skills.SetFlag(boost, true);
            Skills.SetLinkSkillId(boost, Slash);
        }

        CSkillTreeMenu menu = Open();
        if (removal == eRemoval.WholeSet)
        {
            Click(Buttons + "button_removelink");
        }
        else
        {
            TapNode(removal == eRemoval.BoostOwnLink ? EdgeFocus : Slash);
            // The same button removes links in both pop-ups. The tapped node decides whether one
            // link or those of the attack go.
            Click(PopupButton + "button2");
        }

        Answer(yes ? Yes : No);
        Assert.Equal(edgeLink, Skills.GetLinkSkillId(EdgeFocus));
        Assert.Equal(steadyLink, Skills.GetLinkSkillId(SteadyHand));
        // Only the links go: the boosts and the attack stay switched on, whatever the answer.
        Assert.True(Skills.GetFlag(EdgeFocus) && Skills.GetFlag(SteadyHand) && Skills.GetFlag(Slash));
        Assert.Equal(yes, menu.IsDirty);
        Assert.Equal(CSkillTreeMenu.eSTEP.MAIN, menu.SubStep);
    }

    [Fact]
    public void Copying_boost_skills_carries_their_links_into_the_other_set_and_keeps_the_source_unsaved()
    {
        Learn(EdgeFocus);
        Skills.SetFlag(EdgeFocus, true);
        Skills.SetLinkSkillId(EdgeFocus, Slash);
        CSkillData target = CGameManager.GetSkillData(1);
        // The target's own switches for an attack and a base skill are noted first, to show later
        // that the copy left them as they were.
        bool slashBefore = target._GetFlag(Idx(Slash)), boostBefore = target._GetFlag(Idx(BackJets));
        CSkillTreeMenu menu = Open();

        Click(Buttons + "button_copy");
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        // Sets are numbered from one on the screen, so 2 agrees with the target at index 1.
        Assert.Equal(2, CGIndCommonDialog.GetNumber());
        // The answers depend on the order of the chain: the number is accepted, then No, Yes, No,
        // Yes. This takes the boosts over and declines the attack and base skills.
        AnswerAndGoOn(Ok);
        AnswerAndGoOn(No);
        AnswerAndGoOn(Yes);
        AnswerAndGoOn(No);
        AnswerAndGoOn(Yes);
        CloseMessage();

        Assert.True(target._GetFlag(Idx(EdgeFocus)));
        Assert.Equal(Slash, target.GetLinkSkillIdFromIdx(Idx(EdgeFocus)));
        Assert.Equal(slashBefore, target._GetFlag(Idx(Slash)));
        Assert.Equal(boostBefore, target._GetFlag(Idx(BackJets)));
        // The source set keeps its switches and link and remains the current one, and the copy
        // does not mark the visit as changed.
        Assert.True(Skills.GetFlag(EdgeFocus) && Skills.GetFlag(Slash) && Skills.GetFlag(BackJets));
        Assert.Equal(Slash, Skills.GetLinkSkillId(EdgeFocus));
        Assert.Equal(0, CGameManager.GameData.m_CurrentSkillDataSlotNo);
        Assert.False(menu.IsDirty);
    }

    /// <summary>
    /// Slots count from 0 and are shown from 01: left from slot 0 goes to 4 and shows 05, and right
    /// from slot 4 goes to 0 and shows 01.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 4, "05")]
    [InlineData(4, 1, 0, "01")]
    [InlineData(1, 1, 2, "03")]
    public void The_set_arrows_wrap_round_the_five_sets_and_mark_the_visit_for_saving(int from, int step, int to, string shown)
    {
        CGameManager.GameData.m_CurrentSkillDataSlotNo = from;
        CSkillTreeMenu menu = Open();
        Click(Status + "status_2_base/" + (step < 0 ? "Button_left" : "Button_right"));
        Assert.Equal(to, CGameManager.GameData.m_CurrentSkillDataSlotNo);
        Assert.Equal(shown, TextOf(Status + "status_2_base/skill_slot_no0"));
        Assert.True(menu.IsDirty);
    }

    [Fact]
    public void A_new_policy_regrows_the_stats_at_once_and_is_in_the_save_written_on_leaving()
    {
        CSkillTreeMenu menu = Open();
        // The button works in two stages: the first click zooms the tree out, the second goes on
        // to the policy screen. The tree must be idle in between.
        Click(Buttons + "button_zoomout");
        UntilIdle();
        Click(Buttons + "button_zoomout");
        Until(() => menu is { MenuType: CSkillTreeMenu.eMENUTYPE.LVPOLICY, SubStep: CSkillTreeMenu.eSTEP.MAIN }, 240);
        Session.Frame();

        // Choosing the policy already in force changes nothing, so the visit stays unmarked.
        // Attack is read only after this click, as the base for the comparison.
        Click(PolicyButton((int)CCharaData.eLVPOLICY.BLANCE));
        Assert.False(menu.IsDirty);

        int atk = CGameManager.CharaData.m_Atk;
        Click(PolicyButton((int)CCharaData.eLVPOLICY.ATTACK));
        Assert.Equal(CCharaData.eLVPOLICY.ATTACK, CGameManager.CharaData.m_LvPolicy);
        Assert.True(CGameManager.CharaData.m_Atk > atk);
        Assert.True(menu.IsDirty);
        Assert.True(Find(PolicyButton(1) + "/brain_add_01").ActiveSelf);
        Assert.False(Find(PolicyButton(0) + "/brain_add_00").ActiveSelf);

        // Back from the policies leads to the tree, not out of the screen, so a second step is
        // needed to leave and save.
        Back();
        Until(() => menu is { MenuType: CSkillTreeMenu.eMENUTYPE.SET, SubStep: CSkillTreeMenu.eSTEP.MAIN }, 240);
        UntilIdle();
        Click(Buttons + "button_back");
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.LOBBY, 240);
        Until(() => CSaveLoad.IsDoneAll(), 120);

        // The buffer is read only after the request is done. It goes into a separate, freshly
        // initialised record, so the policy found there comes from the save and not from the
        // running game.
        int request = CSaveLoad.LoadReq(CSaveLoad.eSAVEDATATYPE.DATA0);
        Until(() => CSaveLoad.IsDoneAll(), 120);
        var reloaded = new CGameData();
        reloaded.Init(false);
        Assert.True(reloaded.LoadGameData(CSaveLoad.GetLoadBuffer(request)!));
        Assert.Equal(CCharaData.eLVPOLICY.ATTACK, reloaded.m_CharaData.m_LvPolicy);
    }

    /// <summary>The path of a policy button, from the menu's own list of them.</summary>
    private string PolicyButton(int n)
    {
        // Walks up from the button to the root and puts each parent's name in front, which gives
        // the full path that Find and Click take.
        Transform t = Menu!.BtnFrame[n]!.Transform;
        string path = t.GameObject.Name;
        for (Transform? up = t.Parent; up is not null; up = up.Parent)
        {
            path = up.GameObject.Name + "/" + path;
        }

        return path;
    }

    [Fact]
    public void Skills_learned_since_the_last_visit_are_shown_and_their_tutorials_read_at_one_stop_and_the_visit_ends_zoomed_out()
    {
        // These two are cleared again so that the first new boost skill has tutorials to show.
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_1, false);
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_2, false);
        // Open is not used, because it would wait past the demo step, in which the skill is
        // learned here.
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.SKILLTREEMENU);
        Until(() => Menu is { Step: CSkillTreeMenu.eSTEP.DEMO }, 120);
        Learn(EdgeFocus, markNew: true);
        Until(() => Menu is { SubStep: CSkillTreeMenu.eSTEP.NEWSKILLGET }, 900);
        Assert.Equal(CSkillTreeMenu.eCAMMODE.NORMAL, Menu!.CamMode);
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN, 240);
        // Showing the skill uses up its new mark, so another visit would not present it again.
        Assert.False(Skills.GetNewLearnFlag(Idx(EdgeFocus)));
        // Both tutorials of a new boost skill are read at one stop.
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_1));
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_2));
        Assert.Contains(CStringParam.Text(CStringParam.eSTRING.TUTORIAL_TITLE_BOOSTSKILL_2), CGIndCommonDialog.Instance!.TitleText!.Value, StringComparison.Ordinal);
        // One Ok must be enough: a further tutorial dialog would keep the tree from becoming idle.
        Click(Ok);
        UntilIdle();
        Assert.Equal(CSkillTreeMenu.eCAMMODE.ZOOMOUT, Menu!.CamMode);
    }
}
