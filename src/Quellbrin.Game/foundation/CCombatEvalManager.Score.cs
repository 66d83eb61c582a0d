/*
 * Turns the manager's counters into points, bonuses and ranks. An area's score and base come from
 * the area counters, and AddAreaScoreTotal adds both to the mission totals, so it has to run
 * before ResetAreaEval zeroes those counters. CalcMissionBonus then builds the bonus list from the
 * totals, the time bonus and the marks. The bonus getters and CalcMissionScore only read that
 * list, so they show the state of its last rebuild. Area and mission ranks both go through
 * CalcRankType.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Foundation;

public sealed partial class CCombatEvalManager
{
    private const float ComboMax = 10000f;
    private const int DamageMax = 20;

    /// <summary>An area cleared within this many frame units earns time points.</summary>
    private const float AreaTimeLimit = 3600f;
    private const float HitRateMax = 1.5f;
    private const int PointsPerDestroyAttack = 300;
    private const int PointsPerDamage = 100;
    private const int NoAreaDestroyAttackMax = 30;
    private const int BasePerEnemy = 300;
    private const int BaseArea = 450;
    private const int BaseNoEnemy = 1350;

    /// <summary>The current mission's time bonus: half the time given, when the mission awards one.</summary>
    public static void SetTimeBonus(int time)
    {
        CCombatEvalManager? m = Manager;
        // Without a scene the lookup falls back to mission 0.
        int missionId = CSceneManager.GetInstance()?.m_MissionId ?? 0;
        if (m is not null && CGameManager.MissionParam.Get(missionId).m_TimeBonus != 0)
        {
            // The cast drops the fraction: a time of 75 stores 37.
            m.m_TimeBonus = (int)(time * 0.5f);
        }
    }

    /// <summary>
    /// Hits per attack in thousandths, capped at 1.5: 30 hits from 40 attacks give 750, 80 from 40
    /// give 1500. The test for zero attacks also guards the division.
    /// </summary>
    private int HitRatePoints() =>
        m_AreaAttackNum > 0 ? (int)(MathF.Min(m_AreaHitNum / (float)m_AreaAttackNum, HitRateMax) * 1000f) : 0;

    /// <summary>
    /// Example: combo 40 gives 1000, an area time of 1200 leaves 2400 and gives 600, two DA give
    /// 600, a hit rate of 0.75 gives 750 and three damages take 300. With no extra time the sum is
    /// 2650, and a carry-over of 2 lifts it to 3180.
    /// </summary>
    private int AreaScore()
    {
        float combo = Math.Clamp(m_AreaComboMax, 0f, ComboMax);
        int damage = Math.Clamp(m_AreaDamageNum, 0, DamageMax);
        float timeLeft = Math.Clamp(AreaTimeLimit - m_AreaTime, 0f, AreaTimeLimit);
        float extra = CGIndExtra.GetTime();
        int sum = (int)(combo * 25f) + (int)(timeLeft * 0.25f) + m_AreaDANum * PointsPerDestroyAttack + (int)(extra * 0.25f)
            + HitRatePoints() - damage * PointsPerDamage;
        // Floored before the carry-over is applied, so heavy damage ends at 0 and the multiplier
        // never enlarges a negative sum.
        sum = Math.Max(sum, 0);
        return (int)(sum + sum * 0.1f * m_AreamNoDamageCarryOver);
    }

    /// <summary>
    /// The score that earns rank A. Escaped enemies weigh as much as destroyed ones: three in total
    /// give 3 * 300 + 450 = 1350, the same as an area without enemies.
    /// </summary>
    private int AreaBase()
    {
        int n = m_AreaDestroyEnemyNum + m_AreaEscEnemyNum;
        return n != 0 ? n * BasePerEnemy + BaseArea : BaseNoEnemy;
    }

    public static int CalcAreaScore() => Manager?.AreaScore() ?? 0;

    public static eRANK CalcAreaRank() => Manager is { } m ? CalcRankType(m.AreaScore(), m.AreaBase()) : eRANK.E;

    public static void AddAreaScoreTotal()
    {
        if (Manager is { } m)
        {
            // Score and base grow together, so the mission rank measures the summed score against
            // the same areas.
            m.m_AreaScoreTotal += m.AreaScore();
            m.m_AreaBaseScoreTotal += m.AreaBase();
        }
    }

    public static int GetAreaScoreTotal() => Manager?.m_AreaScoreTotal ?? 0;

    /// <summary>The score of a mission in which no area was finished, from the counters of the area in progress.</summary>
    public static int CalcNoAreaScore()
    {
        CCombatEvalManager? m = Manager;
        if (m is null)
        {
            return 0;
        }

        float combo = Math.Clamp(m.m_AreaComboMax, 0f, ComboMax);
        int damage = Math.Clamp(m.m_AreaDamageNum, 0, DamageMax);
        // Unlike AreaScore, this leaves out time left, extra time and the carry-over, and caps the
        // DA count at 30, which is worth 9000 at most.
        int sum = (int)(combo * 25f) + Math.Clamp(m.m_AreaDANum, 0, NoAreaDestroyAttackMax) * PointsPerDestroyAttack
            + m.HitRatePoints() - damage * PointsPerDamage;
        return Math.Max(sum, 0);
    }

    /// <summary>
    /// AREAEVALTOTAL and COMBATTEEVAL exclude each other, so area totals and the no-area score are
    /// not both paid. Air against ground, and left against right, need one kind used and the other
    /// not; a mission with neither earns neither. ALLDA wants the DA count to equal enemies
    /// destroyed plus escaped: 5 against 4 + 1 passes, 5 against 6 fails.
    /// </summary>
    private bool IsBonus(eBONUSTYPE type)
    {
        return type switch
        {
            eBONUSTYPE.AREAEVALTOTAL => m_AreaScoreTotal > 0,
            eBONUSTYPE.COMBATTEEVAL => m_AreaScoreTotal == 0,
            eBONUSTYPE.TIMEBONUS => m_TimeBonus > 0,
            eBONUSTYPE.NODAMAGE => !m_bDamage,
            eBONUSTYPE.FIRSTATTACK => m_bFirstAttack && m_FirstAttackCharaId == 0,
            eBONUSTYPE.ALLDA => m_DANum > 0 && m_DANum == m_DestroyEnemyNum + m_EscEnemyNum,
            eBONUSTYPE.AIRATTACK => m_bAirAttack && !m_bGroundAttack,
            eBONUSTYPE.GROUNDATTACK => m_bGroundAttack && !m_bAirAttack,
            eBONUSTYPE.BOOSTSPLENDIDLY => m_BoostCancelNum > 4,
            eBONUSTYPE.MANYCOMBO => m_ComboMax >= 30f,
            eBONUSTYPE.MANYSKILL => UsedActions() > 9,
            eBONUSTYPE.BACKATTACK => m_bBackAttack,
            eBONUSTYPE.OFFSETATTACK => m_bOffset,
            eBONUSTYPE.BRILLIANTJUGGLING => m_MaxFHit >= 10f,
            eBONUSTYPE.RECOVEREDITEMS => m_bRecoveredItem,
            eBONUSTYPE.RECOVEREDGASSCRYSTAL => m_bRecoveredGassCrystal,
            eBONUSTYPE.USEDTHROW => m_bThrow,
            eBONUSTYPE.LEFTHANDATTACK => m_bLeftHandAttack && !m_bRightHandAttack,
            eBONUSTYPE.RIGHTHANDATTACK => m_bRightHandAttack && !m_bLeftHandAttack,
            eBONUSTYPE.NONEEXCEEDUNIT => CGameManager.GameData.m_ExceedLv != 0 && !m_bExceedUnit,
            eBONUSTYPE.BEANBAGSSHOT => m_MaxFShotHitCount > 7,
            eBONUSTYPE.ADDEFFENEMYDESTROY => m_bAddEftEnemyDestroy,
            eBONUSTYPE.ONEKILL => m_bOneKill,
            _ => false,
        };
    }

    /// <summary>
    /// Counts different actions, not uses: one action used fifty times adds 1, so MANYSKILL needs
    /// ten distinct ones.
    /// </summary>
    private int UsedActions()
    {
        int used = 0;
        foreach (int count in m_ActUseCountTbl)
        {
            if (count > 0)
            {
                used++;
            }
        }

        return used;
    }

    /// <summary>Rebuilds the list of earned bonuses in type order.</summary>
    public static void CalcMissionBonus()
    {
        CCombatEvalManager? m = Manager;
        if (m is null)
        {
            return;
        }

        // Emptied first, so a repeated call does not list a bonus twice.
        m.m_MissionBonusList.Clear();
        for (var type = eBONUSTYPE.START; type < eBONUSTYPE.NUM; type++)
        {
            if (!m.IsBonus(type))
            {
                continue;
            }

            // The first three types carry a score worked out at run time; the others take the
            // table row with their own number. A type past the table's end is still listed, with 0
            // points.
            int score = type switch
            {
                eBONUSTYPE.AREAEVALTOTAL => m.m_AreaScoreTotal,
                eBONUSTYPE.COMBATTEEVAL => CalcNoAreaScore(),
                eBONUSTYPE.TIMEBONUS => m.m_TimeBonus,
                _ => (int)type < m.m_Param.GetNum() ? m.m_Param.m_Param[(int)type].m_Score : 0,
            };
            m.m_MissionBonusList.Add(new CMissionBonusData { m_Type = type, m_Score = score });
        }
    }

    public static int GetMissionBonusNum() => Manager?.m_MissionBonusList.Count ?? 0;

    /// <summary>
    /// Needs a manager and an index from 0 to GetMissionBonusNum() - 1; anything else throws. The
    /// same holds for GetMissionBonusScore.
    /// </summary>
    public static eBONUSTYPE GetMissionBonusType(int idx) => Manager!.m_MissionBonusList[idx].m_Type;

    public static int GetMissionBonusScore(int idx) => Manager!.m_MissionBonusList[idx].m_Score;

    /// <summary>The sum of the first <paramref name="num"/> bonuses; -1 sums them all.</summary>
    public static int CalcMissionScore(int num)
    {
        CCombatEvalManager? m = Manager;
        if (m is null)
        {
            return 0;
        }

        // A count above the list's length is cut to it, so a caller can raise num step by step
        // without checking the end.
        int end = num == -1 ? m.m_MissionBonusList.Count : Math.Min(num, m.m_MissionBonusList.Count);
        int sum = 0;
        for (int i = 0; i < end; i++)
        {
            sum += m.m_MissionBonusList[i].m_Score;
        }

        return sum;
    }

    public static eRANK CalcMissionRankType() => CalcRankType(CalcMissionScore(-1), Manager?.m_AreaBaseScoreTotal ?? 0);

    public static string? CalcMissionRank() => GetRankString(CalcMissionRankType());

    /// <summary>S at one and a half times the base; then A down to E in steps of a fifth of the base.</summary>
    public static eRANK CalcRankType(int score, int baseScore)
    {
        // Tested first, because a score this high would also pass the test for A. With a base of
        // 1350, S starts at 2025, A at 1350, B at 1080, C at 810 and D at 540.
        if (baseScore * 1.5f <= score)
        {
            return eRANK.S;
        }

        int step = baseScore / 5;
        if (score >= baseScore)
        {
            return eRANK.A;
        }

        if (score >= baseScore - step)
        {
            return eRANK.B;
        }

        if (score >= baseScore - 2 * step)
        {
            return eRANK.C;
        }

        return score >= baseScore - 3 * step ? eRANK.D : eRANK.E;
    }

    public static string? CalcRank(int score, int baseScore) => GetRankString(CalcRankType(score, baseScore));

    public static string? GetRankString(eRANK rank) => rank switch
    {
        eRANK.S => "S",
        eRANK.A => "A",
        eRANK.B => "B",
        eRANK.C => "C",
        eRANK.D => "D",
        eRANK.E => "E",
        _ => null,
    };
}
