namespace Quellbrin.Engine.Animation;

/// <summary>A named moment of a clip, raised once each time playback passes it.</summary>
public sealed class ClipEvent
{
    public ClipEvent(float time, string name, object? argument = null)
    {
        Time = time;
        Name = name;
        Argument = argument;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string Name { get; }

    /// <summary>A whole number, a decimal, a text or nothing, handed to the bound handler.</summary>
    public object? Argument { get; }
}
