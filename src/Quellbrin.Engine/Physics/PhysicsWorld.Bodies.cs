using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const int StepsToSleep = 10;
    private const float RestSpeed = 0.05f;
    private const float RestSpin = 0.05f;

    /// <summary>The share of its sliding speed that a body on a floor loses each step.</summary>
    private const float Friction = 0.2f;

    /// <summary>The share of its spin that a touching body loses each step.</summary>
    private const float SpinLoss = 0.1f;

    /// <summary>How far below a sleeping body its support is looked for, in units.</summary>
    private const float SupportProbe = 0.01f;

    private readonly List<Rigidbody> _stepBodies = [];
    private readonly List<Collider> _touching = [];
    private readonly List<(Rigidbody Body, Collider Other)> _contacts = [];

    private void StepBodies(float dt)
    {
        _stepBodies.Clear();
        _stepBodies.AddRange(_bodies);
        _contacts.Clear();
        for (int i = 0; i < _stepBodies.Count; i++)
        {
            Rigidbody b = _stepBodies[i];
            if (!b.IsActiveAndEnabled || b.IsPendingDestroy)
            {
                continue;
            }

            if (b.IsKinematic)
            {
                b.ClearPending();
                b.SetMotion(Vector3.Zero, Vector3.Zero);
                continue;
            }

            StepBody(b, dt);
        }

        for (int i = 0; i < _contacts.Count; i++)
        {
            (Rigidbody body, Collider other) = _contacts[i];
            if (body.IsAlive)
            {
                Callbacks.Send(body.GameObject, Callbacks.Kind.CollisionStay, other);
            }
        }
    }

    private void StepBody(Rigidbody b, float dt)
    {
        Transform t = b.Transform;
        Collider? shape = b.Body;
        if (b.IsSleeping)
        {
            // It sleeps on while nothing moved it, its support is still there and nothing rose into it.
            Vector3 still = Vector3.Zero;
            if (t.PoseVersion == b.SeenPose && shape is not null
                && Touch(b, shape, SupportProbe, resolve: false, ref still, out _, out float deepest) && deepest < 2f * SupportProbe)
            {
                return;
            }

            b.WakeUp();
        }

        RigidbodyConstraints frozen = b.Constraints;
        Vector3 gravity = b.UseGravity ? Gravity : Vector3.Zero;
        Vector3 v = Freeze(b.Velocity + (gravity + b.PendingForce / b.Mass) * dt, frozen, 0);
        Vector3 w = Freeze(b.AngularVelocity + AngularAcceleration(b, shape) * dt, frozen, 3);
        b.ClearPending();

        Vector3 position = t.Position + v * dt;
        Quaternion rotation = t.Rotation;
        float turn = w.Magnitude * dt;
        if (turn > 0f)
        {
            rotation = (Quaternion.AngleAxis(turn * Mathf.Rad2Deg, w) * rotation).Normalized;
        }

        t.SetPositionAndRotation(position, rotation);
        bool supported = false;
        if (shape is not null)
        {
            supported = Resolve(b, shape, ref v);
        }

        if (supported)
        {
            v.X *= 1f - Friction;
            v.Z *= 1f - Friction;
            w *= 1f - SpinLoss;
        }

        b.SetMotion(v, w);
        if (supported && v.SqrMagnitude < RestSpeed * RestSpeed && w.SqrMagnitude < RestSpin * RestSpin)
        {
            if (++b.RestSteps >= StepsToSleep)
            {
                b.IsSleeping = true;
                b.SetMotion(Vector3.Zero, Vector3.Zero);
            }
        }
        else
        {
            b.RestSteps = 0;
        }

        b.SeenPose = t.PoseVersion;
    }

    /// <summary>Pushes the body out of what it overlaps and takes away its speed into it; true when something holds it up.</summary>
    private bool Resolve(Rigidbody b, Collider shape, ref Vector3 v)
    {
        bool supported = false;
        for (int pass = 0; pass < 3; pass++)
        {
            supported |= Touch(b, shape, 0f, resolve: true, ref v, out bool pushed, out _);
            if (!pushed)
            {
                break;
            }
        }

        return supported;
    }

    /// <summary>
    /// Finds what the body's shape, lowered by probe, touches, and records each contact once a step. When resolving,
    /// pushes the body out and takes its speed into each surface. True when something holds it up; deepest is the
    /// largest overlap met.
    /// </summary>
    private bool Touch(Rigidbody b, Collider shape, float probe, bool resolve, ref Vector3 v, out bool pushed, out float deepest)
    {
        pushed = false;
        deepest = 0f;
        Refresh();
        Shape body = shape.WorldShape;
        body.Center.Y -= probe;
        body.GetBounds(out Vector3 min, out Vector3 max);
        Gather(min, max, _touching);
        bool supported = false;
        Vector3 push = Vector3.Zero;
        for (int i = 0; i < _touching.Count; i++)
        {
            Collider other = _touching[i];
            if (other.IsTrigger || other is CharacterController || !other.IsLive || other.GameObject == b.GameObject || !InMask(other, b.CollisionMask))
            {
                continue;
            }

            float depth = Geometry.Penetration(in body, in other.WorldShape, out Vector3 n);
            if (depth < -Geometry.Touch)
            {
                continue;
            }

            AddContact(b, other);
            supported |= n.Y > 0.5f;
            deepest = MathF.Max(deepest, depth);
            if (!resolve || depth <= 0f)
            {
                continue;
            }

            Vector3 step = Freeze(n * depth, b.Constraints, 0);
            push += step;
            body.Center += step;
            float into = Vector3.Dot(v, n);
            if (into < 0f)
            {
                v -= n * into;
            }

            pushed = true;
        }

        if (pushed)
        {
            b.Transform.Position += push;
        }

        return supported;
    }

    private void AddContact(Rigidbody b, Collider other)
    {
        for (int i = _contacts.Count - 1; i >= 0 && _contacts[i].Body == b; i--)
        {
            if (_contacts[i].Other == other)
            {
                return;
            }
        }

        _contacts.Add((b, other));
    }

    /// <summary>Torque over the inertia of a solid box the size of the body's shape, in world axes.</summary>
    private static Vector3 AngularAcceleration(Rigidbody b, Collider? shape)
    {
        Vector3 torque = b.PendingTorque;
        if (torque.SqrMagnitude == 0f)
        {
            return Vector3.Zero;
        }

        Vector3 size = Vector3.One;
        if (shape is not null)
        {
            ref readonly Shape s = ref shape.WorldShape;
            size = (s.Half + new Vector3(s.Radius, s.Radius, s.Radius)) * 2f;
        }

        Quaternion rotation = b.Transform.Rotation;
        Vector3 local = Quaternion.Inverse(rotation) * torque;
        float k = b.Mass / 12f;
        var inertia = new Vector3(
            k * (size.Y * size.Y + size.Z * size.Z), k * (size.X * size.X + size.Z * size.Z), k * (size.X * size.X + size.Y * size.Y));
        var alpha = new Vector3(local.X / MathF.Max(inertia.X, 1e-6f), local.Y / MathF.Max(inertia.Y, 1e-6f), local.Z / MathF.Max(inertia.Z, 1e-6f));
        return rotation * alpha;
    }

    /// <summary>Clears the frozen world axes of a vector: position axes from bit 0, rotation axes from bit 3.</summary>
    private static Vector3 Freeze(Vector3 v, RigidbodyConstraints frozen, int shift)
    {
        int bits = (int)frozen >> shift;
        if ((bits & 1) != 0)
        {
            v.X = 0f;
        }

        if ((bits & 2) != 0)
        {
            v.Y = 0f;
        }

        if ((bits & 4) != 0)
        {
            v.Z = 0f;
        }

        return v;
    }
}
