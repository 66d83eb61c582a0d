using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>Heat shimmer: bends the picture by what the shimmer camera draws into its render texture.</summary>
public sealed class CShimmerFilter : Component
{
    public ShimmerFilter? m_Filter;
    public RenderTexture? m_RenderTexture;

    protected override void Created()
    {
        m_Filter ??= GetComponent<ShimmerFilter>();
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
