/*
 * Keeps per-node tables, indexed like m_NodeList, through which a node borrows another figure's
 * atlas, hosts a whole figure or calls user code. A table has to be allocated before its setters
 * are used, because they silently do nothing without it. DrawNode and DrawPrim read the overriders
 * while drawing, and CalcHierarchy moves hosted figures along with their nodes.
 */
namespace Quellbrin.Game.MotGfx;

/// <summary>Attached figures, overriding atlases and per-node callbacks.</summary>
public sealed partial class CMotGfx2
{
    public void NodeOverriderAlloc()
    {
        if (m_NodeOverrider is not null)
        {
            return;
        }

        // Sized from the node list at this moment and then kept, so the nodes must be set up
        // first.
        m_NodeOverrider = new CMotGfxNodeOverrider[m_NodeList.Length];
        for (int i = 0; i < m_NodeOverrider.Length; i++)
        {
            m_NodeOverrider[i] = new CMotGfxNodeOverrider();
        }
    }

    /// <summary>Node idx shows atlas atlasName of figure mg.</summary>
    public void SetNodeOverrider(int idx, CMotGfx2? mg, string? atlasName)
    {
        if (Overrider(idx) is { } o)
        {
            // With a figure set but a null atlas name, DrawPrim leaves the node undrawn.
            o.m_MotGfx = mg;
            o.m_AtlasName = atlasName;
        }
    }

    public void ClearNodeOverrider(int idx)
    {
        if (Overrider(idx) is { } o)
        {
            // The flag and node type stay: a PRIM node returns to its own atlas, while a CALLBACK
            // node draws nothing.
            o.m_MotGfx = null;
            o.m_AtlasName = null;
        }
    }

    public string? GetNodeOverriderAtlas(int idx) => Overrider(idx)?.m_AtlasName;

    /// <summary>Attaches mg at node idx, which becomes a <see cref="eNODETYPE.CALLBACK"/> node for good.</summary>
    public void SetNodeCallback(int idx, CMotGfx2? mg, int flag)
    {
        if (Overrider(idx) is { } o)
        {
            o.m_MotGfx = mg;
            o.m_Flag = flag;
            m_NodeList[idx].m_Type = eNODETYPE.CALLBACK;
            // Makes _Draw visit callback nodes in every pass and disables its early exit.
            m_bCallbackUsed = true;
        }
    }

    public void NodeUpdateCallbackAlloc() => m_NodeUpdateCallback ??= new DelegateNodeUpdateCallback?[m_NodeList.Length];

    public void SetNodeUpdateCallback(int idx, DelegateNodeUpdateCallback? func)
    {
        if (idx >= 0 && idx < m_NodeList.Length && m_NodeUpdateCallback is { } callbacks)
        {
            callbacks[idx] = func;
        }
    }

    public void NodeUserDrawCallbackAlloc()
    {
        m_NodeUserDrawCallback ??= new DelegateUserDrawCallback?[m_NodeList.Length];
        m_NodeUserDrawCallbackParam ??= new int[m_NodeList.Length];
    }

    /// <summary>Node idx becomes a <see cref="eNODETYPE.USERDRAW"/> node drawn by func with param.</summary>
    public void SetNodeUserDrawCallback(int idx, DelegateUserDrawCallback? func, int param)
    {
        if (idx < 0 || m_NodeUserDrawCallback is not { } callbacks || m_NodeUserDrawCallbackParam is not { } args || idx >= m_NodeList.Length)
        {
            return;
        }

        callbacks[idx] = func;
        args[idx] = param;
        m_NodeList[idx].m_Type = eNODETYPE.USERDRAW;
    }

    /// <summary>
    /// Null for an index out of range or an unallocated table, which turns the callers into no-ops.
    /// </summary>
    private CMotGfxNodeOverrider? Overrider(int idx) =>
        idx >= 0 && idx < m_NodeList.Length && m_NodeOverrider is { } o ? o[idx] : null;
}
