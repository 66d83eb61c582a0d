namespace Quellbrin.Engine.Rendering;

/// <summary>
/// A request for a copy of the screen. It completes in the post-render step of the frame it was made in, with a
/// window or without one; without a window the copy is the frame's clear colour. The host writes the real pixels
/// once it has drawn that frame, before the next one.
/// </summary>
public sealed class ScreenCapture
{
    internal ScreenCapture(Texture target)
    {
        Target = target;
    }

    /// <summary>Screen-sized; it holds the copy once <see cref="IsDone"/>.</summary>
    public Texture Target { get; }

    public bool IsDone { get; internal set; }
}
