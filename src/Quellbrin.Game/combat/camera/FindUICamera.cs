using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Combat;

/// <summary>Gives the canvas on its object the camera of the object tagged "UICamera".</summary>
public class FindUICamera : Component
{
    protected virtual string CameraTag => "UICamera";

    protected override void Created()
    {
        if (GameObject.World.FindWithTag(CameraTag)?.GetComponent<Camera>() is { } camera && GetComponent<Canvas>() is { } canvas)
        {
            canvas.WorldCamera = camera;
        }
    }
}
