/*
 * Answers ranking requests at once with constants and does no work in its lifecycle hooks.
 * CRankingManager holds one instance and calls it through virtual methods, so a subclass can
 * override single answers without a change to the callers. The answers agree with each other:
 * nothing is ever busy, and a list request succeeds with an empty list.
 */
namespace Quellbrin.Game.Foundation;

/// <summary>A ranking back end. This one contacts nothing and gives fixed answers; the game uses it as it is.</summary>
public class CRankingManagerBase
{
    public CRankingManager.eRANKGETRESULT m_LastGetResult = CRankingManager.eRANKGETRESULT.NONE;

    public virtual void OnCreateData()
    {
    }

    public virtual void OnDestoryData()
    {
    }

    public virtual void OnUpdateData()
    {
    }

    /// <summary>
    /// Because the busy tests are false from the start, a caller that polls them goes on without
    /// waiting.
    /// </summary>
    public virtual bool IsRegisteredBusy() => false;
    public virtual bool IsGetRankListBusy() => false;
    public virtual bool IsGetMyRankBusy() => false;
    public virtual int GetRegisteredMissionRanking(int missionIdx, int difficult) => -1;
    public virtual bool RegisterMissionScore(int missionIdx, int difficult, int score) => false;
    /// <summary>
    /// SUCC means only that the request ended well; GetRankList_Length then gives 0, so a loop over
    /// the entries does not run.
    /// </summary>
    public virtual CRankingManager.eRANKGETRESULT GetRankList(int missionIdx, int difficult, int start) => CRankingManager.eRANKGETRESULT.SUCC;
    public virtual CRankingManager.eRANKGETRESULT GetMyRank(int missionIdx, int difficult) => CRankingManager.eRANKGETRESULT.SUCC;
    public virtual int GetRankList_Length() => 0;
    public virtual int GetRankList_Rank(int idx) => 0;
    public virtual string? GetRankList_Name(int idx) => null;
    public virtual string? GetRankList_Xuid(int idx) => null;
    public virtual int GetRankList_Score(int idx) => 0;

    public virtual void ClearRankListData()
    {
    }

    public virtual bool IsRankListData() => false;

    public virtual void CheckNpAvailabilityStart()
    {
    }

    /// <summary>
    /// Availability is reported as ERROR even though list requests succeed, so a caller that checks
    /// it first takes its failure path.
    /// </summary>
    public virtual CRankingManager.eRANKGETRESULT GetCheckNpAvailabilityResult() => CRankingManager.eRANKGETRESULT.ERROR;
    public virtual CRankingManager.eRANKGETRESULT CheckNpAvailability(string onlineId) => CRankingManager.eRANKGETRESULT.ERROR;

    public virtual void StartCreateLeaderboardAll()
    {
    }

    public virtual void UpdateCreateLeaderboardAll()
    {
    }

    public virtual bool IsCreateLeaderboardAll() => false;
}
