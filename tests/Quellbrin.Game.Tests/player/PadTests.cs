/*
 * Checks how a character turns the raw device word, m_Pad.low, into its own pad, m_Pad.normal.
 * Player spawns a character with a given gravity roll and heading, and Press writes the raw word
 * and calls MakePad directly, so one Press is one pad step with no frame run in between. The input
 * manager component is disabled and the tests fill in its word by hand.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Chara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>The character's pad made from the device: gravity roll, facing and confusion.</summary>
public sealed class PadTests : CharaTest
{
    private readonly CInputManager _input;

    public PadTests()
    {
        _input = new GameObject("InputManager").AddComponent<CInputManager>();
        _input.Enabled = false;
        Ground();
    }

    private CChara Player(float rollZ, float heading)
    {
        CChara c = Spawn(new Vector3(0f, 0f, 0f), rollZ: rollZ, pad: true);
        Frames(1);
        c.SetRoll(heading);
        Frames(1);
        // Confirms the facing before any pad is made: heading 0 is not reversed, 180 is.
        Assert.Equal(heading > 90f, c.IsRev());
        return c;
    }

    private void Press(CChara c, ePAD low)
    {
        _input.m_Pad.low = low;
        c.MakePad();
    }

    /// <summary>
    /// At roll 90 the lever turns a quarter clockwise, UP to RIGHT and LEFT to UP; at 270 it turns
    /// the other way, RIGHT to UP. At 45 the whole word is dropped, buttons included.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, ePAD.UP | ePAD.RIGHT | ePAD.X, ePAD.UP | ePAD.FORWARD | ePAD.X)]
    [InlineData(0f, 180f, ePAD.RIGHT | ePAD.R_RIGHT, ePAD.BACK | ePAD.R_BACK)]
    [InlineData(90f, 0f, ePAD.UP | ePAD.Y, ePAD.RIGHT | ePAD.Y)]
    [InlineData(90f, 0f, ePAD.LEFT, ePAD.UP)]
    [InlineData(180f, 0f, ePAD.UP | ePAD.LEFT, ePAD.DOWN | ePAD.RIGHT)]
    [InlineData(270f, 0f, ePAD.RIGHT | ePAD.DOWN, ePAD.UP | ePAD.RIGHT)]
    [InlineData(45f, 0f, ePAD.RIGHT | ePAD.X | ePAD.A, ePAD.NONE)]
    public void The_device_word_is_turned_by_gravity_and_made_relative_to_facing(float rollZ, float heading, ePAD low, ePAD normal)
    {
        CChara c = Player(rollZ, heading);
        Press(c, low);
        Assert.Equal(normal, c.m_Pad.normal);
        Assert.Equal(low, c.m_Pad.low);
    }

    /// <summary>
    /// Facing 180 turns RIGHT into BACK, and confusion flips that to FORWARD; the right stick gets
    /// only the facing step and stays R_BACK.
    /// </summary>
    [Fact]
    public void Confusion_inverts_the_lever_again_but_not_the_right_stick()
    {
        CChara c = Player(0f, 180f);
        c.SetAddEffect(0, CEquipData.eADDEFF.CONF, 100, null, Vector3.Zero, Vector3.Zero, false, true);
        Assert.True(c.IsAddEffConf());
        Press(c, ePAD.RIGHT | ePAD.R_RIGHT);
        Assert.Equal(ePAD.FORWARD | ePAD.R_BACK, c.m_Pad.normal);
    }

    [Fact]
    public void Edges_come_from_the_last_frame_and_InitPad_keeps_the_raw_word()
    {
        CChara c = Player(0f, 0f);
        Press(c, ePAD.X);
        Press(c, ePAD.X | ePAD.A);
        Assert.Equal(ePAD.A, c.GetPadData(ePADTYPE.TRIG));
        // Going from X and A to A alone, X is the only button that changed, so both ENDT and ALLT
        // report it.
        Press(c, ePAD.A);
        Assert.Equal(ePAD.X, c.GetPadData(ePADTYPE.ENDT));
        Assert.Equal(ePAD.X, c.GetPadData(ePADTYPE.ALLT));
        Assert.Equal(ePAD.A, c.GetPadData(ePADTYPE.NORMAL));
        c.InitPad();
        Assert.Equal(ePAD.NONE, c.m_Pad.normal);
        Assert.Equal(ePAD.A, c.m_Pad.low);
    }

    [Fact]
    public void Control_off_empties_the_player_pad()
    {
        CChara c = Player(0f, 0f);
        CChara.ms_bControl = false;
        Press(c, ePAD.X | ePAD.RIGHT);
        Assert.Equal(ePAD.NONE, c.m_Pad.normal);
    }

    [Fact]
    public void A_scripted_walk_presses_back_for_a_target_behind_and_ends_once_passed()
    {
        CChara c = Player(0f, 0f);
        c.MoveTo(new Vector3(-5f, 0f, 0f), false);
        c.m_OldPos = c.Transform.Position;
        c.MakePad();
        Assert.Equal(ePAD.BACK, c.m_Pad.normal);
        // Old position 0 and new position -5.5 lie on either side of the target at -5, which ends
        // the walk without landing exactly on it.
        c.m_OldPos = c.Transform.Position;
        c.Transform.Position = new Vector3(-5.5f, 0f, 0f);
        c.MakePad();
        Assert.Equal(ePAD.NONE, c.m_Pad.normal);
        Assert.Equal(CChara.eFUNCPADTYPE.NONE, c.m_FuncPadType);
    }
}
