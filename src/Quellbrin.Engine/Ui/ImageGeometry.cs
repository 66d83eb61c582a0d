using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Engine.Ui;

public enum ImageType
{
    Simple,

    /// <summary>Nine-slice: the border keeps its size and the middle stretches.</summary>
    Sliced,

    /// <summary>Shows a part of the sprite by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

/// <summary>
/// The same origin number names a different side under each method: 1 is right for Horizontal, top
/// for Vertical and left for Radial180.
/// </summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// <summary>The part of a texture an image shows: its texture coordinates (v up), its size in pixels and its nine-slice border.</summary>
public readonly record struct ImageSource(Rect Uv, Vector2 PixelSize, Vector4 Border)
{
    /// <summary>No sprite: the whole of a white texture.</summary>
    public static ImageSource White => new(new Rect(0f, 0f, 1f, 1f), Vector2.One, Vector4.Zero);

    /// <summary>
    /// Sliced reads the border as X left, Y bottom, Z right and W top, in pixels of the sprite.
    /// </summary>
    public bool HasBorder => Border.X > 0f || Border.Y > 0f || Border.Z > 0f || Border.W > 0f;

    public static ImageSource Of(Sprite? sprite) => sprite is null ? White : new(sprite.UvRect, sprite.Rect.Size, sprite.Border);
}

/// <summary>The meshes of images: plain, nine-slice and filled.</summary>
public static class ImageGeometry
{
    public static void Simple(UiMesh mesh, Rect r, in ImageSource frame, Color color) => mesh.AddRect(r, frame.Uv, color);

    /// <summary>Nine quads; borders larger than the rectangle shrink in proportion, and the middle may be left out.</summary>
    public static void Sliced(UiMesh mesh, Rect r, in ImageSource frame, Color color, bool fillCenter)
    {
        // With no border there is no middle cell to leave out, so fillCenter has no effect and the
        // whole picture is drawn.
        if (!frame.HasBorder)
        {
            Simple(mesh, r, frame, color);
            return;
        }

        Vector4 b = frame.Border;
        // Borders of 30 and 30 on a width of 40 give 40 / 60, so each takes 20 and the middle
        // column closes up. The second test keeps a zero sum out of the division.
        float sx = b.X + b.Z > r.Width && b.X + b.Z > 0f ? r.Width / (b.X + b.Z) : 1f;
        float sy = b.Y + b.W > r.Height && b.Y + b.W > 0f ? r.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [r.XMin, r.XMin + b.X * sx, r.XMax - b.Z * sx, r.XMax];
        Span<float> ys = [r.YMin, r.YMin + b.Y * sy, r.YMax - b.W * sy, r.YMax];
        Rect uv = frame.Uv;
        // Texture units per pixel: a uv width of 0.5 over 100 pixels gives 0.005, so a 20 pixel
        // border spans 0.1. The shrink factors are left out on purpose of position only, so a
        // squeezed border still shows all its art.
        float pw = frame.PixelSize.X > 0f ? uv.Width / frame.PixelSize.X : 0f;
        float ph = frame.PixelSize.Y > 0f ? uv.Height / frame.PixelSize.Y : 0f;
        Span<float> us = [uv.XMin, uv.XMin + b.X * pw, uv.XMax - b.Z * pw, uv.XMax];
        Span<float> vs = [uv.YMin, uv.YMin + b.Y * ph, uv.YMax - b.W * ph, uv.YMax];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                // Columns or rows without extent, from a zero border or a closed middle, add no
                // quad.
                if ((x == 1 && y == 1 && !fillCenter) || xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y])
                {
                    continue;
                }

                mesh.AddRect(Rect.MinMax(xs[x], ys[y], xs[x + 1], ys[y + 1]), Rect.MinMax(us[x], vs[y], us[x + 1], vs[y + 1]), color);
            }
        }
    }

    /// <summary>
    /// The filled part of the rectangle. Linear fills grow from the origin side (horizontal: 0 left, 1 right;
    /// vertical: 0 bottom, 1 top). Radial fills sweep around a corner (90: 0 lower left, 1 upper left, 2 upper right,
    /// 3 lower right), an edge's middle (180: 0 bottom, 1 left, 2 top, 3 right) or the centre (360: starting from
    /// 0 bottom, 1 right, 2 top, 3 left).
    /// </summary>
    public static void Filled(UiMesh mesh, Rect r, in ImageSource frame, Color color, FillMethod method, int origin, float amount, bool clockwise)
    {
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f)
        {
            return;
        }

        Rect uv = frame.Uv;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                // Position and texture are cut by the same share, so the picture is cropped, not
                // squeezed: 0.25 of a width of 200 shows 50 units and a quarter of the uv. An
                // origin other than 1 counts as 0.
                float w = r.Width * amount;
                float uw = uv.Width * amount;
                Rect part = origin == 1 ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
                Rect partUv = origin == 1 ? new Rect(uv.XMax - uw, uv.Y, uw, uv.Height) : new Rect(uv.X, uv.Y, uw, uv.Height);
                mesh.AddRect(part, partUv, color);
                return;
            }

            case FillMethod.Vertical:
            {
                float h = r.Height * amount;
                float uh = uv.Height * amount;
                Rect part = origin == 1 ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
                Rect partUv = origin == 1 ? new Rect(uv.X, uv.YMax - uh, uv.Width, uh) : new Rect(uv.X, uv.Y, uv.Width, uh);
                mesh.AddRect(part, partUv, color);
                return;
            }

            default:
                // The mask wraps any origin into 0 to 3 (5 becomes 1, -1 becomes 3), so the last
                // arm of each origin switch means 3.
                Radial(mesh, r, uv, color, method, origin & 3, amount, clockwise);
                return;
        }
    }

    /// <summary>
    /// Builds a fan of triangles around a centre. Angles are in degrees, counter-clockwise from the
    /// right; low and sweep bound the range in which the rectangle lies as seen from that centre.
    /// </summary>
    private static void Radial(UiMesh mesh, Rect r, Rect uv, Color color, FillMethod method, int origin, float amount, bool clockwise)
    {
        (Vector2 centre, float low, float sweep) = method switch
        {
            FillMethod.Radial90 => origin switch
            {
                0 => (r.Min, 0f, 90f),
                1 => (new Vector2(r.XMin, r.YMax), -90f, 90f),
                2 => (r.Max, 180f, 90f),
                _ => (new Vector2(r.XMax, r.YMin), 90f, 90f),
            },
            FillMethod.Radial180 => origin switch
            {
                0 => (new Vector2(r.Center.X, r.YMin), 0f, 180f),
                1 => (new Vector2(r.XMin, r.Center.Y), -90f, 180f),
                2 => (new Vector2(r.Center.X, r.YMax), 180f, 180f),
                _ => (new Vector2(r.XMax, r.Center.Y), 90f, 180f),
            },
            _ => (r.Center, -90f + origin * 90f, 360f),
        };

        // A clockwise fill starts at the high end and runs down: Radial90 at origin 0 with amount
        // 0.25 covers 90 to 67.5, against 0 to 22.5 the other way.
        float start = clockwise ? low + sweep : low;
        float end = clockwise ? start - sweep * amount : start + sweep * amount;
        float from = MathF.Min(start, end);
        float to = MathF.Max(start, end);

        // Six slots hold the start, the end and at most four corners.
        Span<float> angles = stackalloc float[6];
        int n = 0;
        angles[n++] = start;
        Span<Vector2> corners = [r.Min, new Vector2(r.XMax, r.YMin), r.Max, new Vector2(r.XMin, r.YMax)];
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 d = corners[i] - centre;
            // Under Radial90 the centre is itself a corner and has no direction from there.
            if (d.SqrMagnitude < 1e-8f)
            {
                continue;
            }

            // Atan2 gives -180 to 180, while the range can reach 540, so whole turns are added: a
            // corner at 45 becomes 405 when the fill begins at 180. Without the corners inside the
            // range, a triangle would cut straight across them.
            float a = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            while (a < from)
            {
                a += 360f;
            }

            if (a < to)
            {
                angles[n++] = a;
            }
        }

        angles[n++] = end;
        Span<float> used = angles[..n];
        // Corners were found in rectangle order; sorting makes neighbours adjacent, and the
        // reversal puts the start first again for a clockwise fill.
        used.Sort();
        if (clockwise)
        {
            used.Reverse();
        }

        Vector2 prev = Boundary(r, centre, used[0]);
        for (int i = 1; i < used.Length; i++)
        {
            Vector2 next = Boundary(r, centre, used[i]);
            mesh.Vertices.Add(Corner(r, uv, centre, color));
            mesh.Vertices.Add(Corner(r, uv, prev, color));
            mesh.Vertices.Add(Corner(r, uv, next, color));
            prev = next;
        }
    }

    /// <summary>Where a ray from a point inside the rectangle at an angle in degrees leaves it.</summary>
    private static Vector2 Boundary(Rect r, Vector2 from, float degrees)
    {
        float dx = MathF.Cos(degrees * Mathf.Deg2Rad);
        float dy = MathF.Sin(degrees * Mathf.Deg2Rad);
        float t = float.MaxValue;
        // The cosine of 90 degrees comes out as a tiny non-zero float. From a centre on the left
        // edge, dividing by it would give a distance of zero and collapse the ray, so near-zero
        // components are ignored.
        if (dx > 1e-6f)
        {
            t = MathF.Min(t, (r.XMax - from.X) / dx);
        }
        else if (dx < -1e-6f)
        {
            t = MathF.Min(t, (r.XMin - from.X) / dx);
        }

        if (dy > 1e-6f)
        {
            t = MathF.Min(t, (r.YMax - from.Y) / dy);
        }
        else if (dy < -1e-6f)
        {
            t = MathF.Min(t, (r.YMin - from.Y) / dy);
        }

        if (t == float.MaxValue)
        {
            return from;
        }

        return new Vector2(Snap(from.X + dx * t, r.XMin, r.XMax), Snap(from.Y + dy * t, r.YMin, r.YMax));
    }

    /// <summary>Puts a coordinate that trigonometry left a hair off an edge onto it.</summary>
    private static float Snap(float v, float min, float max)
    {
        // The tolerance scales with the side: 0.02 for a width of 200.
        float tolerance = (max - min) * 1e-4f;
        return MathF.Abs(v - min) <= tolerance ? min : MathF.Abs(v - max) <= tolerance ? max : v;
    }

    private static UiVertex Corner(Rect r, Rect uv, Vector2 p, Color color)
    {
        // A point three quarters across the rectangle samples three quarters across the uv; a side
        // without extent takes the low edge instead of dividing by zero.
        float u = r.Width > 0f ? uv.X + (p.X - r.X) / r.Width * uv.Width : uv.X;
        float v = r.Height > 0f ? uv.Y + (p.Y - r.Y) / r.Height * uv.Height : uv.Y;
        return new UiVertex(new Vector3(p.X, p.Y, 0f), new Vector2(u, v), color);
    }
}
