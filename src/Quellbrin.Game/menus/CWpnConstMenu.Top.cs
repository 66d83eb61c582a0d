/*
 * Drives the top menu through INIT, MAIN and EXIT. INIT and EXIT each use m_InnerStep twice: first
 * to start an animation, then to wait for its end. A button only records its entry in m_Cursor and
 * switches to EXIT; once the closing animation is over, EXIT reads m_Cursor to start the mode or
 * end the screen.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>The top menu: five entries that each start a mode, the return entry, and the journal.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>The entries' captions and titles run in entry order from the build entry's.</summary>
    private const S TopEntryFirstString = S.WPNCONST_BUILD_MENU;

    /// <summary>
    /// Indexed by m_Cursor, so the order must follow eCURSOR_TOP: cursor 3, WEAPONITEMDISMANTLE,
    /// gives MATERIALDISMANTLE. RETURN, 5, lies past the end and must be handled before any lookup.
    /// </summary>
    private static readonly eMENUTYPE[] TopEntryModes =
        [eMENUTYPE.WEAPONBUILD, eMENUTYPE.WEAPONSTRENGTHEN, eMENUTYPE.WEAPONDISMANTLE, eMENUTYPE.MATERIALDISMANTLE, eMENUTYPE.WEAPONEQUIPMENT];

    private void TOP_Update()
    {
        switch (m_SubStep)
        {
            case eSTEP.INIT:
                TOP_SubStep_INIT();
                break;
            case eSTEP.MAIN:
                TOP_SubStep_MAIN();
                break;
            case eSTEP.EXIT:
                TOP_SubStep_EXIT();
                break;
        }
    }

    private void TOP_SubStep_INIT()
    {
        if (m_InnerStep == eSTEP.INIT)
        {
            SetText(m_CommonTextArray, (int)eTEXT.COMMON_TITLE, T(S.UILOCALIZE_WPN_WEAPON_CONSTRUCTION));
            for (int i = 0; i < TopEntryModes.Length; i++)
            {
                // Both enums are stepped by i, so their five values must stay consecutive: i = 2
                // puts the third string from the build entry's into the third button text. The
                // return entry gets no caption here.
                SetText(m_TopTextArray, (int)eTEXT.TOP_BUTTON_TEXT_0 + i, T(TopEntryFirstString + i));
            }

            m_TopBaseObject?.SetActive(true);
            m_TopAnimator?.SetTrigger(animator.open());
            TOP_UpdateHelp();
            SetInfoButton(S.INFO_BUTTON_WEAPONTOP);
            m_InnerStep = eSTEP.MAIN;
        }
        else if (m_InnerStep == eSTEP.MAIN && IsAnimEnd(m_TopAnimator))
        {
            SetSubStep(eSTEP.MAIN, eSTEP.INIT);
        }
    }

    /// <summary>The help line stays empty in the touch layout, where every entry names itself.</summary>
    private void TOP_UpdateHelp() => ClearHelp();

    private void TOP_SubStep_MAIN()
    {
        // An open journal ends the test early, so the tutorial check does not run behind it, and
        // touches stay as they are.
        if (CGIndJournalMenu.CheckJournal() || CheckTutorial())
        {
            return;
        }

        // Gives back the touches that an entry or the journal button switched off; the test avoids
        // setting them again on every update.
        if (!TakesTouches(m_TopCanvasGroup))
        {
            SetTouches(m_TopCanvasGroup, true);
        }
    }

    private void TOP_SubStep_EXIT()
    {
        if (m_InnerStep == eSTEP.INIT)
        {
            m_TopAnimator?.SetTrigger(animator.close());
            m_InnerStep = eSTEP.MAIN;
        }
        else if (m_InnerStep == eSTEP.MAIN && IsAnimEnd(m_TopAnimator))
        {
            // The root is hidden only after the closing animation, which would otherwise be cut
            // short.
            m_TopBaseObject?.SetActive(false);
            // Tested first because the return entry has no mode in TopEntryModes.
            if (m_Cursor == (int)eCURSOR_TOP.RETURN)
            {
                SetStep(eSTEP.EXIT);
            }
            else
            {
                SetMenuType(TopEntryModes[m_Cursor]);
            }
        }
    }

    public void OnClick_TopButton0() => OnClick_TopButtonCommon((int)eCURSOR_TOP.WEAPONBUILD);

    public void OnClick_TopButton1() => OnClick_TopButtonCommon((int)eCURSOR_TOP.WEAPONSTRENGTHEN);

    public void OnClick_TopButton2() => OnClick_TopButtonCommon((int)eCURSOR_TOP.WEAPONDISMANTLE);

    public void OnClick_TopButton3() => OnClick_TopButtonCommon((int)eCURSOR_TOP.WEAPONITEMDISMANTLE);

    public void OnClick_TopButton4() => OnClick_TopButtonCommon((int)eCURSOR_TOP.WEAPONEQUIPMENT);

    public void OnClick_TopButton5() => OnClick_TopButtonCommon((int)eCURSOR_TOP.RETURN);

    /// <summary>Chooses a top entry: the top menu closes and then its mode starts, or for the return entry the screen ends.</summary>
    public void OnClick_TopButtonCommon(int cursor)
    {
        // Keeps m_Cursor within 0 to 5, which the table lookup in TOP_SubStep_EXIT relies on.
        if (cursor < 0 || cursor >= (int)eCURSOR_TOP.NUM)
        {
            return;
        }

        // Both lookups are kept after the first success. If either finds nothing, the title stays
        // unchanged, the entry still works, and the next click searches again.
        weaponUI ??= GameObject.World.FindObject(SceneName);
        wpnMenu ??= weaponUI?.GetComponent<CWpnConstMenu>();
        if (cursor != (int)eCURSOR_TOP.RETURN && wpnMenu is { } menu)
        {
            SetText(menu.m_CommonTextArray, (int)eTEXT.COMMON_TITLE, T(TopEntryFirstString + cursor));
        }

        m_Cursor = cursor;
        // With touches off, a second tap cannot replace m_Cursor while the menu is closing.
        SetTouches(m_TopCanvasGroup, false);
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        ImageAt(m_ImageImageArray, (int)eIMAGE.IMAGE_WEAPONIMAGE)?.GameObject.SetActive(false);
        SetSubStep(eSTEP.EXIT, eSTEP.INIT);
    }

    /// <summary>Opens the journal over the top menu, which takes touches again once the journal has closed.</summary>
    public void OnClick_JournalButton()
    {
        // The sub-step stays MAIN, so TOP_SubStep_MAIN restores touches as soon as neither check
        // there holds.
        SetTouches(m_TopCanvasGroup, false);
        CGIndJournalMenu.OpenJournl();
    }
}
