using System.Runtime.InteropServices;
using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// Finds what quads in front hide of a camera's other draws. An opaque draw of a shader that tests depth writes its
/// depth over every pixel that it covers and, drawn without blending, replaces the colour there: a farther draw that
/// tests depth leaves nothing there, whether it comes before or after. A solid transparent draw paints over what came
/// before it, and what it fails the depth test against hides anything farther too. Where such covers take whole rows
/// or columns at an edge of a farther draw, the draw is confined to the rest by a scissor, or left out when nothing is
/// left; where they take the whole viewport, the camera's colour clear is not needed. Only quads that face the camera
/// squarely, rectangles on the screen, count as covers, and a pixel counts as covered only when its centre is inside
/// one, as the rasteriser decides, so the picture stays what it was.
/// </summary>
internal static class HiddenDraws
{
    /// <summary>Covers looked at, the nearest first; backdrop bands are few.</summary>
    private const int MostCovers = 16;

    /// <summary>Pixels at a cover's edge that are not counted as covered, against rounding.</summary>
    private const float EdgeSlack = 0.01f;

    /// <summary>
    /// The least gap in normalised device depth (-1 to 1) between a cover and what it hides: about eighty steps of
    /// a 24-bit depth buffer, so that the two never round to one depth.
    /// </summary>
    private const float DepthGap = 1e-5f;

    private const float NearW = 1e-5f;

    /// <summary>
    /// A cover's rectangle in target pixels, from the bottom left, its farthest depth, its place in the list, and the
    /// place before which draws must come to be hidden by it: any, for an opaque cover, which rejects what comes after
    /// by depth; those before it, for a solid transparent one, which paints over them.
    /// </summary>
    private struct Cover
    {
        public float X0, Y0, X1, Y1, FarDepth;
        public int Index, Before;
    }

    /// <summary>
    /// Sets the scissor of each draw that covers partly hide and removes those that they hide wholly; returns whether
    /// covers replace every pixel of the viewport.
    /// </summary>
    public static bool Trim(List<DrawItem> items, in Matrix4x4 view, in Matrix4x4 projection, Rect pixels)
    {
        Matrix4x4 viewProjection = projection * view;
        PixelBox viewport = PixelBox.MinMax(
            (int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y), (int)MathF.Round(pixels.XMax), (int)MathF.Round(pixels.YMax));
        Span<Cover> covers = stackalloc Cover[MostCovers * 2];
        int count = 0;
        Span<DrawItem> span = CollectionsMarshal.AsSpan(items);
        for (int i = 0; i < span.Length && count < MostCovers; i++)
        {
            if (AsCover(span[i], viewProjection, pixels, out Cover cover))
            {
                cover.Index = i;
                cover.Before = span[i].IsTransparent ? i : int.MaxValue;
                covers[count++] = cover;
            }
        }

        if (count == 0 || viewport.IsEmpty)
        {
            return false;
        }

        // An opaque draw that blends lets the clear show through it wherever it is in front.
        bool replacing = true;
        for (int i = 0; i < span.Length && replacing; i++)
        {
            replacing = span[i].IsTransparent || ShaderNames.ReplacesWhenOpaque(span[i].Material.Shader);
        }

        int bands = Join(covers, count);
        covers = covers[..bands];
        int kept = 0;
        for (int i = 0; i < span.Length; i++)
        {
            DrawItem item = span[i];
            if (HiddenPart(item, i, covers, viewProjection, pixels, viewport, out PixelBox left))
            {
                if (left.IsEmpty)
                {
                    continue;
                }

                item.Scissor = left;
            }

            span[kept++] = item;
        }

        items.RemoveRange(kept, items.Count - kept);
        return replacing && Uncovered(viewport, covers, -1, int.MinValue, float.PositiveInfinity).IsEmpty;
    }

    /// <summary>
    /// Adds, after the covers, the bands that neighbouring covers make together: tiles of one height side by side (or
    /// of one width stacked) that leave no pixel centre between them cover as one rectangle, as deep as the farther.
    /// A band is no cover of its own tiles. Returns the count of covers and bands.
    /// </summary>
    private static int Join(Span<Cover> all, int count)
    {
        Span<Cover> joined = stackalloc Cover[MostCovers];
        Span<bool> made = stackalloc bool[MostCovers];
        all[..count].CopyTo(joined);
        made.Clear();
        int n = count;
        bool changed = true;
        while (changed)
        {
            changed = false;
            for (int i = 0; i < n && !changed; i++)
            {
                for (int j = i + 1; j < n && !changed; j++)
                {
                    if (TryJoin(joined[i], joined[j], out Cover band))
                    {
                        joined[i] = band;
                        made[i] = true;
                        joined[j] = joined[n - 1];
                        made[j] = made[n - 1];
                        n--;
                        changed = true;
                    }
                }
            }
        }

        int total = count;
        for (int i = 0; i < n; i++)
        {
            if (made[i])
            {
                all[total++] = joined[i];
            }
        }

        return total;
    }

    /// <summary>The band of two covers of one height side by side, or of one width one over the other.</summary>
    private static bool TryJoin(in Cover a, in Cover b, out Cover band)
    {
        band = new Cover { FarDepth = MathF.Max(a.FarDepth, b.FarDepth), Index = -2, Before = Math.Min(a.Before, b.Before) };
        if (Same(a.Y0, b.Y0) && Same(a.Y1, b.Y1) && Meet(a.X0, a.X1, b.X0, b.X1))
        {
            (band.X0, band.X1, band.Y0, band.Y1) = (MathF.Min(a.X0, b.X0), MathF.Max(a.X1, b.X1), MathF.Max(a.Y0, b.Y0), MathF.Min(a.Y1, b.Y1));
            return true;
        }

        if (Same(a.X0, b.X0) && Same(a.X1, b.X1) && Meet(a.Y0, a.Y1, b.Y0, b.Y1))
        {
            (band.X0, band.X1, band.Y0, band.Y1) = (MathF.Max(a.X0, b.X0), MathF.Min(a.X1, b.X1), MathF.Min(a.Y0, b.Y0), MathF.Max(a.Y1, b.Y1));
            return true;
        }

        return false;
    }

    private static bool Same(float a, float b) => MathF.Abs(a - b) < 1e-3f;

    /// <summary>Whether two spans overlap, or leave between them no pixel centre that neither would cover.</summary>
    private static bool Meet(float a0, float a1, float b0, float b1)
    {
        if (b0 < a0)
        {
            (a0, a1, b0, b1) = (b0, b1, a0, a1);
        }

        if (b0 < a1 - EdgeSlack)
        {
            return true;
        }

        // The centres k + 0.5 from the last that a may leave to the first that b may leave.
        return MathF.Ceiling(a1 - EdgeSlack - 0.5f) > MathF.Floor(b0 + EdgeSlack - 0.5f);
    }

    /// <summary>
    /// Whether some of a draw is hidden, with what is left of its pixels; false for a draw that covers do not reach or
    /// that cannot be bounded on the screen.
    /// </summary>
    private static bool HiddenPart(in DrawItem item, int index, Span<Cover> covers, in Matrix4x4 viewProjection, Rect pixels, PixelBox viewport, out PixelBox left)
    {
        left = default;
        if (item.Viewport != 0 || item.Mesh.Topology != MeshTopology.Triangles || !ShaderNames.TestsDepth(item.Material.Shader))
        {
            return false;
        }

        Matrix4x4 mvp = viewProjection * item.Matrix;
        Bounds b = item.Mesh.Bounds;
        Vector3 min = b.Min, max = b.Max;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue, near = float.MaxValue;
        for (int k = 0; k < 8; k++)
        {
            var corner = new Vector3((k & 1) == 0 ? min.X : max.X, (k & 2) == 0 ? min.Y : max.Y, (k & 4) == 0 ? min.Z : max.Z);
            Vector4 c = mvp.Multiply(new Vector4(corner.X, corner.Y, corner.Z, 1f));
            if (c.W <= NearW)
            {
                return false;
            }

            (float px, float py) = ToPixels(c, pixels);
            x0 = MathF.Min(x0, px);
            y0 = MathF.Min(y0, py);
            x1 = MathF.Max(x1, px);
            y1 = MathF.Max(y1, py);
            near = MathF.Min(near, c.Z / c.W);
        }

        var box = PixelBox.MinMax(
            Math.Max(viewport.X, (int)MathF.Floor(x0)), Math.Max(viewport.Y, (int)MathF.Floor(y0)),
            Math.Min(viewport.XMax, (int)MathF.Ceiling(x1)), Math.Min(viewport.YMax, (int)MathF.Ceiling(y1)));
        if (box.IsEmpty)
        {
            return false;
        }

        left = Uncovered(box, covers, index, index, near - DepthGap);
        return left != box;
    }

    /// <summary>
    /// What is left of a box of pixels once the covers nearer than a depth, that hide a draw at place
    /// <paramref name="at"/>, take the whole rows and columns that they span at its edges; the cover
    /// <paramref name="self"/> is passed over.
    /// </summary>
    private static PixelBox Uncovered(PixelBox box, Span<Cover> covers, int self, int at, float nearerThan)
    {
        bool changed = true;
        while (changed && !box.IsEmpty)
        {
            changed = false;
            for (int i = 0; i < covers.Length && !box.IsEmpty; i++)
            {
                ref Cover c = ref covers[i];
                if (c.Index == self || at >= c.Before || c.FarDepth >= nearerThan)
                {
                    continue;
                }

                float cx0 = c.X0 + EdgeSlack, cy0 = c.Y0 + EdgeSlack, cx1 = c.X1 - EdgeSlack, cy1 = c.Y1 - EdgeSlack;
                if (cx0 < box.X + 0.5f && cx1 > box.XMax - 0.5f)
                {
                    // The cover spans every column: it takes the rows whose centres it holds, from the bottom or the top.
                    if (cy0 < box.Y + 0.5f && cy1 > box.Y + 0.5f)
                    {
                        int y = Math.Min(box.YMax, (int)MathF.Ceiling(cy1 - 0.5f));
                        box = PixelBox.MinMax(box.X, y, box.XMax, box.YMax);
                        changed = true;
                    }
                    else if (cy1 > box.YMax - 0.5f && cy0 < box.YMax - 0.5f)
                    {
                        int y = Math.Max(box.Y, (int)MathF.Floor(cy0 - 0.5f) + 1);
                        box = PixelBox.MinMax(box.X, box.Y, box.XMax, y);
                        changed = true;
                    }
                }

                if (!box.IsEmpty && cy0 < box.Y + 0.5f && cy1 > box.YMax - 0.5f)
                {
                    if (cx0 < box.X + 0.5f && cx1 > box.X + 0.5f)
                    {
                        int x = Math.Min(box.XMax, (int)MathF.Ceiling(cx1 - 0.5f));
                        box = PixelBox.MinMax(x, box.Y, box.XMax, box.YMax);
                        changed = true;
                    }
                    else if (cx1 > box.XMax - 0.5f && cx0 < box.XMax - 0.5f)
                    {
                        int x = Math.Max(box.X, (int)MathF.Floor(cx0 - 0.5f) + 1);
                        box = PixelBox.MinMax(box.X, box.Y, x, box.YMax);
                        changed = true;
                    }
                }
            }
        }

        return box;
    }

    /// <summary>
    /// Whether a draw is a cover: a quad of two triangles that split a rectangle of the screen along a diagonal, wholly
    /// between the near and far planes, that tests depth and replaces colour: opaque, or solid and blended by alpha.
    /// </summary>
    private static bool AsCover(in DrawItem item, in Matrix4x4 viewProjection, Rect pixels, out Cover cover)
    {
        cover = default;
        Mesh mesh = item.Mesh;
        bool transparent = item.IsTransparent;
        if (item.Viewport != 0 || (transparent && !mesh.Solid) || mesh.Topology != MeshTopology.Triangles || mesh.VertexCount != 4 || mesh.IndexCount != 6
            || !ShaderNames.TestsDepth(item.Material.Shader) || !(transparent ? PaintsOver(item.Material) : ShaderNames.ReplacesWhenOpaque(item.Material.Shader)))
        {
            return false;
        }

        Matrix4x4 mvp = viewProjection * item.Matrix;
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Vector3[] positions = mesh.Positions;
        float far = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            Vector3 p = positions[k];
            Vector4 c = mvp.Multiply(new Vector4(p.X, p.Y, p.Z, 1f));
            if (c.W <= NearW || c.Z < -c.W || c.Z > c.W)
            {
                return false;
            }

            (xs[k], ys[k]) = ToPixels(c, pixels);
            far = MathF.Max(far, c.Z / c.W);
        }

        float x0 = Min(xs), x1 = Max(xs), y0 = Min(ys), y1 = Max(ys);
        if (x1 - x0 < 1f || y1 - y0 < 1f)
        {
            return false;
        }

        // Each corner once: a vertex sits on a corner, bit 0 for the right, bit 1 for the top.
        Span<int> cornerOf = stackalloc int[4];
        int seen = 0;
        for (int k = 0; k < 4; k++)
        {
            int corner = Side(xs[k], x0, x1) | (Side(ys[k], y0, y1) << 1);
            if (corner < 0 || (seen & (1 << corner)) != 0)
            {
                return false;
            }

            seen |= 1 << corner;
            cornerOf[k] = corner;
        }

        // Two triangles of the four corners cover the rectangle when the corners that each leaves out are opposite.
        int[] indices = mesh.Indices;
        int left0 = Missing(cornerOf, indices, 0), left1 = Missing(cornerOf, indices, 3);
        if (left0 < 0 || left1 < 0 || (left0 ^ left1) != 3)
        {
            return false;
        }

        cover = new Cover { X0 = x0, Y0 = y0, X1 = x1, Y1 = y1, FarDepth = far };
        return true;
    }

    /// <summary>
    /// Whether a transparent draw of a solid mesh replaces what is behind it: in the plain or the double shader, its
    /// texture unshifted, at a material alpha that keeps the texels opaque.
    /// </summary>
    private static bool PaintsOver(Material material) =>
        (material.Shader == ShaderNames.Default ? material.Color.A >= 1f : material.Shader == ShaderNames.Double && material.Color.A >= 0.5f)
        && material.GetVector(Material.MainTextureOffsetName) == Vector4.Zero;

    /// <summary>The corner that the triangle at an index leaves out, or -1 when its three vertices are not three corners.</summary>
    private static int Missing(Span<int> cornerOf, int[] indices, int first)
    {
        int used = 0;
        for (int k = 0; k < 3; k++)
        {
            int v = indices[first + k];
            if (v < 0 || v > 3)
            {
                return -1;
            }

            used |= 1 << cornerOf[v];
        }

        return used switch { 0b1110 => 0, 0b1101 => 1, 0b1011 => 2, 0b0111 => 3, _ => -1 };
    }

    /// <summary>0 at the low edge, 1 at the high one, -1 elsewhere: the quad is then not square to the screen.</summary>
    private static int Side(float v, float low, float high) =>
        MathF.Abs(v - low) < 1e-3f ? 0 : MathF.Abs(v - high) < 1e-3f ? 1 : -1;

    private static (float X, float Y) ToPixels(Vector4 clip, Rect pixels) =>
        (pixels.X + (clip.X / clip.W * 0.5f + 0.5f) * pixels.Width, pixels.Y + (clip.Y / clip.W * 0.5f + 0.5f) * pixels.Height);

    private static float Min(Span<float> v) => MathF.Min(MathF.Min(v[0], v[1]), MathF.Min(v[2], v[3]));

    private static float Max(Span<float> v) => MathF.Max(MathF.Max(v[0], v[1]), MathF.Max(v[2], v[3]));
}
