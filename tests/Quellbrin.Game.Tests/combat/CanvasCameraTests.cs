/*
 * Puts canvases and rects into a bare test world and checks what they do when a camera they look
 * for is there or missing. One test adds a finder component and reads the canvas straight away, so
 * the tagged camera has to exist before the finder is added. The other leaves out the main camera
 * and tries both the computing and the placing form of the world-to-canvas helper.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>Interface canvases and world-to-canvas placement in a world that may lack the cameras they look for.</summary>
public sealed class CanvasCameraTests : FoundationTest
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_canvas_takes_the_tagged_interface_camera_and_is_left_alone_without_it(bool front, bool tagged)
    {
        Camera? camera = null;
        if (tagged)
        {
            var holder = new GameObject("ui camera") { Tag = front ? "UICameraFront" : "UICamera" };
            camera = holder.AddComponent<Camera>();
        }

        var go = new GameObject("canvas");
        Canvas canvas = go.AddComponent<Canvas>();
        if (front)
        {
            go.AddComponent<FindCameraFront>();
        }
        else
        {
            go.AddComponent<FindUICamera>();
        }

        // Untagged cases leave camera null, so this same check then demands that WorldCamera is
        // still null.
        Assert.Same(camera, canvas.WorldCamera);
    }

    [Fact]
    public void Without_a_main_camera_a_world_point_maps_to_the_canvas_origin_and_a_placed_rect_stays()
    {
        var root = new GameObject("canvas");
        root.AddComponent<RectTransform>();
        var marker = new GameObject("marker");
        marker.Transform.SetParent(root.Transform);
        RectTransform rect = marker.AddComponent<RectTransform>();
        // A start away from zero tells a rect left in place from one moved to the computed origin.
        rect.Transform.LocalPosition = new Vector3(7f, 3f, 0f);

        Assert.Null(CCamera.GetCamera());
        Assert.Equal(Vector2.Zero, CCameraHelper._CalcWorldToCanvas(rect, new Vector3(4f, 2f, 0f), null));
        CCameraHelper.CalcWorldToCanvas(rect, new Vector3(4f, 2f, 0f), null);
        Assert.Equal(new Vector3(7f, 3f, 0f), rect.Transform.LocalPosition);
    }
}
