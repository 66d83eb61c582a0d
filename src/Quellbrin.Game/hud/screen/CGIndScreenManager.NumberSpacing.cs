using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Hud;

/// <summary>
/// Quick hits on one spot each float a number there: a number made near another that is still in flight takes the
/// next free step of a short zigzag column above it, so that "18" never lies over "18".
/// </summary>
public sealed partial class CGIndScreenManager
{
    /// <summary>Where each step of the column stands from the hit point, in world units: about one number's height apart.</summary>
    private static readonly Vector3[] NumberSteps =
    [
        Vector3.Zero,
        new(0.35f, 0.55f, 0f),
        new(-0.35f, 1.1f, 0f),
        new(0.35f, 1.65f, 0f),
        new(-0.35f, 2.2f, 0f),
    ];

    /// <summary>A number holds its step this long, in frames: about its flight.</summary>
    private const long NumberStepFrames = 40;

    /// <summary>Hit points closer than this, across and up, count as one spot.</summary>
    private const float NumberSpotReach = 1.2f;

    /// <summary>The hit points of the numbers still holding a step, the frame each was made in and its step.</summary>
    private readonly List<(Vector3 Spot, long Frame, int Step)> m_NumberSpots = [];

    /// <summary>The point a new number at the hit point floats from: the lowest step that no number in flight there holds.</summary>
    public static Vector3 SpaceNumber(Vector3 spot)
    {
        if (TryGetInstance() is not { } manager)
        {
            return spot;
        }

        List<(Vector3 Spot, long Frame, int Step)> spots = manager.m_NumberSpots;
        long now = manager.GameObject.World.FrameCount;
        spots.RemoveAll(n => now - n.Frame >= NumberStepFrames || now < n.Frame);
        int taken = 0;
        long oldestFrame = long.MaxValue;
        int oldestStep = 0;
        foreach ((Vector3 other, long frame, int step) in spots)
        {
            if (MathF.Abs(other.X - spot.X) < NumberSpotReach && MathF.Abs(other.Y - spot.Y) < NumberSpotReach)
            {
                taken |= 1 << step;
                if (frame < oldestFrame)
                {
                    (oldestFrame, oldestStep) = (frame, step);
                }
            }
        }

        int free = 0;
        while (free < NumberSteps.Length && (taken & (1 << free)) != 0)
        {
            free++;
        }

        // With every step held, the oldest number's step is the one that clears first.
        if (free == NumberSteps.Length)
        {
            free = oldestStep;
        }

        spots.Add((spot, now, free));
        return spot + NumberSteps[free];
    }
}
