/*
 * Checks the data that drawing is built from, with no world and no frames: mesh indices and
 * bounds, texture and sprite coordinates, material state and colour curves. Each test makes its
 * own objects and reads them straight back.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void Quads_index_four_vertices_each_and_spare_vertices_stay_out_of_the_bounds()
    {
        // Two quads use vertices 0 to 7, so 8 and 9 are spare.
        Mesh m = Mesh.Quads(2, vertexCount: 10);
        Assert.Equal([0, 1, 2, 1, 2, 3, 4, 5, 6, 5, 6, 7], m.Indices);
        for (int i = 0; i < 8; i++)
        {
            m.Positions[i] = new Vector3(i, 1f, 0f);
        }

        // No index refers to this vertex; if the bounds counted it, their maximum would be 100.
        m.Positions[9] = new Vector3(100f, 100f, 100f);
        int before = m.Version;
        m.MarkChanged();
        Assert.True(m.Version > before);
        Assert.Equal(new Vector3(0f, 1f, 0f), m.Bounds.Min);
        Assert.Equal(new Vector3(7f, 1f, 0f), m.Bounds.Max);
    }

    [Fact]
    public void A_texture_pixel_is_addressed_from_the_bottom_while_rows_are_stored_from_the_top()
    {
        var t = new Texture("t", 2, 2);
        t.SetPixel(0, 1, Color.Green);
        // Pixel (0, 1) is in the upper row, which is stored first, so its green is the second byte
        // of the array.
        Assert.Equal(255, t.Pixels[1]);
        Assert.Equal(Color.Green, t.GetPixel(0, 1));
        var s = Sprite.FromTopLeft("s", t, 0f, 0f, 1f, 1f, new Vector2(0.5f, 0.5f));
        // A top-left y of 0 with height 1 in a texture 2 high becomes 2 - 0 - 1 = 1 from the
        // bottom.
        Assert.Equal(new Rect(0f, 1f, 1f, 1f), s.Rect);
        Assert.Equal(new Rect(0f, 0.5f, 0.5f, 0.5f), s.UvRect);
    }

    [Fact]
    public void Material_properties_read_back_and_the_main_names_alias_the_main_fields()
    {
        var tex = new Texture("t", 1, 1);
        var m = new Material(ShaderNames.DoubleBlur) { RenderQueue = 3201 };
        m.SetFloat("_Rate", 0.25f);
        m.SetTexture(Material.MainTextureName, tex);
        m.SetColor(Material.ColorName, new Color(0.5f, 0.5f, 0.5f, 0.5f));
        m.SetVector("_Dir", new Vector4(1f, 2f, 3f, 4f));
        // Changing the shader must keep the properties and the queue set before it.
        m.Shader = ShaderNames.Double;

        Assert.Equal(0.25f, m.GetFloat("_Rate"));
        Assert.Same(tex, m.MainTexture);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), m.Color);
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), m.GetVector("_Dir"));
        Assert.Equal(3201, m.RenderQueue);
        Assert.True(Material.SharesState(m, m.Clone()));
        Material other = m.Clone();
        other.SetFloat("_Rate", 0.5f);
        Assert.False(Material.SharesState(m, other));

        // A property set to what an unset one reads as still parts two materials that are otherwise alike.
        var plain = new Material(ShaderNames.Double);
        var named = new Material(ShaderNames.Double);
        named.SetVector("_Dir", Vector4.Zero);
        Assert.True(Material.SharesState(plain, new Material(ShaderNames.Double)));
        Assert.False(Material.SharesState(plain, named));
        // Compared both ways round, since a check that walked only one material's properties would
        // miss the extra one in the other.
        Assert.False(Material.SharesState(named, plain));
    }

    [Fact]
    public void Colour_curves_interpolate_between_their_points_and_hold_past_the_ends()
    {
        Vector2[] curve = [new(0.2f, 0.1f), new(0.6f, 0.9f)];
        Assert.Equal(0.1f, ColorCurvesFilter.Evaluate(curve, 0f));
        // 0.4 is halfway from 0.2 to 0.6, so the result is halfway from 0.1 to 0.9.
        Assert.Equal(0.5f, ColorCurvesFilter.Evaluate(curve, 0.4f), 5);
        Assert.Equal(0.9f, ColorCurvesFilter.Evaluate(curve, 1f));
        // A curve without points returns its input unchanged.
        Assert.Equal(0.3f, ColorCurvesFilter.Evaluate([], 0.3f));
    }
}
