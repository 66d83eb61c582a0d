/*
 * Checks the camera's mapping between world and screen, its frustum planes and the lookup of the
 * main camera. Each test adds cameras to new game objects, sets their transforms and lenses, then
 * asks the camera directly, so no frame has to run. The pixel numbers rest on a screen of 1280 x
 * 720.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Rendering;

public sealed class CameraTests : WorldTest
{
    /// <summary>
    /// Both the field of view and the orthographic size are set, so the flag alone decides which of
    /// them counts.
    /// </summary>
    private Camera Make(bool ortho, float yaw = 0f)
    {
        var o = new GameObject("cam");
        o.Transform.Position = new Vector3(2f, 3f, -36f);
        o.Transform.Rotation = Quaternion.Euler(5f, yaw, 0f);
        Camera c = o.AddComponent<Camera>();
        c.Orthographic = ortho;
        c.FieldOfView = 11.4f;
        c.OrthographicSize = 6f;
        return c;
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 30f)]
    [InlineData(true, 0f)]
    [InlineData(true, -45f)]
    public void World_to_screen_and_back_is_the_same_point(bool ortho, float yaw)
    {
        Camera c = Make(ortho, yaw);
        // On the view axis a wrong horizontal or vertical scale would not show, so the point is
        // moved off it.
        Vector3 p = c.Transform.Position + c.Transform.Forward * 36f + new Vector3(1.5f, -0.7f, 0.4f);
        Vector3 s = c.WorldToScreenPoint(p);
        Vector3 back = c.ScreenToWorldPoint(s);
        Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{p} came back as {back}");
    }

    [Fact]
    public void Screen_points_are_pixels_from_the_bottom_left_and_z_is_the_depth()
    {
        var o = new GameObject("cam");
        o.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera c = o.AddComponent<Camera>();

        Vector3 centre = c.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(640f, centre.X, 3);
        Assert.Equal(360f, centre.Y, 3);
        Assert.Equal(10f, centre.Z, 4);

        Vector3 rightUp = c.WorldToScreenPoint(new Vector3(1f, 1f, 0f));
        Assert.True(rightUp.X > 640f && rightUp.Y > 360f);

        // 60 degrees vertical: the top edge at depth 10 is 10 tan 30 up.
        Vector3 top = c.WorldToScreenPoint(new Vector3(0f, 10f * MathF.Tan(MathF.PI / 6f), 0f));
        Assert.Equal(720f, top.Y, 2);

        // This point lies in the camera's own plane, at depth 0, where the perspective divide has
        // no finite result.
        Assert.True(float.IsInfinity(c.WorldToScreenPoint(new Vector3(3f, 0f, -10f)).X));
    }

    [Fact]
    public void Frustum_planes_face_inward_and_cut_at_near_and_far()
    {
        Camera c = Make(ortho: false);
        c.FarClip = 100f;
        Span<Plane> planes = stackalloc Plane[6];
        c.GetFrustumPlanes(planes);
        Vector3 eye = c.Transform.Position, fwd = c.Transform.Forward;

        Assert.True(Plane.TestBounds(planes, new Bounds(eye + fwd * 50f, Vector3.One)));
        Assert.False(Plane.TestBounds(planes, new Bounds(eye + fwd * 150f, Vector3.One)));
        Assert.False(Plane.TestBounds(planes, new Bounds(eye - fwd * 5f, Vector3.One)));
        // At 50 units half the view is 50 tan 5.7, about 5 units high and 9 wide, so 40 to the
        // right is well outside.
        Assert.False(Plane.TestBounds(planes, new Bounds(eye + fwd * 50f + c.Transform.Right * 40f, Vector3.One)));
        // Plane 4 is the near one: its distance is 0 at the near clip and grows into the view.
        Assert.Equal(50f - c.NearClip, planes[4].GetDistanceToPoint(eye + fwd * 50f), 2);
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_for_it()
    {
        Assert.Null(Camera.Main);
        // Made first but untagged, so a lookup that ignored the tag would return this one.
        new GameObject("other").AddComponent<Camera>();
        var a = new GameObject("a") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var b = new GameObject("b") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(a, Camera.Main);
        a.Enabled = false;
        Assert.Same(b, Camera.Main);
    }
}
