/*
 * Checks when CAttackOperator.IsValid accepts a row, by writing the buttons and posture straight
 * into one spawned character. The constructor lays the ground, spawns the character with a pad and
 * runs one frame. A test then adds a row, sets m_ActFlag, calls Pad and asks the row, with no
 * frame run in between, so the hand-set values are the ones read.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Chara;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>Operator rows read against a pad set by hand.</summary>
public sealed class AttackOperatorTests : CharaTest
{
    private readonly CChara _c;

    public AttackOperatorTests()
    {
        Ground();
        _c = Spawn(new Vector3(0f, 0f, 0f), pad: true);
        Frames(1);
    }

    /// <summary>
    /// With fresh left out, the buttons count as held from earlier and not newly pressed.
    /// </summary>
    private void Pad(ePAD held, ePAD fresh = ePAD.NONE)
    {
        _c.m_Pad.normal = held;
        _c.m_Pad.trigger = fresh;
    }

    /// <summary>
    /// STAND with DASH passes because the wanted posture only has to be among the flags.
    /// </summary>
    [Theory]
    [InlineData(ePAD.X, ePAD.X, ACT_FLAG.STAND, true)]
    [InlineData(ePAD.X | ePAD.UP, ePAD.X, ACT_FLAG.STAND, true)]
    [InlineData(ePAD.X, ePAD.X, ACT_FLAG.STAND | ACT_FLAG.DASH, true)]
    [InlineData(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, false)]
    [InlineData(ePAD.X, ePAD.X, ACT_FLAG.FLOAT, false)]
    public void An_operator_row_wants_its_button_fresh_and_its_posture(ePAD held, ePAD fresh, ACT_FLAG posture, bool valid)
    {
        CAttackOperator op = _c.AddAttackOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1, false);
        _c.m_ActFlag = posture;
        Pad(held, fresh);
        Assert.Equal(valid, op.IsValid(_c));
    }

    [Theory]
    [InlineData(CAttackOperator.eBUTTONTYEP.NORMAL, true)]
    [InlineData(CAttackOperator.eBUTTONTYEP.TRIGGER, false)]
    [InlineData(CAttackOperator.eBUTTONTYEP.ENDTRIGGER, false)]
    public void A_held_button_row_keeps_firing_where_a_trigger_row_does_not(CAttackOperator.eBUTTONTYEP type, bool valid)
    {
        CAttackOperator op = _c.AddAttackOperator(ePAD.Y, ePAD.UP, ACT_FLAG.FLOAT, eACT.FSHOT1, true);
        // Set after the row is added, so the case decides the type.
        op.buttontype = type;
        _c.m_ActFlag = ACT_FLAG.FLOAT | ACT_FLAG.JUMP;
        Pad(ePAD.Y | ePAD.UP);
        Assert.Equal(valid, op.IsValid(_c));
    }
}
