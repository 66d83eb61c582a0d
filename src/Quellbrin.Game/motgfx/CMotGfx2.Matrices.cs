using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.MotGfx;

/// <summary>The base matrix, node matrices, alpha inheritance and attached figures.</summary>
public sealed partial class CMotGfx2
{
    /// <summary>The last base matrix computed; main thread only, so callers copy it at once.</summary>
    public static Matrix4x4 s_CalcBaseMtx = Matrix4x4.Identity;

    /// <summary>Maps layout pixels into the world: the object's pose, the camera's billboard if asked, scale and y flip.</summary>
    public void CalcBaseMtx() => s_CalcBaseMtx = MakeBaseMtx(Transform, m_bUsedBuildboardMtx, m_BaseRot, m_BaseScale);

    /// <summary>The base matrix of a figure of either kind on that object, k world units to the pixel.</summary>
    internal static Matrix4x4 MakeBaseMtx(Transform transform, bool billboard, Quaternion baseRot, float k)
    {
        Matrix4x4 a = Matrix4x4.TRS(transform.Position, transform.Rotation, transform.LocalScale);
        if (billboard && CCamera.GetCamera() is { } camera)
        {
            a = camera.m_BuildboardMtx * a;
        }

        Matrix4x4 c = Matrix4x4.TRS(Vector3.Zero, baseRot, new Vector3(k, -k, k));
        return a * c;
    }

    /// <summary>The full update on the main thread.</summary>
    public void UpdateMtx()
    {
        CalcBaseMtx();
        UpdateMtx2(s_CalcBaseMtx);
    }

    /// <summary>The update that a worker lane runs, with a base matrix computed beforehand on the main thread.</summary>
    public void UpdateMtx2(Matrix4x4 baseMtx)
    {
        UpdateTSR(IsAnyPlayAnimation() ? eEDITMODE.ANIMATION : eEDITMODE.LAYOUT);
        CalcHierarchy(baseMtx, false);
    }

    public void UpdateMtx(Matrix4x4 baseMtx, eEDITMODE mode, bool bWorldOnly)
    {
        UpdateTSR(mode);
        CalcHierarchy(baseMtx, bWorldOnly);
    }

    /// <summary>Lets node positions follow a move at once, without touching node parameters.</summary>
    public void UpdateHierarchyMtx(bool bWorldOnly)
    {
        CalcBaseMtx();
        CalcHierarchy(s_CalcBaseMtx, bWorldOnly);
    }

    /// <summary>Local matrices of dirty nodes, world matrices, inherited alpha, then the attached figures.</summary>
    public void CalcHierarchy(Matrix4x4 baseMtx, bool bWorldOnly)
    {
        if (m_NodeList.Length == 0 || !IsUpdateAndDraw())
        {
            return;
        }

        CMotGfxData.sNode[] nodes = m_Data!.m_NodeArray;
        sMotGfxNode[] list = m_NodeList;
        bool anyAlpha = false;
        if (!bWorldOnly)
        {
            for (int i = 0; i < list.Length; i++)
            {
                ref sMotGfxNode node = ref list[i];
                node.m_TmpColorAlpha = 1f;
                node.m_bCalcWorldMtx = false;
                anyAlpha |= (nodes[i].m_Param.m_Flag & (int)eNODEFLAG.ALPHAINHERITANCE) != 0;
                if (node.m_bDirty)
                {
                    node.m_LocalMtx = Matrix4x4.TRS(node.m_Param.m_Pos, Quaternion.Euler(node.m_Param.m_Rot), node.m_Param.m_Scale);
                    node.m_bDirty = false;
                }
            }
        }

        for (int i = 0; i < list.Length; i++)
        {
            ref sMotGfxNode node = ref list[i];
            if ((node.m_Param.m_Flag & (int)eNODEFLAG.LAYPRIM) != 0)
            {
                continue;
            }

            Matrix4x4 w = node.m_LocalMtx;
            int p = nodes[i].m_ParentIdx;
            while (true)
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
                p = nodes[p].m_ParentIdx;
            }

            node.m_WorldMtx = w;
            node.m_bCalcWorldMtx = true;
        }

        if (anyAlpha)
        {
            InheritAlpha(nodes, list);
        }

        if (m_NodeOverrider is { } overriders)
        {
            UpdateAttached(overriders, bWorldOnly);
        }
    }

    /// <summary>The inherited factor is applied twice: once while the ancestors are walked, once after.</summary>
    private static void InheritAlpha(CMotGfxData.sNode[] nodes, sMotGfxNode[] list)
    {
        for (int i = 0; i < list.Length; i++)
        {
            for (int p = nodes[i].m_ParentIdx; p != -1; p = nodes[p].m_ParentIdx)
            {
                if ((nodes[p].m_Param.m_Flag & (int)eNODEFLAG.ALPHAINHERITANCE) != 0)
                {
                    list[i].m_TmpColorAlpha *= list[p].m_Param.m_Color.A;
                }
            }

            list[i].m_Param.m_Color.A *= list[i].m_TmpColorAlpha;
        }

        for (int i = 0; i < list.Length; i++)
        {
            list[i].m_Param.m_Color.A *= list[i].m_TmpColorAlpha;
        }
    }

    private void UpdateAttached(CMotGfxNodeOverrider[] overriders, bool bWorldOnly)
    {
        for (int i = 0; i < m_NodeList.Length; i++)
        {
            if (m_NodeList[i].m_Type != eNODETYPE.CALLBACK || overriders[i].m_MotGfx is not { } m)
            {
                continue;
            }

            if (!bWorldOnly)
            {
                m.UpdateTSR(m.IsAnyPlayAnimation() ? eEDITMODE.ANIMATION : eEDITMODE.LAYOUT);
            }

            m.CalcHierarchy(m_NodeList[i].m_WorldMtx, bWorldOnly);
        }
    }
}
