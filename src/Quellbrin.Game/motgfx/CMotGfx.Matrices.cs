using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.MotGfx;

/// <summary>The base matrix, node matrices, inherited alpha and attached figures.</summary>
public sealed partial class CMotGfx
{
    protected override void Update()
    {
        if (m_bUpdate)
        {
            UpdateFrame();
        }
    }

    /// <summary>Animation then matrices, whatever the flags; for owners that drive the figure themselves.</summary>
    public void UpdateFrame()
    {
        UpdateAnimation();
        UpdateMtx();
    }

    /// <summary>Maps layout pixels into the world: the object's pose, the camera's billboard if asked, scale and y flip.</summary>
    public Matrix4x4 CalcBaseMtx() => CMotGfx2.MakeBaseMtx(Transform, m_bUsedBuildboardMtx, m_BaseRot, m_BaseScale);

    public void UpdateMtx() =>
        UpdateMtx(CalcBaseMtx(), IsAnyPlayAnimation() ? CMotGfx2.eEDITMODE.ANIMATION : CMotGfx2.eEDITMODE.LAYOUT);

    public void UpdateMtx(Matrix4x4 baseMtx, CMotGfx2.eEDITMODE mode)
    {
        UpdateTSR(mode);
        CalcHierarchy(baseMtx);
    }

    /// <summary>New matrices for the live values as they stand; owners use it after moving the object.</summary>
    public void UpdateHierarchyMtx() => CalcHierarchy(CalcBaseMtx());

    /// <summary>Local matrices of dirty nodes, world matrices, inherited alpha, then the attached figures.</summary>
    public void CalcHierarchy(Matrix4x4 baseMtx)
    {
        List<CMotGfxNode> list = m_NodeList;
        for (int i = 0; i < list.Count; i++)
        {
            CMotGfxNode node = list[i];
            if (node.m_bDirty)
            {
                node.m_LocalMtx = Matrix4x4.TRS(node.m_Pos, Quaternion.Euler(node.m_Rot), node.m_Scale);
                node.m_bDirty = false;
                node.m_bCalcWorldMtx = false;
            }
        }

        for (int i = 0; i < list.Count; i++)
        {
            CMotGfxNode node = list[i];
            if (IsLaid(node))
            {
                continue;
            }

            Matrix4x4 w = node.m_LocalMtx;
            for (int p = node.m_ParentIdx; ; p = list[p].m_ParentIdx)
            {
                if (p == -1)
                {
                    w = baseMtx * w;
                    break;
                }

                if (list[p].m_bCalcWorldMtx)
                {
                    w = list[p].m_WorldMtx * w;
                    break;
                }

                w = list[p].m_LocalMtx * w;
            }

            node.m_WorldMtx = w;
            node.m_bCalcWorldMtx = true;
        }

        // Once per pass: a node's alpha is multiplied by the alphas its flagged ancestors have at this moment.
        for (int i = 0; i < list.Count; i++)
        {
            CMotGfxNode node = list[i];
            if (IsLaid(node))
            {
                continue;
            }

            float a = 1f;
            for (int p = node.m_ParentIdx; p != -1; p = list[p].m_ParentIdx)
            {
                if ((list[p].m_Flag & (int)CMotGfx2.eNODEFLAG.ALPHAINHERITANCE) != 0)
                {
                    a *= list[p].m_Color.A;
                }
            }

            node.m_Color.A *= a;
        }

        if (m_NodeOverrider is { } overriders)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].m_Type == CMotGfx2.eNODETYPE.CALLBACK && overriders[i].m_MotGfx is { } m)
                {
                    m.UpdateTSR(m.IsAnyPlayAnimation() ? CMotGfx2.eEDITMODE.ANIMATION : CMotGfx2.eEDITMODE.LAYOUT);
                    m.CalcHierarchy(list[i].m_WorldMtx);
                }
            }
        }
    }

    /// <summary>A laid node's world matrix is its owner's to set.</summary>
    private static bool IsLaid(CMotGfxNode node) => (node.m_Flag & (int)CMotGfx2.eNODEFLAG.LAYPRIM) != 0;

    /// <summary>The node's matrix on the layout plane: its local matrix under its ancestors', without the base.</summary>
    public Matrix4x4 CalcWorldMatrix(CMotGfxNode node)
    {
        Matrix4x4 w = node.m_LocalMtx;
        for (int p = node.m_ParentIdx; p != -1; p = m_NodeList[p].m_ParentIdx)
        {
            w = m_NodeList[p].m_LocalMtx * w;
        }

        return w;
    }

    public Matrix4x4 GetLocalMatrix(int idx) => m_NodeList[idx].m_LocalMtx;

    public Matrix4x4 GetWorldMatrix(int idx) => m_NodeList[idx].m_WorldMtx;

    /// <summary>Holds until the next world pass, or for good on a laid node.</summary>
    public void SetWorldMatrix(int idx, Matrix4x4 mtx) => m_NodeList[idx].m_WorldMtx = mtx;

    /// <summary>The named node's world position; zero when there is none.</summary>
    public Vector3 GetNodePos(string nodeName) => GetNodeFromName(nodeName)?.m_WorldMtx.Translation ?? Vector3.Zero;
}
