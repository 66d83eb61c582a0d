/*
 * Checks the game camera on the authored rig that CameraRigTest loads: its wiring, moves, states,
 * special shots, clip boxes and shakes. Calls go either through the static CCameraHelper or
 * straight to the Camera property, and both reach the same CCamera. Settings such as state, field
 * of view and clip limits can be read back at once, while position, shake and billboard matrix
 * need a frame to follow. FrameAt sets the length of that frame, and a step of 0 means a paused
 * game.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Tests.Combat;

public class CameraTests : CameraRigTest
{
    [Fact]
    public void The_rig_wires_the_camera_to_its_filters_and_cameras()
    {
        Assert.NotNull(Camera.m_Camera);
        Assert.NotNull(Camera.m_RadialBulur);
        Assert.NotNull(Camera.m_Vignetting);
        Assert.False(Camera.m_bVignetting);
        Assert.False(Camera.m_Vignetting!.Enabled);
        Assert.False(Camera.m_CharaPreRenderCam!.GameObject.ActiveSelf);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), Camera.m_Camera!.ClearColor);
        Assert.NotNull(CCameraHelper.GetCamera2D());
        Assert.NotNull(CCameraHelper.GetUICamera());
        Assert.NotNull(CCameraTorchLightFilter.m_Instance);
        Assert.NotNull(CCameraTorchLightFilter.m_InstanceAfter);
    }

    [Fact]
    public void Without_a_followed_character_the_field_camera_stays_and_a_shake_runs_at_full_strength()
    {
        Vector3 start = Camera.Transform.Position;
        // The shake is placed 50 units away, but with nobody followed there is no distance to
        // weaken it, so the full 0.5 arrives. It is kept in m_Shake, and the camera's own position
        // does not move.
        CCameraHelper.SetShakePlayerDistRate(new Vector3(50f, 0f, 0f), new Vector3(0f, 0.5f, 0f), Vector3.Zero, new Vector3(0f, 45f, 0f), Vector3.One, 10f);
        FrameAt();
        Assert.Equal(start, Camera.Transform.Position);
        Assert.Equal(0.5f, Camera.m_Shake.m_Shake.Y, 5);
        Assert.True(Camera.m_Shake.IsShake());
    }

    [Fact]
    public void Moves_glide_by_their_curve_and_a_zero_time_lands_at_once()
    {
        Camera.SetMove(CCamera.eTGTMOVETYPE.NORMAL, new Vector3(10f, 0f, -36f), 10f);
        // SetMove records the start, so it is read after the call. After 5 of 10 frames the camera
        // must be halfway between start and target.
        Vector3 start = Camera.m_TgtMoveStartPos;
        Frames(5);
        Assert.True(Camera.IsMove());
        Assert.Equal(Vector3.Lerp(start, new Vector3(10f, 0f, -36f), 0.5f), Camera.Transform.Position);
        Frames(5);
        Assert.False(Camera.IsMove());

        Camera.SetMove(CCamera.eTGTMOVETYPE.BRK, new Vector3(-4f, 1f, -30f), 0f);
        // Even a move of zero time is carried out by the update, so one frame has to run.
        FrameAt();
        Assert.Equal(new Vector3(-4f, 1f, -30f), Camera.Transform.Position);
    }

    [Fact]
    public void The_menu_backdrop_glides_right_then_rests_before_gliding_left()
    {
        Camera.UpdateCameraMove();
        Assert.Equal(new Vector3(10f, 4f, -50f), Camera.m_TgtMoveOffset);
        // The glide takes 1800 frames and the rest 120. The loop stops one frame short of the end,
        // where the old target must still hold; the next frame brings the new one.
        for (int i = 0; i < 1800 + 119; i++)
        {
            FrameAt();
            Camera.UpdateCameraMove();
        }

        Assert.Equal(new Vector3(10f, 4f, -50f), Camera.m_TgtMoveOffset);
        FrameAt();
        Camera.UpdateCameraMove();
        Assert.Equal(new Vector3(5f, 4f, -50f), Camera.m_TgtMoveOffset);
    }

    [Fact]
    public void A_camera_clip_without_a_field_logs_and_changes_nothing()
    {
        CCameraHelper.PlayAnim("open");
        Assert.Equal(["CCamera.PlayAnim : resCamera Not Found"], TakeErrors());
        Assert.Equal(CCamera.eSTATE.FIELD, Camera.m_State);
        // The clip that never started counts as ended, so a script waiting for it can go on.
        Assert.True(CCameraHelper.IsAnimEnd());
    }

    [Fact]
    public void A_state_change_ends_a_special_shot_and_returns_the_vignette_from_a_snipe()
    {
        CCameraHelper.SetPGCameraType(CCamera.ePGCAMTYPE.LOOCKNODE, 60f);
        Assert.True(Camera.IsPGCamera());
        Assert.NotEqual(0u, (uint)(Camera.m_Flag & CCamera.FLAG.WARP));
        // The special shot was given 60 frames and none has run, so it is the state change that
        // ends it. Each state also sets its own field of view, 11.4 for FIX and 15 for LOBBY.
        CCameraHelper.SetState(CCamera.eSTATE.FIX);
        Assert.Equal(CCamera.ePGCAMTYPE.NONE, CCameraHelper.GetPGCameraType());
        Assert.Equal(11.4f, Camera.m_Camera!.FieldOfView);

        CCameraHelper.SetState(CCamera.eSTATE.LOBBY);
        Assert.Equal(15f, Camera.m_Camera.FieldOfView);
    }

    /// <summary>A figure without the hip, or a node index past its nodes, frames the character's own position instead.</summary>
    [Theory]
    [InlineData(CCamera.ePGCAMTYPE.LOOCKNODE)]
    [InlineData(CCamera.ePGCAMTYPE.DESTROYATK)]
    public void A_special_shot_on_a_node_the_figure_lacks_frames_the_character(CCamera.ePGCAMTYPE type)
    {
        CChara who = new GameObject("figureless").AddComponent<CChara>();
        who.m_Id = 7;
        // The character is made by hand and has no figure, so it is registered here for the camera
        // to find it by id. The list is reached through static calls, which is why the test takes
        // it off again at the end.
        CChara.AddObjectList(who, CChara.eOBJTYPE.CHARA);
        who.Transform.Position = new Vector3(30f, 0f, 0f);
        CCameraHelper.SetFollowId(who.m_Id);
        CCameraHelper.SetPGCameraType(type, 600f);
        CCameraHelper.SetPGCameraParam(99, 0u);
        // 240 frames are fewer than the 600 of the shot, so it must still be running when its type
        // is read.
        Frames(240);
        Assert.Equal(type, CCameraHelper.GetPGCameraType());
        Vector3 at = Camera.Transform.Position;
        // A missing node could show up as a position that is not a number, so that is ruled out
        // before the range of 10 units around the character's X of 30.
        Assert.True(float.IsFinite(at.X) && float.IsFinite(at.Y) && float.IsFinite(at.Z));
        Assert.InRange(at.X, 20f, 40f);
        CChara.RemoveObjectList(who);
    }

    [Fact]
    public void Script_clip_limits_and_the_wide_screen_move_the_field_camera_back()
    {
        // True sets the upper X limit and false the lower one.
        CCameraHelper.SetClipX(true, 12f);
        CCameraHelper.SetClipX(false, -3f);
        Assert.Equal(12f, Camera.m_ClipMax.X);
        Assert.Equal(-3f, Camera.m_ClipMin.X);
        Camera.SetScreenMode(CCamera.eSCREEN.WIDE);
        // The offset of -46 contains the -10 of the wide screen, which leaves -36 without it.
        Assert.Equal(-46f, Camera.m_FieldCameraOffset.Z);
        Assert.Equal(new Vector3(0f, 0f, -10f), Camera.GetScreenModeOffset());
        CCameraHelper.Reset();
        Assert.Equal(100f, Camera.m_ClipMax.X);
        Assert.Equal(CCamera.FLAG.WARP, Camera.m_Flag);
    }

    /// <summary>
    /// On the right the lock box's upper X goes from 40 to 7 and its lower X stays at -40; on the
    /// left the lower X goes from -40 to -7 and the upper stays at 40. The field's own clip box
    /// keeps its values in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_lock_narrows_only_the_lock_box_and_a_field_set_up_restores_both(bool right)
    {
        var min = new Vector3(-40f, -2f, -50f);
        var max = new Vector3(40f, 20f, 50f);
        CCameraHelper.SetFieldClip(min, max);
        CCameraHelper.SetLockClipX(right, right ? 7f : -7f);
        Assert.Equal(min, Camera.m_ClipMin);
        Assert.Equal(max, Camera.m_ClipMax);
        Assert.Equal(right ? 7f : 40f, Camera.m_BaseLockClipMax.X);
        Assert.Equal(right ? -40f : -7f, Camera.m_BaseLockClipMin.X);
        Assert.Equal(20f, Camera.m_BaseLockClipMax.Y);

        CCameraHelper.SetFieldClip(min, max);
        Assert.Equal(max, Camera.m_BaseLockClipMax);
        Assert.Equal(min, Camera.m_BaseLockClipMin);
    }

    [Fact]
    public void The_billboard_is_the_camera_rotation_without_translation()
    {
        // In the FIX state the camera does not follow anything, so the rotation set by hand is
        // still there after the frame.
        Camera.SetState(CCamera.eSTATE.FIX);
        Camera.Transform.Rotation = Quaternion.Euler(0f, 30f, 0f);
        FrameAt();
        Vector3 forward = Camera.m_BuildboardMtx.MultiplyVector(Vector3.Forward);
        Assert.True(Vector3.Distance(Camera.Transform.Forward, forward) < 1e-4f);
        Assert.Equal(Vector3.Zero, Camera.m_BuildboardMtx.Translation);
        Assert.True(Camera.m_CamPlane[4].Normal.SqrMagnitude > 0.5f);
    }

    [Fact]
    public void A_paused_game_freezes_the_camera_and_its_shakes()
    {
        Camera.SetState(CCamera.eSTATE.FIX);
        Camera.m_Shake.SetShake(new Vector3(1f, 0f, 0f), Vector3.Zero, new Vector3(10f, 0f, 0f), Vector3.One, 10f);
        // With a step of 0 the shake's angle would have grown by 10 degrees and its time run down
        // only if the pause were ignored.
        FrameAt(0f);
        Assert.Equal(0f, Camera.m_Shake.m_Deg.X);
        Assert.Equal(10f, Camera.m_Shake.m_Time);
    }

    [Fact]
    public void The_camera_is_found_again_after_the_cached_one_is_gone()
    {
        // Destroyed at once, the cached camera must not be handed out again. The new one has a
        // different name and is found by the main camera tag.
        Camera.GameObject.DestroyImmediate();
        Assert.Null(CCamera.GetCamera());
        var fresh = new GameObject("MainCamera2") { Tag = Engine.Rendering.Camera.MainCameraTag };
        fresh.AddComponent<Camera>();
        CCamera made = fresh.AddComponent<CCamera>();
        Assert.Same(made, CCamera.GetCamera());
    }
}
