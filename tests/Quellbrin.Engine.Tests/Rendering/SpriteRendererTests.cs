/*
 * Checks the draw items that sprite renderers produce, by building a world with one camera,
 * running frames and reading the items listed for that camera. The constructor prepares the render
 * system and camera for each test, Add puts a renderer into the world, and Drawn reads the list. A
 * test therefore runs a frame after setting up or changing a renderer and before looking at the
 * result.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Rendering;

public sealed class SpriteRendererTests : WorldTest
{
    private readonly Texture _page = new("atlas#0", 256, 128);

    public SpriteRendererTests()
    {
        RenderSystem.Of(World);
        var cam = new GameObject("camera");
        // Stands behind the sprites placed below, whose z runs from -5 to 20, so a smaller z means
        // nearer to the camera.
        cam.Transform.Position = new Vector3(0f, 0f, -36f);
        cam.AddComponent<Camera>();
    }

    /// <summary>A sprite of 100 x 50 pixels at (20, 10) of the page, 50 pixels to a unit.</summary>
    private Sprite Part(float pivotX, float pivotY) => new("atlas/part", _page, new Rect(20f, 10f, 100f, 50f), new Vector2(pivotX, pivotY), 50f);

    private SpriteRenderer Add(Sprite sprite, Vector3 at)
    {
        var o = new GameObject("part");
        o.Transform.Position = at;
        SpriteRenderer r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        return r;
    }

    private List<DrawItem> Drawn() => RenderSystem.Of(World).CameraLists[0].Items;

    private static (Vector3 Min, Vector3 Max) WorldBox(in DrawItem item)
    {
        // Mesh bounds are local to the object, so the item's matrix has to be applied before
        // comparing with world positions.
        Bounds b = item.Mesh.Bounds.Transformed(item.Matrix);
        return (b.Min, b.Max);
    }

    /// <summary>
    /// 100 x 50 pixels at 50 to a unit make a quad of 2 x 1. Pivot (0.25, 1) leaves a quarter of
    /// the width, 0.5, to the left and the whole height below, giving x from -0.5 to 1.5. Flipping
    /// mirrors about the pivot, not the quad's centre, so x then runs from -1.5 to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false, -1f, -0.5f, 1f, 0.5f)]
    [InlineData(0f, 0f, false, 0f, 0f, 2f, 1f)]
    [InlineData(0.25f, 1f, false, -0.5f, -1f, 1.5f, 0f)]
    [InlineData(0.25f, 1f, true, -1.5f, -1f, 0.5f, 0f)]
    public void The_quad_spans_the_sprite_at_its_pixels_per_unit_about_the_pivot(float px, float py, bool flip, float x0, float y0, float x1, float y1)
    {
        SpriteRenderer r = Add(Part(px, py), new Vector3(3f, 1f, 2f));
        r.FlipX = flip;
        Frames(1);

        DrawItem item = Assert.Single(Drawn());
        (Vector3 min, Vector3 max) = WorldBox(item);
        Assert.Equal(new Vector3(3f + x0, 1f + y0, 2f), min);
        Assert.Equal(new Vector3(3f + x1, 1f + y1, 2f), max);
    }

    [Fact]
    public void The_quad_samples_the_sprite_rectangle_and_flipping_swaps_its_sides()
    {
        SpriteRenderer r = Add(Part(0f, 0f), Vector3.Zero);
        Frames(1);
        Mesh mesh = Drawn()[0].Mesh;
        // Picks whichever of the first two vertices is on the left, so the check holds whether
        // flipping moves the positions or the texture coordinates. Unflipped, the left side
        // samples pixel 20 and the right 20 + 100 = 120; flipped, the left side must sample 120.
        int left = mesh.Positions[0].X < mesh.Positions[1].X ? 0 : 1;
        Assert.Equal(20f / 256f, mesh.Uv[left].X, 5);
        Assert.Equal(10f / 128f, mesh.Uv[left].Y, 5);
        Assert.Equal(120f / 256f, mesh.Uv[3].X, 5);
        Assert.Equal(60f / 128f, mesh.Uv[3].Y, 5);

        r.FlipX = true;
        Frames(1);
        mesh = Drawn()[0].Mesh;
        int flippedLeft = mesh.Positions[0].X < mesh.Positions[1].X ? 0 : 1;
        Assert.Equal(120f / 256f, mesh.Uv[flippedLeft].X, 5);
    }

    [Fact]
    public void The_tint_and_texture_reach_the_draw_and_follow_later_changes()
    {
        SpriteRenderer r = Add(Part(0.5f, 0.5f), Vector3.Zero);
        r.Color = new Color(1f, 0.5f, 0.25f, 0.8f);
        Frames(1);

        DrawItem item = Assert.Single(Drawn());
        Assert.Same(_page, item.Material.MainTexture);
        Assert.Equal(RenderQueues.Transparent, item.RenderQueue);
        // The tint travels in the vertex colours, so a later colour change must reach the mesh
        // even though the sprite stays the same.
        Assert.All(item.Mesh.Colors, c => Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.8f), c));

        r.Color = Color.White;
        Frames(1);
        Assert.All(Drawn()[0].Mesh.Colors, c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void Its_material_sets_the_queue_and_sorting_order_goes_before_distance()
    {
        // The distances along z from the camera are 31 for near, 56 for far and 46 for front.
        // Farther-first drawing would put far ahead of near, but its sorting order of 1 moves it
        // behind. front comes last because of its material's queue, although it lies between the
        // two.
        SpriteRenderer near = Add(Part(0.5f, 0.5f), new Vector3(0f, 0f, -5f));
        SpriteRenderer far = Add(Part(0.5f, 0.5f), new Vector3(0f, 0f, 20f));
        SpriteRenderer front = Add(Part(0.5f, 0.5f), new Vector3(0f, 0f, 10f));
        var foreground = new Material { Name = "foreground", RenderQueue = 3200 };
        front.Material = foreground;
        far.SortingOrder = 1;
        Frames(1);

        List<DrawItem> items = Drawn();
        Assert.Equal(3, items.Count);
        Assert.Same(near.Mesh, items[0].Mesh);
        Assert.Same(far.Mesh, items[1].Mesh);
        Assert.Same(foreground, items[2].Material);
        // The material was made without a texture, so the renderer must have put its sprite's page
        // into it.
        Assert.Same(_page, foreground.MainTexture);
    }

    [Fact]
    public void Nothing_is_drawn_without_a_sprite_or_while_disabled_or_inactive()
    {
        // Each renderer starts out drawable and loses just one condition, so none can be missing
        // for a second reason.
        SpriteRenderer none = Add(Part(0.5f, 0.5f), Vector3.Zero);
        none.Sprite = null;
        SpriteRenderer off = Add(Part(0.5f, 0.5f), Vector3.Zero);
        off.Enabled = false;
        SpriteRenderer hidden = Add(Part(0.5f, 0.5f), Vector3.Zero);
        hidden.GameObject.SetActive(false);
        Frames(1);
        Assert.Empty(Drawn());

        off.Enabled = true;
        Frames(1);
        Assert.Single(Drawn());
    }
}
