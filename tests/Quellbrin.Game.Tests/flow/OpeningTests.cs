using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The opening cut-scene on the authored content: it plays its half minute, then starts the first mission.</summary>
public sealed class OpeningTests : FlowTest
{
    private const int OpeningDemo = 1;

    [Fact]
    public void The_opening_plays_about_half_a_minute_and_hands_over_to_the_first_mission()
    {
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        CGameManager manager = CGameManager.Instance!;
        manager.IsOpening = true;
        manager.m_ReqDemoNo = OpeningDemo;
        session.Frames(10);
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

        int frames = RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.GAME, 60 * 45);
        Assert.InRange(frames, 60 * 25, 60 * 40);
        RunUntilFieldPlays(session, "field001_01", 900);
        Assert.Null(session.World.FindObject(CDemo.RootName));
        Assert.False(manager.IsOpening);

        // The field camera has gone back to the player, who stands near the middle of the picture.
        session.Frames(10);
        Assert.Equal(CCamera.eSTATE.FIELD, camera.m_State);
        Vector3 player = CChara.GetControlChara()!.Transform.Position;
        Vector3 seen = camera.m_Camera!.WorldToViewportPoint(player);
        Assert.True(MathF.Abs(camera.Transform.Position.X - player.X) < 3f, "camera x " + camera.Transform.Position.X + ", player x " + player.X);
        Assert.InRange(seen.X, 0.2f, 0.8f);
        Assert.InRange(seen.Y, 0.05f, 0.8f);
        Warnings.Clear();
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
        session.Frames(60);

        InputState.Current.PressBack();
        session.Frames(2);
        Assert.Equal(CDemo.eSTEP.SKIPDIALOG, demo.m_Step);
        RunUntil(session, CGIndCommonDialog.IsRuning, 10);

        session.Frames(60);
        CGIndCommonDialog.SetCursor((int)CGIndCommonDialog.eRESULT.YES);
        CGIndCommonDialog.Close();
        int frames = RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.GAME, 60 * 5);
        Assert.True(frames < 60 * 3, "the skip took " + frames + " frames");
        Warnings.Clear();
    }
}
