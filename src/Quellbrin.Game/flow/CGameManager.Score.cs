using Quellbrin.Engine;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The online score cache, kept in the saved record's value slots so that it survives a restart, and its flush: one
/// entry registered with the ranking facade each time the facade is free.
/// </summary>
public sealed partial class CGameManager
{
    public const int SCORECACHEMAX = 4;

    /// <summary>Five minutes of unscaled frame units between direct score entries.</summary>
    private const float ScoreEntryWait = 18000f;

    /// <summary>The base menu has already triggered its one flush.</summary>
    public bool m_bFirstFlashScore;

    /// <summary>Step of the availability check of a flush.</summary>
    public int m_CheckNpAvailabilityStep;

    private static int Val(eVAL slot) => GameData.GetVal(slot);

    private static void SetVal(eVAL slot, int value) => GameData.SetVal(slot, value);

    private static eVAL Slot(eVAL first, int entry) => (eVAL)((int)first + entry);

    /// <summary>Caches a score to send later; a higher score for the same mission and difficulty replaces the cached one.</summary>
    public bool SetScore(int missionIdx, int difficult, int score)
    {
        if (IsFlushScoreUpdate())
        {
            return false;
        }

        int count = Val(eVAL.SCORE_NUM);
        for (int i = 0; i < count; i++)
        {
            if (Val(Slot(eVAL.SCOREMISSIONIDX_0, i)) == missionIdx && Val(Slot(eVAL.SCOREDIFFICULT_0, i)) == difficult && Val(Slot(eVAL.SCORE_0, i)) < score)
            {
                SetVal(Slot(eVAL.SCORE_0, i), score);
                return true;
            }
        }

        if (count >= SCORECACHEMAX)
        {
            return false;
        }

        if (Val(eVAL.SCORETIME) == 0)
        {
            SetVal(eVAL.SCORETIME, Math.Max((int)m_LastScoreEntryTime, 1));
        }

        SetVal(Slot(eVAL.SCOREMISSIONIDX_0, count), missionIdx);
        SetVal(Slot(eVAL.SCOREDIFFICULT_0, count), difficult);
        SetVal(Slot(eVAL.SCORE_0, count), score);
        SetVal(eVAL.SCORE_NUM, count + 1);
        m_bFirstFlashScore = true;
        return true;
    }

    public void FlushScore()
    {
        if (IsFlushScoreUpdate())
        {
            return;
        }

        SetVal(eVAL.SCOREFLUSHSTEP, 1);
        SetVal(eVAL.SCORETIME, 0);
        m_CheckNpAvailabilityStep = 0;
    }

    public bool IsFlushScoreUpdate() => Val(eVAL.SCOREFLUSHSTEP) != 0;

    public bool IsDirectScoreEntry() => m_LastScoreEntryTime <= 0f && Val(eVAL.SCORE_NUM) == 0;

    public void ClearLastScoreEntryTime() => m_LastScoreEntryTime = ScoreEntryWait;

    /// <summary>Each frame of MAIN: the wait, the timed flush, and one step of a running flush.</summary>
    public void FlushScoreUpdate()
    {
        if (m_LastScoreEntryTime > 0f)
        {
            m_LastScoreEntryTime -= libdef.GetUnscaledTimeCount();
        }

        if (m_GameStatus is eGAMESTATUS.LOGO or eGAMESTATUS.TITLE)
        {
            return;
        }

        if (m_GameStatus == eGAMESTATUS.BASEMENU && !m_bFirstFlashScore && Val(eVAL.SCORE_NUM) > 0)
        {
            m_bFirstFlashScore = true;
            FlushScore();
        }
        else if (Val(eVAL.SCORETIME) > 0)
        {
            SetVal(eVAL.SCORETIME, Val(eVAL.SCORETIME) - 1);
            if (Val(eVAL.SCORETIME) == 0)
            {
                FlushScore();
            }
        }

        if (m_GameStatus == eGAMESTATUS.RESULT || (m_GameStatus == eGAMESTATUS.GAME && mb_MissionClear) || !IsFlushScoreUpdate())
        {
            return;
        }

        StepFlush();
    }

    private void StepFlush()
    {
        if (CRankingManager.TryGetInstance() is not { } ranking)
        {
            return;
        }

        if (m_CheckNpAvailabilityStep == 0)
        {
            ranking.CheckNpAvailabilityStart();
            m_CheckNpAvailabilityStep = 1;
            return;
        }

        if (m_CheckNpAvailabilityStep == 1)
        {
            CRankingManager.eRANKGETRESULT result = ranking.GetCheckNpAvailabilityResult();
            if (result == CRankingManager.eRANKGETRESULT.NONE)
            {
                return;
            }

            if (result != CRankingManager.eRANKGETRESULT.SUCC)
            {
                SetVal(eVAL.SCORE_NUM, 0);
                SetVal(eVAL.SCOREFLUSHSTEP, 0);
                return;
            }

            m_CheckNpAvailabilityStep = 2;
        }

        if (ranking.IsRegisteredBusy())
        {
            return;
        }

        int count = Val(eVAL.SCORE_NUM);
        if (count == 0)
        {
            SetVal(eVAL.SCOREFLUSHSTEP, 0);
            Log.Info("Score Flush Error SCORE_NUM == 0");
            return;
        }

        int k = Val(eVAL.SCOREFLUSHSTEP);
        int entry = k - 1;
        ranking.RegisterMissionScore(Val(Slot(eVAL.SCOREMISSIONIDX_0, entry)), Val(Slot(eVAL.SCOREDIFFICULT_0, entry)), Val(Slot(eVAL.SCORE_0, entry)));
        SetVal(eVAL.SCOREFLUSHSTEP, k + 1);
        m_LastScoreEntryTime = ScoreEntryWait;
        if (k == count)
        {
            SetVal(eVAL.SCORE_NUM, 0);
            SetVal(eVAL.SCOREFLUSHSTEP, 0);
        }
    }
}
