/*
 * Puts one attacker and one lobby husk through two ATTACK1 blows in turn: the first must only
 * stagger the husk, the second, struck at 1 life, must remove it.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>The husk of the lobby's defence battle against a soldier of the other side.</summary>
public sealed class LobbySoldierTests : SoldierTest
{
    [Fact]
    public void A_lobby_husk_staggers_on_its_feet_when_struck_and_leaves_the_field_when_cut_down()
    {
        CChara_Enemy001 attacker = Soldier(Vector3.Zero, side: 0);
        CChara_Enemy001 husk = Soldier(new Vector3(2.5f, 0f, 0f), faceLeft: true, lobby: true);
        Frames(2);
        int life = husk.m_Life;
        attacker.ActNoReq(CChara.eACT.ATTACK1);
        Assert.True(FramesUntil(() => husk.m_Life < life, 120), "the slam never landed");
        // Read as soon as the life drops, so the stagger must have begun by the time that wait
        // ends.
        Assert.Equal(CChara.eACT.DAMAGE, husk.m_ActNo);
        Assert.True(husk.tstACTFLG(CChara.ACT_FLAG.WALK) != 0, "the lobby's stagger is a step in place");
        Assert.True(FramesUntil(() => husk.m_ActNo != CChara.eACT.DAMAGE, 60), "the stagger never ended");

        husk.m_Life = 1;
        // Back at its starting place, so ground lost in the stagger cannot spoil the second slam's
        // reach.
        husk.Transform.Position = new Vector3(2.5f, 0f, 0f);
        attacker.ActNoReq(CChara.eACT.ATTACK1);
        // Either a null GameObject or one no longer alive counts as gone; the null test has to
        // come first.
        Assert.True(FramesUntil(() => husk.GameObject == null || !husk.GameObject.IsAlive, 300), "the husk never left");
        Assert.DoesNotContain(husk, CChara.m_ObjectList);
    }
}
