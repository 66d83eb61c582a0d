namespace Quellbrin.Engine.Rendering;

/// <summary>
/// A request for a copy of the screen. Without a display it completes in the post-render step of the frame it was
/// made in, as the frame's clear colour; with one it completes once the host has drawn that frame (or a later one of
/// the same tick) and copied its pixels.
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
