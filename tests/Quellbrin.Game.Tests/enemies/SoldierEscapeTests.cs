/*
 * Checks the leap by which some kinds evade an attack, and the staged death of a finisher's
 * victim. The escape chances sit in the static table CChara.CCharaAI.ms_EscTbl, so the constructor
 * sets them all to 100 to take chance out of the result, and Dispose puts the saved values back
 * for other tests.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;

namespace Quellbrin.Game.Tests.Enemies;

public sealed class SoldierEscapeTests : SoldierTest
{
    /// <summary>
    /// The spread makes a copy, and a field initializer runs before the constructor body, so this
    /// holds the chances as they were before the fill.
    /// </summary>
    private readonly int[] _savedChances = [.. CChara.CCharaAI.ms_EscTbl];

    public SoldierEscapeTests()
    {
        Array.Clear(CChara.ms_AIAttackChara);
        Array.Fill(CChara.CCharaAI.ms_EscTbl, 100);
    }

    public override void Dispose()
    {
        _savedChances.CopyTo(CChara.CCharaAI.ms_EscTbl, 0);
        Array.Clear(CChara.ms_AIAttackChara);
        base.Dispose();
    }

    [Theory]
    [InlineData(CChara_Enemy001.CODE_ENEMY001C, 3.9f, true)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001D, 3.95f, true)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001C, 5f, false)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001A, 3.9f, false)]
    public void A_sure_escape_leaps_only_for_the_last_two_kinds_and_only_from_an_attacker_within_four(string code, float distance, bool leaps)
    {
        // The attacker is on side 0 and the soldier on the default side 1, which makes them
        // opponents.
        CChara_Enemy001 attacker = Soldier(Vector3.Zero, side: 0);
        attacker.m_ControlMode = CChara.eCONTROLMODE.PAD;
        CChara_Enemy001 s = Soldier(new Vector3(distance, 0f, 0f), code, faceLeft: true);

        // An AI type the soldier does not answer keeps it idle, so that only the escape check acts.
        s.m_AIType = CChara.eAITYPE.TYPE2;
        Frames(2);
        attacker.ActNoReq(CChara.eACT.ATTACK1);

        // The attack is weighed once its window opens, at frame 93, with a fresh attack id; the blade falls just short.
        Assert.Equal(leaps, UntilAction(s, CChara.eACT.ESCAPE, 130));
        if (leaps)
        {
            Assert.True(FramesUntil(() => s.m_ActNo == CChara.eACT.KAMAE, 200), "the leap never ended");
            // From 3.9 the soldier must end below 2.9, so a leap backward or on the spot fails.
            Assert.True(s.Transform.Position.X < distance - 1f, "it did not leap toward and over the attacker");
        }
    }

    [Fact]
    public void The_finisher_s_victim_plays_its_beats_and_bursts_only_at_the_end()
    {
        CChara_Enemy001 s = Soldier(Vector3.Zero);
        Frames(2);
        s.ActNoReq(CChara.eACT.DESTROYDAMAGE);
        Assert.True(UntilAction(s, CChara.eACT.DESTROYDAMAGE, 5));
        Assert.True(FramesUntil(() => s.m_ActionTime >= 90f, 120));
        // At frame 90 the victim must still be listed and carry the DAMAGE bit of its NOT flags;
        // only after that may it go, within 60 more frames.
        Assert.Contains(s, CChara.m_ObjectList);
        Assert.NotEqual(0, (int)s.tstNOTFLG(CChara.NOT_FLAG.DAMAGE));
        Assert.True(FramesUntil(() => !s.IsAlive, 60), "it never burst");
    }
}
