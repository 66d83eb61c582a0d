using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>Where a thrown grenade will come down, for its landing-area marker.</summary>
public partial class CChara
{
    /// <summary>The marker is measured to a little above the ground.</summary>
    private const float LandingClearance = 0.9f;

    /// <summary>Shows the marker where a thrown grenade will come down.</summary>
    public void SetGrenadeLandingArea(CShotInstance shot)
    {
        Vector3 at = CalcGrenadeLandingPos(shot.Transform.Position, shot.m_Spd.X, shot.m_Spd.Y, shot.m_Acc.Y, out float time);
        CGIndScreenManager.CreateLandingArea(at, time, 0f, false);
    }

    /// <summary>
    /// The ground point where a throw from p with speed (vx, vy) and vertical acceleration ay lands, and the frames it takes:
    /// the fall from the throw height plus the rise and the return to it. Without acceleration the throw never turns, and
    /// the rise adds nothing.
    /// </summary>
    public Vector3 CalcGrenadeLandingPos(Vector3 p, float vx, float vy, float ay, out float time)
    {
        Vector3 g = GetGroundPos(p);
        time = libdef.CalcFallTimeFromLength(MathF.Abs(g.Y - p.Y) - LandingClearance, MathF.Abs(vy), MathF.Abs(ay));
        if (ay != 0f)
        {
            time += 2f * MathF.Abs(vy) / MathF.Abs(ay);
        }

        return GetGroundPos(g + new Vector3(vx * time, 0f, 0f));
    }
}
