using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>Waiting for the common dialog to show a save notice, and answering it.</summary>
public abstract class SaveNoticePlaythrough(string name, string summary) : GamePlaythrough(name, summary)
{
    private const string NoticeOk = "ind_common/CommonDialog/base/button_c";

    /// <summary>The notice of the given title is up and still; it is photographed and closed, and the game goes on.</summary>
    protected void AnswerNotice(string title, string shot)
    {
        WaitUntil("the notice '" + title + "' is up", () => NoticeUp(title), maxFrames: 1800);
        Frames(20);
        Shot(shot);
        Click(NoticeOk);
        WaitUntil("the notice has closed", () => !CGIndCommonDialog.IsRuning(), maxFrames: 300);
        Frames(60);
    }

    private static bool NoticeUp(string title) =>
        CGIndCommonDialog.TryGetInstance() is { Step: CGIndCommonDialog.eSTEP.MAIN } dialog && dialog.TitleText?.Value == title;
}

/// <summary>
/// On a folder whose main save was damaged after 'newplayer': the title leads on, the lobby sets the save aside and
/// says what it kept and what it loaded instead (the service's copy, or a new game when there is none).
/// </summary>
public sealed class DamagedSavePlaythrough : SaveNoticePlaythrough
{
    public DamagedSavePlaythrough()
        : base("damaged-save", "On a 'newplayer' folder whose main save was damaged: the lobby's notice of what was kept and loaded.")
    {
        WaitUntil("the title is up", () => Status(CGameManager.eGAMESTATUS.TITLE), maxFrames: 600);
        Click("title/canvas/title_main_press/base/pressstart/Button");
        AnswerNotice("Save damaged", "save_damaged");
        Frames(120);
    }
}

/// <summary>On a fresh folder whose save folder refuses writes: creation's save fails, and the player is told.</summary>
public sealed class SaveRefusedPlaythrough : SaveNoticePlaythrough
{
    public SaveRefusedPlaythrough()
        : base("save-refused", "On a fresh folder whose files/userdata refuses writes: creation's save fails and says so.")
    {
        WaitUntil("the title is up", () => Status(CGameManager.eGAMESTATUS.TITLE), maxFrames: 600);
        SignInAsGuestAndCreate();
        AnswerNotice("Not saved", "save_refused");
    }
}
