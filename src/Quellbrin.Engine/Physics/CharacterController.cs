using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Physics;

/// <summary>
/// An upright capsule that moves its object with sliding collision. A move happens at once and goes exactly where
/// it is told, less what blocks it: no gravity, no ground snap, no least distance. It collides only with solid
/// colliders on its mask's layers, never with other controllers. Writing the object's position is a teleport that
/// the controller keeps.
/// </summary>
public sealed class CharacterController : Collider
{
    /// <summary>The gap, in units, that the capsule keeps from what it touches.</summary>
    public const float SkinWidth = 0.05f;

    /// <summary>The default mask: the ground layer 8.</summary>
    public const int DefaultCollisionMask = 1 << 8;

    private const int MaxSlides = 5;
    private const int MaxPushes = 3;

    /// <summary>Contact normals within this cosine of straight up count as below, of straight down as above.</summary>
    private const float FlatCosine = 0.4f;

    private readonly List<Collider> _near = [];
    private readonly List<ControllerHit> _hits = [];

    [Authored]
    private float _height = 2f;

    [Authored]
    private float _radius = 0.5f;

    [Authored]
    private int _collisionMask = DefaultCollisionMask;

    /// <summary>The capsule's full height; below twice the radius it is a sphere.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Changed();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Changed();
        }
    }

    /// <summary>The layers the capsule collides with.</summary>
    public int CollisionMask
    {
        get => _collisionMask;
        set => _collisionMask = value;
    }

    /// <summary>What the last move met.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The last move met something below.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>
    /// Moves by delta now, sliding along what it meets, and reports each contact to the object's components
    /// before returning. A disabled controller still moves (others do not meet it); one on an inactive or destroyed object
    /// does not, nor does one asked to move by a vector that is not finite.
    /// </summary>
    public CollisionFlags Move(Vector3 delta)
    {
        if (!IsAlive || IsPendingDestroy || !GameObject.ActiveInHierarchy || !float.IsFinite(delta.X + delta.Y + delta.Z))
        {
            return CollisionFlags.None;
        }

        PhysicsWorld world = Owner ?? PhysicsWorld.For(GameObject.World);
        world.Refresh();
        if (Owner is null)
        {
            Refresh();
        }

        Shape capsule = WorldShape;
        float reach = MathF.Max(_radius, 0f) + SkinWidth;
        Geometry.Ends(in capsule, out Vector3 a, out Vector3 b);
        GatherNear(world, a, b, reach, delta);

        int firstHit = _hits.Count;
        float length = delta.Magnitude;
        Vector3 direction = length > 0f ? delta / length : Vector3.Zero;
        Vector3 offset = PushOut(a, b, reach, direction, length);
        if (offset.SqrMagnitude > 0.01f)
        {
            GatherNear(world, a + offset, b + offset, reach, delta);
        }

        Vector3 remaining = delta;
        for (int slide = 0; slide < MaxSlides && remaining.SqrMagnitude > 1e-14f; slide++)
        {
            if (!FirstContact(a + offset, b + offset, reach, remaining, out float t, out Vector3 normal, out Vector3 point, out Collider? met))
            {
                offset += remaining;
                break;
            }

            offset += remaining * t;
            _hits.Add(new ControllerHit(this, met!, point, normal, direction, length));
            remaining *= 1f - t;
            float into = Vector3.Dot(remaining, normal);
            if (into < 0f)
            {
                remaining -= normal * into;
            }
        }

        if (offset.SqrMagnitude > 0f)
        {
            Transform.Position += offset;
        }

        CollisionFlags = FlagsOf(firstHit);
        for (int i = firstHit; i < _hits.Count; i++)
        {
            Callbacks.Send(GameObject, _hits[i]);
        }

        _hits.RemoveRange(firstHit, _hits.Count - firstHit);
        return CollisionFlags;
    }

    private protected override Shape BuildShape()
    {
        float r = MathF.Max(_radius, 0f);
        Shape s = Shape.Sphere(Transform.Position + Transform.Rotation * Center, r);
        s.Half = new Vector3(0f, MathF.Max(0f, _height * 0.5f - r), 0f);
        return s;
    }

    /// <summary>The solid colliders that the whole move could reach.</summary>
    private void GatherNear(PhysicsWorld world, Vector3 a, Vector3 b, float reach, Vector3 delta)
    {
        var grow = new Vector3(reach + 0.1f, reach + 0.1f, reach + 0.1f);
        Vector3 min = Vector3.Min(Vector3.Min(a, b), Vector3.Min(a + delta, b + delta)) - grow;
        Vector3 max = Vector3.Max(Vector3.Max(a, b), Vector3.Max(a + delta, b + delta)) + grow;
        _near.Clear();
        List<Collider> found = world.Gather(min, max);
        for (int i = 0; i < found.Count; i++)
        {
            Collider c = found[i];
            if (!c.IsTrigger && c is not CharacterController && c.IsLive && c.GameObject != GameObject && PhysicsWorld.InMask(c, CollisionMask))
            {
                _near.Add(c);
            }
        }
    }

    /// <summary>Lifts the capsule out of whatever it overlaps when the move begins (a platform that rose into it, a new size).</summary>
    private Vector3 PushOut(Vector3 a, Vector3 b, float reach, Vector3 direction, float length)
    {
        Vector3 offset = Vector3.Zero;
        for (int pass = 0; pass < MaxPushes; pass++)
        {
            bool pushed = false;
            for (int i = 0; i < _near.Count; i++)
            {
                Collider c = _near[i];
                float gap = Geometry.Separation(in c.WorldShape, a + offset, b + offset, reach, out Vector3 normal, out Vector3 point);
                if (gap < -Geometry.Touch)
                {
                    offset -= normal * gap;
                    _hits.Add(new ControllerHit(this, c, point, normal, direction, length));
                    pushed = true;
                }
            }

            if (!pushed)
            {
                break;
            }
        }

        return offset;
    }

    private bool FirstContact(
        Vector3 a, Vector3 b, float reach, Vector3 delta, out float t, out Vector3 normal, out Vector3 point, out Collider? met)
    {
        t = 1f;
        normal = default;
        point = default;
        met = null;
        for (int i = 0; i < _near.Count; i++)
        {
            Collider c = _near[i];
            if (Geometry.Sweep(in c.WorldShape, a, b, reach, delta, overlapHits: false, out float ti, out Vector3 n, out Vector3 p) && ti <= t)
            {
                t = ti;
                normal = n;
                point = p;
                met = c;
            }
        }

        return met is not null;
    }

    private CollisionFlags FlagsOf(int firstHit)
    {
        CollisionFlags flags = CollisionFlags.None;
        for (int i = firstHit; i < _hits.Count; i++)
        {
            float up = _hits[i].Normal.Y;
            flags |= up > FlatCosine ? CollisionFlags.Below : up < -FlatCosine ? CollisionFlags.Above : CollisionFlags.Sides;
        }

        return flags;
    }
}
