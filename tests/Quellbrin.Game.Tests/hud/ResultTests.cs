/*
 * Checks what CResult.SetResult books after a mission: the score record, the clear count and the
 * counter-attack clock. No HUD scene is loaded; an evaluation manager and a scene manager are
 * enough. EarnRank first computes the mission's score and sets a base score that yields the wanted
 * rank, then a test prepares the stored state, calls SetResult and reads the shared game data and
 * score board back.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Tests.Foundation;
using static Quellbrin.Game.Foundation.CCombatEvalManager;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>
/// The unqualified Clear, CalcMissionBonus, CalcMissionScore and CalcMissionRankType come from
/// CCombatEvalManager through the static import.
/// </summary>
public class ResultTests : FoundationTest
{
    private const CGameData.eDIFFICULT Normal = CGameData.eDIFFICULT.NORMAL;
    private readonly CCombatEvalManager _eval;
    private readonly CSceneManager _scene;

    public ResultTests()
    {
        _eval = new GameObject("ind_common").AddComponent<CCombatEvalManager>();
        _eval.m_Param = CMissionBonusParam.Load(new ContentTables());
        Clear();
        _eval.m_AreaScoreTotal = 9000;
        _scene = new GameObject("SceneManager").AddComponent<CSceneManager>();
        _scene.m_MissionId = 2;
        CGameManager.GameData.SetDifficult(Normal);
    }

    private static CMissionScoreBoard Board => CGameManager.MissionScoreBoard;

    /// <summary>The score this mission earns, and a base score that gives it <paramref name="rank"/>.</summary>
    private int EarnRank(eRANK rank)
    {
        CalcMissionBonus();
        int score = CalcMissionScore(-1);
        // The rank follows from the score against the base score. For a score of 9000, a base of 0
        // gives S, a base of 10000 puts it at 90 % for B, and a base of 90000 puts it at 10 % for
        // E. Other ranks also fall into the last arm and would fail the assert below.
        _eval.m_AreaBaseScoreTotal = rank switch
        {
            eRANK.S => 0,
            eRANK.B => (int)(score / 0.9f),
            _ => score * 10,
        };
        Assert.Equal(rank, CalcMissionRankType());
        return score;
    }

    /// <summary>
    /// storedOffset is relative to the score just earned: with 9000 earned, -500 stores 8500 and
    /// 500 stores 9500. int.MinValue is a marker for a mission without a record. Score and rank are
    /// judged apart, so a record may join the score of one play with the rank of another.
    /// </summary>
    [Theory]
    // A better score with a worse rank: the score is taken, the rank stays.
    [InlineData(eRANK.B, -500, (int)eRANK.A, true, (int)eRANK.A)]
    // A better rank with a lower score: both are taken.
    [InlineData(eRANK.S, 500, (int)eRANK.B, true, (int)eRANK.S)]
    // A lower score and a worse rank: nothing changes.
    [InlineData(eRANK.E, 500, (int)eRANK.B, false, (int)eRANK.B)]
    // A tie rewrites the record.
    [InlineData(eRANK.E, 0, (int)eRANK.B, true, (int)eRANK.B)]
    // A first clear takes whatever it earned.
    [InlineData(eRANK.E, int.MinValue, -1, true, (int)eRANK.E)]
    public void The_record_keeps_the_better_of_the_stored_and_new_result(eRANK earned, int storedOffset, int storedRank, bool scoreTaken, int rank)
    {
        int score = EarnRank(earned);
        // The marker is replaced by -1, the score of an uncleared record, and is not added to the
        // score.
        int stored = storedOffset == int.MinValue ? -1 : score + storedOffset;
        Board.SetMissionParam(Normal, 2, stored, storedRank);

        Assert.Equal(0, CResult.SetResult());

        CMissionScoreBoard.sScoreData record = Board.GetScoreData(Normal, 2);
        Assert.Equal(scoreTaken ? score : stored, record.m_Score);
        Assert.Equal(rank, record.m_Rank);
        // The clear is counted even when the record stays as it was.
        Assert.Equal(1, Board.GetClearNum(2));
    }

    [Fact]
    public void A_first_clear_starts_the_counter_attack_clock_and_later_clears_run_it_down_to_expiry()
    {
        CMissionParamData row = CGameManager.MissionParam.m_Param[CGameManager.MissionParam.GetIdxFromId(2)];
        // The row gives a clock of two hours that loses one hour with each later clear.
        row.m_CounterAttackCount = 1;
        row.m_RestTime = 2;
        row.m_MinusTime = 1;
        row.m_OnFlag = 614;
        CGameData data = CGameManager.GameData;
        data.SetFlag(CGameManager.eFLAG.TUTORIAL_ARMEDPERPARE, true);
        EarnRank(eRANK.E);

        CResult.SetResult();
        Assert.Equal(1, data.m_CounterAttackCount);
        Assert.Equal(2 * CResult.FramesPerHour, data.m_CounterAttackRemainingTime);
        Assert.True(data.GetFlag(614));
        Assert.True(data.GetFlag(CGameManager.eFLAG.SSENEMY_ON));

        // Lowered by hand, so the check after the next clear shows that a later clear does not
        // raise it again.
        data.SetFlag(614, false);
        CResult.SetResult();
        Assert.Equal(1, data.m_CounterAttackCount);
        // Two hours less one leaves one.
        Assert.Equal(CResult.FramesPerHour, data.m_CounterAttackRemainingTime);
        Assert.False(data.GetFlag(614));
        Assert.True(data.GetFlag(CGameManager.eFLAG.TUTORIAL_ARMEDPERPARE));

        CResult.SetResult();
        // One hour less one leaves nothing, so the clock takes its expired value and the flag
        // raised at the start falls.
        Assert.Equal(CResult.ExpiredRemainingTime, data.m_CounterAttackRemainingTime);
        Assert.False(data.GetFlag(CGameManager.eFLAG.TUTORIAL_ARMEDPERPARE));
    }

    [Fact]
    public void A_mission_outside_the_table_books_nothing()
    {
        _scene.m_MissionId = 999;
        // The best rank is earned on purpose, so a poor result cannot be the reason that nothing
        // is booked.
        EarnRank(eRANK.S);
        CGameData data = CGameManager.GameData;
        data.m_CounterAttackRemainingTime = 100f;
        // The deduction is larger than the time left, so a clock run down by mistake would not
        // stay at 100.
        data.m_CounterAttackMinusTime = 500;

        CResult.SetResult();

        Assert.False(Board.GetScoreData(Normal, 999).IsValid());
        Assert.Equal(100f, data.m_CounterAttackRemainingTime);
        Assert.False(data.GetFlag(CGameManager.eFLAG.SSENEMY_ON));
        Assert.False(CResult.CheckOnlineScoreEntry());
    }

    [Fact]
    public void The_leaderboard_total_sums_every_stored_score_and_skips_uncleared_records()
    {
        Board.SetMissionParam(Normal, 1, 1000, 2);
        Board.SetMissionParam(Normal, 3, 2000, 1);
        // An uncleared record holds -1; adding it would give 2999 instead of 3000.
        Board.SetMissionParam(CGameData.eDIFFICULT.HARD, 4, -1, -1);

        Assert.Equal(3000, CResult.TotalScore());
    }
}
