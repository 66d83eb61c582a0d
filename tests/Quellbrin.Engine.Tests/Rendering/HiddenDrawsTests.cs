/*
 * Checks which draws are dropped or confined to a scissor because quads in front hide them, and
 * when the colour clear can be left out. Each row of Scenes pairs a scene's name with the expected
 * items: Submit turns the name into draws, one frame runs, and Describe turns the camera's list
 * back into text to compare. The names link the two methods, so a new scene needs both a row and a
 * case.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Rendering;

/// <summary>
/// What quads in front hide of the draws behind them, through an orthographic camera of one unit a pixel whose
/// origin is the screen's centre, pixel (640, 360) of 1280 x 720.
/// </summary>
public sealed class HiddenDrawsTests : WorldTest
{
    private static readonly Material Opaque = new() { RenderQueue = RenderQueues.Geometry, Name = "opaque" };
    private static readonly Material Glass = new() { Name = "glass" };
    /// <summary>
    /// Its later queue draws it after Glass whatever the depths are.
    /// </summary>
    private static readonly Material LateGlass = new() { RenderQueue = 3100, Name = "late glass" };
    /// <summary>
    /// It sorts among the opaque draws, but its shader adds to the picture, so it must not count as
    /// hiding anything.
    /// </summary>
    private static readonly Material OpaqueAdditive = new(ShaderNames.Additive) { RenderQueue = RenderQueues.Geometry, Name = "opaque additive" };

    /// <summary>A quad of the corners in units, as sprites make them, named for the test's report.</summary>
    private static Mesh Box(string name, float x0, float y0, float x1, float y1, bool solid = false)
    {
        Mesh m = Mesh.Quads(1);
        m.SetVertex(0, new Vector3(x0, y0), new Vector2(0f, 0f), Color.White);
        m.SetVertex(1, new Vector3(x1, y0), new Vector2(1f, 0f), Color.White);
        m.SetVertex(2, new Vector3(x0, y1), new Vector2(0f, 1f), Color.White);
        m.SetVertex(3, new Vector3(x1, y1), new Vector2(1f, 1f), Color.White);
        m.Name = name;
        // Solid marks a quad that hides what is under it even when its material is transparent.
        m.Solid = solid;
        m.MarkChanged();
        return m;
    }

    /// <summary>
    /// The argument is a world z; the camera stands at z -10, so the distance from it is 10 more.
    /// </summary>
    private static Matrix4x4 AtDepth(float z) => Matrix4x4.Translate(new Vector3(0f, 0f, z));

    /// <summary>The far quad: 100 pixels square at the screen's centre, 20 units back.</summary>
    private static void Far(Material material) => Graphics.DrawMesh(Box("far", -50f, -100f, 50f, 100f), AtDepth(20f), material, 0);

    /// <summary>A band across the whole screen from below it up to the screen's middle row.</summary>
    private static Mesh LowerBand(string name = "band", bool solid = false) => Box(name, -700f, -400f, 700f, 0f, solid);

    /// <summary>
    /// The second string lists the items in draw order. A name alone is drawn without a scissor,
    /// numbers after it are the scissor's corner from the bottom left and its size, and a draw that
    /// is missing was left out.
    /// </summary>
    public static TheoryData<string, string> Scenes() => new()
    {
        { "a far quad wholly behind a near opaque one", "near" },
        { "a far quad whose lower half a near band hides", "band; far 590,360 100x100" },
        { "a quad in front of the band", "band; glass" },
        { "two tiles side by side under a far quad", "left; right; far 590,360 100x100" },
        { "a far transparent quad before a solid transparent one", "solid" },
        { "a far transparent quad drawn after a solid transparent one", "solid; far" },
        { "a far quad behind a tilted band", "band; far" },
        { "a far quad behind an additive band", "band; far" },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Quads_in_front_confine_or_leave_out_what_they_hide_and_nothing_else(string scene, string expected)
    {
        AddCamera();
        World.AddSystem(new Submitter(() => Submit(scene)));
        Frames(1);

        DrawList list = RenderSystem.Of(World).CameraLists[0];
        Assert.Equal(expected, string.Join("; ", list.Items.Select(Describe)));
    }

    [Fact]
    public void The_colour_clear_is_left_out_only_under_covers_that_take_the_whole_viewport()
    {
        AddCamera();
        bool gap = false;
        World.AddSystem(new Submitter(() =>
        {
            Graphics.DrawMesh(LowerBand(), AtDepth(5f), Opaque, 0);
            // Both boxes reach past the screen's edges at 640 and 360, so only the seam matters.
            // The callback reads gap anew each frame; when it is set, row 360 is left uncovered.
            Graphics.DrawMesh(Box("upper", -700f, gap ? 1f : 0f, 700f, 400f), AtDepth(30f), Opaque, 0);
        }));
        Frames(1);
        DrawList list = RenderSystem.Of(World).CameraLists[0];
        Assert.False(list.ClearsColour, "two bands meeting at the middle row cover the screen");

        gap = true;
        Frames(1);
        Assert.True(list.ClearsColour, "a row between the bands shows the clear");
    }

    private static void Submit(string scene)
    {
        switch (scene)
        {
            case "a far quad wholly behind a near opaque one":
                Graphics.DrawMesh(Box("near", -100f, -150f, 100f, 150f), AtDepth(5f), Opaque, 0);
                Far(Opaque);
                break;
            case "a far quad whose lower half a near band hides":
                Graphics.DrawMesh(LowerBand(), AtDepth(5f), Opaque, 0);
                // The far quad covers columns 590 to 690 and rows 260 to 460. The band hides the
                // rows below 360, which leaves 100 x 100 pixels from (590, 360).
                Far(Glass);
                break;
            case "a quad in front of the band":
                Graphics.DrawMesh(LowerBand(), AtDepth(5f), Opaque, 0);
                // At z 2 it is nearer than the band at 5, so it keeps its full size.
                Graphics.DrawMesh(Box("glass", -50f, -100f, 50f, 100f), AtDepth(2f), Glass, 0);
                break;
            case "two tiles side by side under a far quad":
                Graphics.DrawMesh(Box("left", -700f, -400f, 0f, 0f), AtDepth(5f), Opaque, 0);
                // The tiles meet in the middle of the far quad, so neither hides its lower half
                // alone; their covers have to be joined. The slightly greater depth fixes which
                // tile is listed first.
                Graphics.DrawMesh(Box("right", 0f, -400f, 700f, 0f), AtDepth(5.5f), Opaque, 0);
                Far(Opaque);
                break;
            case "a far transparent quad before a solid transparent one":
                Graphics.DrawMesh(Box("solid", -100f, -150f, 100f, 150f, solid: true), AtDepth(10f), Glass, 0);
                // Within one queue the farther quad is drawn first and the solid one then covers
                // it, so it can be dropped.
                Far(Glass);
                break;
            case "a far transparent quad drawn after a solid transparent one":
                Graphics.DrawMesh(Box("solid", -100f, -150f, 100f, 150f, solid: true), AtDepth(10f), Glass, 0);
                // The later queue draws this over the solid quad although it lies behind, so it
                // stays visible and must be kept.
                Far(LateGlass);
                break;
            case "a far quad behind a tilted band":
                // Turned by 2 degrees, the band's edge no longer follows a pixel row, and the far
                // quad is expected whole.
                Graphics.DrawMesh(LowerBand(), Matrix4x4.TRS(new Vector3(0f, 0f, 5f), Quaternion.Euler(0f, 0f, 2f), Vector3.One), Opaque, 0);
                Far(Opaque);
                break;
            case "a far quad behind an additive band":
                Graphics.DrawMesh(LowerBand(), AtDepth(5f), OpaqueAdditive, 0);
                Far(Opaque);
                break;
            default:
                // A misspelt name fails here instead of running an empty frame.
                throw new ArgumentException(scene);
        }
    }

    private static string Describe(DrawItem item)
    {
        PixelBox s = item.Scissor;
        // An empty scissor means the draw is not confined. The invariant format keeps the text the
        // same under any culture.
        return s.IsEmpty ? item.Mesh.Name : FormattableString.Invariant($"{item.Mesh.Name} {s.X},{s.Y} {s.Width}x{s.Height}");
    }

    private static void AddCamera()
    {
        var o = new GameObject("cam");
        o.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera c = o.AddComponent<Camera>();
        c.Orthographic = true;
        // The size is half the view's height, so 360 makes the 720 rows one unit each.
        c.OrthographicSize = 360f;
    }

    private sealed class Submitter(Action submit) : IFrameSystem
    {
        public void Submit() => submit();
    }
}
