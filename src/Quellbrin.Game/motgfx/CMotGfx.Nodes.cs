/*
 * Finds nodes of a figure by name, hash or index, switches their visibility, and attaches per-node
 * replacements and callbacks. Lookups by name scan the node list, or one hash bucket filled at
 * creation, and yield null or -1 when nothing matches. The replacement and callback arrays are
 * made on demand, one element per node, so the matching Alloc call must come before a setter;
 * without it the setter does nothing.
 */
namespace Quellbrin.Game.MotGfx;

/// <summary>Node lookups, visibility, and the per-node overriders and callbacks.</summary>
public sealed partial class CMotGfx
{
    public CMotGfxNode? GetNodeFromName(string name)
    {
        int idx = FindNodeLinear(name);
        return idx >= 0 ? m_NodeList[idx] : null;
    }

    /// <summary>
    /// The unsigned cast lets one comparison reject both ends: -1 becomes 4294967295, which is
    /// above any count.
    /// </summary>
    public CMotGfxNode? GetNodeFromIndex(int idx) => (uint)idx < (uint)m_NodeList.Count ? m_NodeList[idx] : null;

    /// <summary>With a non-zero hash only its bucket is searched; -1 for an empty name or none found.</summary>
    public int GetNodeIndexFromName(string? name, int hash)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }

        if (hash == 0)
        {
            return FindNodeLinear(name);
        }

        // A hash of 23 goes to bucket 3 of 10. The buckets hold list indices and exist once
        // Created has run.
        List<int> bucket = m_NodeHashList[Bucket(hash, NODEHASH_NUM)];
        for (int i = 0; i < bucket.Count; i++)
        {
            CMotGfxNode node = m_NodeList[bucket[i]];
            // Different hashes share a bucket and different names can share a hash, so both are
            // compared.
            if (node.m_Hash == hash && node.m_Name == name)
            {
                return node.m_NodeIdx;
            }
        }

        return -1;
    }

    public static CMotGfx2.eNODECATEGORY GetNodeCategory(CMotGfx2.eNODETYPE type) =>
        type == CMotGfx2.eNODETYPE.FONT ? CMotGfx2.eNODECATEGORY.FONT : CMotGfx2.eNODECATEGORY.PRIM;

    public void SetNodeVisibilityFromName(string name, bool bVisibility, bool bChild)
    {
        if (GetNodeFromName(name) is { } node)
        {
            SetNodeVisibility(node, bVisibility, bChild);
        }
    }

    /// <summary>With bChild the whole subtree follows.</summary>
    public void SetNodeVisibility(CMotGfxNode node, bool bVisibility, bool bChild)
    {
        node.m_bVisibility = bVisibility;
        if (!bChild)
        {
            return;
        }

        for (int i = 0; i < m_NodeList.Count; i++)
        {
            // Children are found by parent name, not by m_ParentIdx. The second test stops a node
            // that names itself as parent from recursing without end.
            if (m_NodeList[i].m_ParentName == node.m_Name && m_NodeList[i] != node)
            {
                SetNodeVisibility(m_NodeList[i], bVisibility, true);
            }
        }
    }

    /// <summary>
    /// Changes this node alone and leaves its children; an index outside the list throws.
    /// </summary>
    public void SetNodeVisibilityFromIdx(int idx, bool bVisibility) => m_NodeList[idx].m_bVisibility = bVisibility;

    public bool IsNodeVisibility(int idx) => m_NodeList[idx].m_bVisibility;

    public bool IsNodeVisibilityFromName(string name) => GetNodeFromName(name)?.m_bVisibility ?? false;

    public void NodeOverriderAlloc()
    {
        // A second call keeps the existing array, and with it the overriders already set.
        if (m_NodeOverrider is not null)
        {
            return;
        }

        m_NodeOverrider = new CMotGfxNodeOverrider[m_NodeList.Count];
        for (int i = 0; i < m_NodeOverrider.Length; i++)
        {
            m_NodeOverrider[i] = new CMotGfxNodeOverrider();
        }
    }

    /// <summary>This node draws its image from another figure's atlases.</summary>
    public void SetNodeOverrider(int idx, CMotGfx mg, string atlasName)
    {
        if (m_NodeOverrider is { } o && (uint)idx < (uint)m_NodeList.Count)
        {
            o[idx].m_MotGfx = mg;
            o[idx].m_AtlasName = atlasName;
        }
    }

    /// <summary>Hangs another figure on a node; the node becomes a CALLBACK node.</summary>
    public void SetNodeCallback(int idx, CMotGfx mg, int flag)
    {
        // Uses the same m_MotGfx field as SetNodeOverrider, so the later of the two calls decides
        // which figure the node holds.
        if (m_NodeOverrider is { } o && (uint)idx < (uint)m_NodeList.Count)
        {
            o[idx].m_MotGfx = mg;
            o[idx].m_Flag = flag;
            m_NodeList[idx].m_Type = CMotGfx2.eNODETYPE.CALLBACK;
            m_bCallbackUsed = true;
        }
    }

    public void NodeUpdateCallbackAlloc() => m_NodeUpdateCallback ??= new DelegateNodeUpdateCallback?[m_NodeList.Count];

    public void SetNodeUpdateCallback(int idx, DelegateNodeUpdateCallback func)
    {
        if (m_NodeUpdateCallback is { } c && (uint)idx < (uint)c.Length)
        {
            c[idx] = func;
        }
    }

    public void NodeUserDrawCallbackAlloc()
    {
        // The callback and parameter arrays are made together and share the node index, so a
        // callback and its parameter stay paired.
        if (m_NodeUserDrawCallback is null)
        {
            m_NodeUserDrawCallback = new DelegateUserDrawCallback?[m_NodeList.Count];
            m_NodeUserDrawCallbackParam = new int[m_NodeList.Count];
        }
    }

    /// <summary>The node becomes a USERDRAW node, drawn by the callback with that parameter.</summary>
    public void SetNodeUserDrawCallback(int idx, DelegateUserDrawCallback func, int param)
    {
        if (m_NodeUserDrawCallback is { } c && m_NodeUserDrawCallbackParam is { } p && (uint)idx < (uint)c.Length)
        {
            m_NodeList[idx].m_Type = CMotGfx2.eNODETYPE.USERDRAW;
            c[idx] = func;
            p[idx] = param;
        }
    }
}
