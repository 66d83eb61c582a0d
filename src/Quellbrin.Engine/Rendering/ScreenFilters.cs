using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// A full-screen filter on a camera's picture. The component's switch is the filter's switch; its fields are its
/// parameters and read back. The host folds a camera's enabled filters into as few passes as it can.
/// </summary>
public abstract class ScreenFilter : Component;

/// <summary>Darkens and blurs the corners, and splits the colours toward the edges.</summary>
public sealed class VignetteFilter : ScreenFilter
{
    /// <summary>How dark the corners get: 0 none, 1 black.</summary>
    public float Intensity = 0.4f;

    /// <summary>How much the corners blur, 0 to 1.</summary>
    public float CornerBlur;

    /// <summary>How wide the corner blur reaches, in fractions of the screen.</summary>
    public float BlurSpread = 0.75f;

    /// <summary>How far from the centre the blur starts, 0 to 1.</summary>
    public float BlurDistance = 0.5f;

    /// <summary>Red and blue apart at the edges, in pixels.</summary>
    public float ChromaticAberration;
}

/// <summary>Blurs the top and bottom of the picture and keeps a band in the middle sharp.</summary>
public sealed class TiltShiftFilter : ScreenFilter
{
    /// <summary>How much of the height blurs, growing from the top and bottom edges: 0 none, 1 all but the middle line.</summary>
    public float BlurArea = 1f;

    /// <summary>The widest blur, in pixels.</summary>
    public float MaxBlurSize = 5f;
}

/// <summary>Blurs the whole picture.</summary>
public sealed class BlurFilter : ScreenFilter
{
    /// <summary>The blur radius, in pixels.</summary>
    public float Size = 3f;
}

/// <summary>Smears the picture outward from a centre, for impacts and explosions.</summary>
public sealed class RadialBlurFilter : ScreenFilter
{
    public float Strength = 2f;

    /// <summary>How long the smear is; 0 leaves the picture alone.</summary>
    public float Width;

    /// <summary>The centre as a fraction of the screen, (0, 0) the bottom left.</summary>
    public Vector2 Center = new(0.5f, 0.5f);
}

/// <summary>Turns the picture toward one tint of grey.</summary>
public sealed class MonochromeFilter : ScreenFilter
{
    public Color Color = Color.White;

    /// <summary>How much of the grey is mixed in, 0 to 1.</summary>
    public float Rate = 1f;
}

/// <summary>Film grain and scratches.</summary>
public sealed class NoiseFilter : ScreenFilter
{
    public float GrainIntensityMin = 0.04f;
    public float GrainIntensityMax = 0.08f;

    /// <summary>Grain size in pixels.</summary>
    public float GrainSize = 2f;

    public float ScratchIntensityMin = 0.05f;
    public float ScratchIntensityMax = 0.25f;
}

/// <summary>Bends the picture by a distortion picture that another camera draws: heat shimmer.</summary>
public sealed class ShimmerFilter : ScreenFilter
{
    /// <summary>Red and green give the offset (0.5 none), alpha its weight.</summary>
    public RenderTexture? Source;

    /// <summary>The largest offset, in pixels.</summary>
    public float Strength = 8f;
}

/// <summary>Adds a glow picture that another camera draws over the picture.</summary>
public sealed class GlowFilter : ScreenFilter
{
    public RenderTexture? Source;

    public float Intensity = 1f;
}

/// <summary>Makes bright parts bleed light around them.</summary>
public sealed class BloomFilter : ScreenFilter
{
    /// <summary>The brightness from which light bleeds, 0 to 1.</summary>
    public float Threshold = 0.75f;

    public float Intensity = 0.5f;

    /// <summary>How far the light reaches, in pixels.</summary>
    public float Radius = 6f;
}

/// <summary>Colour correction: a curve for each channel and a saturation.</summary>
public sealed class ColorCurvesFilter : ScreenFilter
{
    /// <summary>Points (input, output) in 0 to 1, by rising input; straight lines between them.</summary>
    public Vector2[] Red = [new(0f, 0f), new(1f, 1f)];
    public Vector2[] Green = [new(0f, 0f), new(1f, 1f)];
    public Vector2[] Blue = [new(0f, 0f), new(1f, 1f)];

    /// <summary>1 leaves the colours alone, 0 is grey.</summary>
    public float Saturation = 1f;

    /// <summary>One channel's curve at x; without points the channel is unchanged.</summary>
    public static float Evaluate(Vector2[] curve, float x)
    {
        if (curve.Length == 0)
        {
            return x;
        }

        if (x <= curve[0].X)
        {
            return curve[0].Y;
        }

        for (int i = 1; i < curve.Length; i++)
        {
            Vector2 a = curve[i - 1], b = curve[i];
            if (x <= b.X)
            {
                float span = b.X - a.X;
                return span > 1e-6f ? a.Y + (b.Y - a.Y) * (x - a.X) / span : b.Y;
            }
        }

        return curve[^1].Y;
    }
}
