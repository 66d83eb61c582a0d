using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The field's own screen canvas, which floating numbers and markers over the field are drawn on.</summary>
public sealed class ScreenCanvasTests : GimmickFixture
{
    [Fact]
    public void A_floating_number_lives_on_the_field_canvas_over_its_world_point_and_goes_with_the_field()
    {
        GameObject canvas = Field.GetComponent<CField>()!.m_ScreenCanvas!;
        Assert.Same(Field.Transform, canvas.Transform.Parent);
        Assert.NotNull(canvas.GetComponent<Canvas>());

        Vector3 point = CCamera.GetCamera()!.Transform.Position + new Vector3(1.5f, 0.5f, 36f);
        GameObject number = CGIndScreenManager.CreateNum(point, -12, CGIndScreenManager.eATKINFOSTRING.NONE)!;
        Assert.Same(canvas.Transform, number.Transform.Parent);

        Session.Frame();
        Vector3 screen = CCamera.GetCamera()!.m_Camera!.WorldToScreenPoint(point);
        Vector3 drawnAt = number.Transform.Position;
        Assert.InRange(drawnAt.X, screen.X - 1f, screen.X + 1f);
        Assert.InRange(drawnAt.Y, screen.Y - 1f, screen.Y + 1f);
        Assert.True(screen.X > Canvas.ScreenWidth / 2f && screen.Y > Canvas.ScreenHeight / 2f);

        Field.Destroy();
        Session.Frame();
        Assert.False(EngineObject.Exists(number));
    }

    /// <summary>
    /// The frame that makes a number draws it before the frame's end, so it stands over its point at once, fresh or taken
    /// again once landed: not at its world position read as pixels by the screen's bottom-left corner.
    /// </summary>
    [Fact]
    public void A_floating_number_stands_over_its_point_in_the_frame_that_makes_it()
    {
        Vector3 point = CCamera.GetCamera()!.Transform.Position + new Vector3(1.5f, 0.5f, 36f);
        Vector3 screen = CCamera.GetCamera()!.m_Camera!.WorldToScreenPoint(point);
        for (int round = 0; round < 2; round++)
        {
            GameObject number = CGIndScreenManager.CreateNum(point, -109, CGIndScreenManager.eATKINFOSTRING.NONE)!;
            Vector3 drawnAt = number.Transform.Position;

            Assert.InRange(drawnAt.X, screen.X - 1f, screen.X + 1f);
            Assert.InRange(drawnAt.Y, screen.Y - 1f, screen.Y + 1f);
            for (int frame = 0; frame < 120; frame++)
            {
                Session.Frame();
            }
        }
    }

    [Fact]
    public void Without_a_field_an_element_stays_at_the_top_of_the_scene()
    {
        Field.DestroyImmediate();
        GameObject number = CGIndScreenManager.CreateNum(Vector3.Zero, -3, CGIndScreenManager.eATKINFOSTRING.NONE)!;
        Assert.Null(number.Transform.Parent);
    }
}
