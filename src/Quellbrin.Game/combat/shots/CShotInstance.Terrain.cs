/*
 * Handles a shot's contact with field geometry, choosing the reaction by movement type and, in the
 * default case, by shot type. The trigger callback works out once whether the collider is solid
 * terrain, then explodes the shot, sticks it, bounces it, stops it or spends a hit. It destroys
 * nothing itself: where it lowers `m_Ref` to 0, the shot's `Update` sees that and ends the shot.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>How a shot reacts when its trigger collider touches the field.</summary>
public sealed partial class CShotInstance
{
    /// <summary>The lance looks for the ground from this far above where it landed.</summary>
    private static readonly Vector3 LanceGroundProbe = new(0f, 5f, 0f);
    /// <summary>
    /// Shared scratch buffers, so a query needs no new list; their contents mean nothing between
    /// calls.
    /// </summary>
    private static readonly List<RaycastHit> s_GroundHits = [];
    private static readonly List<TrailRenderer> s_Trails = [];

    protected override void OnTriggerEnter(Collider other)
    {
        int layer = other.GameObject.Layer;
        // A floating floor on the FIELD layer does not count as terrain, so arrows and ordinary
        // shots pass it; the grenade case tests the layers itself and reacts to it.
        bool terrain = layer == (int)CGameManager.eGOBJLAYER.FIELD && !CChara.IsFloatingFloor(other.Transform);
        switch (m_MoveType)
        {
            case eMOVTYPE.GRENADE:
                if (m_Step == 1 && (layer == (int)CGameManager.eGOBJLAYER.FIELD || layer == (int)CGameManager.eGOBJLAYER.FIELDFLOAT))
                {
                    SetGrenadeExplosionParam();
                }

                break;
            case eMOVTYPE.MECH:
                // Testing for at least 1 leaves unlimited shots (-1) and spent ones (0) untouched,
                // so the count cannot slip from 0 to -1 and become unlimited.
                if (terrain && m_Ref >= 1)
                {
                    m_Ref--;
                    Explode();
                }

                break;
            case eMOVTYPE.LAVE:
                m_Spd.Y = 0f;
                m_Acc.Y = 0f;
                if (World.Current.Random.Range(0, 2) == 0)
                {
                    m_Spd.X = -m_Spd.X;
                }

                break;
            case eMOVTYPE.ARROW:
            case eMOVTYPE.ARROW_LIMIT:
                if (terrain && m_Ref >= 1)
                {
                    StickInTerrain(m_MoveType == eMOVTYPE.ARROW_LIMIT ? eMOVTYPE.ARROWGHIT_LIMIT : eMOVTYPE.ARROWGHIT);
                }

                break;
            case eMOVTYPE.ENEMY011_WEAPON:
                if (terrain && m_Ref >= 1)
                {
                    StickInTerrain(eMOVTYPE.ARROWGHIT);
                    BreakGround();
                }

                break;
            default:
                if (!terrain)
                {
                    break;
                }

                // A charge shot halts on terrain but spends no hit, so its lifetime goes on.
                if (m_Type == CShotManager.eTYPE.CHARGE)
                {
                    m_Spd = Vector3.Zero;
                }
                else if (m_Ref >= 1)
                {
                    m_Ref--;
                    CEffectManager.Create(CEffectManager.eEFTID.HIT_SHOT1, Transform.Position, Quaternion.Identity);
                }

                break;
        }
    }

    /// <summary>
    /// Callers must have checked that `m_Ref` is at least 1. With movement off the shot still ages
    /// and can still expire; a count of 1 drops to 0 here and ends it.
    /// </summary>
    private void StickInTerrain(eMOVTYPE stuck)
    {
        m_Ref--;
        m_bMoveUpdate = false;
        TrailOff();
        m_MoveType = stuck;
    }

    /// <summary>A landed lance cracks the ground under it.</summary>
    private void BreakGround()
    {
        Vector3 ground = CChara._GetGroundPosAndNormal(Transform.Position + LanceGroundProbe, out Vector3 normal, Vector3.Down, 0f, s_GroundHits);
        CEffectManager.Create(CEffectManager.eEFTID.GROUND_BREAK, ground, libdef.Normal2Quaternion(normal, Vector3.Up));
        CSoundManager.PlaySE(CSoundManager.eID.DOWN, Transform.Position, 1f, false, false, true);
    }

    /// <summary>Switches off every trail on the shot and its descendants.</summary>
    public void TrailOff()
    {
        // Inactive children are included because a delayed shot's descendants may be hidden.
        GameObject.GetComponentsInChildren(s_Trails, includeInactive: true);
        foreach (TrailRenderer t in s_Trails)
        {
            t.Emitting = false;
        }

        // Emptied so the static list does not keep trails of destroyed shots alive.
        s_Trails.Clear();
    }
}
