using System.Runtime.CompilerServices;
using Quellbrin.Content;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Dev.Panels;

/// <summary>
/// The title's slot menus and the base menu, which play never opens, entered on a booted game the way their tests enter
/// them: the title as it comes back from the options, the base menu by its status. Pictures are taken as each shows.
/// </summary>
public sealed partial class MenuShots(GameContent content, PanelSteps steps)
{
    private const string Press = "title/canvas/title_main_press/base/";
    private const string Slots = "title/canvas/title_load/base/";
    private const string DialogNo = "ind_common/CommonDialog/base/button_l";
    private const string DialogClose = "ind_common/CommonDialog/base/button_c";
    private const int BootFrames = 30;
    private const int WaitFrames = 300;

    private readonly PanelSteps _steps = steps;

    /// <summary>Runs frames until the condition holds; when it never does, says which it was.</summary>
    private void Until(GameSession session, Func<bool> condition, int limit = WaitFrames, [CallerArgumentExpression(nameof(condition))] string awaited = "") =>
        _steps.Until(session, condition, limit, "a screen did not show (" + awaited + ")");

    private static void Settle(GameSession session) => PanelSteps.Settle(session);

    private void Shoot(GameSession session, string name) => _steps.Shoot(session, name);

    private void Click(GameSession session, string path) => _steps.Click(session, path);

    private static void ClickAt(GameSession session, GameObject target) => PanelSteps.ClickAt(session, target);

    /// <summary>
    /// The select menu, the new-game and load-game slot lists over two saved slots and one empty, and the overwrite
    /// question. The second slot has cleared the story mission of the longest name in the game's language, so that its
    /// caption is the longest a slot shows; the slots are written once the game has booted in that language, before the
    /// select menu reads them.
    /// </summary>
    public void Title()
    {
        using GameSession session = Boot();
        WriteSlot(CSaveLoad.eSAVEDATATYPE.DATA1, CGameManager.eFLAG.CLEARCHARAMAKE);
        WriteSlot(CSaveLoad.eSAVEDATATYPE.DATA2, CGameManager.eFLAG.TITLESAVE, LongestStoryName());
        CGameManager.Instance!.m_bTitleSystemMenu = true;
        CGameManager.Instance.SetGameStatus(CGameManager.eGAMESTATUS.TITLE);
        session.Frame();
        Until(session, () => TitleOf(session) is { MenuType: CTitle.eMENUTYPE.SELECT, SubStep: (int)CTitle.eSTEP.MAIN });
        Settle(session);
        Shoot(session, "title-select-menu");

        OpenSlots(session, CTitle.eMENUNO.NEWGAME);
        Shoot(session, "title-new-game-slots");
        Click(session, Slots + "slot1/Button1");
        Until(session, () => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Settle(session);
        Shoot(session, "title-new-game-overwrite");
        Click(session, DialogNo);
        Settle(session);
        Back(session);
        Until(session, () => TitleOf(session) is { MenuType: CTitle.eMENUTYPE.SELECT, SubStep: (int)CTitle.eSTEP.MAIN });

        OpenSlots(session, CTitle.eMENUNO.LOADGAME);
        Shoot(session, "title-load-game-slots");
    }

    /// <summary>The base menu as it opens, with the first tutorial over it, and then idle with the tutorials closed.</summary>
    public void BaseMenu()
    {
        using GameSession session = Boot();
        CGameManager.GameData.m_CounterAttackRemainingTime = -1f;
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.BASEMENU);
        Until(session, () => MenuOf(session) is { Step: BaseMenuScreen.eSTEP.MENUMAIN });
        bool tutorialShot = false;
        while (true)
        {
            Until(session, () => MenuOf(session)!.IsInputOn || CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
            if (MenuOf(session)!.IsInputOn)
            {
                break;
            }

            if (!tutorialShot)
            {
                Settle(session);
                Shoot(session, "base-menu-tutorial");
                tutorialShot = true;
            }

            Click(session, DialogClose);
            Until(session, () => CGIndCommonDialog.Instance?.Step != CGIndCommonDialog.eSTEP.MAIN);
        }

        Settle(session);
        Shoot(session, "base-menu");
    }

    private GameSession Boot()
    {
        GameSession session = GameSession.Start(content, seed: 1);
        Until(session, () => CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE, m_Step: 1 }, BootFrames);
        return session;
    }

    /// <summary>A record with the flags given, written into a side slot's file as the save system writes it.</summary>
    private static void WriteSlot(CSaveLoad.eSAVEDATATYPE slot, CGameManager.eFLAG flag, int clearedMission = -1)
    {
        CGameData record = NewRecord();
        record.SetFlag(flag, true);
        if (clearedMission >= 0)
        {
            record.m_MissionScoreBoard.SetMissionParam(CGameData.eDIFFICULT.NORMAL, clearedMission, 1, 0);
        }

        GamePlatform.Current.Files.Write(CSaveLoad.FileName(slot)!, record.SaveGameData());
    }

    /// <summary>
    /// A new soldier's record, made from the game's tables: a screen drawn first in a run has not booted them yet, and
    /// a soldier made without them has no life.
    /// </summary>
    private static CGameData NewRecord()
    {
        CGameManager.LoadTables(CGameManager.TableSource!);
        var record = new CGameData();
        record.Init(false);
        return record;
    }

    /// <summary>The story mission whose name is the longest in the game's language.</summary>
    private static int LongestStoryName()
    {
        CMissionParam missions = CGameManager.MissionParam;
        return missions.m_Param.Where(static row => row.m_Type == (int)CMissionParamData.eTYPE.KEY)
            .MaxBy(row => missions.GetName(row.m_Id, true).Length)?.m_Id ?? -1;
    }

    private static CTitle? TitleOf(GameSession session) => session.World.FindObject("title")?.GetComponent<CTitle>();

    private static BaseMenuScreen? MenuOf(GameSession session) => session.World.FindObject("basemenu")?.GetComponent<CBaseMenu>();

    private void OpenSlots(GameSession session, CTitle.eMENUNO menu)
    {
        int button = (int)menu;
        Click(session, Press + "menubase" + button + "/Button" + button);
        Until(session, () => TitleOf(session)!.SubStep == (int)CTitle.eSTEP.MAIN);
        Settle(session);
    }

    private static void Back(GameSession session)
    {
        InputState.Current.PressBack();
        session.Frame();
    }

}
