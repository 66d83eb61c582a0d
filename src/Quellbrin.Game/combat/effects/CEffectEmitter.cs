/*
 * Creates copies of m_Effect through CEffectManager and destroys its own object once they are
 * done. Update first waits out m_DelayTime, then spawns at intervals until m_LifeTime is used up,
 * and then waits for the copies. SpawnOne parents each copy to the emitter, which is how
 * ChildrenEnded finds them. Times are in the counts of libdef.GetDeltaTimeCount, 60 to a second.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>Spawns copies of a template at a rate for a while, each with a random turn, offset and scale.</summary>
public sealed class CEffectEmitter : Component
{
    public GameObject? m_Effect;

    /// <summary>Spawns per second.</summary>
    public float m_Rate = 10f;
    public float m_DelayTime;
    public float m_LifeTime;
    public Vector3 m_BaseRot;
    public Vector3 m_RangeMin;
    public Vector3 m_RangeMax;
    public Vector3 m_BasePos;
    public Vector3 m_RangeMinP;
    public Vector3 m_RangeMaxP;
    public Vector3 m_BaseLocalScale = Vector3.One;
    public Vector3 m_RangeMinS;
    public Vector3 m_RangeMaxS;
    private float m_EmissionTime;
    private float m_OneEmissionTime;

    protected override void Created()
    {
        m_EmissionTime = 0f;
        // Counts between bursts: a rate of 10 gives 6. It is computed only here, so a later change
        // of m_Rate has no effect.
        m_OneEmissionTime = 60f / m_Rate;
    }

    protected override void Update()
    {
        float dt = libdef.GetDeltaTimeCount();
        if (m_DelayTime > 0f)
        {
            m_DelayTime -= dt;
            return;
        }

        if (m_LifeTime > 0f)
        {
            m_EmissionTime -= dt;
            if (m_EmissionTime <= 0f)
            {
                // Above 60 a second the interval is shorter than one count, so a burst can hold
                // several copies: a rate of 120 gives an interval of 0.5 and 2 copies.
                int n = Math.Max(1, (int)(1f / m_OneEmissionTime));
                for (int i = 0; i < n; i++)
                {
                    SpawnOne();
                }

                m_EmissionTime = m_OneEmissionTime;
            }

            m_LifeTime -= dt;
        }

        if (m_LifeTime <= 0f && ChildrenEnded())
        {
            GameObject.Destroy();
        }
    }

    private void SpawnOne()
    {
        if (m_Effect == null)
        {
            return;
        }

        Vector3 rot = Draw(m_RangeMin, m_RangeMax);
        Vector3 pos = Draw(m_RangeMinP, m_RangeMaxP);
        Vector3 scale = Draw(m_RangeMinS, m_RangeMaxS);
        CEffectInstance? copy = CEffectManager.Create(CEffectManager.eEFTID.NONE, m_Effect, Transform.Position + m_BasePos + pos, Quaternion.Identity);
        if (copy == null)
        {
            return;
        }

        // The parent comes first: the world position is kept, and the rotation and scale set next
        // are relative to the emitter.
        copy.Transform.SetParent(Transform, keepWorldPose: true);
        copy.Transform.LocalEulerAngles = m_BaseRot + rot;
        copy.Transform.LocalScale = m_BaseLocalScale + scale;
    }

    private Vector3 Draw(Vector3 min, Vector3 max)
    {
        RandomSource random = GameObject.World.Random;
        float x = random.Range(min.X, max.X);
        float y = random.Range(min.Y, max.Y);
        float z = random.Range(min.Z, max.Z);
        return new Vector3(x, y, z);
    }

    /// <summary>
    /// Without a list, IsEnd looks up each child's components afresh. An emitter with no children
    /// counts as ended.
    /// </summary>
    private bool ChildrenEnded()
    {
        Transform t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (!CEffectInstance.IsEnd(t.GetChild(i).GameObject, null))
            {
                return false;
            }
        }

        return true;
    }
}
