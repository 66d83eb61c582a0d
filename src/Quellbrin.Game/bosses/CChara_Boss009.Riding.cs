using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The back plates: two floor colliders that follow their nodes as the back moves, carrying whoever stands on them.
/// Nothing here throws a rider off; the head swing is the answer to one.
/// </summary>
public partial class CChara_Boss009
{
    /// <summary>Someone other than the beast stands on either back plate, on the ground of it and not in a jump.</summary>
    public bool IsRideOn()
    {
        foreach (string plate in BackPlates)
        {
            if (Plate(plate) is { } t && FirstRider(t) != null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The plates follow their nodes after the figure moved, and take their riders along by the same step.</summary>
    protected override void UpdateMtxAfterCallback()
    {
        foreach (string plate in BackPlates)
        {
            Vector3 at = GetNodePos(plate);
            if (Plate(plate) is not { } t)
            {
                continue;
            }

            Vector3 delta = at - t.Position;
            t.Position = at;
            CarryRiders(t, delta);
        }
    }

    /// <summary>The beast's own travel (walking, leaping, the landing snap) carries the riders too.</summary>
    protected override void UpdateMoveCallback(Vector3 add)
    {
        foreach (string plate in BackPlates)
        {
            if (Plate(plate) is { } t)
            {
                CarryRiders(t, add);
            }
        }
    }

    private Transform? Plate(string name) => Transform.Find(name);

    private bool IsRider(CChara c, Transform plate) =>
        c != this && c.m_bActive && c.m_FloorTransform == plate && c.tstPRGFLG(PRG_FLAG.FLOAT) == 0;

    private CChara? FirstRider(Transform plate)
    {
        foreach (CChara? c in m_ObjectList)
        {
            if (c != null && IsRider(c, plate))
            {
                return c;
            }
        }

        return null;
    }

    private void CarryRiders(Transform plate, Vector3 delta)
    {
        if (delta.X == 0f && delta.Y == 0f && delta.Z == 0f)
        {
            return;
        }

        // A rider's own move may reorder the list: walk a copy.
        _riders.Clear();
        foreach (CChara? c in m_ObjectList)
        {
            if (c != null && IsRider(c, plate))
            {
                _riders.Add(c);
            }
        }

        foreach (CChara rider in _riders)
        {
            rider.AddPos(delta, true, false);
        }
    }

    private readonly List<CChara> _riders = [];
}
