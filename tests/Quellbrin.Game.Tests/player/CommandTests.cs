/*
 * Feeds device words to a disabled input manager and checks what the character's command and combo
 * lists make of them. The constructor builds the input manager, the ground and the character, then
 * freezes the character's choice of action with an endless hit-stop. A test adds its own commands,
 * plays input through Hold, and reads the slots m_CommandActNo and m_ComboActNo. The last test
 * skips the input and sets the fields behind IsComboWindow by hand.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Chara;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>Commands followed frame by frame from real device input, and combo entries queued from the pad.</summary>
public sealed class CommandTests : CharaTest
{
    private readonly CInputManager _input;
    private readonly CChara _c;

    public CommandTests()
    {
        _input = new GameObject("InputManager").AddComponent<CInputManager>();
        // Disabled so that the word Hold writes is the one the frames work from.
        _input.Enabled = false;
        Ground();
        _c = Spawn(new Vector3(0f, 0f, 0f), pad: true);
        Frames(1);

        // In a long hit-stop the character chooses no action, so a matched command stays in its slot to be read.
        _c.m_Sleep = float.MaxValue;
    }

    /// <summary>Holds the device word for a number of frames.</summary>
    private void Hold(ePAD low, int frames)
    {
        _input.m_Pad.low = low;
        Frames(frames);
    }

    /// <summary>
    /// A double tap in three steps: forward pressed, forward let go, forward pressed again, each
    /// with 16 frames to arrive. The second step names FORWARD as the button watched and NONE as
    /// its wanted state. Tests hold RIGHT, which counts as forward for the character as it stands.
    /// </summary>
    private void AddDash(eCMDCONDTYPE condition = eCMDCONDTYPE.GROUND, eACT act = eACT.DASH)
    {
        CCommand dash = _c.AddCommand(act, false, condition, false, false, false);
        dash.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, ePAD.FORWARD, ePAD.FORWARD, 16f);
        dash.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, ePAD.FORWARD, ePAD.NONE, 16f);
        dash.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, ePAD.FORWARD, ePAD.FORWARD, 16f);
    }

    /// <summary>
    /// Gaps of 4 and 14 frames fit the 16 frame limit, and 20 overruns it.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(14, true)]
    [InlineData(20, false)]
    public void A_double_tap_matches_only_within_its_window(int gap, bool matched)
    {
        AddDash();
        Hold(ePAD.RIGHT, 1);
        Hold(ePAD.NONE, gap);
        Hold(ePAD.RIGHT, 1);
        Assert.Equal(matched ? eACT.DASH : eACT.NONE, _c.m_CommandActNo);
        Assert.Equal(matched ? CChara.CommandKeepFrames : 0f, _c.m_CommandKeepTime);
    }

    [Fact]
    public void A_matched_command_lasts_its_keep_time()
    {
        AddDash();
        Hold(ePAD.RIGHT, 1);
        Hold(ePAD.NONE, 2);
        Hold(ePAD.RIGHT, 1);
        // RIGHT stays down without a new press, so nothing matches again and renews the time. The
        // command is still there one frame short of CommandKeepFrames and gone on the next.
        Hold(ePAD.RIGHT, (int)CChara.CommandKeepFrames - 1);
        Assert.Equal(eACT.DASH, _c.m_CommandActNo);
        Hold(ePAD.RIGHT, 1);
        Assert.Equal(eACT.NONE, _c.m_CommandActNo);
    }

    [Fact]
    public void A_charge_completes_on_release_after_its_hold_and_resets_when_let_go_early()
    {
        CCommand charge = _c.AddCommand(eACT.SHOT1, false, eCMDCONDTYPE.ALLWAY, false, false, false);
        charge.m_ActNo2 = eACT.FSHOT1;
        // The first step wants Y held for 90 frames and the second wants it let go. A hold of 60
        // falls back to step 0. After 90 the command waits at step 1, and its limit of 0 does not
        // expire over 200 more frames.
        charge.AddStep(eCMDSTEPTYPE.PRESS, ePADTYPE.NORMAL, ePAD.Y, ePAD.Y, 90f);
        charge.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.ENDT, ePAD.Y, ePAD.Y, 0f);
        Hold(ePAD.Y, 60);
        Hold(ePAD.NONE, 1);
        Assert.Equal(0, charge.m_Step);
        Hold(ePAD.Y, 90);
        Assert.Equal(1, charge.m_Step);
        Hold(ePAD.Y, 200);
        Assert.Equal(eACT.NONE, _c.m_CommandActNo);
        Hold(ePAD.NONE, 1);
        Assert.Equal(eACT.SHOT1, _c.m_CommandActNo);
        Assert.Equal(eACT.FSHOT1, _c.m_CommandActNo2);
        Assert.Equal(0, charge.m_Step);
    }

    [Fact]
    public void The_last_command_completed_wins_and_a_ground_command_in_the_air_is_dropped()
    {
        // The three commands share the same steps and finish on the same frame. The character
        // stands on the ground, so the FLOAT one is refused, and of the two ground ones the later
        // added takes the slot. The refused command's steps go back to 0 as well.
        AddDash(act: eACT.DASH);
        AddDash(act: eACT.DASHATTACK);
        AddDash(eCMDCONDTYPE.FLOAT, eACT.FATTACK1);
        Hold(ePAD.RIGHT, 1);
        Hold(ePAD.NONE, 1);
        Hold(ePAD.RIGHT, 1);
        Assert.Equal(eACT.DASHATTACK, _c.m_CommandActNo);
        Assert.All(_c.m_CommandList, c => Assert.Equal(0, c.m_Step));
    }

    [Fact]
    public void A_combo_queues_the_first_matching_entry_and_ignores_actions_outside_its_list()
    {
        // The character stands in KAMAE, so the first entry, which connects only from ATTACK1, is
        // passed over. The second needs UP, the third matches, and the fourth would match too but
        // comes later.
        _c.AddComboCommand(ePAD.NONE, ePAD.X, 3, -1, eACT.ATTACK2, false, false, false).AddConnectAct(eACT.ATTACK1);
        _c.AddComboCommand(ePAD.UP, ePAD.X, 3, -1, eACT.UPATTACK1, false, false, false).AddConnectAct(eACT.KAMAE);
        _c.AddComboCommand(ePAD.NONE, ePAD.X, 5, 9, eACT.ATTACK3, false, false, false).AddConnectAct(eACT.KAMAE);
        _c.AddComboCommand(ePAD.NONE, ePAD.X, 3, -1, eACT.DASHATTACK, false, false, false).AddConnectAct(eACT.KAMAE);

        Hold(ePAD.X, 1);
        Assert.Equal(eACT.ATTACK3, _c.m_ComboActNo);
        Assert.Equal((5, 9), (_c.m_ComboCancel, _c.m_ComboDelay));
        // Letting go makes the next X fresh. With UP it now meets the second entry, which stands
        // before the third, and the queued action then outlasts the button.
        Hold(ePAD.NONE, 1);
        Hold(ePAD.UP | ePAD.X, 1);
        Assert.Equal(eACT.UPATTACK1, _c.m_ComboActNo);
        Hold(ePAD.UP, 5);
        Assert.Equal(eACT.UPATTACK1, _c.m_ComboActNo);
    }

    /// <summary>
    /// The attack ends at 9 and the cancel adds 3, so the window opens at 12 and is still shut at
    /// 11. A delay of 1 in place of -1 shuts it at 12. Without ATTACKEND, or with COMBO suppressed,
    /// even 20 is not enough.
    /// </summary>
    [Theory]
    [InlineData(true, false, 12f, 3, -1, true)]
    [InlineData(true, false, 12f, 3, 1, false)]
    [InlineData(true, false, 11f, 3, -1, false)]
    [InlineData(false, false, 20f, 3, -1, false)]
    [InlineData(true, true, 20f, 3, -1, false)]
    public void The_combo_window_opens_after_the_attack_lets_go(bool attackEnd, bool suppressed, float time, int cancel, int delay, bool open)
    {
        _c.m_ComboCancel = cancel;
        _c.m_ComboDelay = delay;
        _c.m_bComboFloat = false;
        _c.m_AttackTimeEnd = 9f;
        _c.m_ActionTime = time;
        if (attackEnd)
        {
            _c.orPRGFLG(PRG_FLAG.ATTACKEND);
        }

        if (suppressed)
        {
            _c.m_NotFlag |= NOT_FLAG.COMBO;
        }

        Assert.Equal(open, _c.IsComboWindow());
    }
}
