/*
 * Runs a game session from the logo scene frame by frame and checks how the splash hands over to
 * the boot scene and the title. Count tells how many loaded scenes carry a name, so a pair of
 * counts shows both that the logo scene is gone and that the boot scene came once. CountingTables
 * wraps a table source and notes what is read through it, which shows where the boot got its rows.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.TOVRAMINE.UI;
using Quellbrin.Game.Tests.Flow;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The publisher's splash as a player's start shows it: the mark over black, then the boot scene in its place, then the title.</summary>
public sealed class LogoTests : FlowTest
{
    [Fact]
    public void The_mark_shows_then_its_end_loads_the_boot_scene_once_and_the_title_follows()
    {
        using GameSession session = GameSession.Start(Content, seed: 1, GameSession.LogoScene);
        session.Frames(2);
        Assert.Equal((1, 0), (Count(session, GameSession.LogoScene), Count(session, GameSession.BootScene)));

        CanvasGroup mark = session.World.FindObject("logo")!.Transform.Find("canvas/mark")!.GameObject.GetComponent<CanvasGroup>()!;
        session.Frames(60);
        Assert.Equal(1f, mark.Alpha, 0.01f);
        Assert.Equal(0, Count(session, GameSession.BootScene));

        // The 62 stands for the 2 and 60 frames already run. At 60 frames a second the allowed 1.9
        // to 2.2 seconds are 114 to 132 frames, so the wait may add about 52 to 70.
        int frames = 62 + RunUntil(session, () => Count(session, GameSession.BootScene) == 1, 120);
        Assert.InRange(frames / 60f, 1.9f, 2.2f);
        session.Frames(10);
        Assert.Equal((0, 1), (Count(session, GameSession.LogoScene), Count(session, GameSession.BootScene)));

        RunUntil(session, () => CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE }, 60);
        Assert.Equal(1, Count(session, GameSession.BootScene));
    }

    [Fact]
    public void A_second_end_call_loads_nothing_more()
    {
        using GameSession session = GameSession.Start(Content, seed: 1, GameSession.LogoScene);
        session.Frames(2);
        Logo logo = session.World.FindObject("logo")!.GetComponent<Logo>()!;
        // No frame runs between the two calls, so the second comes before the scenes have had a
        // frame to change. A load for each call would make the boot count 2.
        logo.AniEventEnd();
        logo.AniEventEnd();
        session.Frames(5);
        Assert.Equal((0, 1), (Count(session, GameSession.LogoScene), Count(session, GameSession.BootScene)));
    }

    [Fact]
    public void The_boot_reads_its_tables_from_a_source_set_after_the_splash_began_not_from_the_one_read_ahead()
    {
        using GameSession session = GameSession.Start(Content, seed: 1, GameSession.LogoScene);
        var later = new CountingTables(CGameManager.TableSource!);
        CGameManager.TableSource = later;

        RunUntil(session, () => CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE }, 240);

        Assert.Equal(CGameManager.eGAMESTATUS.TITLE, CGameManager.GetInstance()!.m_GameStatus);
        Assert.Contains(CMissionParam.TableName, later.Read);
    }

    private sealed class CountingTables(ITableSource content) : ITableSource
    {
        public List<string> Read { get; } = [];

        public TRow[] ReadRows<TRow>(string table)
            where TRow : new()
        {
            // The name is noted before the read is passed on, so a table is listed even if its
            // read throws.
            Read.Add(table);
            return content.ReadRows<TRow>(table);
        }

        public IReadOnlyDictionary<string, string> ReadStrings(string language) => content.ReadStrings(language);
    }

    private static int Count(GameSession session, string scene)
    {
        SceneManager scenes = session.World.Scenes;
        int count = 0;
        for (int i = 0; i < scenes.LoadedCount; i++)
        {
            count += scenes.GetLoaded(i).Name == scene ? 1 : 0;
        }

        return count;
    }
}
