/*
 * Advances the particle system by unscaled time whenever the game's time scale is almost zero.
 */
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;

namespace Quellbrin.Game.Combat;

/// <summary>Keeps its particles moving while the game is paused.</summary>
public sealed class ParticleIgnoreTimescale : Component
{
    private const float PausedScale = 0.01f;
    private ParticleSystem? m_Particle;

    protected override void Created() => m_Particle = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (GameTime.Scale < PausedScale)
        {
            // Without a restart, each call continues from the particles' current state, child
            // systems included.
            m_Particle?.Simulate(GameTime.UnscaledDelta, withChildren: true, restart: false);
        }
    }
}
