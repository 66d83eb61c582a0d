using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Physics;

/// <summary>An oriented box; its size is in the object's own axes and follows the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Changed();
        }
    }

    private protected override Shape BuildShape()
    {
        Vector3 scale = Transform.LossyScale;
        var half = new Vector3(
            MathF.Abs(_size.X * scale.X) * 0.5f, MathF.Abs(_size.Y * scale.Y) * 0.5f, MathF.Abs(_size.Z * scale.Z) * 0.5f);
        return Shape.Box(Transform.TransformPoint(Center), Transform.Rotation, half);
    }
}
