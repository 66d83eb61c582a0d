using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Chara;

/// <summary>Keeps a shadow that the template set off in depth on the same side of the character whichever way it faces.</summary>
public sealed class CCharaShadowZAbs : Component
{
    /// <summary>The depth offset that the template gave, for a character facing right.</summary>
    [Runtime]
    public float m_BaseZ;

    /// <summary>A heading above this faces left, where local depth runs the other way.</summary>
    private const float FacingLeftYaw = 90f;

    protected override void Start() => m_BaseZ = Transform.LocalPosition.Z;

    protected override void LateUpdate()
    {
        if (Transform.Parent is not { } parent)
        {
            return;
        }

        Vector3 local = Transform.LocalPosition;
        float z = parent.EulerAngles.Y > FacingLeftYaw ? -m_BaseZ : m_BaseZ;
        Transform.LocalPosition = new Vector3(local.X, local.Y, z);
    }
}
