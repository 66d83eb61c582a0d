using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>The screen's tutorials, each shown once per saved game, in table order, one dialog at a time.</summary>
public sealed partial class CSkillTreeMenu
{
    /// <summary>What must hold, besides the menu type and the unseen flag, for a tutorial to show.</summary>
    private enum eTUTORIALCOND
    {
        NONE,
        NEWBOOSTSKILL,
        BOOSTSKILLSET,
        SUBSTEPMAIN,
    }

    private readonly record struct TutorialRow(CGameManager.eFLAG Flag, CStringParam.eSTRING Title, eMENUTYPE MenuType, eTUTORIALCOND Cond);

    private static readonly TutorialRow[] Tutorials =
    [
        new(CGameManager.eFLAG.TUTORIAL_SKILLTREE, CStringParam.eSTRING.TUTORIAL_TITLE_SKILLTREE, eMENUTYPE.LVPOLICY, eTUTORIALCOND.NONE),
        new(CGameManager.eFLAG.TUTORIAL_LVPOLICY_1, CStringParam.eSTRING.TUTORIAL_TITLE_LVPOLICY_1, eMENUTYPE.LVPOLICY, eTUTORIALCOND.NONE),
        new(CGameManager.eFLAG.TUTORIAL_LVPOLICY_2, CStringParam.eSTRING.TUTORIAL_TITLE_LVPOLICY_2, eMENUTYPE.LVPOLICY, eTUTORIALCOND.NONE),
        new(CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_1, CStringParam.eSTRING.TUTORIAL_TITLE_BOOSTSKILL_1, eMENUTYPE.SET, eTUTORIALCOND.NEWBOOSTSKILL),
        new(CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_2, CStringParam.eSTRING.TUTORIAL_TITLE_BOOSTSKILL_2, eMENUTYPE.SET, eTUTORIALCOND.NEWBOOSTSKILL),
        new(CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_3, CStringParam.eSTRING.TUTORIAL_TITLE_BOOSTSKILL_3, eMENUTYPE.SET, eTUTORIALCOND.BOOSTSKILLSET),
        new(CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_4, CStringParam.eSTRING.TUTORIAL_TITLE_BOOSTSKILL_4, eMENUTYPE.SET, eTUTORIALCOND.BOOSTSKILLSET),
        new(CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_5, CStringParam.eSTRING.TUTORIAL_TITLE_BOOSTSKILL_5, eMENUTYPE.SET, eTUTORIALCOND.BOOSTSKILLSET),
        new(CGameManager.eFLAG.TUTORIAL_SKILLSLOT, CStringParam.eSTRING.TUTORIAL_TITLE_SKILLSLOT, eMENUTYPE.SET, eTUTORIALCOND.SUBSTEPMAIN),
    ];

    /// <summary>True when the calling update must wait this frame: a dialog is open, or a due tutorial has just opened.</summary>
    public bool CheckTutorial()
    {
        if (CGIndCommonDialog.IsRuning())
        {
            return true;
        }

        CGameData data = CGameManager.GameData;
        s_DueTitles.Clear();
        foreach (TutorialRow row in Tutorials)
        {
            if (row.MenuType == m_MenuType && !data.GetFlag(row.Flag) && TutorialCondHolds(row.Cond))
            {
                s_DueTitles.Add((int)row.Title);
                CSaveLoad.SetSeen(row.Flag);
            }
        }

        if (s_DueTitles.Count == 0)
        {
            return false;
        }

        CSaveLoad.SaveSeen();

        // The tutorials due at one moment are read at one stop.
        CGIndCommonDialog.OpenPages(s_DueTitles, 0);
        SetPanelTouch(ePANEL.BUTTON, false);
        SetPanelTouch(ePANEL.MODE, false);
        SetPanelTouch(ePANEL.CONTENT, false);
        SetScrollTouch(false);
        return true;
    }

    /// <summary>The titles of the tutorials due at once, shown together.</summary>
    private static readonly List<int> s_DueTitles = [];

    private bool TutorialCondHolds(eTUTORIALCOND cond) => cond switch
    {
        eTUTORIALCOND.NEWBOOSTSKILL => m_bTutorialSkillBoost,
        eTUTORIALCOND.BOOSTSKILLSET => bTutorialBoostSkillSet,
        eTUTORIALCOND.SUBSTEPMAIN => m_SubStep == eSTEP.MAIN,
        _ => true,
    };
}
