using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Input;

public enum TouchPhase
{
    /// <summary>The finger went down since the previous step.</summary>
    Began,
    Moved,
    Stationary,

    /// <summary>The finger lifted since the previous step; the touch is gone in the next.</summary>
    Ended,
    Canceled,
}

/// <summary>One finger on the screen. Positions are logical screen pixels from the bottom left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
