/*
 * Apply walks the camera's filters once, sends each one's parameters as it meets it, and gathers
 * switches and textures in locals. The switches are sent after the loop, on or off, because a
 * uniform keeps its last value and a filter that has gone would otherwise stay on. Of two filters
 * of one kind the later wins, except blur, where the larger size does.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using EngineTexture = Quellbrin.Engine.Rendering.Texture;

namespace Quellbrin.Desktop.Rendering;

/// <summary>
/// Sets the one full-screen program's switches and parameters from a camera's enabled filters, so that they all
/// run in a single pass.
/// </summary>
internal sealed class FilterPass
{
    /// <summary>
    /// One texel for each of the 256 levels of a channel; the same texture is rewritten for each
    /// curves filter.
    /// </summary>
    private readonly EngineTexture _curves = new("curves", 256, 1);
    private long _frame;

    /// <summary>Loads the uniforms of the filters; the program is in use.</summary>
    public void Apply(GlProgram program, List<ScreenFilter> filters, GlTextures textures, uint source, int width, int height)
    {
        _frame++;
        program.Set("_Texel", 1f / width, 1f / height);
        // Time counts calls, not the clock: call 90 gives 1.5.
        program.Set("_Time", _frame / 60f);
        int vignette = 0, tilt = 0, radial = 0, mono = 0, noise = 0, shimmer = 0, glow = 0, bloom = 0, curves = 0;
        float blur = 0f;
        // White stands in wherever no filter brings a texture, so the samplers are given a valid
        // one even when switched off.
        uint shimmerTex = textures.White, glowTex = textures.White, curvesTex = textures.White;
        for (int i = 0; i < filters.Count; i++)
        {
            switch (filters[i])
            {
                case VignetteFilter v:
                    vignette = 1;
                    program.Set("_Vignette", v.Intensity, v.CornerBlur, v.BlurSpread, v.BlurDistance);
                    program.Set("_Aberration", v.ChromaticAberration);
                    break;
                case TiltShiftFilter t:
                    tilt = 1;
                    program.Set("_Tilt", t.BlurArea, t.MaxBlurSize);
                    break;
                case BlurFilter b:
                    blur = MathF.Max(blur, b.Size);
                    break;
                case RadialBlurFilter r:
                    radial = 1;
                    program.Set("_Radial", r.Strength, r.Width, r.Center.X, r.Center.Y);
                    break;
                case MonochromeFilter m:
                    mono = 1;
                    program.Set("_MonoColor", m.Color.R, m.Color.G, m.Color.B, m.Color.A);
                    program.Set("_MonoRate", m.Rate);
                    break;
                case NoiseFilter n:
                    noise = 1;
                    // The fractional part of steps of 0.618034 spreads over 0 to 1 without a
                    // random generator: frames 1, 2 and 3 give about 0.618, 0.236 and 0.854.
                    // Scratches use 1 - k, so they are strongest when the grain is weakest.
                    float k = (_frame * 0.618034f) % 1f;
                    program.Set("_Noise", Mathf.Lerp(n.GrainIntensityMin, n.GrainIntensityMax, k), n.GrainSize, Mathf.Lerp(n.ScratchIntensityMin, n.ScratchIntensityMax, 1f - k), _frame % 977);
                    break;
                // Without a source texture no case matches, and the switch stays 0; glow does the
                // same.
                case ShimmerFilter s when s.Source is not null:
                    shimmer = 1;
                    shimmerTex = textures.Get(s.Source);
                    program.Set("_ShimmerStrength", s.Strength);
                    break;
                case GlowFilter g when g.Source is not null:
                    glow = 1;
                    glowTex = textures.Get(g.Source);
                    program.Set("_GlowIntensity", g.Intensity);
                    break;
                case BloomFilter b:
                    bloom = 1;
                    program.Set("_Bloom", b.Threshold, b.Intensity, b.Radius);
                    break;
                case ColorCurvesFilter c:
                    curves = 1;
                    // Baking comes before the texture is fetched, so that the fetch can see the
                    // new pixels.
                    BakeCurves(c);
                    curvesTex = textures.Get(_curves);
                    program.Set("_Saturation", c.Saturation);
                    break;
            }
        }

        program.Set("_VignetteOn", vignette);
        program.Set("_TiltOn", tilt);
        program.Set("_Blur", blur);
        program.Set("_RadialOn", radial);
        program.Set("_MonoOn", mono);
        program.Set("_NoiseOn", noise);
        program.Set("_ShimmerOn", shimmer);
        program.Set("_GlowOn", glow);
        program.Set("_BloomOn", bloom);
        program.Set("_CurvesOn", curves);
        // Bound only now: resolving a filter's texture above may upload it, which leaves the active unit unbound.
        program.SetTexture("_Source", 0, source);
        program.SetTexture("_Shimmer", 1, shimmerTex);
        program.SetTexture("_Glow", 2, glowTex);
        program.SetTexture("_Curves", 3, curvesTex);
    }

    private void BakeCurves(ColorCurvesFilter c)
    {
        byte[] p = _curves.Pixels;
        for (int x = 0; x < 256; x++)
        {
            // Dividing by 255, not 256, makes the last texel exactly 1, so the strip covers both
            // ends of the curve.
            float v = x / 255f;
            p[x * 4] = ToByte(ColorCurvesFilter.Evaluate(c.Red, v));
            p[x * 4 + 1] = ToByte(ColorCurvesFilter.Evaluate(c.Green, v));
            p[x * 4 + 2] = ToByte(ColorCurvesFilter.Evaluate(c.Blue, v));
            p[x * 4 + 3] = 255;
        }

        _curves.MarkChanged();
    }

    /// <summary>
    /// The clamp comes before the cast, which would wrap: 1.2 rounds to 306 and becomes 255, not
    /// 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
