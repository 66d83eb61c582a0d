using Quellbrin.Game.Flow;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>A playthrough of the game's own screens, with the steps that more than one of them takes.</summary>
public abstract class GamePlaythrough(string name, string summary) : Playthrough(name, summary)
{
    /// <summary>Whether the game is in the status and not on its way to another.</summary>
    protected static bool Status(CGameManager.eGAMESTATUS status) =>
        CGameManager.GetInstance() is { m_NextGameStatus: CGameManager.eGAMESTATUS.NONE } manager && manager.m_GameStatus == status;

    /// <summary>From the title, signs in as a guest and makes the soldier that creation offers first, answering YES.</summary>
    protected void SignInAsGuestAndCreate()
    {
        Click("title/canvas/ButtonGroupLogin/ButtonGuestLogin");
        Click("ind_common/CommonDialog/base/button_r");
        Click("title/canvas/title_main_press/base/pressstart/Button");
        WaitUntil("the lobby sends the new player to creation", () => Status(CGameManager.eGAMESTATUS.CHARAMAKEMENU), maxFrames: 1200);
        ShotWhenUp("creation", "charamakemenu/menu/base/start");
        Click("charamakemenu/menu/base/start");
        Click("ind_common/CommonDialog/base/button_r");
    }
}
