using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>From a start on an empty data folder to the title, and a while there.</summary>
public sealed class BootPlaythrough : Playthrough
{
    private const string TitleScene = "title";

    public BootPlaythrough()
        : base("boot", "Boots to the title and waits there.")
    {
        WaitUntil("the boot has loaded the managers and entered the title", AtTitle, maxFrames: 600);
        WaitUntil("the title screen is up", TitleUp, maxFrames: 600);
        Shot("title");
        Frames(300);
        Check("the game is still at the title", () => AtTitle() && TitleUp());
    }

    private static bool AtTitle() =>
        CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE, m_Step: 1, m_NextGameStatus: CGameManager.eGAMESTATUS.NONE };

    /// <summary>The title screen's scene is loaded; until the content has one, the title status alone stands for it.</summary>
    private bool TitleUp() =>
        !Run.Session.Content.Index.Contains("scenes", TitleScene) || World.Current.Scenes.FindLoaded(TitleScene) is not null;
}
