using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>A pixel-exact 2D camera: one unit is one pixel, the origin at the bottom left.</summary>
public sealed class CCameraSys : Component
{
    protected override void Update() => Place(GameObject);

    /// <summary>Centres an orthographic camera's object on the screen in whole pixels.</summary>
    public static void Place(GameObject cameraObject)
    {
        cameraObject.Transform.Position = new Vector3(Screen.Width / 2, Screen.Height / 2, -1f);
        if (cameraObject.GetComponent<Camera>() is { } camera)
        {
            camera.OrthographicSize = Screen.Height / 2;
        }
    }
}
