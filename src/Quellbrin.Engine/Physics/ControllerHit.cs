using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Physics;

/// <summary>One contact of a controller during a move: what it met, where, and which way the surface faces.</summary>
public readonly struct ControllerHit
{
    public ControllerHit(CharacterController controller, Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Controller = controller;
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public CharacterController Controller { get; }

    public Collider Collider { get; }

    /// <summary>The touched point on the collider's surface.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at the point, of unit length, facing the controller.</summary>
    public Vector3 Normal { get; }

    /// <summary>The direction of the whole move that was asked for.</summary>
    public Vector3 MoveDirection { get; }

    /// <summary>The length of the whole move that was asked for.</summary>
    public float MoveLength { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public int Layer => Collider.GameObject.Layer;
}
