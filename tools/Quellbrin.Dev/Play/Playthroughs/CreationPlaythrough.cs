/*
 * Lays down the steps that take a guest from the title to the creation screen, then try heads, the
 * body list and the voice list with a picture of each. The constructor only records the steps;
 * PlayRunner plays them later in the same order, and each relies on the screen that the one before
 * left.
 */
using Quellbrin.Game.Flow;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>Creation looked at: both figures, each wearing a few heads, without enlisting.</summary>
public sealed class CreationPlaythrough : GamePlaythrough
{
    private const string Choices = "charamakemenu/menu/base/choices";
    /// <summary>
    /// Only waited on, as the sign that the screen is up; clicking it would go beyond looking.
    /// </summary>
    private const string Enlist = "charamakemenu/menu/base/start";

    public CreationPlaythrough()
        : base("creation", "Signs in as a guest and looks at creation's figures: both bodies and a few heads; it enlists nobody.")
    {
        WaitUntil("the title is up", () => Status(CGameManager.eGAMESTATUS.TITLE), maxFrames: 600);
        Click("title/canvas/ButtonGroupLogin/ButtonGuestLogin");
        Click("ind_common/CommonDialog/base/button_r");
        Click("title/canvas/title_main_press/base/pressstart/Button");
        WaitUntil("the lobby sends the new player to creation", () => Status(CGameManager.eGAMESTATUS.CHARAMAKEMENU), maxFrames: 1200);
        ShotWhenUp("creation_woman5", Enlist);
        Head("woman", 0);
        Head("woman", 7);
        Click(Choices + "/gender_dropdown");
        Frames(10);
        Shot("creation_body_list");
        // The list hangs under the dropdown while open, so the click above must come first. The
        // path holds the item's index and label, and a change to either breaks it.
        Click(Choices + "/gender_dropdown/Dropdown List/Item 0: Male");
        ShotWhenUp("creation_man0", Enlist);
        Head("man", 3);
        Head("man", 6);
        Click(Choices + "/voice_dropdown");
        Frames(10);
        Shot("creation_voice_list");
        Click(Choices + "/voice_dropdown/Dropdown List/Item 0: Voice 1");
    }

    /// <summary>Presses head button n and takes a picture once the figure wears the head.</summary>
    private void Head(string gender, int n)
    {
        // The number goes in twice: 7 gives "heads/head7/chara_button7" under the choices, and the
        // picture "creation_woman7".
        Click(Choices + "/heads/head" + n + "/chara_button" + n);
        ShotWhenUp("creation_" + gender + n, Choices + "/heads/head" + n + "/chara_button" + n);
    }
}
