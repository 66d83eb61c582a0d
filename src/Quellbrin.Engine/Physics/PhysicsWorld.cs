using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Physics;

/// <summary>
/// The world's colliders, controllers and bodies. Each physics step moves the rigid bodies, then reports trigger
/// contacts. Queries and controller moves read every pose as it is at the moment of the call.
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem
{
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly ColumnGrid _grid = new();
    private readonly List<Collider> _candidates = [];
    private int _seenPoses = -1;
    private bool _changed = true;
    private int _stamp;

    private PhysicsWorld()
    {
    }

    /// <summary>Metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Adds the physics system to a world, once; later calls return the same one.</summary>
    public static PhysicsWorld Install(World world) => world.GetOrAddSystem(static _ => new PhysicsWorld());

    /// <summary>The physics of a world, installed on first use.</summary>
    internal static PhysicsWorld For(World world) => Install(world);

    void IFrameSystem.PhysicsStep(float seconds)
    {
        StepBodies(seconds);
        StepTriggers();
    }

    internal void MarkChanged() => _changed = true;

    internal void Add(Collider c)
    {
        if (c.Owner == this)
        {
            return;
        }

        c.Owner = this;
        c.Slot = _colliders.Count;
        c.HasStepCenter = false;
        _colliders.Add(c);
        c.Refresh();
        _grid.Place(c);
        _changed = true;
    }

    internal void Remove(Collider c)
    {
        if (c.Owner != this)
        {
            return;
        }

        int last = _colliders.Count - 1;
        Collider moved = _colliders[last];
        _colliders[c.Slot] = moved;
        moved.Slot = c.Slot;
        _colliders.RemoveAt(last);
        _grid.Remove(c);
        c.Owner = null;
        c.Slot = -1;
        _changed = true;
    }

    internal void Add(Rigidbody b)
    {
        if (!_bodies.Contains(b))
        {
            _bodies.Add(b);
        }
    }

    internal void Remove(Rigidbody b) => _bodies.Remove(b);

    /// <summary>Brings every collider's shape and filing up to date with the transforms, when anything moved.</summary>
    internal void Refresh()
    {
        int poses = Transform.AnyPoseVersion;
        if (poses == _seenPoses && !_changed)
        {
            return;
        }

        _seenPoses = poses;
        _changed = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            if (c.Refresh())
            {
                _grid.Place(c);
            }
        }
    }

    /// <summary>
    /// The colliders filed near a world box, after a refresh. The list is shared scratch: read it before the next
    /// gathering.
    /// </summary>
    internal List<Collider> Gather(Vector3 min, Vector3 max)
    {
        Refresh();
        _candidates.Clear();
        _grid.Gather(min.X, max.X, ++_stamp, _candidates);
        int kept = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            Collider c = _candidates[i];
            bool apart = c.BoundsMax.X < min.X || c.BoundsMin.X > max.X || c.BoundsMax.Y < min.Y || c.BoundsMin.Y > max.Y
                || c.BoundsMax.Z < min.Z || c.BoundsMin.Z > max.Z;
            if (!apart)
            {
                _candidates[kept++] = c;
            }
        }

        _candidates.RemoveRange(kept, _candidates.Count - kept);
        return _candidates;
    }

    /// <summary>Gathers into a list of the caller's, so that gatherings may nest.</summary>
    internal void Gather(Vector3 min, Vector3 max, List<Collider> into)
    {
        into.Clear();
        into.AddRange(Gather(min, max));
    }

    internal static bool InMask(Collider c, int mask) => (mask & (1 << c.Layer)) != 0;
}
