using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The deck on the walker's back. Its collider is a child of the walker, so the walker's own moves carry it; each
/// matrix update sets it onto the deck node, so it sways with the animation too. Whoever stands on it is carried by both.
/// </summary>
public partial class CChara_Boss006
{
    /// <summary>True while someone stands on the deck.</summary>
    public bool IsRideOn()
    {
        if (Deck() is not { } deck)
        {
            return false;
        }

        foreach (CChara c in m_ObjectList)
        {
            if (IsRider(c, deck))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The deck follows its node; the riders move by as much.</summary>
    protected override void UpdateMtxAfterCallback()
    {
        Vector3 p = GetNodePos(NODE_COLL);
        if (Deck() is not { } deck)
        {
            return;
        }

        Vector3 delta = p - deck.Position;
        deck.Position = p;
        CarryRiders(deck, delta);
    }

    /// <summary>The walker's own movement of the frame reaches its riders.</summary>
    protected override void UpdateMoveCallback(Vector3 add)
    {
        if (Deck() is { } deck)
        {
            CarryRiders(deck, add);
        }
    }

    private Transform? Deck() => Transform.Find(CHILD_COLL);

    private bool IsRider(CChara? c, Transform deck) =>
        c != null && c != this && c.m_bActive && c.m_FloorTransform == deck && c.tstPRGFLG(PRG_FLAG.FLOAT) == 0;

    private void CarryRiders(Transform deck, Vector3 delta)
    {
        if (delta == Vector3.Zero)
        {
            return;
        }

        // A rider's move may re-enter the list through its own callbacks: walk it by index.
        for (int i = 0; i < m_ObjectList.Count; i++)
        {
            CChara c = m_ObjectList[i];
            if (IsRider(c, deck))
            {
                c.AddPos(delta, true, false);
            }
        }
    }
}
