using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The ground under a point, along the character's gravity.</summary>
public partial class CChara
{
    /// <summary>The nearest floor hit along down on the floor side of pos; pos itself when none.</summary>
    public static Vector3 _GetGroundPosAndNormal(Vector3 pos, out Vector3 normal, Vector3 down, float rollZ, List<RaycastHit> hits)
    {
        Physics.RaycastAll(pos, down, CastLength, Layers.Ground, hits);
        normal = Quaternion.Euler(0f, 0f, rollZ) * Vector3.Up;
        Vector3 best = pos;
        float bestDist = float.MaxValue;
        bool side = libdef.IsDelta(rollZ, 90f) || libdef.IsDelta(rollZ, 270f);
        foreach (RaycastHit hit in hits)
        {
            Vector3 d = hit.Point - pos;
            bool floorSide = libdef.IsDelta(rollZ, 180f) ? d.Y >= 0f
                : libdef.IsDelta(rollZ, 90f) ? d.X >= 0f
                : libdef.IsDelta(rollZ, 270f) ? d.X <= 0f
                : d.Y <= 0f;
            float dist = side ? MathF.Abs(d.X) : MathF.Abs(d.Y);
            if (floorSide && dist < bestDist)
            {
                best = hit.Point;
                bestDist = dist;
                normal = hit.Normal.Normalized;
            }
        }

        return best;
    }

    public Vector3 GetGroundPosAndNormal(Vector3 pos, out Vector3 normal) =>
        _GetGroundPosAndNormal(pos, out normal, CalcVectorFromRollZ(Vector3.Down), m_RollZ, _floorHits);

    public Vector3 GetGroundPos(Vector3 pos) => GetGroundPosAndNormal(pos, out _);

    /// <summary>The ground under a body node, along the character's gravity.</summary>
    public Vector3 GetNodeGroundPos(string name) => GetGroundPos(GetNodePos(eMOTGFXTYPE.BODY, name));

    public Vector3 GetNodeGroundPosAndNormal(string name, out Vector3 normal) => GetGroundPosAndNormal(GetNodePos(eMOTGFXTYPE.BODY, name), out normal);

    /// <summary>Whether a ray along the character's down from pos meets floor on the floor side; only checkTs counts when given.</summary>
    public bool IsGroundHit(Vector3 pos, Transform? checkTs)
    {
        Physics.RaycastAll(pos, CalcVectorFromRollZ(Vector3.Down), CastLength, Layers.Ground, _floorHits);
        foreach (RaycastHit hit in _floorHits)
        {
            Vector3 d = hit.Point - pos;
            bool floorSide = IsRoll(180f) ? d.Y >= 0f : IsRoll(90f) ? d.X >= 0f : IsRoll(270f) ? d.X <= 0f : d.Y <= 0f;
            if (floorSide && (checkTs == null || hit.Transform == checkTs))
            {
                return true;
            }
        }

        return false;
    }
}
