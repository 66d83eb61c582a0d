using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>Gives the particle system or trail on its object a material of its own, from a shader and a texture.</summary>
public sealed class CEffectMaterial : Component
{
    public string m_Shader = ShaderNames.Additive;
    public Texture? m_Texture;
    public Color m_Color = Color.White;
    public int m_RenderQueue = RenderQueues.Transparent;

    protected override void Created()
    {
        var material = new Material(m_Shader) { MainTexture = m_Texture, Color = m_Color, RenderQueue = m_RenderQueue };
        if (GetComponent<ParticleSystem>() is { } particles)
        {
            particles.Material = material;
        }

        if (GetComponent<TrailRenderer>() is { } trail)
        {
            trail.Material = material;
        }
    }
}
