/*
 * Runs the opening demo in a booted session and checks its length, its speakers, its draw order
 * and the way to skip it. A test sets IsOpening and the demo number, switches the game status to
 * DEMO, waits for the demo's root object and then reads the CDemo on it. RunUntil steps the
 * session until a condition holds or the frame limit is reached, and its result serves as the
 * measured duration. The speaker tests reach the portrait through the demo's script, and ListIndex
 * turns the render lists into a drawing order that can be compared.
 */
using Quellbrin.Content.Scripts;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Tests.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The opening cut-scene on the authored content: it plays its half minute, then starts the first mission.</summary>
public sealed class OpeningTests : FlowTest
{
    private const int OpeningDemo = 1;
    private const int ToneRate = 8000;

    [Fact]
    public void The_opening_plays_about_half_a_minute_and_hands_over_to_the_first_mission()
    {
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        CGameManager manager = CGameManager.Instance!;
        // The opening flag and the demo number are set before the status changes to DEMO, so that
        // they are in place when the demo is built.
        manager.IsOpening = true;
        manager.m_ReqDemoNo = OpeningDemo;
        session.Frames(10);
        // The reverb zone is set before the demo starts, so the disabled ReverbZone asserted below
        // is the state the camera has once the demo runs.
        CCameraHelper.SetReverbZone(0);
        manager.SetGameStatus(CGameManager.eGAMESTATUS.DEMO);
        RunUntil(session, () => session.World.FindObject(CDemo.RootName) != null, 60);
        CDemo demo = session.World.FindObject(CDemo.RootName)!.GetComponent<CDemo>()!;
        session.Frame();
        Assert.Equal(CDemo.eSTEP.MAIN, demo.m_Step);
        CCamera camera = CCamera.GetCamera()!;
        Assert.Equal(CCamera.eSTATE.FIX, camera.m_State);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        Assert.False(camera.GetComponent<ReverbZone>()!.Enabled);

        // The wait allows 2700 frames, but only 1500 to 2400 pass, which is 25 to 40 seconds at
        // sixty frames a second.
        int frames = RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.GAME, 60 * 45);
        Assert.InRange(frames, 60 * 25, 60 * 40);
        // The GAME status comes before the field is playable, so the field gets its own wait
        // before the demo's removal is checked.
        RunUntilFieldPlays(session, "field_001_001", 900);
        Assert.Null(session.World.FindObject(CDemo.RootName));
        Assert.False(manager.IsOpening);

        // The field camera has gone back to the player, who stands near the middle of the picture.
        session.Frames(10);
        Assert.Equal(CCamera.eSTATE.FIELD, camera.m_State);
        Vector3 player = CChara.GetControlChara()!.Transform.Position;
        // Viewport coordinates run from 0 to 1 across the picture, so X between 0.2 and 0.8 keeps
        // the player out of the outer fifths.
        Vector3 seen = camera.m_Camera!.WorldToViewportPoint(player);
        Assert.True(MathF.Abs(camera.Transform.Position.X - player.X) < 3f, "camera x " + camera.Transform.Position.X + ", player x " + player.X);
        Assert.InRange(seen.X, 0.2f, 0.8f);
        Assert.InRange(seen.Y, 0.05f, 0.8f);
        Warnings.Clear();
    }

    /// <summary>
    /// Requests the opening and returns its CDemo as soon as the root object exists, which takes
    /// some frames after the status change. It does not wait for the MAIN step or for a speaker, so
    /// callers wait for those themselves.
    /// </summary>
    private static CDemo StartOpening(GameSession session)
    {
        WithoutSoldiers();
        CGameManager manager = CGameManager.Instance!;
        manager.IsOpening = true;
        manager.m_ReqDemoNo = OpeningDemo;
        manager.SetGameStatus(CGameManager.eGAMESTATUS.DEMO);
        RunUntil(session, () => session.World.FindObject(CDemo.RootName) != null, 60);
        return session.World.FindObject(CDemo.RootName)!.GetComponent<CDemo>()!;
    }

    [Fact]
    public void Each_speaker_shows_in_turn_and_opens_its_mouth_only_while_the_voice_plays()
    {
        using GameSession session = BootToTitle();
        CDemo demo = StartOpening(session);
        CGameManager manager = CGameManager.Instance!;

        // Every line of the opening reads the fallback voice; make it two seconds of tone, so that it is heard.
        var tone = new float[2 * ToneRate];
        // Fills 16000 samples, two seconds at 8000 a second, with a sine of half amplitude; 0.3
        // radians a sample is about 382 Hz.
        for (int i = 0; i < tone.Length; i++)
        {
            tone[i] = 0.5f * MathF.Sin(i * 0.3f);
        }

        session.World.FindComponent<CSoundManager>()!.m_VoiceClip[CSoundManager.FallbackVoice] = new AudioClip("line", tone, 1, ToneRate);

        var shown = new List<string>();
        int openWhileSpeaking = 0, openWhileSilent = 0;
        // The condition doubles as a probe of each frame: it records the speaker and the mouth,
        // then reports only whether the GAME status has come. With no portrait up it leaves the
        // counters as they are.
        RunUntil(session, () =>
        {
            if (demo.m_Scripte.GetCurrentAdvChara() is not { } portrait)
            {
                return manager.m_GameStatus == CGameManager.eGAMESTATUS.GAME;
            }

            // A name is added only when it differs from the last one, so the list holds turns, not
            // frames. A speaker who came back after another would appear twice and fail the
            // comparison below.
            if (shown.Count == 0 || shown[^1] != portrait.GameObject.Name)
            {
                shown.Add(portrait.GameObject.Name);
            }

            CMotGfx.CMotGfxNode mouth = portrait.GetNodeFromName("mouth")!;
            // The mouth counts as open only when it is visible, with alpha above one half, and its
            // fourth vertex lies above -7.5; a hidden mouth counts as closed whatever its shape.
            bool open = mouth.m_Color.A > 0.5f && mouth.m_Param.m_VertexParam![3].m_Pos.Y > -7.5f;
            bool speaking = CSoundManager.IsPlayVoice() && CSoundManager.IsVoice();
            // This counter is a total over the whole opening, while the silent one below falls
            // back to 0 on a closed mouth or a playing voice. The limit of 12 therefore applies to
            // consecutive frames.
            openWhileSpeaking += open && speaking ? 1 : 0;

            // The mouth may finish a cycle for a few frames after the voice stops.
            openWhileSilent = open && !speaking ? openWhileSilent + 1 : 0;
            Assert.True(openWhileSilent < 12, "the mouth stays open without a voice");
            return manager.m_GameStatus == CGameManager.eGAMESTATUS.GAME;
        }, 60 * 45);

        Assert.Equal(["demo/advchara001", "demo/advchara002", "demo/advchara003"], shown);
        // More than 60 frames, one second in all, shows that the mouth really moved; without this
        // a mouth that stayed shut would pass the silent check.
        Assert.True(openWhileSpeaking > 60, "the mouth was open for " + openWhileSpeaking + " frames of voice");
        Warnings.Clear();
    }

    [Fact]
    public void The_speaker_is_drawn_over_the_cut_scene_picture_and_the_black_behind_it()
    {
        // The portraits need their art to draw anything; the scripts are read from the shared store.
        ScriptAssets.Load(BakedContent.Value.Index, AssetStore.Shared);
        using GameSession session = BootToTitle(content: BakedContent.Value);
        CDemo demo = StartOpening(session);
        RunUntil(session, () => demo.m_Scripte.GetCurrentAdvChara() != null, 60 * 5);
        CMotGfx portrait = demo.m_Scripte.GetCurrentAdvChara()!;
        // The texture of the harbour image is kept as the key by which its draw is found in the
        // render lists.
        Texture picture = demo.Transform.Find("canvas/view/harbour")!.GameObject.GetComponent<Image>()!.MainTexture!;

        // Figures wait while a scene loads; the portrait is drawn within a second.
        RenderSystem render = RenderSystem.Of(session.World);
        int portraitList = -1;
        // The assignment inside the condition keeps the index from the last frame tried. It stays
        // -1 until one of the portrait's own meshes turns up in a list.
        RunUntil(session, () => (portraitList = ListIndex(render, item => Array.IndexOf(portrait.m_Mesh, item.Mesh) >= 0)) >= 0, 60);
        int pictureList = ListIndex(render, item => item.Material.MainTexture == picture);
        // Lists are compared by index, and a later list is drawn over an earlier one.
        Assert.True(portraitList > pictureList, $"the portrait is drawn in list {portraitList}, the picture in list {pictureList}");

        // The black is drawn by a camera before the portrait's, not over every camera.
        Canvas black = BlackScreen.Instance!.GameObject.GetComponentInParent<Canvas>()!.RootCanvas;
        Assert.True(BlackScreen.Instance.GameObject.ActiveInHierarchy);
        Assert.Equal(CanvasRenderMode.Camera, black.RenderMode);
        // A camera of lower depth draws first, so the black ends up behind the portrait. Indexing
        // CameraLists also requires the portrait to be in a camera's list, since the overlay's
        // index equals Count and would be out of range.
        Assert.True(black.WorldCamera!.Depth < render.CameraLists[portraitList].Camera!.Depth);
        Warnings.Clear();
    }

    /// <summary>The camera list that holds a matching draw, the overlay counting as the last; -1 when none does.</summary>
    private static int ListIndex(RenderSystem render, Func<DrawItem, bool> match)
    {
        // The bound is inclusive so that one extra step reaches the overlay: with three camera
        // lists, 0 to 2 are the cameras and 3 is the overlay.
        for (int i = 0; i <= render.CameraLists.Count; i++)
        {
            DrawList list = i < render.CameraLists.Count ? render.CameraLists[i] : render.Overlay;
            foreach (DrawItem item in list.Items)
            {
                if (match(item))
                {
                    return i;
                }
            }
        }

        return -1;
    }

    [Fact]
    public void The_back_key_offers_to_skip_the_opening_and_yes_goes_straight_to_the_mission()
    {
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        CGameManager manager = CGameManager.Instance!;
        manager.IsOpening = true;
        manager.m_ReqDemoNo = OpeningDemo;
        manager.SetGameStatus(CGameManager.eGAMESTATUS.DEMO);
        RunUntil(session, () => session.World.FindObject(CDemo.RootName) != null, 60);
        CDemo demo = session.World.FindObject(CDemo.RootName)!.GetComponent<CDemo>()!;
        // One second of the opening plays first, so the back key meets a running demo.
        session.Frames(60);

        InputState.Current.PressBack();
        session.Frames(2);
        Assert.Equal(CDemo.eSTEP.SKIPDIALOG, demo.m_Step);
        RunUntil(session, CGIndCommonDialog.IsRuning, 10);

        session.Frames(60);
        // The cursor is moved to YES before the dialog closes, so that it closes with that answer.
        CGIndCommonDialog.SetCursor((int)CGIndCommonDialog.eRESULT.YES);
        CGIndCommonDialog.Close();
        int frames = RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.GAME, 60 * 5);
        // A skip must finish in under 180 frames. The opening played through needs at least 1500,
        // so its natural end cannot pass for a skip.
        Assert.True(frames < 60 * 3, "the skip took " + frames + " frames");
        Warnings.Clear();
    }
}
