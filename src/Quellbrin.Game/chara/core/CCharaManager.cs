using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>
/// Runs the second half of every frame for all characters together: what needs every character moved first,
/// from animation and floors through the hit tests to the drawing order.
/// </summary>
public partial class CCharaManager : Singleton<CCharaManager>
{
    /// <summary>Animation banks of the human body for the first sex, one per weapon type (index = type - 1).</summary>
    public CMotGfxData?[] m_human000 = [];

    /// <summary>The same for the other sex.</summary>
    public CMotGfxData?[] m_human001 = [];

    /// <summary>The characters found by the first set-up poll, kept until all of them are set up.</summary>
    private static CChara[]? m_IsSetupAllCharaTbl;

    /// <summary>The characters that take part in this frame's passes, in list order.</summary>
    private readonly List<CChara> _pass = [];

    public override int FrameOrder => FrameOrders.CharaManager;

    /// <summary>A new manager starts with no templates: what a world that has gone kept is not this world's.</summary>
    protected override void Created()
    {
        m_DataBase.Clear();
        m_IsSetupAllCharaTbl = null;
    }

    protected override void Update()
    {
        if (CGameManager.TstPauseReal() || !CChara.ms_bMainUpdate)
        {
            return;
        }

        GatherPass();
        CullAndAnimate();
        UpdateMatrices();
        foreach (CChara c in _pass)
        {
            c.UpdateMotGfx2();
            c.UpdateTakeOn();
        }

        foreach (CChara c in _pass)
        {
            c.BodyExec();
            c.PostProc0();
        }

        RunHitPasses();
        foreach (CChara c in _pass)
        {
            c.PostProc2();
            c.UpdateLvUp();
            c.UpdatePhysics();
        }

        SetDrawOrder();
        CChara.m_CrtCameraWaitTime -= libdef.GetDeltaTimeCount();
    }

    private void RunHitPasses()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.GetMotGfx(CChara.eMOTGFXTYPE.BODY) != null)
            {
                c.CalcDamageNodePos();
            }
        }

        CChara.ShotVsShotExec();
        foreach (CChara c in _pass)
        {
            c.PostProc1();
        }

        foreach (CChara c in _pass)
        {
            c.UpdateJointLifeCallback();
        }
    }

    protected override void LateUpdate()
    {
        if (CGameManager.TstPauseReal() || !CChara.ms_bMainUpdate)
        {
            return;
        }

        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_bActive)
            {
                c.UpdatePhysicsMotGfx();
            }
        }
    }

    protected override void FixedUpdate()
    {
        if (!CChara.ms_bMainUpdate)
        {
            return;
        }

        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_bActive)
            {
                c.UpdatePhysics();
            }
        }
    }

    /// <summary>The active characters with a body figure, in list order.</summary>
    private void GatherPass()
    {
        _pass.Clear();
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_bActive && c.GetMotGfx(CChara.eMOTGFXTYPE.BODY) != null)
            {
                _pass.Add(c);
            }
        }
    }

    /// <summary>False while any character in the scenes is not yet set up; the poll that succeeds sorts the list by id.</summary>
    public static bool IsSetupAll()
    {
        if (m_IsSetupAllCharaTbl == null)
        {
            var found = new List<CChara>();
            World.Current.FindComponents(found, includeInactive: true);
            m_IsSetupAllCharaTbl = [.. found];
        }

        foreach (CChara c in m_IsSetupAllCharaTbl)
        {
            if (c.IsAlive && c.m_Step != CChara.eSTEP.MAIN)
            {
                return false;
            }
        }

        SortById();
        m_IsSetupAllCharaTbl = null;
        return true;
    }

    /// <summary>The first character in the scenes whose body request ended with no body; null while every one has its body.</summary>
    public static CChara? FindBodyMissing()
    {
        s_BodyCheckList.Clear();
        World.Current.FindComponents(s_BodyCheckList, includeInactive: true);
        foreach (CChara c in s_BodyCheckList)
        {
            if (c.m_bBodyMissing)
            {
                s_BodyCheckList.Clear();
                return c;
            }
        }

        s_BodyCheckList.Clear();
        return null;
    }

    private static readonly List<CChara> s_BodyCheckList = [];

    private static readonly Comparison<CChara> ById = static (a, b) => a.m_Id - b.m_Id;

    private static void SortById() => StableSort(CChara.m_ObjectList, ById);

    /// <summary>Destroys every registered character, first to last.</summary>
    public static void DeleteCharaAll()
    {
        while (CChara.m_ObjectList.Count > 0)
        {
            CChara.m_ObjectList[0].DestroyObject();
        }

        CChara.m_CrtCameraWaitTime = 0f;
    }

    /// <summary>Position of chara among the registered characters whose component is enabled; -1 when not found.</summary>
    public static int GetListIdx(CChara chara)
    {
        int idx = 0;
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (!c.Enabled)
            {
                continue;
            }

            if (c == chara)
            {
                return idx;
            }

            idx++;
        }

        return -1;
    }
}
