using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>The game's camera.</summary>
public sealed partial class CCamera : Component
{
    /// <summary>The camera's rotation without its translation, which turns figures to face it.</summary>
    [Runtime] public Matrix4x4 m_BuildboardMtx = Matrix4x4.Identity;

    /// <summary>The current game camera, or null.</summary>
    [Unbuilt]
    public static CCamera? GetCamera() => null;
}
