/*
 * Checks volumes that change the camera, the map, a boss's area flags or the player's movement
 * while the player stands in them, and looks up named points of the field. Tests place a volume at
 * a fixed spot, move the player in or out, run a few frames so that the contact is noticed, and
 * read the state that the volume wrote. Several first bar the effect with a flag or a control
 * mode, then lift the bar without moving the player, so a volume must keep judging a body that
 * stays inside it.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The camera boxes, the map point box, the boss's area boxes, the gravity box and the field's named points in a small field.</summary>
public sealed class FieldVolumeTests : GimmickFixture
{
    /// <summary>
    /// Volumes are placed at this point. The other lies 40 units away, clear of them and of the
    /// second zoom box at x 40.
    /// </summary>
    private static readonly Vector3 Inside = new(20f, 0f, 0f);
    private static readonly Vector3 Outside = new(60f, 0f, 0f);

    /// <summary>
    /// Moves the player outright, without walking, then runs frames so that the volumes can notice
    /// the entry or the exit.
    /// </summary>
    private void StandAt(Vector3 at, int frames = 3)
    {
        PlayerObject.Transform.Position = at;
        Session.Frames(frames);
    }

    [Fact]
    public void A_clip_box_holds_the_camera_to_its_bounds_and_gives_the_field_s_back_on_leaving()
    {
        CField field = Field.GetComponent<CField>()!;
        // Differs from the box's bounds in every component, so that each check can tell whose
        // bounds the camera holds.
        field.m_CameraClipMin = new Vector3(-90f, -3f, -40f);
        field.m_CameraClipMax = new Vector3(90f, 30f, 40f);
        CFieldCameraClipBox box = AddVolume("clip", Inside).AddComponent<CFieldCameraClipBox>();
        box.m_CameraClipMin = new Vector3(10f, -1f, -5f);
        box.m_CameraClipMax = new Vector3(30f, 8f, 5f);
        CCamera camera = CCamera.GetCamera()!;

        StandAt(Inside);
        Assert.Equal(box.m_CameraClipMin, camera.m_ClipMin);
        Assert.Equal(box.m_CameraClipMax, camera.m_ClipMax);
        // The camera's base lock bounds must follow as well: y 8 comes from the box here, and y -3
        // from the field after leaving.
        Assert.Equal(8f, camera.m_BaseLockClipMax.Y);

        StandAt(Outside);
        Assert.Equal(field.m_CameraClipMin, camera.m_ClipMin);
        Assert.Equal(field.m_CameraClipMax, camera.m_ClipMax);
        Assert.Equal(-3f, camera.m_BaseLockClipMin.Y);
    }

    [Fact]
    public void A_zoom_box_zooms_while_the_player_is_in_it_and_a_battle_one_only_while_the_lock_holds()
    {
        CFieldCameraZoomBox plain = AddVolume("zoom", Inside).AddComponent<CFieldCameraZoomBox>();
        plain.m_Zoom = new Vector3(0f, 1f, -6f);
        CFieldCameraZoomBox battle = AddVolume("zoom_battle", new Vector3(40f, 0f, 0f)).AddComponent<CFieldCameraZoomBox>();
        battle.m_Zoom = new Vector3(0f, 2f, -9f);
        battle.m_bBattle = true;
        CCamera camera = CCamera.GetCamera()!;

        StandAt(Inside);
        Assert.Equal(plain.m_Zoom, camera.m_FieldCameraZoom);
        StandAt(Outside);
        Assert.Equal(Vector3.Zero, camera.m_FieldCameraZoom);

        StandAt(new Vector3(40f, 0f, 0f));
        // Inside the battle box, but with no lock up yet, so the zoom stays at zero.
        Assert.Equal(Vector3.Zero, camera.m_FieldCameraZoom);
        // A fight's script holds the lock; once it ends, the walls and the zoom go.
        _ = new GameObject("FieldLock_1", Field.Transform);
        Scene.SetEnableFieldLockCollision(1, 1, true, false);
        Scene.m_EventScripte.m_Pc = 0;
        Scene.m_EventScripte.m_CmdBuff = [1];
        // The player has not moved since the last check, so the box must take up the lock while
        // the player stands in it.
        Session.Frames(3);
        Assert.Equal(battle.m_Zoom, camera.m_FieldCameraZoom);

        Scene.m_EventScripte.Free();
        Session.Frames(3);
        Assert.False(Scene.IsFieldLockCollision());
        Assert.Equal(Vector3.Zero, camera.m_FieldCameraZoom);
    }

    [Fact]
    public void A_map_point_box_puts_the_player_at_its_point_while_inside_and_a_leave_only_clears_its_latch()
    {
        CGIndMinMap map = CGIndMinMap.TryGetInstance()!;
        // The fixture's field is made in code, so the map is told by hand which field's nodes to
        // use.
        Scene.m_FieldIdx = CGameManager.FieldParam.GetIdx("field_001_005");
        map.SetCurrentParam(Scene.m_FieldIdx);
        CFieldMinMapPointBox box = AddVolume("minmap_point", Inside).AddComponent<CFieldMinMapPointBox>();
        box.m_Id = 1;

        // A body under AI control is not the player.
        Player.m_ControlMode = CChara.eCONTROLMODE.AI;
        StandAt(Inside);
        Assert.Equal("field_001_005", map.GetPlayerNode()!.Name);
        Assert.False(box.m_Latch.m_bEnter);

        Player.m_ControlMode = CChara.eCONTROLMODE.PAD;
        StandAt(Inside);
        // The node's name is the field's code, a hash sign and the box's id, here 1. Without a
        // point it is the bare code, as above.
        Assert.Equal("field_001_005#1", map.GetPlayerNode()!.Name);
        Assert.True(box.m_Latch.m_bEnter);

        StandAt(Outside);
        Assert.False(box.m_Latch.m_bEnter || box.m_Latch.m_bExit);
        // Leaving resets the latch but does not move the player's mark back to the field's own
        // node.
        Assert.Equal("field_001_005#1", map.GetPlayerNode()!.Name);
    }

    [Fact]
    public void An_area_box_tells_the_boss_only_its_own_area_and_clears_it_when_the_player_leaves()
    {
        // These flags are static and outlast a test, so both start from a known state.
        CChara_Boss008.ms_bArea0 = false;
        CChara_Boss008.ms_bArea1 = false;
        AddVolume("area1", Inside).AddComponent<CFieldBoss008AreaBox>().m_bAream1 = true;

        StandAt(Inside);
        Assert.True(CChara_Boss008.ms_bArea1);
        Assert.False(CChara_Boss008.ms_bArea0);

        StandAt(Outside);
        Assert.False(CChara_Boss008.ms_bArea1);
    }

    [Fact]
    public void A_gravity_box_turns_the_player_to_its_roll_once_and_not_while_hurt_or_already_turned()
    {
        CFieldGravityChangeBox box = AddVolume("gravity", Inside).AddComponent<CFieldGravityChangeBox>();
        box.m_TargetRollZ = 180f;
        // Set before the player enters, so the box meets a hurt player first and must leave the
        // roll at 0.
        Player.m_ActFlag |= CChara.ACT_FLAG.DAMAGE;
        StandAt(Inside);
        Assert.Equal(0f, Player.m_TargetRollZ);

        Player.m_ActFlag &= ~CChara.ACT_FLAG.DAMAGE;
        // The player is still inside, so the turn must come from staying in the box, with no new
        // entry.
        Session.Frames(2);
        Assert.Equal(180f, Player.m_TargetRollZ);
        Assert.Equal(CChara.eACT.GRAVITYCHANGE, Player.m_ActNoReq);
        Assert.True(Player.tstFLG(CChara.FLAG.ACTREQ) != 0);

        // Turned already: standing on in the box asks for no second turn.
        Player.m_ActNoReq = CChara.eACT.KAMAE;
        // The request is wiped and KAMAE written over it, so that a second request would show as
        // GRAVITYCHANGE.
        Player.m_Flag &= ~CChara.FLAG.ACTREQ;
        Session.Frames(2);
        Assert.Equal(CChara.eACT.KAMAE, Player.m_ActNoReq);
    }

    [Fact]
    public void An_auto_move_box_hands_the_player_its_place_kind_and_slope_and_marks_the_player_only_while_inside()
    {
        GameObject volume = AddVolume("auto_move", Inside);
        // The tilt is the slope to be handed over: the player's angle is compared with these 30
        // degrees below.
        volume.Transform.EulerAngles = new Vector3(0f, 0f, 30f);
        volume.AddComponent<CFieldAutoMoveBox>().m_Type = CFieldAutoMoveBox.eTYPE.FLOAT;
        // A player who is down is not taken along: neither the action nor the mark may appear
        // until this flag goes.
        Player.m_ActFlag |= CChara.ACT_FLAG.DOWN;
        StandAt(Inside);
        Assert.NotEqual(CChara.eACT.AUTOMOVE, Player.m_ActNoReq);
        Assert.True(Player.tstPRGFLG(CChara.PRG_FLAG.AUTOMOVE) == 0);

        Player.m_ActFlag &= ~CChara.ACT_FLAG.DOWN;
        Session.Frames(2);
        Assert.Equal(CChara.eACT.AUTOMOVE, Player.m_ActNoReq);
        Assert.Equal((Inside, CFieldAutoMoveBox.eTYPE.FLOAT), (Player.m_AutoMoveBoxPos, Player.m_AutoMoveType));
        Assert.Equal(30f, Player.m_AutoMoveAngle, 0.01f);
        Assert.True(Player.tstPRGFLG(CChara.PRG_FLAG.AUTOMOVE) != 0);

        // Leaving must take the mark off the player, which the box had put on.
        StandAt(Outside);
        Assert.True(Player.tstPRGFLG(CChara.PRG_FLAG.AUTOMOVE) == 0);
    }

    [Fact]
    public void A_locator_is_found_by_the_number_in_its_name()
    {
        var point = new GameObject("Locator_100", Field.Transform);
        point.Transform.Position = new Vector3(7f, 3f, 0f);
        point.AddComponent<CFieldLocator>();
        var other = new GameObject("Locator_7", Field.Transform);
        other.Transform.Position = new Vector3(-4f, 1f, 0f);
        other.AddComponent<CFieldLocator>();
        CField field = Field.GetComponent<CField>()!;
        Session.Frame();

        Assert.Equal(new Vector3(7f, 3f, 0f), field.GetLocator(100));
        Assert.Equal(new Vector3(-4f, 1f, 0f), field.GetLocator(7));
        // No object is named for 8, and a number with no locator gives the zero vector.
        Assert.Equal(Vector3.Zero, field.GetLocator(8));
    }
}
