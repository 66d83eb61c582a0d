/*
 * Plays a noise clip with its sounds while the camera's shimmer is on. Start(int) switches on the
 * shimmer, the figure and this component, then Play picks clip and sounds by type. Update runs
 * Step each frame until the clip ends, when Step switches all three off again.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Hud;

/// <summary>Screen noise for a radio breaking up or a memory surfacing: a figure of static over a shimmering screen.</summary>
public sealed class CGIndNoise : Singleton<CGIndNoise>
{
    public enum eTYPE
    {
        NOISE_0 = 0,
        NOISE_1 = 1,
        NOISE_2 = 2,
    }

    private const float NoiseVolume = 0.2f;
    private const float Noise2Volume = 0.25f;

    [FigureClip] private const string CLIP_NOISE_0 = "noise_0";
    [FigureClip] private const string CLIP_NOISE_1 = "noise_1";
    [FigureClip] private const string CLIP_NOISE_2 = "noise_2";

    private CMotGfx2? m_MotGfx;
    private eTYPE m_Type;

    public static void Start(int type)
    {
        if (TryGetInstance() is not { } noise)
        {
            return;
        }

        // The cast is unchecked: a number outside 0 to 2 matches no case in Play, so no new clip
        // or sound starts.
        noise.m_Type = (eTYPE)type;
        CCameraHelper.SetShimmerWorldCameraObjectActive(true);
        CCameraHelper.SetShimmerFilterEnable(true);
        if (noise.m_MotGfx is not null)
        {
            noise.m_MotGfx.Enabled = true;
        }

        noise.Enabled = true;
        noise.Play();
        // Advances the figure within this call instead of waiting for Update; with no figure, it
        // turns the shimmer off again at once.
        noise.Step();
    }

    protected override void Created() => m_MotGfx = GetComponent<CMotGfx2>();

    protected override void Start()
    {
        m_MotGfx?.SetupGIndSetting(false);
        // Stays enabled only if a clip is already running, as when Start(int) was called before
        // this start-up step.
        if (m_MotGfx is not { } figure || figure.IsAnimEnd(0))
        {
            Enabled = false;
        }
    }

    protected override void Update() => Step();

    private void Play()
    {
        switch (m_Type)
        {
            case eTYPE.NOISE_0:
                m_MotGfx?.Play(0, CLIP_NOISE_0, 0f, false, false);
                CSoundManager.PlaySE(CSoundManager.eID.NOISE, Vector3.Zero, NoiseVolume);
                break;
            case eTYPE.NOISE_1:
                m_MotGfx?.Play(0, CLIP_NOISE_1, 0f, false, false);
                CSoundManager.PlaySE(CSoundManager.eID.NOISE, Vector3.Zero, NoiseVolume);
                CSoundManager.PlaySE(CSoundManager.eID.NOISE2, Vector3.Zero, Noise2Volume);
                break;
            // The one type that plays no sound.
            case eTYPE.NOISE_2:
                m_MotGfx?.Play(0, CLIP_NOISE_2, 0f, false, false);
                break;
        }
    }

    private void Step()
    {
        if (m_MotGfx is { } figure && !figure.IsAnimEnd(0))
        {
            figure.UpdateFrame();
            return;
        }

        // Also reached when there is no figure, so the shimmer cannot stay on without a clip to
        // end it.
        CCameraHelper.SetShimmerWorldCameraObjectActive(false);
        CCameraHelper.SetShimmerFilterEnable(false);
        if (m_MotGfx is not null)
        {
            m_MotGfx.Enabled = false;
        }

        Enabled = false;
    }
}
