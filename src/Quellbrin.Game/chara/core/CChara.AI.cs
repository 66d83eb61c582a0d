using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The AI record of a character, and the switches that let it think.</summary>
public partial class CChara
{
    public enum eAITYPE
    {
        TYPE1 = 0,
        TYPE2 = 1,
        TYPE3 = 2,
        TYPE4 = 3,
        TYPE5 = 4,
        RIDE = 5,
        NPCTYPE1 = 100,
        SQUAD = 200,
        CHARAMAKE = 300,
    }

    /// <summary>What an AI's current action does; 0 is none chosen yet.</summary>
    public enum eACTIONTYPE
    {
        NONE = 0,
        RETURN = 1,
        MOVE_UP = 2,
        MOVE_DOWN = 3,
        MOVE_S = 100,
        MOVE_M = 200,
        MOVE_L = 300,
        JUMP = 301,
        GETDOWN = 302,
        MOVE_SP_0 = 303,
        MOVE_SP_1 = 304,
        MOVE_TARGET = 305,
        ATTACK_S = 1000,
        ATTACK_M = 1100,
        ATTACK_L = 1200,
        ATTACK_SP_0 = 1201,
        ATTACK_SP_1 = 1202,
        ATTACK_SP_2 = 1203,
        ATTACK_SP_3 = 1204,
    }

    /// <summary>Characters that may attack at once.</summary>
    public const int AIATTACKCHARA_MAX = 5;

    /// <summary>The attacker slots that keep enemies from attacking all at once.</summary>
    public static readonly CChara?[] ms_AIAttackChara = new CChara?[AIATTACKCHARA_MAX];

    /// <summary>Wait bounds in frames by difficulty (EASY, NORMAL, HARD): the lower inclusive, the upper exclusive.</summary>
    public static readonly int[,] base_ai_tbl = { { 40, 80 }, { 20, 40 }, { 5, 10 } };

    /// <summary>AI characters may think.</summary>
    public static bool ms_bAI = true;

    /// <summary>The player may control its character.</summary>
    public static bool ms_bControl;

    public CCharaAI m_AI = new();
    public eAITYPE m_AIType = eAITYPE.TYPE1;

    /// <summary>The character's AI may act; off also means it cannot be hit.</summary>
    public bool m_bAI = true;

    /// <summary>The character sleeps until the player comes within <see cref="m_AIActiveRange"/>.</summary>
    public bool m_bActiveRange;

    /// <summary>Wake-up distance in the XY plane.</summary>
    public float m_AIActiveRange;

    /// <summary>The AI has woken; it never sleeps again.</summary>
    public bool m_bAIActiveRange;

    /// <summary>A home circle that subclass AI tests: its radius and its centre relative to the home position.</summary>
    public float m_ActiveRangeRadius;

    public Vector3 m_ActiveRangeOffset;

    /// <summary>Set in the template: the AI may dodge.</summary>
    public bool m_bEscAction;

    /// <summary>An ordinary AI's action gives up after this many frames.</summary>
    private const float AIActionTimeOut = 180f;

    /// <summary>The base AI attacks below this distance and otherwise walks up to 2 to 2.5 from its target.</summary>
    private const float AIAttackDist = 3f, AIApproachBack = 2f, AIApproachForward = 2.5f;

    public static void SetAIAttackChara(CChara chara)
    {
        int free = -1;
        for (int i = 0; i < AIATTACKCHARA_MAX; i++)
        {
            if (ms_AIAttackChara[i] == chara)
            {
                return;
            }

            if (free < 0 && ms_AIAttackChara[i] == null)
            {
                free = i;
            }
        }

        if (free >= 0)
        {
            ms_AIAttackChara[free] = chara;
        }
    }

    public static void ClearAIAttackChara(CChara chara)
    {
        int i = Array.IndexOf(ms_AIAttackChara, chara);
        if (i >= 0)
        {
            ms_AIAttackChara[i] = null;
        }
    }

    /// <summary>Frees the attacker slot this character holds.</summary>
    public void ClearAIAttackChara() => ClearAIAttackChara(this);

    public static int GetAIAttackCharaNum()
    {
        int n = 0;
        foreach (CChara? c in ms_AIAttackChara)
        {
            n += c != null ? 1 : 0;
        }

        return n;
    }

    public void InitAI() => m_AI.InitWait();

    public void ResetAIAct() => m_AI.InitWait();

    public bool IsNpcAIType() => m_AIType >= eAITYPE.NPCTYPE1;

    /// <summary>An enemy walking back home: body push leaves it alone.</summary>
    public bool IsAIReturnAction() => m_No == EnemySide && m_AI.m_Act == CCharaAI.eACT.ACTION && m_AI.m_ActionType == eACTIONTYPE.RETURN;

    /// <summary>A uniform random integer from 1 to max.</summary>
    public static int RANDAI(int max) => Random.Range(1, max + 1);

    protected virtual int GetAIWaitTime(int level, int idx) => base_ai_tbl[level, idx];

    protected virtual int AICalcBetweenCharaNum(CChara tgtChara) => CalcBetweenCharaNum(tgtChara);

    /// <summary>Called when a move to a target arrives, so that a rider may jump on.</summary>
    protected virtual void PadRideOnJump()
    {
    }

    private static int DifficultyIndex() => Math.Clamp((int)CGameManager.GameData.GetDifficult(), 0, 2);
}
