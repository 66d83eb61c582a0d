/*
 * Checks the ribbons built by TrailRenderer, from an object's recent positions, and by
 * LineRenderer, from points that are set. The constructor gives each test a fresh blade with a
 * ten-frame trail, and Swing moves it one unit before each frame, so x equals the number of frames
 * swung. Ribbons hold two vertices for each point.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Particles;

public sealed class TrailTests : WorldTest
{
    private readonly GameObject _blade;
    private readonly TrailRenderer _trail;

    public TrailTests()
    {
        _blade = new GameObject("blade");
        _trail = _blade.AddComponent<TrailRenderer>();
        // At 60 frames a second this keeps ten points.
        _trail.Time = 10f / 60f;
        _trail.Width = 1f;
        _trail.ColorOverLength = Gradient.Between(Color.White, Color.Clear);
    }

    private void Swing(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _blade.Transform.Position += new Vector3(1f, 0f, 0f);
            Frames(1);
        }
    }

    [Fact]
    public void A_trail_keeps_the_recent_positions_for_its_time_and_fades_toward_its_tail()
    {
        Swing(30);
        Assert.Equal(10, _trail.PointCount);

        Mesh ribbon = _trail.BuildMesh(ViewBasis.SideView);
        // The newest point comes first, so vertices 0 and 1 are at x = 30 and the ten points fill
        // vertices 0 to 19.
        Assert.Equal(30f, ribbon.Positions[0].X, 4);
        Assert.Equal(1f, ribbon.Positions[1].Y - ribbon.Positions[0].Y, 4);
        Assert.Equal(1f, ribbon.Colors[0].A, 4);
        Assert.InRange(ribbon.Colors[19].A, 0f, 0.15f);

        // Unused vertices collapse onto the last point: the rest of the strip draws nothing.
        Assert.Equal(ribbon.Positions[19], ribbon.Positions[ribbon.Positions.Length - 1]);
        Assert.Equal(0f, ribbon.Colors[ribbon.Colors.Length - 1].A);
    }

    [Fact]
    public void A_trail_that_stops_emitting_runs_out_and_reactivation_empties_it()
    {
        Swing(5);
        _trail.Emitting = false;
        // Movement goes on but adds no points. The newest one is nine frames old here, still
        // within its time, and the tenth frame removes it.
        Swing(9);
        Assert.True(_trail.IsRunning);
        Swing(1);
        Assert.False(_trail.IsRunning);

        _trail.Emitting = true;
        // The trail needs points before the object is switched off, or the empty count would prove
        // nothing.
        Swing(5);
        _blade.SetActive(false);
        _blade.SetActive(true);
        Assert.Equal(0, _trail.PointCount);
    }

    [Fact]
    public void A_line_runs_through_its_points_blending_width_and_colour()
    {
        var line = new GameObject("laser").AddComponent<LineRenderer>();
        line.PositionCount = 3;
        line.SetPosition(0, new Vector3(0f, 0f, 0f));
        line.SetPosition(1, new Vector3(5f, 0f, 0f));
        line.SetPosition(2, new Vector3(10f, 0f, 0f));
        line.StartWidth = 2f;
        line.EndWidth = 0f;
        line.EndColor = Color.Clear;

        Mesh ribbon = line.BuildMesh(ViewBasis.SideView);
        Assert.Equal(2f, MathF.Abs(ribbon.Positions[1].Y - ribbon.Positions[0].Y), 4);
        // Vertices 2 and 3 belong to the middle point, halfway along, so width 2 to 0 gives 1 and
        // alpha 1 to 0 gives 0.5.
        Assert.Equal(1f, MathF.Abs(ribbon.Positions[3].Y - ribbon.Positions[2].Y), 4);
        Assert.Equal(0.5f, ribbon.Colors[2].A, 4);
        // Vertex 5 is the second of the last pair: u is 1 at the line's end and v is 1 at its far
        // side.
        Assert.Equal(new Vector2(1f, 1f), ribbon.Uv[5]);
    }
}
