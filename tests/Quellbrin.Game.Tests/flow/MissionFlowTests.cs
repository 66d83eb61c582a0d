/*
 * Runs whole missions on a private copy of the real content in which two small fields and their
 * scripts replace the authored ones. The constructor prepares the copy, a test may overwrite more
 * of it with Write, and StartOn then opens it and runs to the title, so writes come before the
 * start. From there the tests wait with RunUntil for a status, field or step, and compare what is
 * left in the world, the asset store or the log. The scripts drive the flow: the first changes
 * field, the second ends the mission.
 */
using Quellbrin.Content;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The real content with two small fields of the first mission beside it, whose scripts change field and end it.</summary>
public sealed class MissionFlowTests : FlowTest
{
    /// <summary>
    /// FieldLock_0 exists only in this field and starts inactive; the first script closes it. The
    /// sprite name must match the one that the art test puts in the asset store.
    /// </summary>
    private const string FirstField = """
        - name: field
          components:
            CField: { m_CameraClipMin: [-40, -5, -50], m_CameraClipMax: [40, 30, 50], m_EventScripteTbl: ["", EV_START_001_001_001] }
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
            - name: art
              components:
                SpriteRenderer: { Sprite: fixture/field_art }
        """;

    /// <summary>
    /// Lists a start event and a job, so both scripts run in this field. It has no FieldLock_0 and
    /// shows the same sprite as the first field.
    /// </summary>
    private const string SecondField = """
        - name: field
          components:
            CField: { m_EventScripteTbl: [EV_START_001_001_002, EV_JOB_001] }
          children:
            - name: chara
            - name: ground
              layer: 8
            - name: art
              components:
                SpriteRenderer: { Sprite: fixture/field_art }
        """;

    private readonly string _root;

    /// <summary>
    /// Copies first and writes second, because the written files must replace the authored ones of
    /// the same name. The first script holds the field for half a second before the change, and the
    /// second waits one second before RESULT, which gives the tests time to look at each state. The
    /// job sets its flag and then waits for good.
    /// </summary>
    public MissionFlowTests()
    {
        _root = Path.Combine(DataFolder, "content");
        CopyFolder(ContentIndex.FindRoot(), _root);
        Write("scenes/field_001_001.yaml", FirstField);
        Write("scenes/field_001_002.yaml", SecondField);
        Write("scripts/EV_START_001_001_001.qbs", "set_chara_control off\nindicator MISSIONTITLE 0 0\nset_enable_field_lock_collision 0 0 on on\nwait 0.5s\nfield_change \"field_001_002\"\n");
        Write("scripts/EV_START_001_001_002.qbs", "indicator MISSIONCLEAR 1 0\nwait 1s\nset_game_status RESULT\n");
        Write("scripts/EV_JOB_001.qbs", "set_flag MISSION_TMP0 on\nwait forever\n");
    }

    [Fact]
    public void A_mission_runs_from_the_title_through_a_field_change_to_its_result_twice_alike()
    {
        int first = PlayFirstMission();
        int second = PlayFirstMission();

        Assert.Equal(first, second);
    }

    /// <summary>
    /// Both rounds share one session, so whatever the first leaves behind shows up in the second
    /// count. Objects, routines and scenes must match exactly; threads belong to the whole process
    /// and may differ, so two extra are allowed.
    /// </summary>
    [Fact]
    public void A_second_road_through_creation_and_a_mission_leaves_no_object_routine_or_thread_over_from_the_first()
    {
        using GameSession session = StartOn(GameContent.Open(_root));
        (int Components, int Routines, int Scenes, int Threads) first = PlayAndLeave(session);
        (int Components, int Routines, int Scenes, int Threads) second = PlayAndLeave(session);

        Assert.Equal((first.Components, first.Routines, first.Scenes), (second.Components, second.Routines, second.Scenes));
        Assert.True(second.Threads <= first.Threads + 2, first.Threads + " threads, then " + second.Threads);
        Warnings.Clear();
    }

    [Fact]
    public void The_fields_art_is_let_go_of_after_the_mission_and_taken_up_again_by_the_next()
    {
        int made = 0;
        // The pixels are made on demand, four bytes for each of 2 x 2 pixels, and made counts how
        // often that happens.
        var picture = new Texture("fixture/field_art#0", 2, 2, () =>
        {
            made++;
            return new byte[2 * 2 * 4];
        });
        var art = new Sprite("fixture/field_art", picture, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f));
        // The store is shared by the process, and the field finds the sprite there by its name.
        AssetStore.Shared.Add(art.Name, art);
        using GameSession session = StartOn(GameContent.Open(_root));
        CGameManager manager = CGameManager.Instance!;
        CSceneManager scene = CSceneManager.Instance!;
        for (int mission = 1; mission <= 2; mission++)
        {
            Assert.True(CSceneManager.SetupMission(0, true, false));
            RunUntil(session, () => scene.m_FieldName == "field_001_001" && scene.m_Step == CSceneManager.eSTEP.EVENT, 600);

            // Held by the one field that shows it, whatever came before; a host draws it and keeps the pixels on its device.
            Assert.Equal((1, 1), (AssetStore.Shared.HoldersOf(art), AssetStore.Shared.HoldersOf(picture)));
            // Reading Pixels here makes the data if it is not there yet, and ReleasePixels then
            // drops it as a host would after its upload. The count equals the mission's number:
            // once in the first, and once more in the second because the data was let go of in
            // between.
            Assert.NotEmpty(picture.Pixels);
            picture.ReleasePixels();
            Assert.Equal(mission, made);

            // The second field shows it too: the field change lets go of nothing it would make again.
            RunUntil(session, () => scene.m_FieldName == "field_001_002" && scene.m_Step == CSceneManager.eSTEP.EVENT, 600);
            session.Frames(10);
            // The texture still counts as loaded although its pixels were released, and the count
            // of makings is not raised by the field change.
            Assert.True(picture.IsLoaded);
            Assert.Equal(1, AssetStore.Shared.HoldersOf(picture));

            // After the mission nothing holds it: its data goes and the host is asked to drop its copy.
            RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.RESULT, 600);
            // Letting go is not immediate, so the session runs on for 60 frames before the check.
            session.Frames(60);
            Assert.False(picture.IsLoaded);
            Assert.Equal(0, AssetStore.Shared.HoldersOf(picture));
            // Takes the texture out of the queue of unloaded ones, so the second mission's check
            // sees its own entry.
            Assert.True(Texture.TryTakeUnloaded(out Texture? dropped));
            Assert.Same(picture, dropped);
        }
    }

    /// <summary>
    /// Creation (whose stand the scene manager sets up and ends), the opening skipped, the mission through its field
    /// change and out at the result: what lives then.
    /// </summary>
    private static (int, int, int, int) PlayAndLeave(GameSession session)
    {
        // The order of the steps is the player's own road: creation, the yes to its dialog, the
        // opening, the yes to skipping it, then the mission. Each wait must end before the next
        // input is given, or the input would reach a screen that is not ready.
        CGameManager manager = CGameManager.Instance!;
        CSceneManager scene = CSceneManager.Instance!;
        manager.SetGameStatus(CGameManager.eGAMESTATUS.CHARAMAKEMENU);
        // Both the step and the substep must be MAIN before the button is pressed.
        RunUntil(session, () => session.World.FindObject("charamakemenu")?.GetComponent<CCharaMakeMenu>() is { Step: CCharaMakeMenu.eSTEP.MAIN, SubStep: (int)CCharaMakeMenu.eSTEP.MAIN }, 600);
        Assert.NotNull(CChara.GetObjectFromId(0));
        Assert.NotNull(CChara.GetObjectFromId(1));
        session.World.FindObject("charamakemenu")!.GetComponent<CCharaMakeMenu>()!.OnClick_OkButton();
        AnswerYes(session);
        RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.DEMO && session.World.FindObject(CDemo.RootName) != null, 600);
        Assert.Equal(CSceneManager.eSTEP.NONE, scene.m_Step);
        session.Frames(60);
        // The back key only opens the question whether to skip; the answer below ends the opening.
        InputState.Current.PressBack();
        CDemo demo = session.World.FindObject(CDemo.RootName)!.GetComponent<CDemo>()!;
        RunUntil(session, () => demo.m_Step == CDemo.eSTEP.SKIPDIALOG, 5);
        AnswerYes(session);

        RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.GAME && scene.m_FieldName == "field_001_001" && scene.m_Step == CSceneManager.eSTEP.EVENT, 600);
        RunUntil(session, () => scene.m_FieldName == "field_001_002" && scene.m_Step == CSceneManager.eSTEP.EVENT, 600);
        RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.RESULT, 600);
        // The result screen gets 300 frames to settle, so the counts are not taken in the middle
        // of a change.
        session.Frames(300);
        Assert.Null(CSceneManager.GetFieldObject());

        // The result asks for a review once; the player closes it before going on.
        UIPanelDialog.Instance?.Close();
        session.Frames(60);
        Assert.False(InputState.Current.IsAnyPanelOpen);
        // The order is fixed by the caller's tuple: objects with components, routines, loaded
        // scenes, threads.
        return (LiveObjects.Count(session.World), session.World.Routines.Count, session.World.Scenes.LoadedCount, System.Diagnostics.Process.GetCurrentProcess().Threads.Count);
    }

    /// <summary>
    /// The cursor must stand on YES before Close, which ends the dialog with the choice it finds.
    /// The 30 frames let the dialog open fully first.
    /// </summary>
    private static void AnswerYes(GameSession session)
    {
        RunUntil(session, CGIndCommonDialog.IsRuning, 120);
        session.Frames(30);
        CGIndCommonDialog.SetCursor((int)CGIndCommonDialog.eRESULT.YES);
        CGIndCommonDialog.Close();
    }

    /// <summary>
    /// This job has no wait at its end, so it finishes at once and starts over. The start script is
    /// rewritten without RESULT, which keeps the field playing for the 120 frames in which a line
    /// per frame would pile up.
    /// </summary>
    [Fact]
    public void A_job_script_whose_work_is_done_loops_without_a_log_line_every_frame()
    {
        Write("scripts/EV_JOB_001.qbs", "set_flag MISSION_TMP0 on\n");
        Write("scripts/EV_START_001_001_002.qbs", "wait 0.2s\n");
        var lines = new List<string>();
        void Sink(Quellbrin.Engine.LogLevel level, string line) => lines.Add(line);
        using GameSession session = StartOn(GameContent.Open(_root));
        // The log is static and outlives the session, so the sink is removed in the finally block
        // even when a wait fails.
        Quellbrin.Engine.Log.AddSink(Sink);
        try
        {
            CSceneManager.SetupMission(0, true, false);
            RunUntilFieldPlays(session, "field_001_002", 600);
            session.Frames(120);
        }
        finally
        {
            Quellbrin.Engine.Log.RemoveSink(Sink);
        }

        // The flag shows that the job really ran, so the missing log line is not due to a script
        // that never started.
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.MISSION_TMP0));
        Assert.DoesNotContain("EndJob", lines);
    }

    /// <summary>
    /// The script stops at each msg until NextDialog moves it on, and the flags between them show
    /// how far it has come.
    /// </summary>
    [Fact]
    public void The_opening_cut_scene_plays_its_script_and_its_end_starts_the_first_mission()
    {
        Write("scenes/demo0001.yaml", "- name: demo\n  components:\n    CDemo: { m_TextAsset: demo0001 }\n");
        Write("scripts/demo0001.qbs", "set_fade NORMAL 0 0 0 1  0 0 0 0  10f\nmsg\nset_flag SSENEMY_ON on\nmsg\nset_flag F0002 on\nwait 0.5s\n");
        using GameSession session = StartOn(GameContent.Open(_root));
        CGameManager manager = CGameManager.Instance!;
        // IsOpening makes the end of the scene lead into the first mission, and the number 1 goes
        // with the demo0001 scene written above.
        manager.IsOpening = true;
        manager.m_ReqDemoNo = 1;
        manager.SetGameStatus(CGameManager.eGAMESTATUS.DEMO);

        RunUntil(session, () => session.World.FindObject(CDemo.RootName) is not null, 5);
        session.Frame();
        CDemo demo = session.World.FindObject(CDemo.RootName)!.GetComponent<CDemo>()!;
        Assert.True(demo.IsRuning());

        // Two taps within half a second advance the dialogue once.
        demo.NextDialog();
        demo.NextDialog();
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.SSENEMY_ON));
        // The first tap set SSENEMY_ON and stopped at the second msg. Had the second tap counted,
        // the script would have run on to F0002 and the counter would have moved past 15.
        Assert.Equal(15, demo.m_Scripte.m_Pc);
        // At 60 frames a second, 31 frames are just over the half second in which a tap is
        // ignored.
        session.Frames(31);
        demo.NextDialog();
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.F0002));

        RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.GAME, 60);
        Assert.False(manager.IsOpening);
        Assert.Null(session.World.FindObject(CDemo.RootName));
        RunUntil(session, () => CSceneManager.Instance!.m_FieldName == "field_001_001" && CSceneManager.Instance.m_Step == CSceneManager.eSTEP.EVENT, 60);
    }

    /// <summary>
    /// Item 2 with element 5 takes the rare template and with element 4 the plain one. Item 0 has
    /// no icon, so it leaves a warning and no object, and the field has two children.
    /// </summary>
    [Fact]
    public void A_pickup_takes_the_template_of_its_icon_and_rarity_and_an_item_without_an_icon_makes_none()
    {
        Write("templates/items/material_meet.yaml", "components:\n  CItemInstance:\n");
        Write("templates/items/material_meet_rare.yaml", "components:\n  CItemInstance:\n");
        using GameSession session = StartOn(GameContent.Open(_root));
        // Pickups are put under the field's root object, so a bare one is enough and no mission
        // has to run. Children keep the order of creation, so the rare pickup is child 0.
        var field = new GameObject(CField.RootName);

        CItemManager.Create(2, 5, new Quellbrin.Engine.Maths.Vector3(3f, 1f, 0f), true);
        CItemManager.Create(2, 4, Quellbrin.Engine.Maths.Vector3.Zero, false);
        CItemManager.Create(0, 0, Quellbrin.Engine.Maths.Vector3.Zero, false);

        Assert.Equal(2, field.Transform.ChildCount);
        CItemInstance rare = field.Transform.GetChild(0).GameObject.GetComponent<CItemInstance>()!;
        Assert.Equal("material_meet_rare(Clone)", rare.Name);
        Assert.Equal((2, 5, true), (rare.m_ItemId, rare.m_Element, rare.m_bMissionTarget));
        Assert.Equal(new Quellbrin.Engine.Maths.Vector3(3f, 1f, 0f), rare.Transform.Position);
        Assert.Equal("material_meet(Clone)", field.Transform.GetChild(1).GameObject.Name);
        Assert.Contains(Warnings, w => w.Contains("item 0 has no icon type", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns the count of what lives after the mission, taken while the session still exists. A
    /// second run from a new session must give the same number.
    /// </summary>
    private int PlayFirstMission()
    {
        using GameSession session = StartOn(GameContent.Open(_root));
        CSceneManager scene = CSceneManager.Instance!;
        CGameManager manager = CGameManager.Instance!;
        Assert.True(CSceneManager.SetupMission(0, true, false));

        RunUntil(session, () => scene.m_Step == CSceneManager.eSTEP.EVENT && scene.m_FieldName == "field_001_001", 60);
        Assert.Equal(CGameManager.eGAMESTATUS.GAME, manager.m_GameStatus);
        Assert.Contains("EV_START_001_001_001", scene.m_PlayedEventList);
        RunUntil(session, () => scene.IsFieldLockCollision(), 10);

        // The closed battle area: the field music restarts silent, then the battle music joins.
        Assert.True(scene.m_bPlayBattleBgm);
        Assert.True(scene.m_bPlayBattleBgmReq);
        // The request lasts until the next frame, which takes it up and clears it.
        session.Frame();
        Assert.False(scene.m_bPlayBattleBgmReq);
        Assert.Equal(CSoundManager.eBGM.SETTEKI_ZENHAN, (CSoundManager.eBGM)scene.m_FieldBattleBgm);

        // The second field has no wall 0: the slot of the first field's wall must not outlive it. The change itself,
        // from the request to the new field's event, takes well under half a second of work.
        RunUntil(session, () => scene.m_Step == CSceneManager.eSTEP.FIELDCHANGE, 200);
        // The clock starts only once the change has begun, so the script's own half-second wait is
        // not measured.
        var work = System.Diagnostics.Stopwatch.StartNew();
        RunUntil(session, () => scene.m_FieldName == "field_001_002" && scene.m_Step == CSceneManager.eSTEP.EVENT, 200);
        Assert.True(work.Elapsed.TotalSeconds < 0.5, "the field change took " + work.Elapsed.TotalSeconds + " s");
        Assert.False(scene.IsFieldLockCollision());
        Assert.NotNull(session.World.Scenes.FindLoaded("field_001_002"));
        Assert.Null(session.World.Scenes.FindLoaded("field_001_001"));
        // Set by the job script while the start event is still in progress, so the two run side by
        // side.
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.MISSION_TMP0));
        Assert.True(scene.IsMissionClear());

        RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.RESULT, 200);
        session.Frames(5);
        Assert.Equal(CSceneManager.eSTEP.NONE, scene.m_Step);
        Assert.Null(CSceneManager.GetFieldObject());
        Assert.Empty(scene.m_PlayedEventList);

        return LiveObjects.Count(session.World);
    }

    /// <summary>
    /// The fixed seed makes runs repeatable. The pattern also covers the first frames, when there
    /// is no manager yet, and the title must have reached step 1 before a mission may be set up.
    /// </summary>
    private static GameSession StartOn(GameContent content)
    {
        GameSession session = GameSession.Start(content, seed: 1);
        RunUntil(session, () => CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE, m_Step: 1 }, 30);
        return session;
    }

    /// <summary>
    /// Makes missing folders and replaces a file that exists. The path is relative to the copy, so
    /// the real content is not touched.
    /// </summary>
    private void Write(string relative, string text)
    {
        string path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Only files are walked, so empty folders are not copied. File.Copy does not overwrite and
    /// throws if a target exists, so the destination must be fresh.
    /// </summary>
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
