using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>Turns its object by a random amount on each axis when it is made.</summary>
public sealed class CEffectRandomRot : Component
{
    public Vector3 m_BaseRot;
    public Vector3 m_RangeMin;
    public Vector3 m_RangeMax;

    protected override void Created()
    {
        RandomSource random = GameObject.World.Random;
        float x = random.Range(m_RangeMin.X, m_RangeMax.X);
        float y = random.Range(m_RangeMin.Y, m_RangeMax.Y);
        float z = random.Range(m_RangeMin.Z, m_RangeMax.Z);
        Transform.LocalEulerAngles = m_BaseRot + new Vector3(x, y, z);
    }
}
