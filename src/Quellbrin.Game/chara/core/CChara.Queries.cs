using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Chara;

/// <summary>Distance queries over the global list. Ties keep the character registered first.</summary>
public partial class CChara
{
    /// <summary>The start value of the nearest-distance searches: the squared distance that nothing reaches.</summary>
    public const float NoDistanceSq = 9.9999973e11f;

    /// <summary>The widest angle from the facing at which a character counts as in front.</summary>
    private const float FrontAngle = 120f;

    public static CChara? GetNearChara(int no, Vector3 pos)
    {
        CChara? best = null;
        float bestDist = float.MaxValue;
        foreach (CChara c in m_ObjectList)
        {
            if ((no == -1 || c.m_No == no) && c.m_bActive)
            {
                float d = Vector3.Distance(c.Transform.Position, pos);
                if (d < bestDist)
                {
                    best = c;
                    bestDist = d;
                }
            }
        }

        return best;
    }

    /// <summary>
    /// The nearest active enemy-side character whose kind the saved record has not seen yet, for the first-sighting
    /// notice; dist gets its squared distance, or <see cref="NoDistanceSq"/> when there is none.
    /// </summary>
    public static CChara? GetNearNeverSeenChara(CChara chara, ref float dist)
    {
        CChara? best = null;
        dist = NoDistanceSq;
        Vector3 from = chara.Transform.Position;
        foreach (CChara c in m_ObjectList)
        {
            if (c.m_No == 0 || !c.m_bActive || c.m_ObjectType != eOBJTYPE.CHARA || CGameManager.GameData.IsHaveSeenEnemyFlag(c.m_BaseParam.m_Code))
            {
                continue;
            }

            float d = (c.Transform.Position - from).SqrMagnitude;
            if (d < dist)
            {
                best = c;
                dist = d;
            }
        }

        return best;
    }

    public static CChara? GetNearChara(CChara chara, bool bFront, bool bCheckSameNo)
    {
        CChara? best = null;
        float bestDist = float.MaxValue;
        Vector3 origin = chara.Transform.Position;
        Vector3 facing = chara.Transform.Right;
        foreach (CChara c in m_ObjectList)
        {
            if (c == chara || !c.m_bActive || (bCheckSameNo && c.m_No == chara.m_No))
            {
                continue;
            }

            Vector3 to = c.Transform.Position - origin;
            if (bFront && Vector3.Angle(facing, to) > FrontAngle)
            {
                continue;
            }

            float d = to.Magnitude;
            if (d < bestDist)
            {
                best = c;
                bestDist = d;
            }
        }

        return best;
    }

    public static float GetNearCharaDistance(int no, Vector3 pos, bool CheckAI)
    {
        float best = NoDistanceSq;
        foreach (CChara c in m_ObjectList)
        {
            if (c.m_No == no && c.m_bActive && (!CheckAI || c.m_bAI) && !c.m_bBack)
            {
                best = MathF.Min(best, Vector3.SqrDistance(c.Transform.Position, pos));
            }
        }

        return MathF.Sqrt(best);
    }

    public static float GetFarCharaDistance(int no, Vector3 pos)
    {
        float best = 0f;
        foreach (CChara c in m_ObjectList)
        {
            if (c.m_No == no && c.m_bActive && c.m_bAI && !c.m_bBack)
            {
                best = MathF.Max(best, Vector3.Distance(c.Transform.Position, pos));
            }
        }

        return best;
    }
}
