using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>The range query that homing shots ask every frame: which character of another side it finds.</summary>
public sealed class NearQueryTests : CharaTest
{
    /// <summary>
    /// Characters of side 1 at the given points (x,y or x,y,z, in registration order), asked from the origin facing
    /// +X by side 0: the index found, or -1 for none.
    /// </summary>
    [Theory]
    [InlineData("4,0 2,0", 100f, 0f, 1)] // the nearest
    [InlineData("-1,0 3,0", 100f, 90f, 1)] // the nearer one is outside the cone
    [InlineData("-1,0 3,0", 100f, 0f, 0)] // no cone: any direction
    [InlineData("1,0,5 3,0", 4f, 0f, 1)] // sorted in the plane, but the nearer is too far in space
    [InlineData("1,0,5 3,0", 6f, 0f, 0)]
    [InlineData("0,2 0,-2", 100f, 0f, 0)] // a tie goes to the first registered
    [InlineData("0,-2 0,2", 100f, 0f, 0)]
    [InlineData("2.0002,0 2,0", 100f, 0f, 0)] // squared distances less than a thousandth apart compare equal
    [InlineData("2.0003,0 2,0", 100f, 0f, 1)] // a thousandth or more apart: the nearer
    [InlineData("0.05,0 0.034641,0 0,0.0001", 100f, 0f, 2)] // each more than a thousandth nearer than the one before
    [InlineData("5,0", 5f, 0f, -1)] // exactly at the distance is out
    [InlineData("-3,0 0,-4", 100f, 45f, -1)] // none in the cone
    [InlineData("6,1 -2,0 5,-1 3,3", 100f, 60f, 3)] // the nearest of those in the cone
    public void The_nearest_in_range_and_cone_is_found_and_ties_keep_the_first_registered(string layout, float dist, float angle, int expected)
    {
        Ground();
        string[] points = layout.Split(' ');
        var charas = new CChara[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            charas[i] = Spawn(new Vector3(0f, 20f + (3f * i), 0f));
        }

        Frames(2);
        for (int i = 0; i < points.Length; i++)
        {
            float[] p = [.. points[i].Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture))];
            charas[i].Transform.Position = new Vector3(p[0], p[1], p.Length > 2 ? p[2] : 0f);
        }

        var asker = new GameObject("asker");
        float result = -7f;
        CChara? found = CCharaManager.GetNearCharaFromDistRange(0, asker.Transform, dist, angle, ref result, null);
        if (expected < 0)
        {
            Assert.Null(found);
            Assert.Equal(-7f, result);
            return;
        }

        Assert.Same(charas[expected], found);
        Assert.Equal(Vector3.Angle(Vector3.Right, charas[expected].Transform.Position), result, 3);
    }

    [Fact]
    public void The_filter_the_side_and_a_hidden_figure_leave_a_character_out()
    {
        Ground();
        Spawn(new Vector3(1f, 0f, 0f), side: 0);
        CChara hidden = Spawn(new Vector3(2f, 0f, 0f));
        CChara refused = Spawn(new Vector3(3f, 0f, 0f));
        CChara far = Spawn(new Vector3(4f, 0f, 0f));
        Frames(2);
        hidden.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!.m_bDraw = false;
        float result = 0f;
        Assert.Same(far, CCharaManager.GetNearCharaFromDistRange(0, new GameObject("asker").Transform, 100f, 0f, ref result, c => c != refused));
    }
}
