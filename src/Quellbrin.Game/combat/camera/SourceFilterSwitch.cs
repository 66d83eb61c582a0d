using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>
/// Switches a screen filter that reads a picture another camera draws: the filter is on while this component is,
/// and always reads this component's render texture.
/// </summary>
public abstract class SourceFilterSwitch<TFilter> : Component
    where TFilter : ScreenFilter
{
    public TFilter? m_Filter;
    public RenderTexture? m_RenderTexture;

    protected override void Created()
    {
        m_Filter ??= GetComponent<TFilter>();
        Mirror(Enabled);
    }

    protected override void OnEnabled() => Mirror(true);

    protected override void OnDisabled() => Mirror(false);

    /// <summary>Hands the picture to the filter.</summary>
    protected abstract void SetSource(TFilter filter, RenderTexture? source);

    private void Mirror(bool on)
    {
        if (m_Filter != null)
        {
            m_Filter.Enabled = on;
            SetSource(m_Filter, m_RenderTexture);
        }
    }
}
