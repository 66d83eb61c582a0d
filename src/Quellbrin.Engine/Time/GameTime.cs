namespace Quellbrin.Engine.Time;

/// <summary>
/// The clock of the world. The logic steps at a fixed 60 Hz; scaled delta x 60 is exactly 1 at time scale 1.
/// At time scale 0 frame calls go on with delta 0 and physics steps stop.
/// </summary>
public sealed class GameClock
{
    public const int FramesPerSecond = 60;
    public const float StepSeconds = 1f / FramesPerSecond;

    /// <summary>Past this many catch-up steps in one tick, time is dropped.</summary>
    public const int MaxCatchUpSteps = 4;

    private float _scale = 1f;

    /// <summary>The speed of game time; never negative.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = value > 0f ? value : 0f;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float Delta { get; private set; }

    /// <summary>Real seconds of the current frame: one step, whatever the scale.</summary>
    public float UnscaledDelta => StepSeconds;

    /// <summary>Scaled seconds since the world began.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world began.</summary>
    public double RealTime { get; private set; }

    /// <summary>How many frames have begun.</summary>
    public long FrameCount { get; private set; }

    internal float PhysicsDebt { get; set; }

    internal void BeginFrame()
    {
        FrameCount++;
        Delta = _scale == 1f ? StepSeconds : StepSeconds * _scale;
        Time += Delta;
        RealTime += StepSeconds;
        PhysicsDebt += Delta;
    }
}

/// <summary>The clock of the current world, for the rules.</summary>
public static class GameTime
{
    private static GameClock Clock => Scenes.World.Current.Clock;

    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    public static double Time => Clock.Time;

    public static double RealTime => Clock.RealTime;

    public static long FrameCount => Clock.FrameCount;
}
