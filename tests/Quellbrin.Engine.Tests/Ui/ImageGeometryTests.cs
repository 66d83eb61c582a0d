/*
 * Builds fill and nine-slice meshes with ImageGeometry and judges them by measured area, bounds
 * and texture coordinates instead of comparing whole vertex lists. Area and Bounds read the
 * finished triangle list, so the order in which triangles are emitted does not matter to them. No
 * world or canvas is needed, since each test writes into its own UiMesh.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Ui;

public sealed class ImageGeometryTests
{
    private static readonly Rect Box = new(-50f, -25f, 100f, 50f);

    /// <summary>
    /// The box covers 5000 units. A quarter horizontal fill is 25 x 50 = 1250, touching the left
    /// edge for origin 0 and the right edge for origin 1. Half a clockwise Radial360 from origin 0
    /// covers the left half.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 1250f, -50f, -25f, -25f, 25f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 1250f, 25f, -25f, 50f, 25f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 2500f, -50f, 0f, 50f, 25f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 2500f, -50f, -25f, 0f, 25f)]
    [InlineData(FillMethod.Radial360, 0, 1f, 5000f, -50f, -25f, 50f, 25f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 2500f, -50f, -25f, 0f, 25f)]
    [InlineData(FillMethod.Radial90, 0, 1f, 5000f, -50f, -25f, 50f, 25f)]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void Fills_cover_the_right_part_of_the_rectangle(FillMethod method, int origin, float amount, float area, float xMin, float yMin, float xMax, float yMax)
    {
        var mesh = new UiMesh();
        ImageGeometry.Filled(mesh, Box, ImageSource.White, Color.White, method, origin, amount, clockwise: true);

        Assert.Equal(area, Area(mesh), 1);
        // The zero-amount row gives no vertices, and Bounds has no meaningful result for an empty
        // mesh.
        if (mesh.Count > 0)
        {
            Rect b = Bounds(mesh);
            Assert.Equal((xMin, yMin, xMax, yMax), (b.XMin, b.YMin, b.XMax, b.YMax));
        }
    }

    [Fact]
    public void A_radial_fill_keeps_texture_coordinates_in_step_with_positions()
    {
        var mesh = new UiMesh();
        ImageGeometry.Filled(mesh, Box, ImageSource.White, Color.White, FillMethod.Radial360, 2, 0.3f, clockwise: false);
        foreach (UiVertex v in mesh.Vertices)
        {
            // White spans the full 0 to 1 texture range, so each coordinate must equal the
            // vertex's fraction across the box: x = -25 gives 0.25.
            Assert.Equal((v.Position.X - Box.X) / Box.Width, v.Uv.X, 4);
            Assert.Equal((v.Position.Y - Box.Y) / Box.Height, v.Uv.Y, 4);
        }
    }

    [Fact]
    public void Nine_slice_keeps_its_corners_and_shrinks_them_when_the_rectangle_is_small()
    {
        var source = new ImageSource(new Rect(0f, 0f, 1f, 1f), new Vector2(40f, 40f), new Vector4(10f, 10f, 10f, 10f));
        var mesh = new UiMesh();
        ImageGeometry.Sliced(mesh, Box, source, Color.White, fillCenter: false);

        // Without the centre, eight of nine cells remain, each two triangles of three vertices.
        // The missing centre is (100 - 20) x (50 - 20) = 80 x 30.
        Assert.Equal(8 * 6, mesh.Count);
        Assert.Equal(5000f - 80f * 30f, Area(mesh), 1);
        UiVertex corner = mesh.Vertices[0];
        // The first vertex sits on the upper edge of the lower-left corner cell: -25 + 10 = -15,
        // with V = 10 / 40 = 0.25.
        Assert.Equal((-50f, -15f), (corner.Position.X, corner.Position.Y));
        Assert.Equal(0.25f, corner.Uv.Y, 4);

        mesh.Clear();
        // Two borders of 10 do not fit in a width of 10, so they shrink to 5 each. The middle
        // cells then have no size, which leaves four corner quads covering all 100 units.
        ImageGeometry.Sliced(mesh, new Rect(0f, 0f, 10f, 10f), source, Color.White, fillCenter: true);
        Assert.Equal(100f, Area(mesh), 2);
        Assert.Equal(4 * 6, mesh.Count);
    }

    /// <summary>
    /// Sums half the absolute cross product of each vertex triple. Winding is ignored, and
    /// overlapping triangles would count twice, so a matching total also speaks against overlaps.
    /// </summary>
    private static float Area(UiMesh mesh)
    {
        float sum = 0f;
        for (int i = 0; i + 2 < mesh.Count; i += 3)
        {
            Vector3 a = mesh.Vertices[i].Position, b = mesh.Vertices[i + 1].Position, c = mesh.Vertices[i + 2].Position;
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }

        return sum;
    }

    private static Rect Bounds(UiMesh mesh)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (UiVertex v in mesh.Vertices)
        {
            x0 = MathF.Min(x0, v.Position.X);
            y0 = MathF.Min(y0, v.Position.Y);
            x1 = MathF.Max(x1, v.Position.X);
            y1 = MathF.Max(y1, v.Position.Y);
        }

        return Rect.MinMax(x0, y0, x1, y1);
    }
}
