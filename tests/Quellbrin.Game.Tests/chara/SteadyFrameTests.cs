/*
 * Checks two things about characters in ordinary frames: that walking and colliding allocates no
 * managed memory, and that the shadow object is switched by SetShadow. The allocation test sets up
 * a walled strip, lets the walkers settle, and then compares the thread's allocation counter
 * before and after 60 frames.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Tests.Chara;

public sealed class SteadyFrameTests : CharaTest
{
    [Fact]
    public void Frames_in_which_characters_only_walk_and_collide_allocate_nothing()
    {
        Ground();
        Box("wall", new Vector3(6f, 5f, 0f), new Vector3(1f, 10f, 20f));
        Box("far wall", new Vector3(-6f, 5f, 0f), new Vector3(1f, 10f, 20f));
        var walkers = new List<CChara>();
        for (int i = 0; i < 6; i++)
        {
            CChara c = Spawn(new Vector3(-2f + i, 0f, 0f));
            c.m_bAI = true;
            walkers.Add(c);
        }

        Frames(2);
        for (int i = 0; i < walkers.Count; i++)
        {
            // Every second walker is turned round, so the group heads for both walls.
            if (i % 2 == 1)
            {
                walkers[i].SetRoll(180f);
            }

            Hold(walkers[i], WalkPad);
        }

        // These frames are left out of the measurement so that one-time allocations are over
        // before the counter is read.
        Frames(300);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // A zero would mean little if the walkers had stopped, so they must still be walking and
        // at least one must be touching a wall.
        Assert.All(walkers, w => Assert.Equal(CChara.eACT.WALK, w.m_ActNo));
        Assert.Contains(walkers, w => w.tstPRGFLG(CChara.PRG_FLAG.COLLIDERKABE) != 0);
    }

    [Fact]
    public void The_shadow_follows_the_flag_it_is_given()
    {
        Ground();
        CChara c = Spawn(Vector3.Zero);
        Frames(1);
        GameObject shadow = c.Transform.Find(CChara.ShadowName)!.GameObject;
        c.SetShadow(false);
        Assert.False(shadow.ActiveSelf);
        c.SetShadow(true);
        Assert.True(shadow.ActiveSelf);
    }
}
