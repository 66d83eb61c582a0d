using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The booking of a cleared mission: its score and rank into the saved record, the counter-attack clock, the clear
/// counters and flags, and the score total for the leaderboard. The event scripts' result command books through here
/// too.
/// </summary>
public sealed partial class CResult : Component
{
    /// <summary>Frame units in one hour: the unit of a mission row's rest and minus times.</summary>
    public const float FramesPerHour = 216000f;

    /// <summary>What an expired counter-attack clock is set back to.</summary>
    public const float ExpiredRemainingTime = 3540f;

    /// <summary>The score board's marks for a record of a mission outside the table, and for one not cleared.</summary>
    private const int NotInTable = CMissionScoreBoard.NONE_VALID;
    private const int NotCleared = -1;

    private static readonly CGameData.eDIFFICULT[] Difficulties = [CGameData.eDIFFICULT.EASY, CGameData.eDIFFICULT.NORMAL, CGameData.eDIFFICULT.HARD];

    /// <summary>The mission being played; 0, which no row has, without a scene manager.</summary>
    private static int MissionId => CSceneManager.TryGetInstance()?.m_MissionId ?? 0;

    /// <summary>Books the current mission's clear; always 0.</summary>
    public static int SetResult()
    {
        int id = MissionId;
        CGameData data = CGameManager.GameData;
        CMissionScoreBoard board = CGameManager.MissionScoreBoard;
        CGameData.eDIFFICULT difficult = data.GetDifficult();
        bool wasCleared = board.IsMissionClear(id);

        CCombatEvalManager.CalcMissionBonus();
        int score = CCombatEvalManager.CalcMissionScore(-1);
        int rank = (int)CCombatEvalManager.CalcMissionRankType();
        StoreRecord(board, difficult, id, score, rank);

        CGameManager.SkillData.UpdateMissionClear(rank);
        board.IncClearNum(difficult, id);
        if (CGameManager.MissionParam.GetIdxFromId(id) >= 0)
        {
            BookClear(data, CGameManager.MissionParam.Get(id), wasCleared);
        }

        CGameManager.ItemData.ClearMissionItem();
        CalcTotalScore();
        return 0;
    }

    /// <summary>Keeps the better of the stored and the new result: a new score at or above, or a better rank.</summary>
    private static void StoreRecord(CMissionScoreBoard board, CGameData.eDIFFICULT difficult, int id, int score, int rank)
    {
        CMissionScoreBoard.sScoreData stored = board.GetScoreData(difficult, id);
        if (!stored.IsValid() || (score < stored.m_Score && rank >= stored.m_Rank))
        {
            return;
        }

        int newRank = rank < stored.m_Rank || stored.m_Rank < 0 ? rank : stored.m_Rank;
        Log.Info("Score " + score);
        Log.Info("Rank " + newRank);
        board.SetMissionParam(difficult, id, score, newRank);
    }

    /// <summary>The counter-attack count and clock, the clear counter by mission type, and the clear flags.</summary>
    private static void BookClear(CGameData data, CMissionParamData row, bool wasCleared)
    {
        if (!wasCleared && row.m_CounterAttackCount != -1)
        {
            data.m_CounterAttackCount++;
        }

        if (!wasCleared && row.m_RestTime != -1)
        {
            data.m_CounterAttackRemainingTime = row.m_RestTime * FramesPerHour;
            data.m_CounterAttackMinusTime = (int)(row.m_MinusTime * FramesPerHour);
            CheckExpiry(data);
        }
        else if (data.m_CounterAttackRemainingTime != -1f)
        {
            data.m_CounterAttackRemainingTime -= data.m_CounterAttackMinusTime;
            CheckExpiry(data);
        }

        data.IncMissionClearNum(row.m_Type);
        if (!data.GetFlag(CGameManager.eFLAG.SSENEMY_ON))
        {
            data.SetFlag(CGameManager.eFLAG.SSENEMY_ON, true);
        }

        if (!wasCleared)
        {
            data.SetFlag(row.m_OnFlag, true);
        }
    }

    private static void CheckExpiry(CGameData data)
    {
        if (data.m_CounterAttackRemainingTime <= 0f)
        {
            data.m_CounterAttackRemainingTime = ExpiredRemainingTime;
            data.SetFlag(CGameManager.eFLAG.TUTORIAL_ARMEDPERPARE, false);
        }
    }

    /// <summary>The booked score beats the ranking's cached best; false for a mission outside the table.</summary>
    public static bool CheckOnlineScoreEntry()
    {
        int id = MissionId;
        int idx = CGameManager.MissionParam.GetIdxFromId(id);
        if (idx < 0 || CRankingManager.TryGetInstance() is not { } ranking)
        {
            return false;
        }

        CGameData.eDIFFICULT difficult = CGameManager.GameData.GetDifficult();
        return ranking.IsNewScore(idx, (int)difficult, CGameManager.MissionScoreBoard.GetScoreData(difficult, id).m_Score);
    }

    /// <summary>Sends the stored score of the current difficulty to the ranking, and caches it once accepted.</summary>
    public static void SetOnlineRanking()
    {
        CGameManager.TryGetInstance()?.ClearLastScoreEntryTime();
        int id = MissionId;
        int idx = CGameManager.MissionParam.GetIdxFromId(id);
        if (idx < 0 || CRankingManager.TryGetInstance() is not { } ranking)
        {
            return;
        }

        CGameData.eDIFFICULT difficult = CGameManager.GameData.GetDifficult();
        int score = CGameManager.MissionScoreBoard.GetScoreData(difficult, id).m_Score;
        if (ranking.RegisterMissionScore(idx, (int)difficult, score))
        {
            ranking.SetNewScoreCache(idx, (int)difficult, score);
        }
    }

    /// <summary>The sum of every stored score of every mission on the three difficulties.</summary>
    public static long TotalScore()
    {
        CMissionParam table = CGameManager.MissionParam;
        long sum = 0;
        for (int i = 0; i < table.GetNum(); i++)
        {
            foreach (CGameData.eDIFFICULT d in Difficulties)
            {
                int score = CGameManager.MissionScoreBoard.GetScoreData(d, table.GetId(i)).m_Score;
                if (score is not NotInTable and not NotCleared)
                {
                    sum += score;
                }
            }
        }

        return sum;
    }

    /// <summary>Reports the score total to the game's leaderboard.</summary>
    public static void CalcTotalScore() =>
        GamePlatform.Current.Services.GameServices?.ReportScore(GamePlatform.Current.Settings.Get(ServiceSettings.LeaderboardId), TotalScore());
}
