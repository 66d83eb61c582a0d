using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;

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
}
