/*
 * Both overloads walk the target's components by index, call the matching hook on each and log
 * what it throws, so one failing component does not keep the later ones from being told.
 */
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Physics;

/// <summary>Delivers contact callbacks to the live components of an object; an exception ends that call only.</summary>
internal static class Callbacks
{
    public enum Kind
    {
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        CollisionStay,
    }

    public static void Send(GameObject target, Kind kind, Collider other)
    {
        // Tested once, before the loop: a hook that deactivates the object does not stop the calls
        // to its remaining components.
        if (!target.IsAlive || !target.ActiveInHierarchy)
        {
            return;
        }

        for (int i = 0; i < target.ComponentCount; i++)
        {
            Component c = target.GetComponentAt(i);
            // Skipping components not yet created keeps a contact hook from running ahead of
            // Created.
            if (!c.IsAlive || !c.WasCreated)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case Kind.TriggerEnter:
                        c.OnTriggerEnter(other);
                        break;
                    case Kind.TriggerStay:
                        c.OnTriggerStay(other);
                        break;
                    case Kind.TriggerExit:
                        c.OnTriggerExit(other);
                        break;
                    case Kind.CollisionStay:
                        c.OnCollisionStay(other);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, kind + " of " + c.GetType().Name + " on '" + target.Name + "'");
            }
        }
    }

    /// <summary>
    /// Has no active test of its own: CharacterController.Move returns early for an inactive
    /// object, then sends its hits one by one, each to all components before the next.
    /// </summary>
    public static void Send(GameObject target, in ControllerHit hit)
    {
        for (int i = 0; i < target.ComponentCount; i++)
        {
            Component c = target.GetComponentAt(i);
            if (!c.IsAlive || !c.WasCreated)
            {
                continue;
            }

            try
            {
                // The hook may call Move again: the nested move appends its hits after the outer
                // ones and removes them before returning.
                c.OnControllerHit(hit);
            }
            catch (Exception e)
            {
                Log.Exception(e, "OnControllerHit of " + c.GetType().Name + " on '" + target.Name + "'");
            }
        }
    }
}
