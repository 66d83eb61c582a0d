/*
 * Boots the game into a field, changes to the next one and checks what the change carries over,
 * resets or gathers afresh. Each test opens its own session, drives it until a scene step or a
 * playing field is reached, then reads the game's singletons. The two private checks at the end
 * hold the tolerances that the tests share.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>Where the player stands when a field comes up: at the mission's way in, then where the exit taken leads.</summary>
public sealed class FieldArrivalTests : FlowTest
{
    [Fact]
    public void The_player_arrives_at_the_entry_point_and_then_where_each_exit_leads()
    {
        using GameSession session = StartFirstField();
        CSceneManager scene = CSceneManager.Instance!;
        AssertStandsNear(-34f);

        CCharaHelper.SetPos(0, new Vector3(-4f, 1f, 0f));
        // The exit sends the player on only in the MAIN step, so the battle event must have played
        // and handed back before the player is moved to it.
        RunUntil(session, () => scene.m_PlayedEventList.Contains("EV_BATTLE_001_001_001") && scene.m_Step == CSceneManager.eSTEP.MAIN, 900);
        CCharaHelper.SetPos(0, new Vector3(39f, 1f, 0f));
        RunUntilFieldPlays(session, "field_001_002", 200);
        AssertStandsNear(-34f);
        Assert.DoesNotContain("EV_BATTLE_001_001_002", scene.m_PlayedEventList);
        Warnings.Clear();
    }

    [Fact]
    public void A_field_change_stops_pickups_flying_and_brings_what_the_player_carries_and_the_wave_missions_gravity_along()
    {
        using GameSession session = StartFirstField();
        CSceneManager scene = CSceneManager.Instance!;
        CChara player = CChara.GetControlChara()!;
        var carried = new Engine.Scenes.GameObject("carried") { Transform = { Position = new Vector3(-20f, 3f, 0f) } };
        player.m_Child = carried;
        // A quarter turn set on both the present and the target roll, so that the zeros read after
        // the change can only come from the change.
        player.m_RollZ = player.m_TargetRollZ = 90f;
        scene.m_MissionId = CGameManager.SPMISSIONID;
        CChara.OnAdsorbItem();

        var arrival = new Vector3(-30f, 0f, 0f);
        CSceneManager.FieldChange("field_001_002", arrival, false);
        RunUntil(session, () => scene.m_Step == CSceneManager.eSTEP.LOADING, 60);
        // Read already at LOADING, before the new field plays: pickups must stop as the old field
        // goes.
        Assert.False(CChara.ms_bAdsorbItem);
        RunUntilFieldPlays(session, "field_001_002", 200);
        // It began at (-20, 3, 0), so an exact match with the arrival point shows that it was
        // moved along.
        Assert.Equal(arrival, carried.Transform.Position);
        Assert.Equal(0f, player.m_RollZ);
        Assert.Equal(0f, player.m_TargetRollZ);
        Assert.Equal(0f, player.Transform.Rotation.EulerAngles.Z, 3);
        Warnings.Clear();
    }

    [Fact]
    public void Each_field_entered_shows_its_name_and_gathers_its_own_radio_lines_and_the_players_mark()
    {
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        FirstFindsSeen();
        Assert.True(CSceneManager.SetupMission(0, true, false));
        RunUntilFieldPlays(session, "field_001_001", 200);
        AssertGreeted("field_001_001");
        Assert.Contains(CGIndCommuMessage.TryGetInstance()!.Candidates, message => message.m_Param[0].m_FieldCode == "field_001_001");
        Assert.True(CGIndMinMap.TryGetInstance()!.PlayerIcon!.ActiveSelf);

        CSceneManager.FieldChange("field_001_002", new Vector3(-30f, 0f, 0f), false);
        RunUntilFieldPlays(session, "field_001_002", 200);
        AssertGreeted("field_001_002");
        // The list must be gathered afresh on entry; lines added to the old ones would leave the
        // first field's here.
        Assert.DoesNotContain(CGIndCommuMessage.TryGetInstance()!.Candidates, message => message.m_Param[0].m_FieldCode == "field_001_001");
        Warnings.Clear();
    }

    private static void AssertGreeted(string field)
    {
        Assert.True(CGIndFieldName.Instance!.BaseObject!.ActiveSelf);
        string text = CGIndFieldName.Instance.GetText((int)CGIndFieldName.eTEXT.AREA_TEXT)!.Value;
        Assert.Equal(CGameManager.FieldParam.Get(field).GetName(), text);
        // Two empty names would pass the comparison above, so the text must hold something too.
        Assert.NotEqual("", text);
    }

    /// <summary>
    /// Takes one unit either way: -34 passes from -35 to -33, and the height must be close to the
    /// floor at y 0.
    /// </summary>
    private static void AssertStandsNear(float x)
    {
        Vector3 at = CChara.GetControlChara()!.Transform.Position;
        Assert.InRange(at.X, x - 1f, x + 1f);
        Assert.InRange(at.Y, -0.1f, 1f);
    }
}
