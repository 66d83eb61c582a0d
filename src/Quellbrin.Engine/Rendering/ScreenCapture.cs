using Quellbrin.Engine.Platform;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// A request for a copy of the screen. Without a display it completes in the post-render step of the frame it was
/// made in, as the frame's clear colour; with one it completes once the host has drawn that frame (or a later one of
/// the same tick) and copied its pixels. A capture into a file is saved only by a host with a display: without one it
/// completes with no file written.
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

    /// <summary>Where the copy is saved as a PNG file once its pixels are in, for a capture into a file.</summary>
    internal PersistentStorage? Storage { get; init; }

    internal string? FileName { get; init; }
}
