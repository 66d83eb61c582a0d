using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Physics;

/// <summary>
/// A point mass with the shape of its object's solid collider and a spin. It falls, is pushed, and rests on the
/// colliders of its mask's layers; its collider's shape turns with it, but contacts never make it spin. A body at
/// rest sleeps and keeps its pose exactly until something wakes it.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>The default mask: the ground layers 8 and 23.</summary>
    public const int DefaultCollisionMask = (1 << 8) | (1 << 23);

    [Authored]
    private float _mass = 1f;

    [Authored]
    private bool _useGravity = true;

    [Authored]
    private bool _kinematic;

    [Authored]
    private RigidbodyConstraints _constraints;

    [Authored]
    private int _collisionMask = DefaultCollisionMask;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _force;
    private Vector3 _torque;

    /// <summary>In kilograms; never below a thousandth.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(value, 1e-3f);
    }

    public bool UseGravity
    {
        get => _useGravity;
        set => _useGravity = value;
    }

    /// <summary>A kinematic body is moved only by its transform and keeps no speed of its own.</summary>
    public bool IsKinematic
    {
        get => _kinematic;
        set
        {
            _kinematic = value;
            WakeUp();
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set => _constraints = value;
    }

    /// <summary>The layers it rests on and touches.</summary>
    public int CollisionMask
    {
        get => _collisionMask;
        set => _collisionMask = value;
    }

    /// <summary>Units per second.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            WakeUp();
        }
    }

    /// <summary>Radians per second, about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            _angularVelocity = value;
            WakeUp();
        }
    }

    /// <summary>Resting: no step moves it.</summary>
    public bool IsSleeping { get; internal set; }

    internal int RestSteps;

    internal int SeenPose = -1;

    internal Vector3 PendingForce => _force;

    internal Vector3 PendingTorque => _torque;

    /// <summary>A force in newtons for the next step.</summary>
    public void AddForce(Vector3 force)
    {
        _force += force;
        WakeUp();
    }

    /// <summary>A change of momentum, applied at once; it also works before the body's first step.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        _velocity += impulse / _mass;
        WakeUp();
    }

    /// <summary>A torque in world axes for the next step.</summary>
    public void AddTorque(Vector3 torque)
    {
        _torque += torque;
        WakeUp();
    }

    /// <summary>A torque in the object's own axes for the next step.</summary>
    public void AddRelativeTorque(Vector3 torque) => AddTorque(Transform.TransformDirection(torque));

    public void WakeUp()
    {
        IsSleeping = false;
        RestSteps = 0;
    }

    internal void SetMotion(Vector3 velocity, Vector3 angular)
    {
        _velocity = velocity;
        _angularVelocity = angular;
    }

    internal void ClearPending()
    {
        _force = Vector3.Zero;
        _torque = Vector3.Zero;
    }

    protected internal override void OnEnabled() => PhysicsWorld.For(GameObject.World).Add(this);

    protected internal override void OnDisabled() => GameObject.World.GetSystem<PhysicsWorld>()?.Remove(this);

    protected internal override void OnDestroyed() => GameObject.World.GetSystem<PhysicsWorld>()?.Remove(this);

    /// <summary>The solid collider that gives the body its shape, if any is on.</summary>
    internal Collider? Body
    {
        get
        {
            for (int i = 0; i < GameObject.ComponentCount; i++)
            {
                if (GameObject.GetComponentAt(i) is Collider c and not CharacterController && !c.IsTrigger && c.IsLive)
                {
                    return c;
                }
            }

            return null;
        }
    }
}
