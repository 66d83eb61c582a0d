using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>The first-visit pop-ups of the top menu and of each mode, each shown once per saved game.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>One pop-up: the flag that marks it seen, the mode that shows it, and its title (the body follows it).</summary>
    private readonly record struct Tutorial(CGameManager.eFLAG Flag, eMENUTYPE Mode, S Title);

    private static readonly Tutorial[] Tutorials =
    [
        new(CGameManager.eFLAG.TUTORIAL_WPNCONST, eMENUTYPE.TOP, S.TUTORIAL_TITLE_WPNCONST),
        new(CGameManager.eFLAG.TUTORIAL_WPNCONST_ITEMGET, eMENUTYPE.TOP, S.TUTORIAL_TITLE_WPNCONST_ITEMGET_1),
        new(CGameManager.eFLAG.TUTORIAL_WPNBUILD_1, eMENUTYPE.WEAPONBUILD, S.TUTORIAL_TITLE_WPNBUILD_1),
        new(CGameManager.eFLAG.TUTORIAL_WPNBUILD_2, eMENUTYPE.WEAPONBUILD, S.TUTORIAL_TITLE_WPNBUILD_2),
        new(CGameManager.eFLAG.TUTORIAL_WPNSTRENGTHEN, eMENUTYPE.WEAPONSTRENGTHEN, S.TUTORIAL_TITLE_WPNSTRENGTHEN),
        new(CGameManager.eFLAG.TUTORIAL_WPNDISMANTLE, eMENUTYPE.WEAPONDISMANTLE, S.TUTORIAL_TITLE_WPNDISMANTLE),
        new(CGameManager.eFLAG.TUTORIAL_MATDISMANTLE, eMENUTYPE.MATERIALDISMANTLE, S.TUTORIAL_TITLE_MATDISMANTLE),
        new(CGameManager.eFLAG.TUTORIAL_EQUIP, eMENUTYPE.WEAPONEQUIPMENT, S.TUTORIAL_TITLE_EQUIP),
        new(CGameManager.eFLAG.TUTORIAL_EQUIP_DUALWEAPON, eMENUTYPE.WEAPONEQUIPMENT, S.TUTORIAL_TITLE_EQUIP_DUALWEAPON),
    ];

    /// <summary>The materials handed over with the second pop-up of the top menu, enough for a first build.</summary>
    private static readonly (int Item, int Count)[] TutorialGiftItems = [(25, 1), (15, 1)];

    /// <summary>
    /// True while a pop-up holds the mode: the common dialog is open, or this call has just opened the next pop-up due
    /// in the running mode. The modes do nothing else in such a frame.
    /// </summary>
    public bool CheckTutorial()
    {
        if (CGIndCommonDialog.IsRuning())
        {
            return true;
        }

        s_DueTitles.Clear();
        foreach (Tutorial row in Tutorials)
        {
            if (IsDue(row))
            {
                s_DueTitles.Add((int)row.Title);
            }
        }

        if (s_DueTitles.Count == 0)
        {
            return false;
        }

        ShowTutorials();
        return true;
    }

    /// <summary>The titles of the pop-ups due in the running mode, shown together.</summary>
    private static readonly List<int> s_DueTitles = [];

    private bool IsDue(in Tutorial row) =>
        row.Mode == m_MenuType && !CGameManager.GameData.GetFlag(row.Flag)
        && (row.Flag != CGameManager.eFLAG.TUTORIAL_EQUIP_DUALWEAPON || CGameManager.SkillData.IsLearnSkillType(CSkillParamData.eTYPE.DUALWEAPON));

    /// <summary>Every pop-up due in the mode in one notice; then each is marked seen, after the gift of the one that gives it.</summary>
    private void ShowTutorials()
    {
        CGIndCommonDialog.OpenPages(s_DueTitles, 0);
        foreach (Tutorial row in Tutorials)
        {
            if (!IsDue(row))
            {
                continue;
            }

            if (row.Flag == CGameManager.eFLAG.TUTORIAL_WPNCONST_ITEMGET)
            {
                foreach ((int item, int count) in TutorialGiftItems)
                {
                    CGameManager.ItemData.AddItem(item, (int)CItemInvntory.eITEMELEMENT.NONE, count);
                }
            }

            CSaveLoad.SetSeen(row.Flag);
        }

        // The gift's materials are in the record before the marks are saved.
        CSaveLoad.SaveSeen();

        SetTouches(m_StatusCanvasGroup, false);
        SetTouches(ModePanelGroup(), false);
    }

    /// <summary>The panel that the running mode is driven from; the sale list has none of its own here.</summary>
    private CanvasGroup? ModePanelGroup() => m_MenuType switch
    {
        eMENUTYPE.TOP => m_TopCanvasGroup,
        eMENUTYPE.WEAPONBUILD or eMENUTYPE.WEAPONSTRENGTHEN or eMENUTYPE.WEAPONDISMANTLE => m_ItemCanvasGroup,
        eMENUTYPE.WEAPONEQUIPMENT => m_EquipCanvasGroup,
        _ => null,
    };
}
