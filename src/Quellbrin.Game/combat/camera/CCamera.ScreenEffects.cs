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

    /// <summary>The shimmer map is drawn at half the screen's size: it only bends the picture by a few pixels.</summary>
    private const int ShimmerPictureDivisor = 2;

    /// <summary>Gives the shimmer camera a picture to draw into and the shimmer filter that picture to read.</summary>
    private void SetupShimmerPicture()
    {
        if (m_CShimmerFilter == null || m_ShimmerWorldCameraObject?.GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        camera.TargetTexture ??= new RenderTexture("shimmer", Screen.Width / ShimmerPictureDivisor, Screen.Height / ShimmerPictureDivisor);
        m_CShimmerFilter.m_RenderTexture = camera.TargetTexture;
    }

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
