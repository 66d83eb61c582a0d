using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// A part of the screen that an overlay draw is confined to, in pixels from the bottom left, with the projection
/// that maps its coordinates onto that part.
/// </summary>
public readonly record struct PixelViewport(Rect Pixels, Matrix4x4 Projection);
