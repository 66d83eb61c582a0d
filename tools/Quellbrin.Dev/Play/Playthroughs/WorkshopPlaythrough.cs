/*
 * Scripts one tour from the title to the lobby, through the workshop's tasks, and on to the skill
 * tree and back. The constructor lists the steps in playing order, and their conditions are
 * delegates, so they read the game's state when a step asks and not while the list is built. Each
 * screen change is followed by a wait on that state, through LobbyUp or TakesTouches, before the
 * next click or key that relies on it.
 */
using Raylib_cs;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>With a saved soldier: the lobby's Equip button opens the workshop; each task opens and Escape leaves it, then the workshop.</summary>
public sealed class WorkshopPlaythrough : Playthrough
{
    /// <summary>A saved soldier.</summary>
    public override string? Needs => "newplayer";

    private const string Menu = "weaponconstructionmenu/menu/";

    /// <summary>
    /// Order matters: a row's index is the number of its button in the top menu, so "sell", at
    /// index 3, is opened by button_3. Panel names the object whose touches show that the task is
    /// open; three tasks share one.
    /// </summary>
    private static readonly (string Task, string Panel)[] Tasks =
        [("build", "weapon_list_item"), ("strengthen", "weapon_list_item"), ("dismantle", "weapon_list_item"), ("sell", "weapon_list_buy"), ("equip", "weapon_equip")];

    public WorkshopPlaythrough()
        : base("workshop", "With a saved soldier ('newplayer' makes one first when no folder is given): the lobby's Equip opens the workshop, each task opens and closes, back to the lobby; then the skill tree and back.")
    {
        WaitUntil("the title is up", () => CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE }, maxFrames: 600);
        Click("title/canvas/title_main_press/base/pressstart/Button");
        WaitUntil("the lobby field runs with its buttons", LobbyUp, maxFrames: 1800);
        Frames(60);
        Click("ind_common/CommonDialog/base/button_c");
        Frames(30);
        Click("Lobby/ui/RaycastSystemCanvas/menu/equip");
        ReadUntil("the workshop's top menu waits for a tap", () => TakesTouches("weapon_top"), maxFrames: 1800);
        Shot("workshop_top");
        for (int i = 0; i < Tasks.Length; i++)
        {
            (string task, string panel) = Tasks[i];
            Click(Menu + "weapon_top/base/button_" + i);
            // Both variables are declared inside the loop, so each stored condition keeps its own
            // panel.
            ReadUntil("the workshop's " + task + " list waits for a tap", () => TakesTouches(panel), maxFrames: 900);
            Frames(10);
            Shot("workshop_" + task);
            Press(KeyboardKey.Escape);
            // The next pass clicks a button of this menu, and after the last pass the Escape below
            // must leave the workshop and not a task.
            ReadUntil("the workshop's top menu is back after " + task, () => TakesTouches("weapon_top"), maxFrames: 900);
        }

        Press(KeyboardKey.Escape);
        // LobbyUp looks only at the lobby's own state, so the workshop's scene object is checked
        // separately.
        WaitUntil("the lobby is back from the workshop", () => World.Current.FindObject(CWpnConstMenu.SceneName) is null && LobbyUp(), maxFrames: 1800);
        Frames(30);
        Shot("lobby_after_workshop");

        Click("Lobby/ui/RaycastSystemCanvas/menu/skill");
        // This does not ask for the MAIN step or for dialogs to be closed, so the first picture
        // may show either; the later wait requires both.
        WaitUntil("the skill tree is up", () => CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.SKILLTREEMENU } && !CFade.IsFade()
            && !Game.Hud.CGIndNowLoading.IsLoading() && World.Current.FindComponent<CSkillTreeMenu>() is not null, maxFrames: 1800);
        Frames(60);
        Shot("skilltree_first_visit");
        ReadUntil("the skill tree waits for a tap", () => World.Current.FindComponent<CSkillTreeMenu>() is { Step: CSkillTreeMenu.eSTEP.MAIN } && !Game.Hud.CGIndCommonDialog.IsRuning(), maxFrames: 1800);
        Frames(30);
        Shot("skilltree");
        Press(KeyboardKey.Escape);
        ReadUntil("the lobby is back from the skill tree", LobbyUp, maxFrames: 1800);
        Frames(30);
        Shot("lobby_after_skilltree");
    }

    /// <summary>Whether the workshop's panel takes touches, its animation over.</summary>
    internal static bool TakesTouches(string panel) =>
        World.Current.FindObject(CWpnConstMenu.SceneName)?.Transform.Find("menu/" + panel + "/base")?.GameObject.GetComponent<CanvasGroup>() is { BlocksRaycasts: true };

    /// <summary>
    /// A missing scene manager or lobby gives false, as does a mission button hidden by a parent.
    /// </summary>
    private static bool LobbyUp() =>
        CSceneManager.GetInstance() is { IsLobbyField: true, m_Step: CSceneManager.eSTEP.MAIN }
        && Lobby.FindAndGet() is { } lobby && lobby.GetButton((int)Lobby.eBUTTON.MISSION).GameObject.ActiveInHierarchy;
}
