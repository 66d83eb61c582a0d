using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Writes one world-space quad for each live particle, facing the given camera, into the system's mesh and
    /// returns it, each cut to the part of its texture that shows anything where the material leaves clear texels
    /// out. The simulation does not depend on it.
    /// </summary>
    public Mesh BuildMesh(in ViewBasis view)
    {
        Reserve();
        ParticleQuads quads = _quads!;
        quads.Begin(Material is { MainTexture: { } texture } material && SpriteRenderer.Trims(material) ? texture.ShownUv : new Rect(0f, 0f, 1f, 1f));
        Matrix4x4 toWorld = Transform.LocalToWorld;
        bool local = Space == SimulationSpace.Local;
        Vector3 scale = toWorld.LossyScale;
        float sizeScale = (MathF.Abs(scale.X) + MathF.Abs(scale.Y)) * 0.5f;
        Vector3 beamAxis = toWorld.MultiplyVector(BeamAxis).Normalized;
        int frames = Math.Max(1, SheetColumns) * Math.Max(1, SheetRows);
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            float life = p.Age / p.Lifetime;
            Vector3 at = local ? toWorld.MultiplyPoint3x4(p.Position) : p.Position;
            float size = p.Size * sizeScale * (SizeOverLife?.Evaluate(life) ?? 1f);
            Color color = ColorOverLife is null ? p.Color : p.Color * ColorOverLife.Evaluate(life);
            Rect uv = frames == 1 ? new Rect(0f, 0f, 1f, 1f) : SheetFrame(life, frames);
            switch (RenderMode)
            {
                case ParticleRenderMode.Stretched:
                    Vector3 motion = local ? toWorld.MultiplyVector(p.Velocity) : p.Velocity;
                    float speed = motion.Magnitude;
                    Vector3 along = speed > 0f ? motion / speed : view.Up;
                    Along(quads, at, along, size * LengthScale + speed * SpeedScale, size, view, uv, color);
                    break;
                case ParticleRenderMode.Beam:
                    Along(quads, at, beamAxis, size * LengthScale, size, view, uv, color);
                    break;
                default:
                    Facing(quads, at, size, p.Rotation, view, uv, color);
                    break;
            }
        }

        quads.End(toWorld.Translation);
        return quads.Mesh;
    }

    /// <summary>A camera-facing square turned by degrees about the view direction.</summary>
    private static void Facing(ParticleQuads quads, Vector3 at, float size, float degrees, in ViewBasis view, Rect uv, Color color)
    {
        float half = size * 0.5f;
        float rad = degrees * Mathf.Deg2Rad;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        Vector3 right = (view.Right * c + view.Up * s) * half;
        Vector3 up = (view.Up * c - view.Right * s) * half;
        quads.Add(at - right - up, at + right - up, at - right + up, at + right + up, uv, color);
    }

    /// <summary>A quad from its tail to its head at <paramref name="at"/>, as wide as given, turned about its axis toward the camera.</summary>
    private static void Along(ParticleQuads quads, Vector3 at, Vector3 axis, float length, float width, in ViewBasis view, Rect uv, Color color)
    {
        Vector3 side = Vector3.Cross(axis, view.Forward).Normalized;
        if (side.SqrMagnitude == 0f)
        {
            side = view.Right;
        }

        side *= width * 0.5f;
        Vector3 tail = at - axis * length;
        quads.Add(tail - side, tail + side, at - side, at + side, uv, color);
    }

    /// <summary>The texture rectangle of the sheet frame at a point of a life, frames read left to right from the top row down.</summary>
    private Rect SheetFrame(float life, int frames)
    {
        int columns = Math.Max(1, SheetColumns);
        int rows = Math.Max(1, SheetRows);
        int frame = (int)(life * frames * SheetCycles) % frames;
        int col = frame % columns;
        int row = frame / columns;
        float w = 1f / columns, h = 1f / rows;
        return new Rect(col * w, 1f - (row + 1) * h, w, h);
    }
}
