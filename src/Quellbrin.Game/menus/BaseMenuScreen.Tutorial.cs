using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>The base's tutorials: each shows once per saved game, when its condition first holds, one at a time.</summary>
public abstract partial class BaseMenuScreen
{
    /// <summary>When a tutorial of the base is due.</summary>
    private enum eTUTORIALCOND
    {
        NONE,
        COUNTDOWN,
        MISSION5,
        SWORDMASTER,
        GUNMASTER,
        WHILE_FLAG_SET,
        COUNTDOWN_SHORT,
        CLEARSAVE,
        FREE_ALL_CLEAR,
        SHURIKEN_MISSION,
    }

    /// <summary>One tutorial: its flag, its title (the body is the string after it), its condition, and whether it also sets the armed-preparation flag.</summary>
    private readonly record struct Tutorial(CGameManager.eFLAG Flag, CStringParam.eSTRING Title, eTUTORIALCOND Cond, bool SetsArmed = false);

    private static readonly Tutorial[] Tutorials =
    [
        new(CGameManager.eFLAG.TUTORIAL_BASEMENU, CStringParam.eSTRING.TUTORIAL_TITLE_BASEMENU, eTUTORIALCOND.NONE),
        new(CGameManager.eFLAG.TUTORIAL_OPERATIONCOUNTER_1, CStringParam.eSTRING.TUTORIAL_TITLE_OPERATIONCOUNTER_1, eTUTORIALCOND.COUNTDOWN),
        new(CGameManager.eFLAG.TUTORIAL_OPERATIONCOUNTER_2, CStringParam.eSTRING.TUTORIAL_TITLE_OPERATIONCOUNTER_2, eTUTORIALCOND.COUNTDOWN),
        new(CGameManager.eFLAG.TUTORIAL_OPERATIONCOUNTER_3, CStringParam.eSTRING.TUTORIAL_TITLE_OPERATIONCOUNTER_3, eTUTORIALCOND.COUNTDOWN),
        new(CGameManager.eFLAG.TUTORIAL_NEWWEAPON_1, CStringParam.eSTRING.TUTORIAL_TITLE_NEWWEAPON_1, eTUTORIALCOND.MISSION5),
        new(CGameManager.eFLAG.TUTORIAL_NEWWEAPON_2, CStringParam.eSTRING.TUTORIAL_TITLE_NEWWEAPON_2, eTUTORIALCOND.MISSION5),
        new(CGameManager.eFLAG.TUTORIAL_DOUBLESWORD_1, CStringParam.eSTRING.TUTORIAL_TITLE_DOUBLESWORD_1, eTUTORIALCOND.SWORDMASTER),
        new(CGameManager.eFLAG.TUTORIAL_DOUBLESWORD_2, CStringParam.eSTRING.TUTORIAL_TITLE_DOUBLESWORD_2, eTUTORIALCOND.SWORDMASTER),
        new(CGameManager.eFLAG.TUTORIAL_DOUBLEGUN_1, CStringParam.eSTRING.TUTORIAL_TITLE_DOUBLEGUN_1, eTUTORIALCOND.GUNMASTER),
        new(CGameManager.eFLAG.TUTORIAL_DOUBLEGUN_2, CStringParam.eSTRING.TUTORIAL_TITLE_DOUBLEGUN_2, eTUTORIALCOND.GUNMASTER),
        new(CGameManager.eFLAG.WPNNEWLINEUP, CStringParam.eSTRING.TUTORIAL_TITLE_WPNCONST_NEWLINEUP_1, eTUTORIALCOND.WHILE_FLAG_SET),
        new(CGameManager.eFLAG.TUTORIAL_ARMEDPERPARE_1, CStringParam.eSTRING.TUTORIAL_TITLE_ARMEDPERPARE_1, eTUTORIALCOND.COUNTDOWN_SHORT, SetsArmed: true),
        new(CGameManager.eFLAG.TUTORIAL_ARMEDPERPARE_2, CStringParam.eSTRING.TUTORIAL_TITLE_ARMEDPERPARE_2, eTUTORIALCOND.COUNTDOWN_SHORT, SetsArmed: true),
        new(CGameManager.eFLAG.TUTORIAL_ARMEDPERPARE, CStringParam.eSTRING.TUTORIAL_TITLE_ARMEDPERPARE, eTUTORIALCOND.COUNTDOWN_SHORT),
        new(CGameManager.eFLAG.TUTORIAL_PIPWICK_NOTICE, CStringParam.eSTRING.TUTORIAL_TITLE_PIPWICK_NOTICE, eTUTORIALCOND.CLEARSAVE),
        new(CGameManager.eFLAG.TUTORIAL_ENDCONTENT_1, CStringParam.eSTRING.TUTORIAL_ENDCONTENT_TITLE_DIALOG, eTUTORIALCOND.FREE_ALL_CLEAR),
        new(CGameManager.eFLAG.TUTORIAL_DLC1_SHURIKEN_1, CStringParam.eSTRING.TUTORIAL_TITLE_DLC1_SHURIKEN_1, eTUTORIALCOND.SHURIKEN_MISSION),
        new(CGameManager.eFLAG.TUTORIAL_DLC1_SHURIKEN_2, CStringParam.eSTRING.TUTORIAL_TITLE_DLC1_SHURIKEN_2, eTUTORIALCOND.SHURIKEN_MISSION),
    ];

    /// <summary>The mission that brings the new weapon type.</summary>
    private const int NewWeaponMissionId = 5;

    /// <summary>Learned mastery above this opens the dual weapons.</summary>
    private const int MasteryForDual = 4;

    /// <summary>The titles of the tutorials due at one moment, shown together.</summary>
    private static readonly List<int> s_DueTitles = [];

    /// <summary>
    /// Shows every due tutorial, in table order, as one notice; true while a dialog holds the menu. Each is marked as
    /// it is taken, so a later row sees the marks of the rows before it, as it would had they been shown one by one.
    /// </summary>
    public bool CheckTutorial()
    {
        if (CGIndCommonDialog.IsRuning())
        {
            return true;
        }

        CGameData data = CGameManager.GameData;
        s_DueTitles.Clear();
        foreach (Tutorial tutorial in Tutorials)
        {
            bool whileSet = tutorial.Cond == eTUTORIALCOND.WHILE_FLAG_SET;
            if (data.GetFlag(tutorial.Flag) != whileSet || !IsDue(tutorial.Cond))
            {
                continue;
            }

            data.SetFlag(tutorial.Flag, !whileSet);
            if (tutorial.SetsArmed)
            {
                data.SetFlag(CGameManager.eFLAG.TUTORIAL_ARMEDPERPARE, true);
            }

            s_DueTitles.Add((int)tutorial.Title);
        }

        if (s_DueTitles.Count == 0)
        {
            SetInput(true);
            return false;
        }

        CGIndCommonDialog.OpenPages(s_DueTitles, 0);
        SetInput(false);

        // Saved at once, so that a tutorial seen is not shown again after the game is closed from here.
        CSaveLoad.AutoSaveReq();
        return true;
    }

    private static bool IsDue(eTUTORIALCOND cond)
    {
        CGameData data = CGameManager.GameData;
        float countdown = data.m_CounterAttackRemainingTime;
        CMissionScoreBoard board = CGameManager.MissionScoreBoard;
        return cond switch
        {
            eTUTORIALCOND.COUNTDOWN => countdown != -1f,
            eTUTORIALCOND.COUNTDOWN_SHORT => countdown != -1f && countdown < CounterAttackAskFrames,
            eTUTORIALCOND.MISSION5 => board.IsMissionClear(NewWeaponMissionId),
            eTUTORIALCOND.SWORDMASTER => CGameManager.SkillData.GetTotalLearnParam(CSkillParamData.eTYPE.SWORDMST) > MasteryForDual,
            eTUTORIALCOND.GUNMASTER => CGameManager.SkillData.GetTotalLearnParam(CSkillParamData.eTYPE.GUNMST) > MasteryForDual,
            eTUTORIALCOND.CLEARSAVE => data.GetFlag(CGameManager.eFLAG.CLEARSAVE),
            eTUTORIALCOND.FREE_ALL_CLEAR => board.IsFreeMissionAllClear(),
            eTUTORIALCOND.SHURIKEN_MISSION => board.IsMissionClear(CGameManager.ADDNEWMISSIONID1),
            _ => true,
        };
    }
}
