using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// How far a careful player stands from a boss that walks: a blade's reach from the nearest part of its body, not from its middle.
/// Measured from the middle, the Warden walks on into a broad boss's flank until its body stops him, and then hops at
/// it as at a wall, into its blows.
/// </summary>
public sealed partial class FieldStep
{
    /// <summary>A small foe's body reaches this far from its middle, so that its distance and its blade distance agree.</summary>
    private const float SmallBody = 0.6f;

    /// <summary>
    /// The distance along the field that the cut and the walk are judged by: for a boss that walks, from the Warden to
    /// the edge of its nearest body sphere, plus a small foe's body; for any other foe, and for a boss with no body
    /// spheres, its distance.
    /// </summary>
    private static float BladeDistance(CChara enemy, Vector3 at, float distance)
    {
        if (!enemy.m_bBoss || IsFlyingBoss(enemy))
        {
            return distance;
        }

        float nearest = float.MaxValue;
        foreach (CChara.CCollision d in enemy.m_DamageCollision)
        {
            if (d.m_bEnable)
            {
                nearest = MathF.Min(nearest, MathF.Abs(d.m_CalcNodePos.X - at.X) - d.m_Radius);
            }
        }

        return nearest == float.MaxValue ? distance : MathF.Min(distance, MathF.Max(nearest, 0f) + SmallBody);
    }
}
