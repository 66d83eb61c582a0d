/*
 * Checks the camera's screen filters: radial blur, vignette, noise, tilt shift, bloom, monochrome
 * and shimmer, and the placing of the interface camera. Tests start an animation or flip a switch,
 * mostly through CCameraHelper, step frames, and read the filter components. Times count in
 * frames, so a check part-way through tells the shape of a ramp as well as its end. The camera rig
 * from the base class is shared by the steps of a test, so their order matters.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.Combat;
using VParam = Quellbrin.Game.Combat.CCamera.CVignettingAnim.sParam;

namespace Quellbrin.Game.Tests.Combat;

public class ScreenFilterTests : CameraRigTest
{
    private CRadialBlur Blur => Camera.m_RadialBulur!;

    private RadialBlurFilter BlurFilter => Camera.GetComponent<RadialBlurFilter>()!;

    [Fact]
    public void An_impact_blur_ramps_holds_and_fades_then_switches_off()
    {
        // The last three numbers are the lengths of the rise, the hold and the fade: 6, 8 and 30
        // frames. Three frames in, the width is 3 / 6 = 0.5. The centre arrives in pixels and
        // reaches the filter as a fraction, 640 and 360 becoming 0.5 each.
        Blur.SetBlur(new Vector2(640f, 360f), 2f, 6f, 8f, 30f);
        Frames(3);
        Assert.Equal(0.5f, Blur.m_BlurWidth, 5);
        Assert.True(BlurFilter.Enabled);
        Assert.Equal(new Vector2(0.5f, 0.5f), BlurFilter.Center);
        // Finishes the rise and runs the whole hold, 14 frames in total. The step has moved on to
        // END while the width is still a full 1.
        Frames(3 + 8);
        Assert.Equal(CRadialBlur.eSTEP.END, Blur.m_Step);
        Assert.Equal(1f, Blur.m_BlurWidth);
        // Half of the 30-frame fade, so the width is back at 0.5. The next 15 frames end it, and
        // both the blur and its filter must then be disabled.
        Frames(15);
        Assert.Equal(0.5f, Blur.m_BlurWidth, 5);
        Frames(15);
        Assert.Equal(CRadialBlur.eSTEP.NONE, Blur.m_Step);
        Assert.False(Blur.Enabled);
        Assert.False(BlurFilter.Enabled);
    }

    [Fact]
    public void A_blur_with_only_a_fade_starts_near_full_width()
    {
        // No rise and no hold, so the first frame already belongs to the fade: 1 - 1 / 30 = 29 /
        // 30.
        Blur.SetBlur(new Vector2(0f, 0f), 2f, 0f, 0f, 30f);
        FrameAt();
        Assert.Equal(29f / 30f, Blur.m_BlurWidth, 5);
    }

    [Fact]
    public void A_running_vignette_holds_its_intensity_and_aberration_whatever_was_asked()
    {
        // Five of ten frames bring corner blur to half of 1 and spread to half of 2. The first and
        // fourth end values, 10 and 30, would stand at 5 and 15 by then, but intensity is held at
        // 0.4 and aberration at 10.
        CCameraHelper.VignettingSetAnim(CCamera.CVignettingAnim.eTYPE.NORMAL, new VParam(0f, 0f, 0f, 0f), new VParam(10f, 1f, 2f, 30f), 10f);
        Frames(5);
        VignetteFilter v = Camera.m_Vignetting!;
        Assert.True(v.Enabled);
        Assert.Equal(0.4f, v.Intensity);
        Assert.Equal(0.5f, v.CornerBlur, 5);
        Assert.Equal(1f, v.BlurSpread, 5);
        Assert.Equal(10f, v.ChromaticAberration);
        Assert.Equal(0.5f, v.BlurDistance);
    }

    [Fact]
    public void Returning_to_default_takes_one_frame_and_restores_the_vignette_switch()
    {
        VParam base_ = CCameraHelper.VignettingGetDefaultParam();
        // Runs for 4 frames, so the next step brings it to its end with both values well away from
        // the default.
        CCameraHelper.VignettingSetAnim(CCamera.CVignettingAnim.eTYPE.NORMAL, base_, base_ with { m_BlurredCorners = 1f, m_BlureDistance = 3f }, 4f);
        Frames(4);
        CCameraHelper.VignettingDefaultAnim(1f);
        FrameAt();
        Assert.Equal(base_.m_BlurredCorners, Camera.m_Vignetting!.CornerBlur);
        // The parameter's m_BlureDistance drives the filter's BlurSpread; the filter's own
        // BlurDistance is a different setting.
        Assert.Equal(base_.m_BlureDistance, Camera.m_Vignetting.BlurSpread);
        // A running animation turns the filter on, so the return has to set it to the camera's own
        // m_bVignetting and not simply to off.
        Assert.Equal(Camera.m_bVignetting, Camera.m_Vignetting.Enabled);
    }

    [Fact]
    public void A_zero_time_animation_takes_its_end_values_at_once()
    {
        // With a duration of 0, progress cannot be found by dividing by the time. The first frame
        // must already show the end values, for the vignette and the noise alike.
        CCameraHelper.VignettingSetAnim(CCamera.CVignettingAnim.eTYPE.NORMAL, default, new VParam(0f, 0.8f, 1.5f, 0f), 0f);
        CCameraHelper.NoiseSetAnim(CCameraGUI3D.CNoiseAnim.eTYPE.NORMAL, default, new CCameraGUI3D.CNoiseAnim.sParam(0.2f, 0.3f, 4f, 0f, 0.1f), 0f);
        FrameAt();
        Assert.Equal(0.8f, Camera.m_Vignetting!.CornerBlur);
        Assert.Equal(1.5f, Camera.m_Vignetting.BlurSpread);
        Assert.Equal(4f, CCameraHelper.NoiseGetNowParam().m_GrainSize);
    }

    [Fact]
    public void The_lobby_ignores_vignette_animations_but_not_the_aberration()
    {
        // The state is set first because the helper looks at it when the animation is requested.
        // No frame runs: the vignette animation's type stays NONE straight after the call, while
        // the aberration's becomes NORMAL.
        Camera.SetState(CCamera.eSTATE.LOBBY);
        CCameraHelper.VignettingSetAnim(CCamera.CVignettingAnim.eTYPE.NORMAL, default, new VParam(0f, 1f, 1f, 0f), 5f);
        CCameraHelper.ChromaticAberrationSetAnim(CCamera.CVignettingAnim.eTYPE.NORMAL, default, default, 5f);
        Assert.Equal(CCamera.CVignettingAnim.eTYPE.NONE, Camera.m_VignettingAnim!.m_Type);
        Assert.Equal(CCamera.CVignettingAnim.eTYPE.NORMAL, Camera.m_ChromaticAberrationAnim!.m_Type);
    }

    [Fact]
    public void A_special_shot_ending_fades_the_tilt_shift_and_switches_it_off()
    {
        Camera.m_TiltShiftHdrAnim!.Enable();
        // A special shot has to be running before ClearPGCamera can end it, and it is that ending
        // which starts the fade.
        CCameraHelper.SetPGCameraType(CCamera.ePGCAMTYPE.ZOOMIN, 100f);
        CCameraHelper.ClearPGCamera();
        var tilt = Camera.GetComponent<TiltShiftFilter>()!;
        Frames(8);
        // A blur size of 4 after 8 frames and 0 after 16 fits an even fall of 0.5 a frame. The
        // filter is disabled once it arrives at 0.
        Assert.Equal(4f, tilt.MaxBlurSize, 4);
        Frames(8);
        Assert.Equal(0f, tilt.MaxBlurSize);
        Assert.False(tilt.Enabled);
    }

    [Fact]
    public void Post_effect_switches_only_switch_off_and_leave_the_noise_off()
    {
        var noise = World.FindComponent<CCameraGUI3D>()!.GetComponent<NoiseFilter>()!;
        // Noise and bloom are both turned on beforehand, so the checks can tell the two apart:
        // after the calls with true, noise is off and bloom is still on. Passing true does not
        // turn on the blur filter either.
        noise.Enabled = true;
        Camera.GetComponent<BloomFilter>()!.Enabled = true;
        CCameraHelper.EnableBlurePostEffect(true);
        CCameraHelper.EnablePostEffect(true);
        Assert.False(noise.Enabled);
        Assert.False(Camera.GetComponent<BlurFilter>()!.Enabled);
        Assert.True(Camera.GetComponent<BloomFilter>()!.Enabled);
        CCameraHelper.EnablePostEffect(false);
        Assert.False(Camera.GetComponent<BloomFilter>()!.Enabled);

        CCameraHelper.EnableBaseMenuPostEffect(true, new Color(0.4f, 0.5f, 0.6f, 1f));
        var mono = Camera.GetComponent<MonochromeFilter>()!;
        Assert.True(mono.Enabled);
        Assert.Equal(new Color(0.4f, 0.5f, 0.6f, 1f), mono.Color);
    }

    [Fact]
    public void The_shimmer_filter_reads_the_picture_that_only_the_shimmer_camera_draws_its_layer_into()
    {
        Camera shimmer = Camera.m_ShimmerWorldCameraObject!.GetComponent<Camera>()!;
        const int shimmerLayer = (int)Game.Flow.CGameManager.eGOBJLAYER.SHIMMERWORLD;
        Assert.NotNull(shimmer.TargetTexture);
        // The shimmer layer belongs to the shimmer camera alone. If the main camera drew it too,
        // its shapes would appear in the picture itself and not just in the filter's source.
        Assert.True(shimmer.DrawsLayer(shimmerLayer));
        Assert.False(Camera.m_Camera!.DrawsLayer(shimmerLayer));
        CCameraHelper.SetShimmerWorldCameraObjectActive(true);
        CCameraHelper.SetShimmerFilterEnable(true);
        ShimmerFilter filter = Camera.GetComponent<ShimmerFilter>()!;
        Assert.True(filter.Enabled);
        // Must be the very same texture object, since the filter reads what that camera draws.
        Assert.Same(shimmer.TargetTexture, filter.Source);
        CCameraHelper.SetShimmerFilterEnable(false);
        Assert.False(filter.Enabled);
    }

    [Fact]
    public void The_interface_camera_frames_a_four_by_three_screen_further_back()
    {
        // Screen size is static, so it is saved here and restored in the finally block even when a
        // check fails; other tests would otherwise run at 1024 by 768.
        int w = Screen.Width, h = Screen.Height;
        try
        {
            Screen.Width = 1024;
            Screen.Height = 768;
            // Called after the size is set, since the camera position is read straight afterwards
            // with no frame run. The field of view stays 30, so the distance alone does the
            // framing.
            CCameraHelper.SetGUIType(CCameraGUI3D.eTYPE.NORMAL);
            CCameraGUI3D gui = World.FindComponent<CCameraGUI3D>()!;
            Assert.Equal(-12.35f, gui.Transform.Position.Z, 4);
            Assert.Equal(30f, gui.m_Camera!.FieldOfView);
        }
        finally
        {
            Screen.Width = w;
            Screen.Height = h;
        }
    }
}
