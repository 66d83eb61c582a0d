using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>Gives a loose object a random push when the field starts, so that debris never lies the same twice.</summary>
public sealed class CFieldRigidBodyStartAddForce : Component
{
    public Vector3 m_AddForceMin;
    public Vector3 m_AddForceMax;

    protected override void Start()
    {
        if (GetComponent<Rigidbody>() is not { } body)
        {
            return;
        }

        RandomSource random = GameObject.World.Random;
        body.AddImpulse(new Vector3(
            random.Range(m_AddForceMin.X, m_AddForceMax.X),
            random.Range(m_AddForceMin.Y, m_AddForceMax.Y),
            random.Range(m_AddForceMin.Z, m_AddForceMax.Z)));
    }
}
