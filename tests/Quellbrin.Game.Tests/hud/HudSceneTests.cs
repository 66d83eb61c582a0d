/*
 * Loads the HUD scene over the baked content and checks its layout at rest: each direct child of
 * HudCanvas must lie within the 1280 x 720 screen, off the middle, and apart from the others.
 * Rectangles are taken from world corners, which are compared with screen units as they are.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Tests.Hud;

public sealed class HudSceneTests : HudTest
{
    /// <summary>The part of the 1280 x 720 screen where the fight happens, from its lower left.</summary>
    private static readonly Rect Middle = new(400f, 240f, 480f, 240f);

    /// <summary>
    /// Loading is spread over frames, so it is polled for up to 10 of them; a load that hangs or
    /// fails stops the test here, before any panel is looked up.
    /// </summary>
    private void LoadHud()
    {
        HudContent.Content.Attach(World);
        SceneLoad load = World.Scenes.LoadAdditive("ind_common");
        for (int i = 0; i < 10 && !load.IsDone; i++)
        {
            Frames(1);
        }

        Assert.True(load.IsDone && !load.Failed);
        Frames(2);
    }

    private static Rect ScreenRect(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return new Rect(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    [Fact]
    public void The_mission_panels_keep_the_middle_of_the_screen_clear_and_do_not_overlap()
    {
        LoadHud();
        Transform hud = World.FindObject("HudCanvas")!.Transform;
        var rects = new List<(string Name, Rect Rect)>();
        for (int i = 0; i < hud.ChildCount; i++)
        {
            GameObject panel = hud.GetChild(i).GameObject;
            rects.Add((panel.Name, ScreenRect(RectTransform.Of(panel))));
        }

        foreach ((string name, Rect r) in rects)
        {
            Assert.True(r.XMin >= 0f && r.YMin >= 0f && r.XMax <= 1280f && r.YMax <= 720f, name + " leaves the screen: " + r);
            Assert.False(r.Overlaps(Middle), name + " covers the middle of the screen: " + r);
            foreach ((string other, Rect o) in rects)
            {
                Assert.True(other == name || !r.Overlaps(o), name + " overlaps " + other);
            }
        }
    }
}
