using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>The 3D interface's glow: adds what its glow camera draws into the render texture over the picture.</summary>
public sealed class CGlowGUI3D : Component
{
    public GlowFilter? m_Filter;
    public RenderTexture? m_RenderTexture;

    protected override void Created()
    {
        m_Filter ??= GetComponent<GlowFilter>();
        Mirror(Enabled);
    }

    protected override void OnEnabled() => Mirror(true);

    protected override void OnDisabled() => Mirror(false);

    private void Mirror(bool on)
    {
        if (m_Filter != null)
        {
            m_Filter.Enabled = on;
            m_Filter.Source = m_RenderTexture;
        }
    }
}
