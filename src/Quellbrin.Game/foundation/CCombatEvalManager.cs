/*
 * Holds what characters and items report, at two scopes: area counters, which ResetAreaEval
 * zeroes, and mission values, which last until Clear. The static methods fetch the instance
 * through Manager and return without effect when it is null. Created sizes the action table and
 * loads the bonus table, and Update runs the area clock. The scoring methods read these fields,
 * add areas to the totals and fill the bonus list.
 */
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// Scores how the player fights: counters for the current encounter area and for the whole mission, reported by the
/// characters and items. Areas score on their own; at the end the mission earns bonuses, a score and a rank S to E.
/// Every report does nothing in a scene without the manager.
/// </summary>
public sealed partial class CCombatEvalManager : Singleton<CCombatEvalManager>
{
    /// <summary>
    /// Best first, so a lower number is a better rank.
    /// </summary>
    public enum eRANK
    {
        S = 0,
        A = 1,
        B = 2,
        C = 3,
        D = 4,
        E = 5,
    }

    /// <summary>
    /// The number is also the row in m_Param and the place in the bonus list, so renumbering a type
    /// changes which score it gets. START shares 0 with the first type and NUM is one past the
    /// last, which lets CalcMissionBonus loop over them without gaps. A new type also needs a case
    /// in IsBonus, or it is never earned.
    /// </summary>
    public enum eBONUSTYPE
    {
        START = 0,
        AREAEVALTOTAL = 0,
        COMBATTEEVAL = 1,
        TIMEBONUS = 2,
        NODAMAGE = 3,
        FIRSTATTACK = 4,
        ALLDA = 5,
        AIRATTACK = 6,
        GROUNDATTACK = 7,
        BOOSTSPLENDIDLY = 8,
        MANYCOMBO = 9,
        MANYSKILL = 10,
        BACKATTACK = 11,
        OFFSETATTACK = 12,
        BRILLIANTJUGGLING = 13,
        RECOVEREDITEMS = 14,
        RECOVEREDGASSCRYSTAL = 15,
        USEDTHROW = 16,
        LEFTHANDATTACK = 17,
        RIGHTHANDATTACK = 18,
        NONEEXCEEDUNIT = 19,
        BEANBAGSSHOT = 20,
        ADDEFFENEMYDESTROY = 21,
        ONEKILL = 22,
        NUM = 23,
    }

    public sealed class CMissionBonusData
    {
        public eBONUSTYPE m_Type;
        public int m_Score;
    }

    /// <summary>Player action numbers that the action-use table counts.</summary>
    public const int ActNum = 146;

    /// <summary>The bonus table, set on the component in its scene.</summary>
    public CMissionBonusParam m_Param = new();
    public List<CMissionBonusData> m_MissionBonusList = [];
    public float m_AreaTime;
    /// <summary>
    /// Already halved by SetTimeBonus; CalcMissionBonus pays it as it stands.
    /// </summary>
    public int m_TimeBonus;
    /// <summary>
    /// A mission value despite its name: AddAreaScoreTotal adds to it, and ResetAreaEval leaves it
    /// alone.
    /// </summary>
    public int m_AreaScoreTotal;
    public int m_AreaBaseScoreTotal;
    public bool m_bDamage;
    public bool m_bGroundAttack, m_bAirAttack;
    public bool m_bBackAttack;
    public bool m_bLeftHandAttack, m_bRightHandAttack;
    public bool m_bExceedUnit;
    public bool m_bOffset;
    public bool m_bThrow;
    public bool m_bRecoveredItem;
    public bool m_bRecoveredGassCrystal;
    public bool m_bAddEftEnemyDestroy;
    public bool m_bOneKill;
    public int m_DANum;
    public float m_ComboMax;
    public int m_DestroyEnemyNum;
    public int m_EscEnemyNum;
    public int m_BoostCancelNum;
    public float m_MaxFHit;
    public int m_MaxFShotHitCount;
    /// <summary>
    /// Each unit adds a tenth to the area's score. ResetAreaEval does not touch it, so it survives
    /// from one area to the next until Clear.
    /// </summary>
    public int m_AreamNoDamageCarryOver;
    public float m_AreaComboMax;
    public int m_AreaDANum;
    public int m_AreaDestroyEnemyNum;
    public int m_AreaEscEnemyNum;
    public int m_AreaAttackNum;
    public int m_AreaHitNum;
    public int m_AreaDamageNum;
    public bool m_bFirstAttack;
    /// <summary>
    /// Means something only while m_bFirstAttack is set, since 0 is both the cleared value and the
    /// id that earns FIRSTATTACK.
    /// </summary>
    public int m_FirstAttackCharaId;
    /// <summary>
    /// Indexed by CChara.eACT. It is empty until Created gives it ActNum entries, and
    /// EnableAttackActNo checks against ActNum, not the length, so reports must come after that.
    /// </summary>
    public int[] m_ActUseCountTbl = [];

    /// <summary>Takes the mission bonus table from the game's tables, when the game has them.</summary>
    protected override void Created()
    {
        m_ActUseCountTbl = new int[ActNum];
        if (Flow.CGameManager.TableSource is { } source)
        {
            m_Param = CMissionBonusParam.Load(source);
        }
    }

    protected override void Update() => m_AreaTime += libdef.GetDeltaTimeCount();

    private static CCombatEvalManager? Manager => TryGetInstance();

    public static CMissionBonusParam? BonusParam => Manager?.m_Param;

    /// <summary>
    /// Returns the mission and area state to zero but keeps m_Param, which is loaded data. The
    /// action table is zeroed in place and keeps its size.
    /// </summary>
    public static void Clear()
    {
        CCombatEvalManager? m = Manager;
        if (m is null)
        {
            return;
        }

        m.m_MissionBonusList.Clear();
        m.m_AreaTime = 0f;
        m.m_TimeBonus = m.m_AreaScoreTotal = m.m_AreaBaseScoreTotal = 0;
        m.m_bDamage = m.m_bGroundAttack = m.m_bAirAttack = m.m_bBackAttack = false;
        m.m_bLeftHandAttack = m.m_bRightHandAttack = m.m_bExceedUnit = m.m_bOffset = m.m_bThrow = false;
        m.m_bRecoveredItem = m.m_bRecoveredGassCrystal = m.m_bAddEftEnemyDestroy = m.m_bOneKill = false;
        m.m_DANum = m.m_DestroyEnemyNum = m.m_EscEnemyNum = m.m_BoostCancelNum = m.m_MaxFShotHitCount = 0;
        m.m_ComboMax = m.m_MaxFHit = 0f;
        m.m_AreamNoDamageCarryOver = 0;
        m.m_bFirstAttack = false;
        m.m_FirstAttackCharaId = 0;
        Array.Clear(m.m_ActUseCountTbl);
        ResetAreaEval();
    }

    /// <summary>
    /// Kills, combos and DA counts of the mission stay, so what was done in earlier areas still
    /// counts towards the bonuses.
    /// </summary>
    public static void ResetAreaEval()
    {
        CCombatEvalManager? m = Manager;
        if (m is null)
        {
            return;
        }

        m.m_AreaTime = 0f;
        m.m_AreaComboMax = 0f;
        m.m_AreaDANum = m.m_AreaDestroyEnemyNum = m.m_AreaEscEnemyNum = 0;
        m.m_AreaAttackNum = m.m_AreaHitNum = m.m_AreaDamageNum = 0;
    }

    /// <summary>The player side's combo; allies' combos count too.</summary>
    public static void UpdateMaxCombo(CChara chara)
    {
        CCombatEvalManager? m = Manager;
        if (m is null || chara.m_No != 0)
        {
            return;
        }

        m.m_AreaComboMax = MathF.Max(m.m_AreaComboMax, chara.m_Hit);
        // The area's best already includes this combo, so it can feed the mission's best: with
        // bests of 12 and 30, a combo of 15 makes them 15 and 30.
        m.m_ComboMax = MathF.Max(m.m_ComboMax, m.m_AreaComboMax);
        m.m_MaxFHit = MathF.Max(m.m_MaxFHit, chara.m_FHit);
        m.m_MaxFShotHitCount = Math.Max(m.m_MaxFShotHitCount, chara.m_FShotHitCount);
    }

    /// <summary>A kill; the player's side, respawning enemies and those that die without being destroyed do not count.</summary>
    public static void AddDestroyEnemyNum(CChara chara)
    {
        CCombatEvalManager? m = Manager;
        if (m is null || chara.m_No == 0 || chara.m_RePopTimeMax > 0f || chara.m_bDeadNotDestory)
        {
            return;
        }

        // Both scopes rise together: AreaBase reads the area count, ALLDA the mission count.
        m.m_AreaDestroyEnemyNum++;
        m.m_DestroyEnemyNum++;
    }

    public static void AddDANum()
    {
        if (Manager is { } m)
        {
            m.m_AreaDANum++;
            m.m_DANum++;
        }
    }

    public static void AddAttackNum()
    {
        // The divisor of the hit rate; AddHitNum supplies the hits, which may outnumber the
        // attacks.
        if (Manager is { } m)
        {
            m.m_AreaAttackNum++;
        }
    }

    public static void AddHitNum()
    {
        if (Manager is { } m)
        {
            m.m_AreaHitNum++;
        }
    }

    /// <summary>
    /// Costs points in the area's score only; the NODAMAGE bonus goes by m_bDamage, which
    /// EnableDamge sets.
    /// </summary>
    public static void AddAreaDamageNum()
    {
        if (Manager is { } m)
        {
            m.m_AreaDamageNum++;
        }
    }

    public static void AddBoostCancelNum()
    {
        if (Manager is { } m)
        {
            m.m_BoostCancelNum++;
        }
    }

    /// <summary>Each report overwrites the id of the last.</summary>
    public static void EnableFirstAttack(int id)
    {
        if (Manager is { } m)
        {
            m.m_bFirstAttack = true;
            m.m_FirstAttackCharaId = id;
        }
    }

    public static void EnableAttackActNo(CChara.eACT act)
    {
        // Action numbers outside 0 to 145 are dropped, as the table has no entry for them.
        if (Manager is { } m && (int)act >= 0 && (int)act < ActNum)
        {
            m.m_ActUseCountTbl[(int)act]++;
        }
    }
}
