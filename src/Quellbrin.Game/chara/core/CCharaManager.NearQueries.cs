using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Chara;

/// <summary>The nearest opponent, and the nearest of its damage spheres, within a distance and a cone.</summary>
public partial class CCharaManager
{
    /// <summary>One damage sphere that a range query found.</summary>
    public sealed class CNearCharaDmgColl
    {
        public CChara? m_Chara;

        /// <summary>Distance in the XY plane from the query point to the centre.</summary>
        public float m_Distance;

        /// <summary>Degrees between the query's facing and the direction to the centre.</summary>
        public float m_TgtAngle;

        public Vector3 m_Pos;
        public int m_Idx;
    }

    /// <summary>A candidate stays in a query only when this returns true.</summary>
    public delegate bool DelegateGetNearCharaFromDistRange(CChara chara);

    /// <summary>Sort keys closer than this compare equal.</summary>
    private const float NearSortScale = 1000f;

    private static readonly List<CNearCharaDmgColl> _nearColls = [];
    private static readonly List<CNearCharaDmgColl> _nearCollPool = [];

    private static readonly Comparison<CChara> ByNearKey = static (a, b) => (int)((a.m_TmpFVal - b.m_TmpFVal) * NearSortScale);

    /// <summary>Sorts by the characters' scratch keys, keys closer than a thousandth comparing equal.</summary>
    public static void SortByTmpFVal(List<CChara> list) => StableSort(list, ByNearKey);

    public static CChara? GetNearCharaFromDistRange(int ignoreNo, Transform trans, float dist, float angle)
    {
        float result = 0f;
        return GetNearCharaFromDistRange(ignoreNo, trans, dist, angle, ref result, null);
    }

    public static CChara? GetNearCharaFromDistRange(CChara chara, float dist, float angle, ref float result, DelegateGetNearCharaFromDistRange? func) =>
        GetNearCharaFromDistRange(chara.m_No, chara.Transform, dist, angle, ref result, func);

    /// <summary>
    /// The nearest character of another side, by planar distance, whose full distance is below dist and whose angle from
    /// trans's +X is below angle (0: any); result takes that angle.
    /// </summary>
    public static CChara? GetNearCharaFromDistRange(int ignoreNo, Transform trans, float dist, float angle, ref float result, DelegateGetNearCharaFromDistRange? func)
    {
        // The first that qualifies in the order of the sort by key is found in one pass, with nothing sorted: a
        // candidate takes the lead only when the sort would put it before the leader, nearer by a thousandth or more;
        // among keys that compare equal the sort, being stable, keeps the earlier one, as the pass does. Homing shots
        // ask this of every character every frame.
        Vector3 origin = trans.Position;
        Vector3 facing = trans.Right;
        CChara? found = null;
        float foundAngle = 0f;
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (!IsNearCandidate(c, ignoreNo, func))
            {
                continue;
            }

            Vector3 d = c.Transform.Position - origin;
            c.m_TmpFVal = d.X * d.X + d.Y * d.Y;
            if (found is not null && ByNearKey(found, c) <= 0)
            {
                continue;
            }

            float a = Vector3.Angle(facing, d);
            if (d.Magnitude < dist && (angle == 0f || a < angle))
            {
                found = c;
                foundAngle = a;
            }
        }

        if (found is not null)
        {
            result = foundAngle;
        }

        return found;
    }

    /// <summary>The damage-sphere query from a character's foot point raised by half a unit.</summary>
    public static CChara? GetNearCharaDmgCollFromDistRange(CChara chara, float dist, float angle, ref float result, ref Vector3 resultPos, ref int resultIdx, DelegateGetNearCharaFromDistRange? func) =>
        GetNearCharaDmgCollFromDistRange(chara.m_No, chara.Transform, chara.GetFootPos() + new Vector3(0f, 0.5f, 0f), dist, angle, ref result, ref resultPos, ref resultIdx, func);

    /// <summary>
    /// The enabled damage sphere nearest to position in the plane, counting when its planar distance is below its radius plus
    /// dist and its angle from trans's +X is below angle (0: any); out values are left alone when none counts.
    /// </summary>
    public static CChara? GetNearCharaDmgCollFromDistRange(int ignoreNo, Transform trans, Vector3 position, float dist, float angle, ref float result, ref Vector3 resultPos, ref int resultIdx, DelegateGetNearCharaFromDistRange? func)
    {
        _nearColls.Clear();
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (IsNearCandidate(c, ignoreNo, func) && c.tstNOTFLG(CChara.NOT_FLAG.DAMAGE | CChara.NOT_FLAG.AREANUM) == 0 && c.m_Muteki <= 0f)
            {
                AddNearColls(c, trans, position, dist, angle);
            }
        }

        CNearCharaDmgColl? best = null;
        foreach (CNearCharaDmgColl e in _nearColls)
        {
            if (best == null || (int)((e.m_Distance - best.m_Distance) * NearSortScale) < 0)
            {
                best = e;
            }
        }

        _nearColls.Clear();
        if (best == null)
        {
            return null;
        }

        result = best.m_TgtAngle;
        resultPos = best.m_Pos;
        resultIdx = best.m_Idx;
        return best.m_Chara;
    }

    private static void AddNearColls(CChara c, Transform trans, Vector3 position, float dist, float angle)
    {
        for (int i = 0; i < c.m_DamageCollision.Count; i++)
        {
            CChara.CCollision coll = c.m_DamageCollision[i];
            if (!coll.m_bEnable)
            {
                continue;
            }

            Vector3 centre = c.GetCollisionPos(coll);
            Vector3 d = centre - position;
            d.Z = 0f;
            float a = Vector3.Angle(trans.Right, d);
            if (d.Magnitude < coll.m_Radius + dist && (angle == 0f || a < angle))
            {
                CNearCharaDmgColl e = NearCollEntry(_nearColls.Count);
                e.m_Chara = c;
                e.m_Distance = d.Magnitude;
                e.m_TgtAngle = a;
                e.m_Pos = centre;
                e.m_Idx = i;
                _nearColls.Add(e);
            }
        }
    }

    /// <summary>Entries are reused from query to query, so that a frame's queries allocate nothing once warm.</summary>
    private static CNearCharaDmgColl NearCollEntry(int index)
    {
        while (_nearCollPool.Count <= index)
        {
            _nearCollPool.Add(new CNearCharaDmgColl());
        }

        return _nearCollPool[index];
    }

    private static bool IsNearCandidate(CChara c, int ignoreNo, DelegateGetNearCharaFromDistRange? func) =>
        c.m_bActive && c.m_ObjectType == CChara.eOBJTYPE.CHARA && c.m_No != ignoreNo && !c.m_bBack
        && c.GetMotGfx(CChara.eMOTGFXTYPE.BODY) is { m_bDraw: true } && (func == null || func(c)) && !c.IsSquad();
}
