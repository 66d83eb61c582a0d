namespace Quellbrin.Engine.Scenes;

/// <summary>
/// An engine service that the world steps at fixed points of each frame: input, physics, animation, figure
/// submission, UI layout, draw lists, post-render. Systems run in the order they were added.
/// </summary>
public interface IFrameSystem
{
    /// <summary>Reads the frame's device state, before the starts.</summary>
    void Input()
    {
    }

    /// <summary>One physics step of <paramref name="seconds"/> of scaled time, after the fixed calls.</summary>
    void PhysicsStep(float seconds)
    {
    }

    /// <summary>Clips, animators and particles, after the frame calls and routines.</summary>
    void Animate()
    {
    }

    /// <summary>Figure submission, after the after-frame calls and the late starts.</summary>
    void Submit()
    {
    }

    /// <summary>UI layout.</summary>
    void Layout()
    {
    }

    /// <summary>Builds the frame's draw lists.</summary>
    void Draw()
    {
    }

    /// <summary>After the post-render calls; the screen copy completes here, also without a window.</summary>
    void PostRender()
    {
    }

    /// <summary>The last thing of the frame, after destruction.</summary>
    void EndFrame()
    {
    }
}
