/*
 * Puts one fighter in a field whose lock table is set, away from its home point, and then clears
 * the lock. An event character stays visible and solid; an ordinary one is hidden without
 * collision until the release, then warps home.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Chara;

public sealed class LockedFightTests : CharaTest
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Ordinary_enemies_fade_out_while_the_field_is_locked_and_come_back_home_after(bool eventChara, bool hidden)
    {
        // Only its lock table is wanted: the manager itself does not run.
        var holder = new GameObject("SceneManager");
        // The holder is inactive while the component is added and disabled, so activating it
        // afterwards finds the manager already switched off.
        holder.SetActive(false);
        CSceneManager scene = holder.AddComponent<CSceneManager>();
        scene.Enabled = false;
        holder.SetActive(true);
        Ground();
        CChara c = Spawn(new Vector3(4f, 0f, 0f));
        c.m_bEventChara = eventChara;
        Frames(2);
        c.m_DefaultArrangementPos = new Vector3(4f, 0f, 0f);
        c.Transform.Position = new Vector3(9f, 0f, 0f);
        scene.m_FieldLockCollisionNoTbl[0] = 0;
        Frames(20);
        Assert.Equal(hidden, c.IsNotEventCharaWarp());
        Assert.Equal(!hidden, c.m_bCharaColl);
        scene.m_FieldLockCollisionNoTbl[0] = -1;
        if (!hidden)
        {
            return;
        }

        Assert.True(c.IsColorAnimTransparent());
        // The hidden state ends within 5 frames of the release; 20 more bring the warp step back
        // to 0 and X to 4, the home, not 9.
        Assert.True(FramesUntil(() => !c.IsNotEventCharaWarp(), 5));
        Frames(20);
        Assert.Equal(0, c.m_DefaultArrangementPosWarpStep);
        Assert.Equal(4f, c.Transform.Position.X, 1);
        Assert.True(c.m_bAI && c.m_bCharaColl);
        Assert.False(c.IsColorAnimTransparent());
    }
}
