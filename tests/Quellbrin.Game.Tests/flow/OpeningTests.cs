using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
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
        manager.SetGameStatus(CGameManager.eGAMESTATUS.DEMO);
        RunUntil(session, () => session.World.FindObject(CDemo.RootName) != null, 60);
        CDemo demo = session.World.FindObject(CDemo.RootName)!.GetComponent<CDemo>()!;
        Assert.Equal(CDemo.eSTEP.MAIN, demo.m_Step);

        int frames = RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.GAME, 60 * 45);
        Assert.InRange(frames, 60 * 25, 60 * 40);
        RunUntil(session, () => CSceneManager.Instance!.m_FieldName == "field001_01" && CSceneManager.Instance.m_Step == CSceneManager.eSTEP.MAIN, 900);
        Assert.Null(session.World.FindObject(CDemo.RootName));
        Assert.False(manager.IsOpening);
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
