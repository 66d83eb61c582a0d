/*
 * Counts m_DelayTime down and destroys the object in the first update that begins with it at zero
 * or below.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>Removes its object after a while.</summary>
public sealed class CEffectDelayDestroy : Component
{
    public float m_DelayTime;

    protected override void Update()
    {
        if (m_DelayTime <= 0f)
        {
            GameObject.Destroy();
        }

        m_DelayTime -= libdef.GetDeltaTimeCount();
    }
}
