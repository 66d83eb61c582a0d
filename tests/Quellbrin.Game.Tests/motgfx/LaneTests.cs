/*
 * Checks that figure matrices worked out on the manager's two lanes match those from a single
 * thread, and that a pass survives a full lane, a slow worker, a throwing callback and the
 * manager's end. A pass has a fixed order: PushThread queues figures, StartTread begins the work,
 * and WaitTread must return before any matrix is read. Crowd builds its figures from their index
 * alone, so two crowds of one size are identical and one can serve as the reference for the other.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.MotGfx;

public sealed class LaneTests : FigureTest
{
    /// <summary>A limb of 40 nodes, each turning a little from its parent, with a clip that bends it.</summary>
    private static CMotGfxData Limb()
    {
        // Node i hangs on node i - 1, and node 0 gets -1 and is the root. The matrix of node 39
        // therefore depends on the whole chain, which is why some tests compare that node alone.
        var nodes = new CMotGfxData.sNode[40];
        var tracks = new CMotGfxData.sNodeKeyframeHeader[40];
        for (int i = 0; i < nodes.Length; i++)
        {
            nodes[i] = Node("n" + i, i - 1, Param(3f, 7f, rot: i));
            tracks[i] = Track("n" + i, nodes[i], 0f, 17f, 40f);
        }

        return new CMotGfxData { m_NodeArray = nodes, m_AnimationBnk = [Anim("bend", 0f, tracks)] };
    }

    /// <summary>
    /// The figures share one data object but differ in place, base rotation and start time, so a
    /// matrix written to the wrong figure would show.
    /// </summary>
    private List<CMotGfx2> Crowd(int count)
    {
        CMotGfxData data = Limb();
        var crowd = new List<CMotGfx2>();
        for (int i = 0; i < count; i++)
        {
            CMotGfx2 mg = Figure(data, "figure" + i);
            mg.m_bUpdate = false;
            mg.Transform.Position = new Vector3(i * 0.5f, 1f, 0f);
            mg.m_BaseRot = Quaternion.Euler(0f, 0f, i * 3f);
            mg.Play("bend", i * 0.61f, true);
            crowd.Add(mg);
        }

        return crowd;
    }

    /// <summary>The character manager's protocol: every third figure stays on this thread, the rest go to the lanes.</summary>
    private static void ThreadedPass(List<CMotGfx2> crowd)
    {
        // Remainders 0 and 1 pick the lane and remainder 2 stays here. Sixty figures make 20 for
        // each share, below the 32 a lane holds.
        for (int k = 0; k < crowd.Count; k++)
        {
            if (k % 3 < 2)
            {
                CMotGfxManager.PushThread(crowd[k], k % 3);
            }
        }

        CMotGfxManager.StartTread();
        for (int k = 2; k < crowd.Count; k += 3)
        {
            crowd[k].UpdateMtx();
        }

        CMotGfxManager.WaitTread();
    }

    /// <summary>
    /// The comparison is exact, without a tolerance, because both ways must do the same arithmetic
    /// on the same input.
    /// </summary>
    [Fact]
    public void The_lanes_give_the_same_matrices_as_one_thread()
    {
        List<CMotGfx2> threaded = Crowd(60);
        List<CMotGfx2> single = Crowd(60);
        for (int frame = 0; frame < 5; frame++)
        {
            foreach (CMotGfx2 mg in threaded)
            {
                mg.UpdateAnimation();
            }

            foreach (CMotGfx2 mg in single)
            {
                mg.UpdateAnimation();
            }

            ThreadedPass(threaded);
            foreach (CMotGfx2 mg in single)
            {
                mg.UpdateMtx();
            }

            for (int f = 0; f < threaded.Count; f++)
            {
                for (int n = 0; n < 40; n++)
                {
                    Assert.Equal(single[f].GetWorldMatrix(n), threaded[f].GetWorldMatrix(n));
                }
            }

            Frames(1);
        }
    }

    [Fact]
    public void A_figure_past_a_full_lane_is_refused_there_and_still_gets_its_matrices()
    {
        List<CMotGfx2> crowd = Crowd(33);
        for (int i = 0; i < 32; i++)
        {
            Assert.True(CMotGfxManager.PushThread(crowd[i], 0));
        }

        // The lane holds 32, so the 33rd push returns false and is not counted. A null figure is
        // refused as well.
        Assert.False(CMotGfxManager.PushThread(crowd[32], 0));
        Assert.False(CMotGfxManager.PushThread(null, 1));
        Assert.Equal(32, Manager.m_Threads[0].m_ThreadPushCount);
        CMotGfxManager.StartTread();
        CMotGfxManager.WaitTread();

        // The figure at index 32 of a fresh crowd has the same pose as the refused one, so working
        // it out here gives the expected matrix.
        CMotGfx2 check = Crowd(33)[32];
        check.UpdateMtx();
        Assert.Equal(check.GetWorldMatrix(39), crowd[32].GetWorldMatrix(39));
        Assert.Equal(0, Manager.m_Threads[0].m_ThreadPushCount);
    }

    [Fact]
    public void The_main_thread_takes_what_a_held_up_worker_has_not_reached()
    {
        // Enough figures that the lane wakes its worker.
        List<CMotGfx2> crowd = Crowd(CMotGfxManager.CMotGfxThread.WAKE_MIN);
        List<CMotGfx2> single = Crowd(CMotGfxManager.CMotGfxThread.WAKE_MIN);
        var doneOn = new Thread?[crowd.Count];
        using var gate = new ManualResetEventSlim(false);
        Thread main = Thread.CurrentThread;
        for (int i = 0; i < crowd.Count; i++)
        {
            // The callback needs its own copy, since a for loop's variable is shared by all the
            // closures made in it.
            int at = i;
            crowd[i].NodeUpdateCallbackAlloc();
            crowd[i].SetNodeUpdateCallback(3, (_, _) =>
            {
                doneOn[at] = Thread.CurrentThread;
                // Only a worker waits at the first figure; this thread would be waiting for
                // itself, as it alone opens the gate, on reaching the last figure. The five
                // seconds keep a failure from hanging the run.
                if (at == 0 && Thread.CurrentThread != main)
                {
                    gate.Wait(TimeSpan.FromSeconds(5));
                }
                else if (at == crowd.Count - 1 && Thread.CurrentThread == main)
                {
                    gate.Set();
                }
            });
            Assert.True(CMotGfxManager.PushThread(crowd[i], 0));
        }

        CMotGfxManager.StartTread();
        CMotGfxManager.WaitTread();

        // Either the worker took the first figure and was held there while this thread did the rest, or it woke
        // too late to take even that one.
        Assert.All(doneOn, t => Assert.NotNull(t));
        if (doneOn[0] != main)
        {
            Assert.All(doneOn[1..], t => Assert.Same(main, t));
        }

        for (int f = 0; f < crowd.Count; f++)
        {
            single[f].UpdateMtx();
            Assert.Equal(single[f].GetWorldMatrix(39), crowd[f].GetWorldMatrix(39));
        }
    }

    /// <summary>
    /// The exception must not leave WaitTread blocked. It is reported once, and the second, empty
    /// pass shows that neither the figure nor its error is carried over.
    /// </summary>
    [Fact]
    public void A_failure_on_a_lane_still_answers_the_wait_and_is_reported_here()
    {
        List<CMotGfx2> crowd = Crowd(2);
        crowd[0].NodeUpdateCallbackAlloc();
        crowd[0].SetNodeUpdateCallback(3, (_, _) => throw new InvalidOperationException("broken weapon scale"));
        CMotGfxManager.PushThread(crowd[0], 1);
        CMotGfxManager.StartTread();
        CMotGfxManager.WaitTread();
        List<string> errors = TakeErrors();
        Assert.Single(errors);
        Assert.Contains("broken weapon scale", errors[0]);

        CMotGfxManager.StartTread();
        CMotGfxManager.WaitTread();
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void Destroying_the_manager_ends_both_lanes_and_later_removals_do_nothing()
    {
        CMotGfx2 mg = Crowd(1)[0];
        // The threads are fetched first, because the manager is destroyed before they are checked.
        // Destroying the figure afterwards must not throw although its manager is gone.
        Thread[] lanes = [Manager.m_Threads[0].m_Thread, Manager.m_Threads[1].m_Thread];
        Manager.GameObject.DestroyImmediate();
        Assert.All(lanes, t => Assert.False(t.IsAlive));
        mg.GameObject.DestroyImmediate();
    }
}
