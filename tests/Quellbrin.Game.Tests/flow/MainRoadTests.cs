using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The first mission on the authored content: its three fields, the battle boxes, the exits and the clear.</summary>
public sealed class MainRoadTests : FlowTest
{
    [Fact]
    public void The_first_mission_runs_from_the_title_through_its_battle_and_field_change_to_the_result_twice_alike()
    {
        int first = PlayLowWater();
        int second = PlayLowWater();

        Assert.Equal(first, second);
    }

    [Fact]
    public void Control_names_the_keys_on_the_first_pier_once_in_the_mission()
    {
        using GameSession session = StartFirstField();

        RunUntil(session, () => CaptionShows("Arrow keys to walk"), 600);

        // Standing at the entry point, Control waits: the jump is named at the crates, the drop at the plank.
        session.Frames(900);
        Assert.False(CaptionShows("Z or Space to jump"));
        CCharaHelper.SetPos(0, new Vector3(-28f, 0f, 0f));
        RunUntil(session, () => CaptionShows("Z or Space to jump"), 600);
        Assert.False(CGameManager.GameData.GetFlag(CGameManager.eFLAG.F0310));
        CCharaHelper.SetPos(0, new Vector3(-15.5f, 1f, 0f));
        RunUntil(session, () => CaptionShows("drop through"), 1200);
        RunUntil(session, () => !CGameManager.GameData.GetFlag(CGameManager.eFLAG.F0300), 600);

        // The field's job runs on, but its lines are said.
        session.Frames(600);
        Assert.False(CaptionShows("Arrow keys to walk"));
    }

    [Fact]
    public void Leaving_a_mission_takes_the_player_gauge_with_it()
    {
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        FirstFindsSeen();
        CSceneManager scene = CSceneManager.Instance!;
        Assert.True(CSceneManager.SetupMission(0, true, false));
        RunUntil(session, () => Quellbrin.Game.Hud.CGIndPlayerGauge.TryGetInstance() is { Enabled: true }, 600);

        CSceneManager.TermScene();
        session.Frame();

        Assert.False(Quellbrin.Game.Hud.CGIndPlayerGauge.GetInstance()!.Enabled);
        Assert.Equal(CSceneManager.eSTEP.NONE, scene.m_Step);
    }

    private static bool CaptionShows(string words) =>
        Quellbrin.Game.Hud.CGIndCaption.TryGetInstance() is { Enabled: true, Caption: { } text } && text.Value.Contains(words, StringComparison.Ordinal);

    private int PlayLowWater()
    {
        using GameSession session = StartFirstField();
        CSceneManager scene = CSceneManager.Instance!;
        CGameManager manager = CGameManager.Instance!;
        Assert.Contains("EV_START_001_001_001", scene.m_PlayedEventList);
        Assert.Equal(new Vector3(-34f, 0f, 0f), scene.m_ChangeCharaPos);
        Assert.True(CChara.ms_bControl);

        // The squad arrives with the player at the entry point, and the camera keeps to the field's box. The player
        // stands on it; the squad may already be stepping to its places beside the player (seen when another run has
        // gone before in the same process).
        Assert.Equal(-34f, CCharaHelper.GetPos(0).X, 0.01f);
        for (int id = 1; id < 4; id++)
        {
            Assert.InRange(CCharaHelper.GetPos(id).X, -37f, -31f);
        }

        CCamera camera = CCamera.GetCamera()!;
        Assert.Equal(new Vector3(-40f, -2f, -50f), camera.m_ClipMin);

        CCharaHelper.SetPos(0, new Vector3(-4f, 1f, 0f));
        // With no soldier set up yet the battle's count is met at once: the walls open after Control's lines.
        RunUntil(session, () => scene.m_PlayedEventList.Contains("EV_BATTLE_001_001_001"), 5);

        // Walls at -13 and 13 hold the camera 6 inside them, at the field box's height; the field box itself stays.
        session.Frames(2);
        Assert.True(scene.IsFieldLockCollision());
        Assert.Equal((-7f, 7f, -2f, 20f), (camera.m_BaseLockClipMin.X, camera.m_BaseLockClipMax.X, camera.m_BaseLockClipMin.Y, camera.m_BaseLockClipMax.Y));
        Assert.Equal(-40f, camera.m_ClipMin.X);
        RunUntil(session, () => scene.m_Step == CSceneManager.eSTEP.MAIN, 900);
        Assert.False(scene.IsFieldLockCollision());

        CCharaHelper.SetPos(0, new Vector3(39f, 1f, 0f));
        RunUntilFieldPlays(session, "field_001_002", 200);
        Assert.Equal("field_001_002", CGameManager.GameData.m_fieldData.CurrentFieldName);
        Assert.Equal(-34f, CCharaHelper.GetPos(0).X, 0.01f);

        CCharaHelper.SetPos(0, new Vector3(39f, 1f, 0f));
        RunUntilFieldPlays(session, "field_001_003", 200);

        CCharaHelper.SetPos(0, new Vector3(-6f, 1f, 0f));
        RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.RESULT, 900);
        Assert.True(scene.IsMissionClear());
        session.Frames(3);
        Assert.Null(CSceneManager.GetFieldObject());
        Assert.Equal(CSceneManager.eSTEP.NONE, scene.m_Step);
        session.Frame();

        Warnings.Clear();
        return LiveObjects.Count(session.World);
    }
}
