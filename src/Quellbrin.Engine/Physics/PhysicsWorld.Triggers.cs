/*
 * Finds which triggers touch which colliders in each physics step and sends enter, stay and exit
 * callbacks to both objects. StepTriggers collects the live triggers, has FindContacts record
 * their pairs, and compares those with the pairs of the step before. Callbacks go out last, from a
 * finished event list, once the pair records are ready for the next step.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Physics;

// Pairs: a trigger pairs with every solid collider and every controller it overlaps; two triggers never pair.
public sealed partial class PhysicsWorld
{
    /// <summary>A trigger that moved less than this, in units, since the last step is tested along the way it came.</summary>
    private const float MaxTriggerPath = 4f;

    /// <summary>
    /// Bounds the overlap tests per neighbour. As a tested path is at most 4 units long, samples at
    /// this cap are no more than 0.125 apart.
    /// </summary>
    private const int MaxTriggerSamples = 32;

    private readonly List<Collider> _triggers = [];
    private readonly List<Collider> _triggerNear = [];
    private readonly List<Pair> _nowPairs = [];
    private readonly List<Event> _events = [];
    /// <summary>
    /// The sets answer membership, while the lists beside them keep the order of discovery, which
    /// gives the events a steady order.
    /// </summary>
    private HashSet<Pair> _now = [];
    private HashSet<Pair> _before = [];
    private List<Pair> _beforePairs = [];

    private void StepTriggers()
    {
        // FindContacts reads a trigger's shape before it gathers, so shapes must be current by
        // now.
        Refresh();
        _triggers.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            if (c.IsTrigger && c.IsLive && c is not CharacterController)
            {
                _triggers.Add(c);
            }
        }

        _now.Clear();
        _nowPairs.Clear();
        for (int i = 0; i < _triggers.Count; i++)
        {
            FindContacts(_triggers[i]);
        }

        _events.Clear();
        for (int i = 0; i < _nowPairs.Count; i++)
        {
            Pair p = _nowPairs[i];
            // A new pair gets its enter and its first stay in the same step.
            if (!_before.Contains(p))
            {
                _events.Add(new Event(Callbacks.Kind.TriggerEnter, p));
            }

            _events.Add(new Event(Callbacks.Kind.TriggerStay, p));
        }

        // A pair also ends here when its trigger or collider is no longer live, since it was then
        // not found again.
        for (int i = 0; i < _beforePairs.Count; i++)
        {
            Pair p = _beforePairs[i];
            if (!_now.Contains(p))
            {
                _events.Add(new Event(Callbacks.Kind.TriggerExit, p));
            }
        }

        (_before, _now) = (_now, _before);
        _beforePairs.Clear();
        _beforePairs.AddRange(_nowPairs);
        // Handlers may move, add or remove colliders, so they run only after the loops over those
        // lists are done.
        for (int i = 0; i < _events.Count; i++)
        {
            Event e = _events[i];
            Callbacks.Send(e.Pair.Trigger.GameObject, e.Kind, e.Pair.Other);
            Callbacks.Send(e.Pair.Other.GameObject, e.Kind, e.Pair.Trigger);
        }
    }

    /// <summary>What one trigger overlaps now, or met on its way since the last step.</summary>
    private void FindContacts(Collider trigger)
    {
        Shape now = trigger.WorldShape;
        // With no remembered centre the path is zero, and only the present place is tested.
        Vector3 from = trigger.HasStepCenter ? trigger.StepCenter : now.Center;
        Vector3 path = now.Center - from;
        float length = path.Magnitude;
        if (length > MaxTriggerPath)
        {
            path = Vector3.Zero;
            length = 0f;
        }

        float spacing = MathF.Max(0.05f, MathF.Min(now.Half.X, MathF.Min(now.Half.Y, now.Half.Z)) + now.Radius);
        // A box with half sizes of 0.5 that moved 2 units gets 1 + 2 / 0.5 = 5 samples, 0.4 apart.
        int samples = Math.Min(MaxTriggerSamples, 1 + (int)(length / spacing));
        now.GetBounds(out Vector3 min, out Vector3 max);
        // Subtracting the path gives the bounds at the old place, so the box covers both ends of
        // the move.
        Gather(Vector3.Min(min, min - path), Vector3.Max(max, max - path), _triggerNear);
        for (int i = 0; i < _triggerNear.Count; i++)
        {
            Collider other = _triggerNear[i];
            if (other.IsTrigger || !other.IsLive || other.GameObject == trigger.GameObject)
            {
                continue;
            }

            Shape at = now;
            for (int k = 1; k <= samples; k++)
            {
                // The last sample is the present centre; the starting place is left out.
                at.Center = now.Center - path * (1f - (float)k / samples);
                if (Geometry.Overlap(in at, in other.WorldShape))
                {
                    var pair = new Pair(trigger, other);
                    if (_now.Add(pair))
                    {
                        _nowPairs.Add(pair);
                    }

                    break;
                }
            }
        }

        trigger.StepCenter = now.Center;
        trigger.HasStepCenter = true;
    }

    /// <summary>
    /// Equality compares both colliders, which lets the sets match a pair across steps.
    /// </summary>
    private readonly record struct Pair(Collider Trigger, Collider Other);

    private readonly record struct Event(Callbacks.Kind Kind, Pair Pair);
}
