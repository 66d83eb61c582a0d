using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The authored fields, each loaded alone on the booted game, against how far the field camera sees.</summary>
public sealed class FieldFloorTests : FlowTest
{
    /// <summary>Half the width that the field camera sees at the fighters' plane: 36 units back, 11.4 degrees high, 16:9.</summary>
    private static readonly float HalfView = 36f * MathF.Tan(11.4f / 2f * MathF.PI / 180f) * 16f / 9f;

    /// <summary>A quay floor tile's width; its root is its left end.</summary>
    private const float TileWidth = 5.8f;

    [Theory]
    [InlineData("field_001_001")]
    [InlineData("field_001_002")]
    [InlineData("field_001_003")]
    [InlineData("field_001_004")]
    [InlineData("field_001_005")]
    [InlineData("field_001_006")]
    [InlineData("field_001_007")]
    [InlineData("field_001_008")]
    [InlineData("field_005_001")]
    [InlineData("field_005_006")]
    public void The_floor_runs_on_as_far_as_the_camera_sees_at_either_end_of_the_field(string name)
    {
        using GameSession session = BootToTitle();
        SceneLoad load = session.World.Scenes.LoadAdditive(name);
        RunUntil(session, () => load.IsDone, 30);
        CField field = session.World.FindObject(CField.RootName)!.GetComponent<CField>()!;

        // The tiles are the floor's children named for them; a broken end piece marks a drop, and the rest is dressing.
        Transform floor = field.Transform.Find("floor")!;
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < floor.ChildCount; i++)
        {
            Transform tile = floor.GetChild(i);
            if (tile.GameObject.Name.StartsWith("floor", StringComparison.Ordinal) && !tile.GameObject.Name.StartsWith("floor_end", StringComparison.Ordinal))
            {
                left = MathF.Min(left, tile.Position.X);
                right = MathF.Max(right, tile.Position.X + TileWidth);
            }
        }

        Assert.True(left <= field.m_CameraClipMin.X - HalfView, name + "'s floor begins at " + left);
        Assert.True(right >= field.m_CameraClipMax.X + HalfView, name + "'s floor ends at " + right);
    }
}
