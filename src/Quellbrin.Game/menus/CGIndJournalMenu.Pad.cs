using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The journal by game pad: in the list B opens, A closes, the shoulders step the category round and the cross or the
/// right stick walks the rows; in an entry B or A closes it and, from the list, the shoulders turn to the next entry.
/// </summary>
public sealed partial class CGIndJournalMenu
{
    private const int CategoryCount = (int)eJOURNALCATEGORY.HELP + 1;

    private void UpdateMenuPad()
    {
        if (CInputManager.IsPadTrigger(CInputManager.GetOK()))
        {
            OnClick_OkButton();
            return;
        }

        if (CInputManager.IsPadTrigger(CInputManager.GetCANCEL()))
        {
            OnClick_BackButton();
            return;
        }

        if (CGIndHelper.ShoulderStep() is int step and not 0)
        {
            int category = ((int)m_Category + step + CategoryCount) % CategoryCount;
            if (m_CategoryDropdown is { } dropdown)
            {
                dropdown.Value = category;
            }
            else
            {
                OnCategoryValueChanged(category);
            }

            return;
        }

        int last = m_JournalList.Count - 1;
        if (last >= 0 && (CGIndHelper.UpdateUpDownCursor(ref m_ListCursor, 0, last, CSoundManager.eID.CURSOR, bClip: true)
            || CGIndHelper.UpdateUpDownPageCursor(ref m_ListCursor, 0, last, LIST_ELEM_COUNT_MAX, CSoundManager.eID.CURSOR)))
        {
            CUGUIUtil.Select(m_ScrollList?[m_ListCursor] is CGIndJournalMenu_ScrollListItem_Journal row ? row.m_Button : null);
        }
    }

    private void UpdateDetailPad()
    {
        if (CInputManager.IsPadTrigger(CInputManager.GetOK() | CInputManager.GetCANCEL()))
        {
            CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
            SetSubStep(eSTEP.EXIT, 0);
            return;
        }

        int step = CGIndHelper.ShoulderStep();
        if (m_bCheckJournal || step == 0 || m_JournalList.Count == 0)
        {
            return;
        }

        m_ListCursor = (m_ListCursor + step + m_JournalList.Count) % m_JournalList.Count;
        m_journalIdx = m_JournalList[m_ListCursor].m_Idx;
        CSoundManager.PlaySE(CSoundManager.eID.CURSOR, Vector3.Zero);
        DETAIL_UpdateList();
    }
}
