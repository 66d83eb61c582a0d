using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Rendering;

public sealed class SpriteCoverageTests : WorldTest
{
    private const int PageWidth = 256, PageHeight = 128;

    /// <summary>A sprite of 100 x 70 pixels at (20, 10) of a baked page whose texels are clear but for the given ones (bottom-left coordinates).</summary>
    private static Sprite SpriteWith(params (int X, int Y)[] shown)
    {
        var pixels = new byte[PageWidth * PageHeight * 4];
        foreach ((int x, int y) in shown)
        {
            pixels[(((PageHeight - 1 - y) * PageWidth) + x) * 4 + 3] = 1;
        }

        var page = new Texture("atlas#0", PageWidth, PageHeight, () => pixels);
        return new Sprite("atlas/part", page, new Rect(20f, 10f, 100f, 70f), new Vector2(0.5f, 0.5f), 50f);
    }

    private static bool Inside(IReadOnlyList<Rect> parts, float x, float y)
    {
        foreach (Rect p in parts)
        {
            if (x >= p.X && x <= p.XMax && y >= p.Y && y <= p.YMax)
            {
                return true;
            }
        }

        return false;
    }

    private static float Area(IReadOnlyList<Rect> parts)
    {
        float area = 0f;
        foreach (Rect p in parts)
        {
            area += p.Width * p.Height;
        }

        return area;
    }

    [Theory]
    [InlineData(-1, -1, true)]   // every texel opaque
    [InlineData(70, 40, false)]  // one texel inside the rectangle not quite opaque
    [InlineData(19, 45, false)]  // one texel of the ring that filtering reaches at the left edge
    [InlineData(120, 80, false)] // the ring's top-right corner
    [InlineData(18, 45, true)]   // beyond the ring
    public void A_sprite_is_solid_when_every_texel_that_filtering_reaches_is_opaque(int tx, int ty, bool solid)
    {
        var pixels = new byte[PageWidth * PageHeight * 4];
        for (int i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }

        if (tx >= 0)
        {
            pixels[(((PageHeight - 1 - ty) * PageWidth) + tx) * 4 + 3] = 254;
        }

        var page = new Texture("atlas#0", PageWidth, PageHeight, () => pixels);
        var sprite = new Sprite("atlas/part", page, new Rect(20f, 10f, 100f, 70f), new Vector2(0.5f, 0.5f), 50f);
        Assert.NotNull(sprite.Texture.Pixels);
        Assert.Equal(solid, sprite.IsSolid);
    }

    [Theory]
    [InlineData(70, 40)]    // inside, away from the cells' edges
    [InlineData(20, 10)]    // the rectangle's bottom-left texel
    [InlineData(119, 79)]   // its top-right texel
    [InlineData(55, 45)]    // the first texel of a cell, reached from the cell before it
    [InlineData(19, 45)]    // outside the rectangle, yet reached by filtering at its left edge
    [InlineData(70, 80)]    // just above its top
    public void Every_pixel_that_filters_a_texel_with_alpha_lies_in_a_shown_part(int tx, int ty)
    {
        Sprite sprite = SpriteWith((tx, ty));
        Assert.NotNull(sprite.Texture.Pixels);
        IReadOnlyList<Rect> parts = sprite.ShownParts!;

        // The sprite's pixel centres (in its own pixels) within a texel of the shown one must be kept.
        for (float y = 0.5f; y < 70f; y++)
        {
            for (float x = 0.5f; x < 100f; x++)
            {
                float texelX = 20f + x - 0.5f, texelY = 10f + y - 0.5f;
                if (MathF.Abs(texelX - tx) <= 1f && MathF.Abs(texelY - ty) <= 1f)
                {
                    Assert.True(Inside(parts, x, y), $"pixel ({x}, {y}) of the sprite is left out");
                }
            }
        }

        Assert.True(Area(parts) < 100f * 70f, "a clear cell is left out");
        foreach (Rect p in parts)
        {
            Assert.True(p.X >= 0f && p.Y >= 0f && p.XMax <= 100f && p.YMax <= 70f, $"{p} lies outside the sprite");
        }
    }

    [Fact]
    public void A_sprite_with_no_clear_cell_is_one_part_and_a_page_that_can_change_is_drawn_whole()
    {
        var shown = new List<(int, int)>();
        for (int y = 10; y < 80; y += 4)
        {
            for (int x = 20; x < 120; x += 4)
            {
                shown.Add((x, y));
            }
        }

        Sprite full = SpriteWith([.. shown]);
        Assert.NotNull(full.Texture.Pixels);
        Rect whole = Assert.Single(full.ShownParts!);
        Assert.Equal(new Rect(0f, 0f, 100f, 70f), whole);

        var drawn = new Sprite("drawn", new Texture("drawn", 64, 64), new Rect(0f, 0f, 64f, 64f), new Vector2(0.5f, 0.5f));
        Assert.Null(drawn.ShownParts);
    }

    [Fact]
    public void A_sprite_is_whole_until_its_pixels_are_made_then_trimmed_with_the_whole_bounds_but_not_where_the_shader_ignores_alpha()
    {
        RenderSystem.Of(World);
        var cam = new GameObject("camera");
        cam.Transform.Position = new Vector3(0f, 0f, -36f);
        cam.AddComponent<Camera>();
        Sprite sprite = SpriteWith((70, 40));
        var trimmed = new GameObject("trimmed").AddComponent<SpriteRenderer>();
        trimmed.Sprite = sprite;
        var multiplied = new GameObject("multiplied").AddComponent<SpriteRenderer>();
        multiplied.Sprite = sprite;
        multiplied.Material = new Material(ShaderNames.DoubleMultiplyLevel);
        Frames(1);

        // Nothing made the page's pixels yet, as without a window nothing does: the quad is whole.
        Assert.Null(sprite.ShownParts);
        Assert.Equal(6, trimmed.Mesh!.IndexCount);
        Assert.NotNull(sprite.Texture.Pixels);
        Frames(1);

        Assert.True(trimmed.Mesh.IndexCount > 6);
        Assert.Equal(new Vector3(-1f, -0.7f, 0f), trimmed.Mesh.Bounds.Min);
        Assert.Equal(new Vector3(1f, 0.7f, 0f), trimmed.Mesh.Bounds.Max);
        Assert.Equal(6, multiplied.Mesh!.IndexCount);
    }

    /// <summary>A page opaque in the texels of the given box (bottom-left coordinates, ends excluded) and clear elsewhere.</summary>
    private static Texture PageOpaqueIn(int x0, int y0, int x1, int y1)
    {
        var pixels = new byte[PageWidth * PageHeight * 4];
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                pixels[(((PageHeight - 1 - y) * PageWidth) + x) * 4 + 3] = 255;
            }
        }

        return new Texture("atlas#0", PageWidth, PageHeight, () => pixels);
    }

    [Fact]
    public void The_core_holds_the_cells_that_filtering_finds_opaque_and_the_rim_the_rest_of_the_shown_ones()
    {
        // Opaque from texel 20 to 84 across and 10 to 58 up: the sprite's cells start at (20, 10).
        var sprite = new Sprite("atlas/part", PageOpaqueIn(20, 10, 84, 58), new Rect(20f, 10f, 100f, 70f), new Vector2(0.5f, 0.5f), 50f);
        Assert.NotNull(sprite.Texture.Pixels);
        IReadOnlyList<Rect> core = sprite.CoreParts, rim = sprite.RimParts;

        Assert.Equal(Area(sprite.ShownParts!), Area(core) + Area(rim));
        for (float y = 0.5f; y < 70f; y++)
        {
            for (float x = 0.5f; x < 100f; x++)
            {
                // A pixel of the core filters only opaque texels: the one under it and its neighbours.
                bool opaque = x - 1f >= 0f && x + 1f < 64f && y - 1f >= 0f && y + 1f < 48f;
                if (Inside(core, x, y))
                {
                    Assert.True(opaque, $"pixel ({x}, {y}) of the core filters a texel that is not opaque");
                    Assert.False(Inside(rim, x, y) && !OnEdge(core, x, y), $"pixel ({x}, {y}) lies in core and rim");
                }
            }
        }

        // The cells after the first whose ring, one texel past them, stays within the 64 x 48 opaque texels.
        const int cell = SpriteCoverage.CellTexels;
        Assert.Equal(cell * cell * ((63 / cell) - 1) * ((47 / cell) - 1), Area(core));

        var clear = new Sprite("atlas/clear", PageOpaqueIn(0, 0, 0, 0), new Rect(20f, 10f, 100f, 70f), new Vector2(0.5f, 0.5f), 50f);
        var full = new Sprite("atlas/full", PageOpaqueIn(0, 0, PageWidth, PageHeight), new Rect(20f, 10f, 100f, 70f), new Vector2(0.5f, 0.5f), 50f);
        Assert.NotNull(clear.Texture.Pixels);
        Assert.NotNull(full.Texture.Pixels);
        Assert.Empty(clear.CoreParts);
        Assert.Empty(full.CoreParts);
        Assert.True(full.IsSolid);
    }

    private static bool OnEdge(IReadOnlyList<Rect> parts, float x, float y)
    {
        foreach (Rect p in parts)
        {
            if (x == p.X || x == p.XMax || y == p.Y || y == p.YMax)
            {
                return true;
            }
        }

        return false;
    }

    public enum Neighbour
    {
        None,
        LaterQueueBehindOverlapping,
        LaterQueueBehindElsewhere,
        LaterQueueInFront,
        EarlierQueueInFront,
    }

    /// <summary>
    /// A backdrop sprite's opaque core goes ahead of the transparent draws, to hide what lies behind it by depth, only
    /// where the picture stays the same: not while a draw that comes after it lies behind it where it shows, nor while
    /// one that comes before it lies in front.
    /// </summary>
    [Theory]
    [InlineData(Neighbour.None, true)]
    [InlineData(Neighbour.LaterQueueBehindOverlapping, false)]
    [InlineData(Neighbour.LaterQueueBehindElsewhere, true)]
    [InlineData(Neighbour.LaterQueueInFront, true)]
    [InlineData(Neighbour.EarlierQueueInFront, false)]
    public void A_core_is_drawn_ahead_and_opaque_only_where_that_changes_nothing(Neighbour neighbour, bool ahead)
    {
        RenderSystem render = RenderSystem.Of(World);
        var cam = new GameObject("camera");
        cam.Transform.Position = new Vector3(0f, 0f, -36f);
        cam.AddComponent<Camera>();
        var backdrop = new GameObject("backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = new Sprite("atlas/part", PageOpaqueIn(20, 10, 84, 58), new Rect(20f, 10f, 100f, 70f), new Vector2(0.5f, 0.5f), 50f);
        backdrop.Transform.Position = new Vector3(0f, 0f, 20f);
        Assert.NotNull(backdrop.Sprite.Texture.Pixels);
        if (neighbour != Neighbour.None)
        {
            var other = new GameObject("other").AddComponent<SpriteRenderer>();
            other.Sprite = Sprite.Whole(new Texture("plain", 8, 8), 4f);
            bool later = neighbour != Neighbour.EarlierQueueInFront;
            other.Material = new Material(ShaderNames.Default) { RenderQueue = later ? RenderQueues.Transparent + 100 : RenderQueues.Transparent - 100 };
            float z = neighbour is Neighbour.LaterQueueInFront or Neighbour.EarlierQueueInFront ? 0f : 40f;
            other.Transform.Position = new Vector3(neighbour == Neighbour.LaterQueueBehindElsewhere ? 60f : 0f, 0f, z);
        }

        Frames(1);

        DrawItem core = Assert.Single(render.CameraLists[0].Items, i => i.Mesh == backdrop.CoreMesh);
        Assert.Equal(ahead ? RenderQueues.Cores : RenderQueues.Transparent, core.RenderQueue);
        Assert.Equal(ahead, !core.IsTransparent);
    }

    /// <summary>
    /// Two tiles of a backdrop side by side in one plane, opaque toward the edge where they meet, the right one mirrored:
    /// a core goes ahead only while no pixel centre lies in both tiles, as the rasteriser gives each pixel to one of
    /// them. At 56 units before a camera of 60 degrees a unit is about 11 pixels, so an overlap of 0.02 units holds no
    /// centre where this one lies, and one of 0.2 units holds two columns of them.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]     // the tiles abut
    [InlineData(1.98f, true)]  // they overlap by a fifth of a pixel, between two centres
    [InlineData(1.8f, false)]  // they overlap by two pixels
    public void A_core_beside_a_tile_of_its_plane_goes_ahead_only_while_they_share_no_pixel(float neighbourX, bool ahead)
    {
        RenderSystem render = RenderSystem.Of(World);
        var cam = new GameObject("camera");
        cam.Transform.Position = new Vector3(0f, 0f, -36f);
        cam.AddComponent<Camera>();

        // Clear on the left, opaque from texel 52 to the sprite's right edge and beyond, where filtering reaches.
        var sprite = new Sprite("atlas/part", PageOpaqueIn(52, 0, PageWidth, PageHeight), new Rect(20f, 10f, 100f, 70f), new Vector2(0.5f, 0.5f), 50f);
        Assert.NotNull(sprite.Texture.Pixels);
        var left = new GameObject("left").AddComponent<SpriteRenderer>();
        left.Sprite = sprite;
        left.Transform.Position = new Vector3(0f, 0f, 20f);
        var right = new GameObject("right").AddComponent<SpriteRenderer>();
        right.Sprite = sprite;
        right.FlipX = true;
        right.Transform.Position = new Vector3(neighbourX, 0f, 20f);
        Frames(1);

        DrawItem core = Assert.Single(render.CameraLists[0].Items, i => i.Mesh == left.CoreMesh);
        Assert.Equal(ahead ? RenderQueues.Cores : RenderQueues.Transparent, core.RenderQueue);
    }
}
