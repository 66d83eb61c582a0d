/*
 * Steps through table rows one call at a time, keeping the position in fields between calls.
 * StartCheck arms a sequence at row 0, and StepChecks then advances one running sequence per call.
 * The caption, banner and tutorial checks also remember the row last shown: a difference means the
 * row must be shown now, equality means waiting to move on. The dialog check needs no such memory,
 * because it waits for the dialog itself to close.
 */
using Quellbrin.Engine;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Flow.CGameManager;

namespace Quellbrin.Game.Debug;

/// <summary>
/// The root page's four check sequences, which walk a table and show each row in turn: the dialog texts, the
/// tutorials for both control types, the area banners and the radio captions. -1 is a sequence at rest.
/// </summary>
public sealed partial class CGameManagerDebugMenu
{
    public int m_DialogCheckStep = -1;
    public int m_TutorialCheckStep = -1;
    public int m_OldTutorialCheckStep = -1;
    public int m_AreaTitleCheckStep = -1;
    public int m_OldAreaTitleCheckStep = -1;
    public int m_CaptionCheckStep = -1;
    public int m_OldCaptionCheckStep = -1;

    private static bool StartCheck(ref int step)
    {
        if (step != -1)
        {
            return false;
        }

        step = 0;
        return true;
    }

    /// <summary>
    /// Resetting the old row makes row 0 count as not yet shown. After a run over a one-row table
    /// it would still be 0, equal to the new step, and the row would not appear again.
    /// </summary>
    private static bool StartCheck(ref int step, ref int old)
    {
        if (!StartCheck(ref step))
        {
            return false;
        }

        old = -1;
        return true;
    }

    /// <summary>Runs the first check that is running, by precedence; false when the line's own OK may act.</summary>
    private bool StepChecks()
    {
        if (m_CaptionCheckStep != -1)
        {
            StepCaptionCheck();
            return true;
        }

        if (m_AreaTitleCheckStep != -1)
        {
            StepAreaTitleCheck();
            return true;
        }

        if (m_TutorialCheckStep != -1)
        {
            StepTutorialCheck();
            return true;
        }

        // While a dialog is up the sequence keeps its place, but the caller is told that no check
        // ran.
        if (m_DialogCheckStep == -1 || CGIndCommonDialog.IsRuning())
        {
            return false;
        }

        StepDialogCheck();
        return true;
    }

    /// <summary>
    /// With two rows, the first call shows row 0, an OK on a later call moves to 1, and the call
    /// after that shows it. The next OK reaches 2, which blanks the caption and ends the run. An
    /// empty table shows nothing and ends at the first OK.
    /// </summary>
    private void StepCaptionCheck()
    {
        if (m_CaptionCheckStep != m_OldCaptionCheckStep)
        {
            if (m_CaptionCheckStep < CommuParam.GetNum())
            {
                CGIndCaption.SetCaption(CommuParam.GetFromIdx(m_CaptionCheckStep).GetMessage());
            }

            Log.Info("caption check " + m_CaptionCheckStep);
            m_OldCaptionCheckStep = m_CaptionCheckStep;
        }
        else if (OkPressed() && ++m_CaptionCheckStep >= CommuParam.GetNum())
        {
            CGIndCaption.SetCaption("");
            m_CaptionCheckStep = -1;
        }
    }

    /// <summary>
    /// Moves on at OK, or by itself once the banner has no instance or its step is back at NONE.
    /// </summary>
    private void StepAreaTitleCheck()
    {
        if (m_AreaTitleCheckStep != m_OldAreaTitleCheckStep)
        {
            if (m_AreaTitleCheckStep < FieldParam.GetNum())
            {
                CGIndFieldName.Open(FieldParam.GetCode(m_AreaTitleCheckStep));
            }

            m_OldAreaTitleCheckStep = m_AreaTitleCheckStep;
        }
        else if ((OkPressed() || CGIndFieldName.TryGetInstance() is not { m_Step: not CGIndFieldName.eSTEP.NONE }) && ++m_AreaTitleCheckStep >= FieldParam.GetNum())
        {
            m_AreaTitleCheckStep = -1;
        }
    }

    private void StepTutorialCheck()
    {
        int rows = TutorialParam.m_Param.Length;
        if (m_TutorialCheckStep != m_OldTutorialCheckStep)
        {
            if (m_TutorialCheckStep < rows)
            {
                CGIndTutorial.ForceOpen(TutorialParam.m_Param[m_TutorialCheckStep].GetTutorial());
                CGIndTutorial.Enable(true);
            }

            m_OldTutorialCheckStep = m_TutorialCheckStep;
        }
        else if (OkPressed() && ++m_TutorialCheckStep >= rows)
        {
            if (GameData.m_ControlType != 0)
            {
                CGIndTutorial.Enable(false);
                m_TutorialCheckStep = -1;
            }
            else
            {
                // A run begun with control type 0 goes through the table a second time with type
                // 1, which then ends it; one begun with another type makes a single pass. The type
                // stays at 1 afterwards.
                GameData.m_ControlType = 1;
                m_TutorialCheckStep = 0;
                m_OldTutorialCheckStep = -1;
            }
        }
    }

    /// <summary>Opens the next text marked for the check, as a title (1) or as a message (2); one a frame at most.</summary>
    private void StepDialogCheck()
    {
        CStringParam strings = StringParam;
        while (m_DialogCheckStep < strings.GetNum())
        {
            // The step moves past the row before the row is tested, so the next call resumes
            // behind an opened dialog. With marks 0, 2, 1 the first call skips row 0 and opens row
            // 1, the second opens row 2, and the third finds no more rows and rests.
            int row = m_DialogCheckStep++;
            CStringParamData data = strings.Get(row);
            if (data.m_DialogCheck is not (1 or 2))
            {
                continue;
            }

            string text = data.GetString();
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, data.m_DialogCheck == 1 ? text : "", data.m_DialogCheck == 1 ? "" : text);
            Log.Info("dialog check " + (CStringParam.eSTRING)row);
            return;
        }

        m_DialogCheckStep = -1;
    }
}
