using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Physics;

/// <summary>
/// A solid or trigger volume on its object's layer. Queries see a collider as soon as it is enabled on an active
/// object, and see its moves, teleports and deactivation at once.
/// </summary>
public abstract class Collider : Component
{
    [Authored]
    private bool _isTrigger;

    [Authored]
    private Vector3 _center;

    private int _shapeVersion;
    private int _seenPose = -1;
    private int _seenShape = -1;
    private Shape _shape;

    /// <summary>A trigger reports contacts and lets everything through; queries see it only when asked.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                Changed();
            }
        }
    }

    /// <summary>The middle of the volume in the object's own axes.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Changed();
        }
    }

    public int Layer => GameObject.Layer;

    /// <summary>The world box around the volume, as of the last refresh.</summary>
    internal Vector3 BoundsMin;

    internal Vector3 BoundsMax;

    /// <summary>The columns of the broad phase this collider is filed in; First above Last when it is filed nowhere.</summary>
    internal int FirstColumn = 1;

    internal int LastColumn;

    /// <summary>Marks the collider as already gathered by the running query.</summary>
    internal int QueryStamp;

    internal PhysicsWorld? Owner;

    /// <summary>The collider's place in its world's list, or -1.</summary>
    internal int Slot = -1;

    /// <summary>Where the collider was at the previous physics step, for triggers moved by position.</summary>
    internal Vector3 StepCenter;

    internal bool HasStepCenter;

    /// <summary>Seen by queries, contacts and controllers now.</summary>
    internal bool IsLive => IsAlive && !IsPendingDestroy && Enabled && GameObject.ActiveInHierarchy;

    /// <summary>The world shape as of the last refresh.</summary>
    internal ref readonly Shape WorldShape => ref _shape;

    /// <summary>Recomputes the world shape and bounds when the pose or the size changed; true when it did.</summary>
    internal bool Refresh()
    {
        int pose = Transform.PoseVersion;
        if (pose == _seenPose && _shapeVersion == _seenShape)
        {
            return false;
        }

        _seenPose = pose;
        _seenShape = _shapeVersion;
        _shape = BuildShape();
        _shape.GetBounds(out BoundsMin, out BoundsMax);
        return true;
    }

    private protected abstract Shape BuildShape();

    /// <summary>Tells the world that the size or kind changed.</summary>
    private protected void Changed()
    {
        _shapeVersion++;
        Owner?.MarkChanged();
    }

    protected internal override void OnEnabled() => PhysicsWorld.For(GameObject.World).Add(this);

    protected internal override void OnDisabled() => Owner?.Remove(this);

    protected internal override void OnDestroyed() => Owner?.Remove(this);
}
