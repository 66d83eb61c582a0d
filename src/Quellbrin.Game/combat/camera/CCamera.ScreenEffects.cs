using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>The camera's image effects: their timed animations and the switches that menus and the mission use.</summary>
public sealed partial class CCamera
{
    public GameObject? m_ShimmerWorldCameraObject;
    public CShimmerFilter? m_CShimmerFilter;
    public CVignettingAnim? m_VignettingAnim;
    public CVignettingAnim? m_ChromaticAberrationAnim;
    public CTiltShiftHdrAnim? m_TiltShiftHdrAnim;

    public GameObject? ShimmerWorldCameraObject => m_ShimmerWorldCameraObject;

    public CShimmerFilter? ShimmerFilter => m_CShimmerFilter;

    private void UpdateScreenEffectAnims()
    {
        if (m_State != eSTATE.LOBBY)
        {
            m_VignettingAnim?.Update();
        }

        m_ChromaticAberrationAnim?.Update();
        m_TiltShiftHdrAnim?.Update();
    }

    /// <summary>Switches off tilt-shift, monochrome and blur; with false also bloom, vignette and curves. It switches nothing on.</summary>
    public void EnablePostEffect(bool enable)
    {
        Switch<TiltShiftFilter>(false);
        EnableMonoPostFilter(false, Color.White);
        Switch<BlurFilter>(false);
        if (!enable)
        {
            Switch<BloomFilter>(false);
            Switch<VignetteFilter>(false);
            Switch<ColorCurvesFilter>(false);
        }
    }

    public void EnableBaseMenuPostEffect(bool enable, Color col)
    {
        EnableMonoPostFilter(enable, col);
        Switch<BlurFilter>(enable);
    }

    public void EnableMonoPostFilter(bool enable, Color color)
    {
        if (GetComponent<CMonoFilter>() is { } mono)
        {
            mono.m_Color = color;
            mono.Enabled = enable;
        }
    }

    public void EnableBlurePostEffect(bool enable) => Switch<BlurFilter>(enable);

    public void EnableTitlePostEffect() => Switch<BlurFilter>(true);

    private void Switch<T>(bool enable)
        where T : Component
    {
        if (GetComponent<T>() is { } filter)
        {
            filter.Enabled = enable;
        }
    }
}
