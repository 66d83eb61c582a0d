/*
 * Runs the open journal as a small state machine, advanced by Update once a frame. m_MenuType
 * picks the list or the detail, and the pair m_SubStep and m_InnerStep picks the case within it.
 * INIT shows the panes and starts the animation, MAIN reads input, and EXIT plays the closing
 * animation before it hides the panes or returns to the list. OpenJournl enters through the list,
 * while CheckJournal enters through the detail as a pop-up, marked by m_bCheckJournal. Button
 * handlers only change this state; the next Update acts on it.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>Opening and closing the journal, its list and detail steps, and its buttons.</summary>
public sealed partial class CGIndJournalMenu
{
    /// <summary>
    /// Triggers of the detail animator. The two ending in 02 are for moving between list and detail
    /// while the journal stays open; list_open and list_close are for the journal opening and
    /// closing in list mode.
    /// </summary>
    private static readonly int s_ListOpen = Engine.Animation.Animator.ParameterId("list_open");
    private static readonly int s_ListClose = Engine.Animation.Animator.ParameterId("list_close");
    private static readonly int s_ListClose02 = Engine.Animation.Animator.ParameterId("list_close_02");
    private static readonly int s_DetailClose02 = Engine.Animation.Animator.ParameterId("detail_close_02");

    /// <summary>
    /// The inner step of INIT between filling the list and showing the panes.
    /// </summary>
    private const int Shown = 1;

    /// <summary>
    /// The menus' poll: true while the journal is open, or when an article has just unlocked and pops up now; false
    /// while the common dialog runs, so that the two never stack.
    /// </summary>
    public static bool CheckJournal()
    {
        if (CGIndCommonDialog.IsRuning() || TryGetInstance() is not { m_bSetup: true } journal)
        {
            return false;
        }

        // An open journal answers at once, so no further article is requested while one is being
        // read.
        if (journal.m_bEnable)
        {
            return true;
        }

        if (!journal.ReqJournal())
        {
            return false;
        }

        journal.OpenPopUp();
        return true;
    }

    /// <summary>Opens the list of every unlocked entry, from its top.</summary>
    public static void OpenJournl()
    {
        if (TryGetInstance() is not { m_bSetup: true } journal)
        {
            return;
        }

        // Assigning the dropdown's value can call OnCategoryValueChanged, which would rebuild the
        // list and play a sound. The flag holds that back until the category and scroll position
        // are set; the list is then built once below.
        journal.m_bOnCategoryValueChanged = false;
        journal.m_Category = eJOURNALCATEGORY.ALL;
        journal.m_CategoryDropdown?.Value = (int)eJOURNALCATEGORY.ALL;
        journal.ScrollToTop();
        journal.m_bOnCategoryValueChanged = true;
        journal.MakeJournalList();
        journal.SetMenuType((int)eMENUTYPE.MENU, (int)eSTEP.INIT);
        journal.m_bCheckJournal = false;
        journal.SetOpen(true);
        journal.SetPadEnableUI();
        journal.SetupLocalize();
    }

    /// <summary>Shows the entry <see cref="m_journalIdx"/> alone, as the notice of a fresh unlock.</summary>
    public void OpenPopUp()
    {
        // Starts straight in the detail, so there is no list to go back to; m_bCheckJournal tells
        // EXIT to close the whole journal instead.
        SetMenuType((int)eMENUTYPE.DETAIL, (int)eSTEP.INIT);
        m_bCheckJournal = true;
        SetOpen(true);
        SetPadEnableUI();
        SetupLocalize();
    }

    private void ScrollToTop()
    {
        if (m_ScrollRect is { } scroll)
        {
            // A normalized position of 1 is the top of the content, 0 the bottom.
            scroll.VerticalNormalizedPosition = 1f;
        }
    }

    protected override void Update()
    {
        if (!m_bEnable)
        {
            return;
        }

        if (m_MenuType == eMENUTYPE.MENU)
        {
            UpdateMenu();
        }
        else
        {
            UpdateDetail();
        }
    }

    /// <summary>
    /// A missing animator counts as finished; otherwise the steps that wait for an animation would
    /// never move on.
    /// </summary>
    private bool DetailEnded() => m_DetailAnimator is null || VantelUtil.animator.IsEnd(m_DetailAnimator, 0);

    /// <summary>
    /// At most one case runs per frame. The usual path is INIT 0, 1, 100, then MAIN 0, 100, then
    /// EXIT 0, 100. Inner step 100 is eSTEP.MAIN reused as a number: in INIT and EXIT it means
    /// waiting for the animation, in MAIN it means reading input.
    /// </summary>
    private void UpdateMenu()
    {
        switch (m_SubStep, m_InnerStep)
        {
            case (eSTEP.INIT, 0):
                MENU_UpdateJournalList();
                m_InnerStep = Shown;
                break;
            case (eSTEP.INIT, Shown):
                ShowPanes();
                m_CommonAnimator?.SetTrigger(VantelUtil.animator.open());
                m_DetailAnimator?.SetTrigger(s_ListOpen);
                CSoundManager.PlaySE(CSoundManager.eID.WINOPEN, Vector3.Zero);
                ClearInfo();
                m_InnerStep = (int)eSTEP.MAIN;
                break;
            case (eSTEP.INIT, (int)eSTEP.MAIN) when DetailEnded():
                SetSubStep(eSTEP.MAIN, 0);
                break;
            case (eSTEP.MAIN, 0):
                SetInfoButton(CStringParam.eSTRING.INFO_BUTTON_JOURNAL_0);
                // Set before TakeBackKey, because the back key moves the state to EXIT with inner
                // step 0. Setting it afterwards would overwrite that 0 with 100 and skip the
                // closing animation.
                m_InnerStep = (int)eSTEP.MAIN;
                TakeBackKey();
                break;
            case (eSTEP.MAIN, (int)eSTEP.MAIN):
                // Comes before TakeBackKey, since closing turns the touches off again and that
                // must be the last word.
                SetScrollTouches(true);
                TakeBackKey();
                // TakeBackKey may just have moved the state to EXIT, so the sub step is tested
                // again before more input is read.
                if (m_SubStep == eSTEP.MAIN && !CGIndCommonDialog.IsRuning() && CGIndHelper.IsEnterDown())
                {
                    // Enter opens the chosen entry, as OK does.
                    OnClick_OkButton();
                    // Leaves the case so that the pad is not read as well in a frame where the
                    // entry has already been opened.
                    break;
                }

                if (m_SubStep == eSTEP.MAIN && CGameManager.IsEnablePadControl() && !CGIndCommonDialog.IsRuning())
                {
                    UpdateMenuPad();
                }

                break;
            case (eSTEP.EXIT, 0):
                ClearInfo();
                m_CommonAnimator?.SetTrigger(VantelUtil.animator.close());
                m_DetailAnimator?.SetTrigger(s_ListClose);
                m_InnerStep = (int)eSTEP.MAIN;
                break;
            // The panes stay active until the closing animation ends. SetOpen(false) then stops
            // Update from running any further steps.
            case (eSTEP.EXIT, (int)eSTEP.MAIN) when DetailEnded():
                HidePanes();
                SetOpen(false);
                break;
        }
    }

    private void UpdateDetail()
    {
        switch (m_SubStep, m_InnerStep)
        {
            case (eSTEP.INIT, 0):
                ShowPanes();
                DETAIL_UpdateList();
                ClearInfo();
                // A pop-up has to bring in both the common frame and the detail. Coming from the
                // list, the frame is already on screen, so only the detail animator moves.
                if (m_bCheckJournal)
                {
                    m_DetailAnimator?.SetTrigger(VantelUtil.animator.open());
                    m_CommonAnimator?.SetTrigger(VantelUtil.animator.open());
                }
                else
                {
                    m_DetailAnimator?.SetTrigger(s_ListClose02);
                }

                CSoundManager.PlaySE(CSoundManager.eID.WINOPEN, Vector3.Zero);
                m_InnerStep = (int)eSTEP.MAIN;
                break;
            case (eSTEP.INIT, (int)eSTEP.MAIN) when DetailEnded():
                SetInfoButton(CStringParam.eSTRING.INFO_BUTTON_JOURNAL_1);
                SetSubStep(eSTEP.MAIN, 0);
                break;
            case (eSTEP.MAIN, _):
                // Touch, back and Enter close the entry whether or not pad control is on; the
                // pad's own keys are read only when none of them did.
                if (CInputManager.IsPadTrigger(ePAD.TOUCH) || InputState.Current.TryConsumeBack(this) || CGIndHelper.IsEnterDown())
                {
                    CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
                    SetSubStep(eSTEP.EXIT, 0);
                }
                else if (CGameManager.IsEnablePadControl())
                {
                    UpdateDetailPad();
                }

                break;
            case (eSTEP.EXIT, 0):
                ClearInfo();
                if (m_bCheckJournal)
                {
                    m_DetailAnimator?.SetTrigger(VantelUtil.animator.close());
                    m_CommonAnimator?.SetTrigger(VantelUtil.animator.close());
                }
                else
                {
                    m_DetailAnimator?.SetTrigger(s_DetailClose02);
                }

                m_InnerStep = (int)eSTEP.MAIN;
                break;
            case (eSTEP.EXIT, (int)eSTEP.MAIN) when DetailEnded():
                if (m_bCheckJournal)
                {
                    HidePanes();
                    SetOpen(false);
                    // Cleared once the pop-up has closed, so that it does not change how a later
                    // detail page animates and exits.
                    m_bCheckJournal = false;
                }
                else
                {
                    // Returns to MAIN rather than INIT, so the list is neither refilled nor given
                    // its opening sound again. The inner step becomes 0, which puts the list's
                    // button line back on the next frame.
                    SetMenuType((int)eMENUTYPE.MENU, (int)eSTEP.MAIN);
                    ShowListView(true);
                    m_DetailAnimator?.SetTrigger(VantelUtil.animator.open());
                }

                break;
        }
    }

    private void SetSubStep(eSTEP step, int inner)
    {
        m_SubStep = step;
        m_InnerStep = inner;
    }

    /// <summary>While the journal is open it is the topmost panel: the back key closes it and reaches nothing below.</summary>
    private void TakeBackKey()
    {
        // The dialog is tested first, so that the back key is not consumed here while the common
        // dialog runs.
        if (!CGIndCommonDialog.IsRuning() && InputState.Current.TryConsumeBack(this))
        {
            OnClick_BackButton();
        }
    }

    /// <summary>Open, the journal is a panel over the screen that opened it, so that screen never reads the back key meant for it.</summary>
    private void SetOpen(bool open)
    {
        // The flag and the panel registration change together; setting m_bEnable alone would leave
        // the back key with the wrong owner.
        m_bEnable = open;
        if (open)
        {
            InputState.Current.OpenPanel(this);
        }
        else
        {
            InputState.Current.ClosePanel(this);
        }
    }

    private void ShowPanes()
    {
        m_CommonBaseObject?.SetActive(true);
        m_DetailBaseObject?.SetActive(true);
        // Reads m_MenuType, so SetMenuType has to come before the panes are shown.
        ShowListView(m_MenuType == eMENUTYPE.MENU);
    }

    private void HidePanes()
    {
        m_CommonBaseObject?.SetActive(false);
        m_DetailBaseObject?.SetActive(false);
        SetScrollTouches(false);
        ClearInfo();
    }

    /// <summary>The list and its controls show in the list mode; the entry's title, picture and text in the detail mode.</summary>
    private void ShowListView(bool list)
    {
        m_DetailBaseObject?.Transform.Find("list")?.GameObject.SetActive(list);
        m_DetailBaseObject?.Transform.Find("detail")?.GameObject.SetActive(!list);
    }

    public void OnClick_BackButton()
    {
        // Ignores clicks while the list is still animating in or out, and in the detail, which
        // handles its own closing.
        if (!m_bEnable || m_SubStep != eSTEP.MAIN || m_MenuType != eMENUTYPE.MENU)
        {
            return;
        }

        CSoundManager.PlaySE(CSoundManager.eID.CANCEL, Vector3.Zero);
        SetScrollTouches(false);
        SetSubStep(eSTEP.EXIT, 0);
    }

    /// <summary>A row's click only chooses it; OK opens it.</summary>
    public void OnClick_List(int n)
    {
        if (n < 0 || n >= m_JournalList.Count)
        {
            return;
        }

        CUGUIUtil.Select(m_ScrollList?[n] is CGIndJournalMenu_ScrollListItem_Journal row ? row.m_Button : null);
        m_ListCursor = n;
        CSoundManager.PlaySE(CSoundManager.eID.CURSOR, Vector3.Zero);
    }

    public void OnClick_OkButton()
    {
        // The empty list must be refused here, because the cursor is used as an index just below.
        if (!m_bEnable || m_SubStep != eSTEP.MAIN || m_MenuType != eMENUTYPE.MENU || m_JournalList.Count == 0)
        {
            return;
        }

        m_journalIdx = m_JournalList[m_ListCursor].m_Idx;
        SetScrollTouches(false);
        SetMenuType((int)eMENUTYPE.DETAIL, (int)eSTEP.INIT);
    }

    public void OnCategoryValueChanged(int value)
    {
        if (!m_bOnCategoryValueChanged)
        {
            return;
        }

        // The dropdown's position is the category's number, so option 2 gives ENEMY. The entries
        // are rebuilt before the rows are redrawn from them.
        m_Category = (eJOURNALCATEGORY)value;
        ScrollToTop();
        MakeJournalList();
        MENU_UpdateJournalList();
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
    }
}
