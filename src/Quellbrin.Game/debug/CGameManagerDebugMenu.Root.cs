/*
 * Runs the root page of the debug menu, where each line jumps to a game status, opens a sub-menu,
 * saves, loads or starts a check. MenuRoot is called with a cursor code that selects one job:
 * print the title, print a line, read the lever on the mission line, or handle OK. OK goes through
 * RootStep, which lets a running check take the frame before RootOk acts on the selected line.
 * Status changes end in Request, by way of FadeTo where a black fade is wanted. End closes the
 * page with its sub-menus and lifts the pause.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Menus;
using static Quellbrin.Game.Flow.CGameManager;

namespace Quellbrin.Game.Debug;

/// <summary>The root page: a jump to every status, save and load, and the open battle lines.</summary>
public sealed partial class CGameManagerDebugMenu
{
    /// <summary>
    /// The values double as indices into RootLabels and as positions of m_Cursor, so both lists
    /// must keep the same order. END is a real line here, not a count.
    /// </summary>
    public enum eMENUNO
    {
        GAME = 0, DEBUGMENU, LOGO, TITLE, BASEMENU, WEAPONMENU, SKILLMENU, MISSIONMENU, SYSTEMMENU, RESULT,
        MISSIONFAILD, ENDING, DEMO, CHARAMAKEMENU, SAVE, LOAD, DIALOGCHECK, TUTORIALCHECK, AREATITLECHECK, CAPTIONCHECK, END,
    }

    /// <summary>Twelve hours of frames: the counter-attack countdown that the menu screens are entered with.</summary>
    public const float CounterAttackTime = 2592000f;

    /// <summary>The appearance flag of the content-end missions, which the battle-line lever leaves alone.</summary>
    private const int EndContentFlag = 656;

    private static readonly string[] RootLabels =
    [
        "ゲーム", "デバッグメニュー:", "メーカーロゴ:", "タイトル画面", "拠点メニュー:", "武器メニュー", "スキルツリーメニュー",
        "ミッションメニュー[", "システムメニュー", "リザルト", "ミッション失敗", "エンディング", "デモ", "キャラメイクメニュー",
        "セーブ", "ロード", "ダイアログチェック", "チュートリアルチェック", "エリアタイトルチェック", "字幕チェック", "終了",
    ];

    /// <summary>
    /// The tests run in order: the title, then a drawn line, then the bare line number of the
    /// mission line, which stands for its lever, then OK.
    /// </summary>
    private void MenuRoot(int cursor)
    {
        if (cursor == (int)eMENU.TITLE)
        {
            // With no input manager a default pad is used, so the title still prints, with zeros.
            sPAD pad = CInputManager.TryGetInstance()?.m_Pad ?? default;
            PrintMenuRGBA(GameData.GetVal(eVAL.SCORETIME) + PageTitle("ルートメニュー[") + "[" + pad.analogx + "][" + pad.analogy + "]" + ((uint)pad.normal).ToString("X8"), 1f, 1f, 1f, 1f);
        }
        else if (DrawnLine(cursor) is >= 0 and var line)
        {
            PrintMenuRGBA(RootLabel((eMENUNO)line), 1f, 1f, 1f, 1f);
        }
        else if (cursor == (int)eMENUNO.MISSIONMENU)
        {
            // The lever works on a copy; OpenBattleLines stores the new count together with the
            // flags and scores that belong to it.
            int lines = CMissionSelectMenu.ms_DebugBTLineOpen;
            if (LeverInt(ref lines, 0, 8, 1, 2, 3))
            {
                OpenBattleLines(lines);
            }
        }
        else if (cursor == (int)eMENU.OK)
        {
            RootStep();
        }
    }

    /// <summary>
    /// Builds the text anew at each call, so the appended values are current. The mission label
    /// ends in an open bracket that is closed here: with three lines open it reads "ミッションメニュー[3]".
    /// </summary>
    private string RootLabel(eMENUNO line)
    {
        string text = RootLabels[(int)line];
        return line switch
        {
            eMENUNO.GAME => text + GameTime.FrameCount + (InputState.Current.PadNames.Count > 0 ? InputState.Current.PadNames[0] : ""),
            eMENUNO.DEBUGMENU => text + Screen.Width + "," + Screen.Height,
            eMENUNO.LOGO => text + (GamePlatform.HasCurrent ? GamePlatform.Current.DataFolder : ""),
            eMENUNO.BASEMENU => text + FreeStorage(),
            eMENUNO.MISSIONMENU => text + CMissionSelectMenu.ms_DebugBTLineOpen + "]",
            _ => text,
        };
    }

    /// <summary>Asked once; an answer of nothing is asked again.</summary>
    private ulong FreeStorage()
    {
        if (strageSize == 0)
        {
            // A negative answer is raised to 0 before the cast, since -1 would otherwise turn into
            // a huge unsigned number. As 0 also means "not asked yet", such an answer leads to
            // another query at the next call.
            strageSize = (ulong)Math.Max(CSaveLoad.AvailableStorageMB(), 0);
        }

        return strageSize;
    }

    /// <summary>Opens that many battle lines: their missions get a top score and their appearance flags, and every cut-scene is seen.</summary>
    public void OpenBattleLines(int lines)
    {
        CMissionSelectMenu.ms_DebugBTLineOpen = lines;
        foreach (CMissionParamData row in MissionParam.m_Param)
        {
            if (row.m_BattleLine >= lines || row.m_CondFlag == EndContentFlag)
            {
                continue;
            }

            // Covers difficulties 0 to 2, the same range that the start menu's difficulty lever is
            // given.
            for (int d = 0; d < 3; d++)
            {
                MissionScoreBoard.SetMissionParam((CGameData.eDIFFICULT)d, row.m_Id, 100, 5);
            }

            // A condition flag of -1 means that the mission has no flag to set.
            if (row.m_CondFlag != -1)
            {
                GameData.SetFlag(row.m_CondFlag, true);
            }
        }

        DemoAllSeen();
    }

    public static void DemoAllSeen()
    {
        // Each element of m_DemoFlag counts for 32 cut-scene numbers, so a length of 4 gives
        // numbers 0 to 127.
        for (int no = 0; no < 32 * GameData.m_DemoFlag.Length; no++)
        {
            GameData.SetDemoFlag(no);
        }
    }

    /// <summary>The root page's frame: one check sequence at a time, else the selected line's OK.</summary>
    private void RootStep()
    {
        // While a check reports that it is running, the page's own OK is not read, so no other
        // line can be started over it.
        if (StepChecks())
        {
            return;
        }

        if (OkPressed())
        {
            RootOk((eMENUNO)m_Cursor);
        }
    }

    private void RootOk(eMENUNO line)
    {
        switch (line)
        {
            // Passing this page as parent matters: the game start menu casts its parent back to
            // this class to reach the other pick menus.
            case eMENUNO.GAME: m_GameStartMenu.OpenMenu(this); break;
            case eMENUNO.DEBUGMENU: Request(eGAMESTATUS.DEBUG); break;
            case eMENUNO.LOGO:
            case eMENUNO.TITLE: FadeTo(eGAMESTATUS.TITLE, false); break;
            case eMENUNO.BASEMENU: m_BaseStartMenu.OpenMenu(this); break;
            case eMENUNO.WEAPONMENU: FadeTo(eGAMESTATUS.WEAPONCONSTRUCTIONMENU, true); break;
            case eMENUNO.SKILLMENU: FadeTo(eGAMESTATUS.SKILLTREEMENU, true); break;
            case eMENUNO.MISSIONMENU: FadeTo(eGAMESTATUS.MISSIONMENU, true); break;
            case eMENUNO.SYSTEMMENU: FadeTo(eGAMESTATUS.SYSTEMMENU, true); break;
            case eMENUNO.RESULT: FadeTo(eGAMESTATUS.RESULT, false); break;
            case eMENUNO.MISSIONFAILD: FadeTo(eGAMESTATUS.MISSIONFAILD, false); break;
            case eMENUNO.ENDING: Request(eGAMESTATUS.ENDING); break;
            case eMENUNO.DEMO: m_DemoMenu.OpenMenu(this); break;
            case eMENUNO.CHARAMAKEMENU: FadeTo(eGAMESTATUS.CHARAMAKEMENU, false); break;
            case eMENUNO.SAVE: CSaveLoad.SaveVurel(); break;
            case eMENUNO.LOAD: CSaveLoad.LoadReq(CSaveLoad.eSAVEDATATYPE.DATA0); break;
            case eMENUNO.DIALOGCHECK: StartCheck(ref m_DialogCheckStep); break;
            case eMENUNO.TUTORIALCHECK:
                // The control type is reset only when StartCheck reports success.
                if (StartCheck(ref m_TutorialCheckStep, ref m_OldTutorialCheckStep))
                {
                    GameData.m_ControlType = 0;
                }

                break;
            case eMENUNO.AREATITLECHECK: StartCheck(ref m_AreaTitleCheckStep, ref m_OldAreaTitleCheckStep); break;
            case eMENUNO.CAPTIONCHECK: StartCheck(ref m_CaptionCheckStep, ref m_OldCaptionCheckStep); break;
            case eMENUNO.END: End(); break;
        }
    }

    /// <summary>Closes the menu: the on-screen controls come back as they were and the pause ends.</summary>
    public void End()
    {
        // Sub-menus are switched off first, so none stays active after its root page has closed.
        foreach (CDebugMenu menu in _subMenus)
        {
            menu.m_bActive = false;
        }

        m_bActive = false;
        m_bPause = false;
        // The joystick type kept by the game manager is put back; without a manager it falls back
        // to GAMEPAD, and without a joystick the step is skipped.
        CVirtualJoystick.TryGetInstance()?.SetType(CGameManager.TryGetInstance()?.m_DebugMenuOldVirtualJoystick ?? CVirtualJoystick.eTYPE.GAMEPAD);
        SetPause(false);
    }

    /// <summary>
    /// With no game manager the request is dropped.
    /// </summary>
    private static void Request(eGAMESTATUS status) => CGameManager.GetInstance()?.SetGameStatus(status);

    /// <summary>A black fade, the menu screens' counter-attack countdown where asked, then the status.</summary>
    public static void FadeTo(eGAMESTATUS status, bool counterAttackTime)
    {
        // The fade is only started here; the status is requested in the same call, without waiting
        // for the fade to end.
        CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, Color.Black, 1f, false);
        if (counterAttackTime)
        {
            // Set ahead of the request, so the new screen starts with the full countdown: 12 hours
            // × 3600 seconds × 60 frames = 2592000.
            GameData.m_CounterAttackRemainingTime = CounterAttackTime;
        }

        Request(status);
    }
}
