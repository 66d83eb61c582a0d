using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>
/// Knows every live figure, draws them all after the frame's updates, and owns the two worker lanes on which
/// characters' body figures compute their node matrices while the main thread computes the rest.
/// </summary>
public sealed partial class CMotGfxManager : Singleton<CMotGfxManager>
{
    public const int THREAD_MAX = 2;

    [Runtime] public List<CMotGfx2> m_MotGfx2List = [];

    /// <summary>The live figures of the first kind; they update on the main thread only.</summary>
    [Runtime] public List<CMotGfx> m_MotGfxList = [];
    [Runtime] public CMotGfxThread[] m_Threads = [];
    [Runtime] public CSceneLoader? m_sceneLoader;

    /// <summary>Figures pushed to a full lane: the main thread updates them while the lanes run.</summary>
    private readonly List<CMotGfx2> _overflow = [];
    private readonly List<Matrix4x4> _overflowBaseMtx = [];

    protected override void Created()
    {
        m_sceneLoader = CSceneLoader.TryGetInstance();
        m_Threads = new CMotGfxThread[THREAD_MAX];
        for (int i = 0; i < THREAD_MAX; i++)
        {
            m_Threads[i] = new CMotGfxThread(i);
        }

        GameObject.World.GetOrAddSystem(static _ => new Submission()).Manager = this;
    }

    protected override void OnManagerDestroyed()
    {
        foreach (CMotGfxThread lane in m_Threads)
        {
            lane.DestroyInstance();
        }

        if (GameObject.World.GetSystem<Submission>() is { } submission && ReferenceEquals(submission.Manager, this))
        {
            submission.Manager = null;
        }
    }

    /// <summary>
    /// Draws every enabled figure of the second kind and those of the first that the manager draws; nothing while
    /// scenes load. Figures of the first kind that it does not draw are drawn here too, before the loading test, as
    /// the cameras' own pass: each camera then keeps those of its layers.
    /// </summary>
    public void Render()
    {
        for (int i = 0; i < m_MotGfxList.Count; i++)
        {
            CMotGfx mg = m_MotGfxList[i];
            if (mg.Enabled && !mg.m_bManagerDraw)
            {
                mg.RenderObject();
            }
        }

        if (m_sceneLoader is { } loader && loader.Count > 0)
        {
            CMotGfx.m_CamPlane = null;
            return;
        }

        for (int i = 0; i < m_MotGfxList.Count; i++)
        {
            CMotGfx mg = m_MotGfxList[i];
            if (mg.Enabled && mg.m_bManagerDraw)
            {
                mg.RenderObject();
            }
        }

        CMotGfx.m_CamPlane = null;
        for (int i = 0; i < m_MotGfx2List.Count; i++)
        {
            CMotGfx2 mg = m_MotGfx2List[i];
            if (mg.Enabled)
            {
                mg.RenderObject();
            }
        }

        CMotGfx2.m_CamPlane = null;
    }

    public static void Add(CMotGfx2 mg) => Instance?.m_MotGfx2List.Add(mg);

    /// <summary>Safe after the manager is gone.</summary>
    public static void Remove(CMotGfx2 mg) => GetInstance()?.m_MotGfx2List.Remove(mg);

    public static void Add(CMotGfx mg) => Instance?.m_MotGfxList.Add(mg);

    /// <summary>Safe after the manager is gone.</summary>
    public static void Remove(CMotGfx mg) => GetInstance()?.m_MotGfxList.Remove(mg);

    /// <summary>
    /// Queues a figure on lane no with its base matrix, computed here on the main thread. A full lane gives false;
    /// the figure is then updated on the main thread during the lanes' run, so it still gets its matrices.
    /// </summary>
    public static bool PushThread(CMotGfx2? mg, int no)
    {
        if (mg is null || Instance is not { } manager)
        {
            return false;
        }

        CMotGfxThread lane = manager.m_Threads[no];
        mg.CalcBaseMtx();
        if (lane.m_ThreadPushCount >= CMotGfxThread.PUSH_MAX)
        {
            manager._overflow.Add(mg);
            manager._overflowBaseMtx.Add(CMotGfx2.s_CalcBaseMtx);
            return false;
        }

        lane.m_MotGfxThreadArray[lane.m_ThreadPushCount] = mg;
        lane.m_MotGfxThreadBaseMtxArray[lane.m_ThreadPushCount] = CMotGfx2.s_CalcBaseMtx;
        lane.m_ThreadPushCount++;
        return true;
    }

    /// <summary>Opens both lanes, then updates what overflowed them on this thread meanwhile.</summary>
    public static void StartTread()
    {
        if (Instance is not { } manager)
        {
            return;
        }

        foreach (CMotGfxThread lane in manager.m_Threads)
        {
            lane.Open();
        }

        for (int i = 0; i < manager._overflow.Count; i++)
        {
            manager._overflow[i].UpdateMtx2(manager._overflowBaseMtx[i]);
        }

        manager._overflow.Clear();
        manager._overflowBaseMtx.Clear();
    }

    /// <summary>
    /// Finishes both lanes, computing here what their workers have not reached, and reports here what failed on them.
    /// </summary>
    public static void WaitTread()
    {
        if (Instance is not { } manager)
        {
            return;
        }

        foreach (CMotGfxThread lane in manager.m_Threads)
        {
            if (lane.Finish() is { } failure)
            {
                Log.Exception(failure, "figure matrices on lane " + lane.Number);
            }
        }
    }

    /// <summary>Calls the manager's render at the figure submission point of the frame.</summary>
    private sealed class Submission : IFrameSystem
    {
        public CMotGfxManager? Manager;

        public void Submit()
        {
            if (Manager is { IsAlive: true } manager)
            {
                manager.Render();
            }
        }
    }
}
