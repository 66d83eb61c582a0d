using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Combat;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// The authored fields with their art baked: a solid box that wears pictures of its own (a crate, a ledge) stands no
/// wider and no taller than they are, so that nobody stands on air beside them.
/// </summary>
public sealed class FieldColliderArtTests : FlowTest
{
    /// <summary>How far, in units, a box may reach past its pictures: their outline and a little rounding.</summary>
    private const float Slack = 0.06f;

    /// <summary>A box this tall or taller bars the way up to the sky: only its sides face the Warden.</summary>
    private const float BarrierHeight = 12f;

    [Theory]
    [InlineData("field_001_001")]
    [InlineData("field_001_002")]
    [InlineData("field_001_003")]
    [InlineData("field_001_004")]
    [InlineData("field_001_005")]
    [InlineData("field_001_006")]
    [InlineData("field_001_007")]
    [InlineData("field_001_008")]
    public void Every_solid_box_with_pictures_of_its_own_stays_within_them(string name)
    {
        using GameSession session = BootToTitle(content: BakedContent.Value);
        SceneLoad load = session.World.Scenes.LoadAdditive(name);
        RunUntil(session, () => load.IsDone, 30);

        var boxes = new List<BoxCollider>();
        session.World.FindComponents(boxes);
        var faults = new List<string>();
        int checkedBoxes = 0;
        foreach (BoxCollider box in boxes)
        {
            if (box.IsTrigger || (Layers.Ground & (1 << box.Layer)) == 0 || Art(box.Transform) is not { } art)
            {
                continue;
            }

            checkedBoxes++;
            (float left, float right, float bottom, float top) solid = Extent(box);
            bool barrier = solid.top - solid.bottom >= BarrierHeight;
            if (solid.left < art.Left - Slack || solid.right > art.Right + Slack || (!barrier && solid.top > art.Top + Slack))
            {
                faults.Add(box.GameObject.Name + ": box " + Show(solid.left, solid.right, solid.top) + ", pictures " + Show(art.Left, art.Right, art.Top));
            }
            else if (!barrier && Art(box.Transform, solid.top - Slack) is { } face && (solid.left < face.Left - Slack || solid.right > face.Right + Slack))
            {
                faults.Add(box.GameObject.Name + ": top " + Show(solid.left, solid.right, solid.top) + ", top picture " + Show(face.Left, face.Right, face.Top));
            }
        }

        Assert.True(checkedBoxes > 0 || name != "field_001_007", "the flooded lane's crates were not found");
        Assert.True(faults.Count == 0, name + ":\n" + string.Join("\n", faults));
        Warnings.Clear();
    }

    private static string Show(float left, float right, float top) =>
        FormattableString.Invariant($"x {left:0.00}..{right:0.00} top {top:0.00}");

    /// <summary>The box's reach in the field's plane, from its centre, size and the object's scale.</summary>
    private static (float Left, float Right, float Bottom, float Top) Extent(BoxCollider box)
    {
        var centre = box.Transform.TransformPoint(box.Center);
        var scale = box.Transform.LossyScale;
        float halfX = MathF.Abs(box.Size.X * scale.X) / 2f, halfY = MathF.Abs(box.Size.Y * scale.Y) / 2f;
        return (centre.X - halfX, centre.X + halfX, centre.Y - halfY, centre.Y + halfY);
    }

    /// <summary>The bounds of the sprites on the box's direct children that reach the height given; null when none does.</summary>
    private static (float Left, float Right, float Top)? Art(Transform root, float reaching = float.MinValue)
    {
        float left = float.MaxValue, right = float.MinValue, top = float.MinValue;
        for (int i = 0; i < root.ChildCount; i++)
        {
            Transform child = root.GetChild(i);
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<SpriteRenderer>() is not { Sprite: { } sprite } renderer)
            {
                continue;
            }

            var scale = child.LossyScale;
            float width = sprite.Size.X * MathF.Abs(scale.X), height = sprite.Size.Y * MathF.Abs(scale.Y);
            bool mirrored = renderer.FlipX != (scale.X < 0f);
            float pivot = mirrored ? 1f - sprite.Pivot.X : sprite.Pivot.X;
            float x = child.Position.X - (pivot * width), pictureTop = child.Position.Y + ((1f - sprite.Pivot.Y) * height);
            if (pictureTop < reaching)
            {
                continue;
            }

            left = MathF.Min(left, x);
            right = MathF.Max(right, x + width);
            top = MathF.Max(top, pictureTop);
        }

        return left == float.MaxValue ? null : (left, right, top);
    }
}
