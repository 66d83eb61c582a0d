using Quellbrin.Engine.Physics;

namespace Quellbrin.Engine.Scenes;

/// <summary>The contact callbacks of physics. They reach every live component of the objects concerned, enabled or not.</summary>
public abstract partial class Component
{
    /// <summary>A trigger and another collider began to overlap in this physics step.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>A trigger and another collider overlap in this physics step, also in the step they began.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>A trigger and another collider stopped overlapping, or one of them was switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>This object's rigid body rests on or touches a collider in this physics step.</summary>
    protected internal virtual void OnCollisionStay(Collider other)
    {
    }

    /// <summary>This object's controller was blocked during a move; called inside <see cref="CharacterController.Move"/>.</summary>
    protected internal virtual void OnControllerHit(ControllerHit hit)
    {
    }
}
