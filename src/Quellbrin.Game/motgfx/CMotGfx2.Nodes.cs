using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>Node lookups by name and hash, matrices by index, and visibility.</summary>
public sealed partial class CMotGfx2
{
    /// <summary>-1 when not found. A non-zero hash searches its bucket alone and trusts the stored hashes.</summary>
    public int GetNodeIndexFromName(string? name, int hash)
    {
        if (string.IsNullOrEmpty(name) || m_Data is not { } data)
        {
            return -1;
        }

        CMotGfxData.sNode[] nodes = data.m_NodeArray;
        if (hash != 0)
        {
            if (m_NodeHashList.Length == 0)
            {
                return -1;
            }

            List<int> bucket = m_NodeHashList[Bucket(hash, NODEHASH_NUM)];
            for (int k = 0; k < bucket.Count; k++)
            {
                int i = bucket[k];
                if (nodes[i].m_Hash == hash && nodes[i].m_Name == name)
                {
                    return i;
                }
            }

            return -1;
        }

        for (int i = 0; i < nodes.Length && i < m_NodeList.Length; i++)
        {
            if (nodes[i].m_Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A copy of the first node of that name; zeros when none.</summary>
    public sMotGfxNode GetNodeFromName(string name)
    {
        int i = GetNodeIndexFromName(name, 0);
        return i >= 0 ? m_NodeList[i] : default;
    }

    public sMotGfxNode GetNodeFromIndex(int idx) => (uint)idx < (uint)m_NodeList.Length ? m_NodeList[idx] : default;

    /// <summary>The world position of a node; zero when no node has the name.</summary>
    public Vector3 GetNodePos(string nodeName)
    {
        int i = GetNodeIndexFromName(nodeName, libdef.MakeHash(nodeName));
        return i >= 0 ? m_NodeList[i].m_WorldMtx.Translation : Vector3.Zero;
    }

    public Matrix4x4 GetLocalMatrix(int idx) => m_NodeList[idx].m_LocalMtx;

    public Matrix4x4 GetWorldMatrix(int idx) => m_NodeList[idx].m_WorldMtx;

    /// <summary>For <see cref="eNODEFLAG.LAYPRIM"/> nodes, whose owner supplies the pose.</summary>
    public void SetWorldMatrix(int idx, Matrix4x4 mtx) => m_NodeList[idx].m_WorldMtx = mtx;

    /// <summary>Evaluates the node for the slot into <see cref="s_tmpParam"/>; the mode is not used.</summary>
    public void GetNodeParam(int nodeIdx, CAnimationEntry entry, eEDITMODE mode) => CalcNodeParam(nodeIdx, entry);

    public static eNODECATEGORY GetNodeCategory(eNODETYPE type) => type == eNODETYPE.FONT ? eNODECATEGORY.FONT : eNODECATEGORY.PRIM;

    /// <summary>With bChild, every descendant is set the same way.</summary>
    public void SetNodeVisibility(int nodeIdx, bool bVisibility, bool bChild)
    {
        m_NodeList[nodeIdx].m_bVisibility = bVisibility;
        if (!bChild || m_Data is not { } data)
        {
            return;
        }

        for (int i = 0; i < data.m_NodeArray.Length; i++)
        {
            if (data.m_NodeArray[i].m_ParentIdx == nodeIdx && i != nodeIdx)
            {
                SetNodeVisibility(i, bVisibility, true);
            }
        }
    }

    public void SetNodeVisibilityFromName(string name, bool bVisibility, bool bChild)
    {
        int i = GetNodeIndexFromName(name, libdef.MakeHash(name));
        if (i >= 0)
        {
            SetNodeVisibility(i, bVisibility, bChild);
        }
    }

    public void SetNodeVisibilityFromIdx(int idx, bool bVisibility) => m_NodeList[idx].m_bVisibility = bVisibility;

    public bool IsNodeVisibility(int idx) => m_NodeList[idx].m_bVisibility;

    public bool IsNodeVisibilityFromName(string name)
    {
        int i = GetNodeIndexFromName(name, libdef.MakeHash(name));
        return i >= 0 && m_NodeList[i].m_bVisibility;
    }

    public bool GetNodeVisibilityFromName(string name) => GetNodeFromName(name).m_bVisibility;
}
