using Quellbrin.Content;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The real content with two small fields of the first mission beside it, whose scripts change field and end it.</summary>
public sealed class MissionFlowTests : FlowTest
{
    private const string FirstField = """
        - name: field
          components:
            CField: { m_CameraClipMin: [-40, -5, -50], m_CameraClipMax: [40, 30, 50], m_EventScripteTbl: ["", EV_START_001_01] }
          children:
            - name: chara
            - name: crystal
            - name: CharaEntryPoint
              position: [-30, 0, 0]
            - name: FieldLock_0
              active: false
              position: [-20, 0, 0]
            - name: ground
              layer: 8
        """;

    private const string SecondField = """
        - name: field
          components:
            CField: { m_EventScripteTbl: [EV_START_001_02, EV_JOB_001] }
          children:
            - name: chara
            - name: ground
              layer: 8
        """;

    private readonly string _root;

    public MissionFlowTests()
    {
        _root = Path.Combine(DataFolder, "content");
        CopyFolder(ContentIndex.FindRoot(), _root);
        Write("scenes/field001_01.yaml", FirstField);
        Write("scenes/field001_02.yaml", SecondField);
        Write("scripts/EV_START_001_01.qbs", "set_chara_control off\nindicator MISSIONTITLE 0 0\nset_enable_field_lock_collision 0 0 on on\nwait 0.5s\nfield_change \"field001_02\"\n");
        Write("scripts/EV_START_001_02.qbs", "indicator MISSIONCLEAR 1 0\nwait 1s\nset_game_status RESULT\n");
        Write("scripts/EV_JOB_001.qbs", "set_flag MISSION_TMP0 on\nwait forever\n");
    }

    [Fact]
    public void A_mission_runs_from_the_title_through_a_field_change_to_its_result_twice_alike()
    {
        int first = PlayFirstMission();
        int second = PlayFirstMission();

        Assert.Equal(first, second);
    }

    private int PlayFirstMission()
    {
        using GameSession session = StartOn(GameContent.Open(_root));
        CSceneManager scene = CSceneManager.Instance!;
        CGameManager manager = CGameManager.Instance!;
        Assert.True(CSceneManager.SetupMission(0, true, false));

        RunUntil(session, () => scene.m_Step == CSceneManager.eSTEP.EVENT && scene.m_FieldName == "field001_01", 60);
        Assert.Equal(CGameManager.eGAMESTATUS.GAME, manager.m_GameStatus);
        Assert.Contains("EV_START_001_01", scene.m_PlayedEventList);
        RunUntil(session, () => scene.IsFieldLockCollision(), 10);

        // The closed battle area: the field music restarts silent, then the battle music joins.
        Assert.True(scene.m_bPlayBattleBgm);
        Assert.True(scene.m_bPlayBattleBgmReq);
        session.Frame();
        Assert.False(scene.m_bPlayBattleBgmReq);
        Assert.Equal(CSoundManager.eBGM.SETTEKI_ZENHAN, (CSoundManager.eBGM)scene.m_FieldBattleBgm);

        // The second field has no wall 0: the slot of the first field's wall must not outlive it.
        RunUntil(session, () => scene.m_FieldName == "field001_02" && scene.m_Step == CSceneManager.eSTEP.EVENT, 200);
        Assert.False(scene.IsFieldLockCollision());
        Assert.NotNull(session.World.Scenes.FindLoaded("field001_02"));
        Assert.Null(session.World.Scenes.FindLoaded("field001_01"));
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.MISSION_TMP0));
        Assert.True(scene.IsMissionClear());

        RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.RESULT, 200);
        session.Frames(5);
        Assert.Equal(CSceneManager.eSTEP.NONE, scene.m_Step);
        Assert.Null(CSceneManager.GetFieldObject());
        Assert.Empty(scene.m_PlayedEventList);

        var all = new List<Component>();
        session.World.FindComponents(all, includeInactive: true);
        return all.Count;
    }

    private static GameSession StartOn(GameContent content)
    {
        GameSession session = GameSession.Start(content, seed: 1);
        RunUntil(session, () => CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE, m_Step: 1 }, 30);
        return session;
    }

    private void Write(string relative, string text)
    {
        string path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
