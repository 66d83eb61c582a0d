/*
 * Draws a batch of line items immediately through rlgl. Draw flushes what is already queued, swaps
 * in identity matrices, and multiplies each index pair's points by the combined view and model
 * matrix itself. Point then does the perspective divide and emits colour and vertex. A second
 * flush precedes restoring the matrices, so neither side's vertices are drawn under the other's
 * projection.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Raylib_cs;
using Color = Quellbrin.Engine.Maths.Color;
using Mesh = Quellbrin.Engine.Rendering.Mesh;

namespace Quellbrin.Desktop.Rendering;

/// <summary>
/// Line segments, through rlgl's own batch and its plain shader (vertex colour, no texture). The points are taken to
/// the device's normalised space here, so the batch's matrices stay the identity.
/// </summary>
internal static class LineDrawer
{
    public static void Draw(List<DrawItem> items, DrawBatch batch, in Matrix4x4 viewProjection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Begin(GlConstants.Lines);
        for (int b = batch.Start; b < batch.Start + batch.Count; b++)
        {
            DrawItem item = items[b];
            Matrix4x4 m = viewProjection * item.Matrix;
            Mesh mesh = item.Mesh;
            int[] idx = mesh.Indices;
            // Rounds down to whole pairs, so a leftover index is dropped: 7 indices give 7 / 2 * 2
            // = 6, three segments.
            int count = mesh.IndexCount / 2 * 2, last = mesh.VertexCount - 1;
            Color tint = item.Material.Color;
            for (int i = 0; i < count; i += 2)
            {
                int a = Math.Clamp(idx[i], 0, last), c = Math.Clamp(idx[i + 1], 0, last);
                Vector4 pa = m.Multiply(new Vector4(mesh.Positions[a].X, mesh.Positions[a].Y, mesh.Positions[a].Z, 1f));
                Vector4 pc = m.Multiply(new Vector4(mesh.Positions[c].X, mesh.Positions[c].Y, mesh.Positions[c].Z, 1f));
                // The divide by W is meaningless at or behind the eye. A segment with either end
                // there is skipped whole, not clipped.
                if (pa.W <= 1e-6f || pc.W <= 1e-6f)
                {
                    continue;
                }

                Point(pa, mesh.Colors[a] * tint);
                Point(pc, mesh.Colors[c] * tint);
            }
        }

        Rlgl.End();
        // Must run before the pops, because queued vertices take the projection in force when they
        // are flushed.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    private static void Point(Vector4 clip, Color c)
    {
        Rlgl.Color4f(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(clip.X / clip.W, clip.Y / clip.W, clip.Z / clip.W);
    }
}
