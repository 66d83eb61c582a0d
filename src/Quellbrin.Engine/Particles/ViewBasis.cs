using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Engine.Particles;

/// <summary>The pose of the camera that particles and trails face, in world space.</summary>
public readonly struct ViewBasis
{
    public ViewBasis(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Right = rotation * Vector3.Right;
        Up = rotation * Vector3.Up;
        Forward = rotation * Vector3.Forward;
    }

    public Vector3 Position { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    /// <summary>The direction the camera looks in.</summary>
    public Vector3 Forward { get; }

    public static ViewBasis Of(Camera camera) => new(camera.Transform.Position, camera.Transform.Rotation);

    /// <summary>A camera at negative z looking along +z, as the game's side view has it.</summary>
    public static ViewBasis SideView => new(new Vector3(0f, 0f, -10f), Quaternion.Identity);
}
