using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>Keeps an effect's depth and tilt absolute when the effect is turned to face the other way.</summary>
public sealed class CEffectZAbs : Component
{
    /// <summary>A yaw past a quarter turn faces the other way.</summary>
    private const float TurnedYaw = 90f;

    [Runtime] public float m_BaseZ;
    [Runtime] public float m_BaseRotX;
    public bool m_bZAbs;
    public bool m_bXRotAbs;
    public bool m_bXRotRev;

    protected override void Start()
    {
        m_BaseZ = Transform.Position.Z;
        m_BaseRotX = Transform.Rotation.EulerAngles.X;
    }

    protected override void Update()
    {
        Vector3 e = Transform.Rotation.EulerAngles;
        bool turned = e.Y > TurnedYaw;
        if (m_bZAbs)
        {
            Transform.Position = Transform.Position with { Z = turned ? -m_BaseZ : m_BaseZ };
        }

        if (m_bXRotAbs)
        {
            Transform.Rotation = Quaternion.Euler(turned ? 360f - m_BaseRotX : m_BaseRotX, e.Y, e.Z);
        }

        if (m_bXRotRev)
        {
            Transform.Rotation = Quaternion.Euler(turned ? m_BaseRotX + 180f : m_BaseRotX, e.Y, e.Z);
        }
    }
}
