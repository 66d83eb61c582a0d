using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Combat;

/// <summary>
/// Gives the canvas on its object the camera of the object tagged "UICamera". A canvas of a scene that loads with the
/// camera's own looks again when it starts, once both scenes are in place.
/// </summary>
public class FindUICamera : Component
{
    protected virtual string CameraTag => "UICamera";

    protected override void Created() => TakeCamera();

    protected override void Start()
    {
        if (GetComponent<Canvas>() is { WorldCamera: null })
        {
            TakeCamera();
        }
    }

    private void TakeCamera()
    {
        if (GameObject.World.FindWithTag(CameraTag)?.GetComponent<Camera>() is { } camera && GetComponent<Canvas>() is { } canvas)
        {
            canvas.WorldCamera = camera;
        }
    }
}
