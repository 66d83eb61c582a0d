/*
 * Passes ranking calls on to a replaceable back end and keeps a local table of scores beside it.
 * Created builds both and sizes the table from the mission table, which must therefore be loaded
 * before this manager comes up. The two halves do not feed each other: the table changes only
 * through InitScoreCache and SetNewScoreCache, and IsNewScore compares against it without asking
 * the back end.
 */
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// The game's entry to online mission rankings, forwarding to a back end that contacts nothing, and the cache of the
/// best score per difficulty and mission that decides whether a result is a new record.
/// </summary>
public sealed class CRankingManager : Singleton<CRankingManager>
{
    public enum eRANKGETRESULT
    {
        NONE = -1,
        SUCC = 0,
        ERROR = 1,
        NOTSIGNEDINPSN = 2,
        BUSY = 3,
        AGI_ERROR = 4,
    }

    public struct sRANK
    {
        public string m_Name;
        public int m_Score;
    }

    public const int RANKPAGENUM = 20;
    public const int MAXRANK = 1000;
    private const int DifficultNum = 3;

    public CRankingManagerBase m_RankingManager = new();
    /// <summary>
    /// With no mission columns until Created runs, IsNewScore answers true and SetNewScoreCache
    /// stores nothing.
    /// </summary>
    public int[,] m_ScoreArray = new int[DifficultNum, 0];

    protected override void Created()
    {
        m_RankingManager = new CRankingManagerBase();
        m_RankingManager.OnCreateData();
        // The second index is a mission's position from 0 to GetNum() - 1, not its id. The width
        // is fixed here and does not follow later changes of the mission table.
        m_ScoreArray = new int[DifficultNum, CGameManager.MissionParam.GetNum()];
        InitScoreCache();
    }

    protected override void Update() => m_RankingManager.OnUpdateData();

    protected override void OnManagerDestroyed()
    {
        m_RankingManager.OnDestoryData();
    }

    public bool IsRegisteredBusy() => m_RankingManager.IsRegisteredBusy();
    public bool IsGetRankListBusy() => m_RankingManager.IsGetRankListBusy();
    public bool IsGetMyRankBusy() => m_RankingManager.IsGetMyRankBusy();
    public int GetRegisteredMissionRanking(int missionIdx, int difficult) => m_RankingManager.GetRegisteredMissionRanking(missionIdx, difficult);
    public bool RegisterMissionScore(int missionIdx, int difficult, int score) => m_RankingManager.RegisterMissionScore(missionIdx, difficult, score);
    public eRANKGETRESULT GetRankList(int missionIdx, int difficult, int start) => m_RankingManager.GetRankList(missionIdx, difficult, start);
    public eRANKGETRESULT GetMyRank(int missionIdx, int difficult) => m_RankingManager.GetMyRank(missionIdx, difficult);
    public int GetRankList_Length() => m_RankingManager.GetRankList_Length();
    public int GetRankList_Rank(int idx) => m_RankingManager.GetRankList_Rank(idx);
    public string? GetRankList_Name(int idx) => m_RankingManager.GetRankList_Name(idx);
    public string? GetRankList_Xuid(int idx) => m_RankingManager.GetRankList_Xuid(idx);
    public int GetRankList_Score(int idx) => m_RankingManager.GetRankList_Score(idx);
    public void ClearRankListData() => m_RankingManager.ClearRankListData();
    public bool IsRankListData() => m_RankingManager.IsRankListData();
    public void CheckNpAvailabilityStart() => m_RankingManager.CheckNpAvailabilityStart();
    public eRANKGETRESULT GetCheckNpAvailabilityResult() => m_RankingManager.GetCheckNpAvailabilityResult();
    public eRANKGETRESULT CheckNpAvailability(string onlineId) => m_RankingManager.CheckNpAvailability(onlineId);
    public void StartCreateLeaderboardAll() => m_RankingManager.StartCreateLeaderboardAll();
    public void UpdateCreateLeaderboardAll() => m_RankingManager.UpdateCreateLeaderboardAll();
    public bool IsCreateLeaderboardAll() => m_RankingManager.IsCreateLeaderboardAll();
    /// <summary>
    /// Reads a field of the back end, not a method; CRankingManagerBase itself does not write it
    /// after construction, so with that class the answer stays NONE.
    /// </summary>
    public eRANKGETRESULT GetLastGetResult() => m_RankingManager.m_LastGetResult;

    /// <summary>
    /// Zeroes the entries and keeps the size. Against an empty entry a score of 1 is new and a
    /// score of 0 is not.
    /// </summary>
    public void InitScoreCache() => Array.Clear(m_ScoreArray);

    /// <summary>A score above the cached best; any score of a mission past the cache is new.</summary>
    public bool IsNewScore(int missionIdx, int difficult, int score)
    {
        // Only the upper mission bound is tested here, so callers must pass a mission index of 0
        // or more and a difficulty from 0 to 2.
        if (missionIdx >= m_ScoreArray.GetLength(1))
        {
            return true;
        }

        // An equal score is not a record: with 5000 cached, 5000 gives false and 5001 gives true.
        return score > m_ScoreArray[difficult, missionIdx];
    }

    /// <summary>
    /// Stores the score even when it is lower than the cached one, so ask IsNewScore first to keep
    /// the best. Indexes outside the table are ignored.
    /// </summary>
    public void SetNewScoreCache(int missionIdx, int difficult, int score)
    {
        if (missionIdx >= 0 && missionIdx < m_ScoreArray.GetLength(1) && difficult >= 0 && difficult < DifficultNum)
        {
            m_ScoreArray[difficult, missionIdx] = score;
        }
    }
}
