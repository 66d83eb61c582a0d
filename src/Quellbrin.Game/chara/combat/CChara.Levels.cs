using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>The player's levels: experience is consumed into levels, and the stats grow by the record's policy.</summary>
public partial class CChara
{
    /// <summary>Growth per level of Hp, Atk, Def, Tec, Luc and Min, one row for each level policy.</summary>
    private static readonly float[,] LvUpGrowth =
    {
        { 45f, 2f, 2f, 2f, 1f, 2f },
        { 25f, 3f, 1f, 1f, 1f, 3f },
        { 25f, 1.5f, 1f, 2.5f, 2.5f, 2f },
        { 70f, 1.5f, 2f, 1.5f, 1f, 2f },
        { 12.5f, 1f, 1f, 1f, 0.5f, 1f },
    };

    /// <summary>Sound effects that play on are ducked to this while the level-up sounds.</summary>
    private const float LvUpDuck = 0.35f;

    /// <summary>The parameter rows of the man and of the woman: their stats are the level-1 stats of the player.</summary>
    private const int ManRow = 0, WomanRow = 1;

    /// <summary>Recomputes a record's stats for its level from the level-1 row of its sex.</summary>
    public static void UpdateLvUp(CCharaData param)
    {
        int row = param.m_Sex == (int)CCharaData.eSEXTYPE.MAN ? ManRow : WomanRow;
        CGameManager.CharaParam.GetFromIdx(row).SetupDefaultStaus(param);
        int policy = (int)param.m_LvPolicy;
        if (policy < 0 || policy >= LvUpGrowth.GetLength(0))
        {
            return;
        }

        int n = param.m_Lv - 1;
        param.m_Hp += (int)(LvUpGrowth[policy, 0] * n);
        param.m_Atk += (int)(LvUpGrowth[policy, 1] * n);
        param.m_Def += (int)(LvUpGrowth[policy, 2] * n);
        param.m_Tec += (int)(LvUpGrowth[policy, 3] * n);
        param.m_Luc += (int)(LvUpGrowth[policy, 4] * n);
        param.m_Min += (int)(LvUpGrowth[policy, 5] * n);
    }

    /// <summary>
    /// Each frame: consumes the player's experience into levels, each told on the command line, then regrows the stats,
    /// and sounds, shows and announces the rise.
    /// </summary>
    public void UpdateLvUp()
    {
        if (m_ControlMode != eCONTROLMODE.PAD || m_Param == null || m_Param.m_Lv >= (int)CCharaData.eCONST.LVMAX)
        {
            return;
        }

        bool up = false;
        while (m_Param.m_Exp >= m_Param.CalcNextExp())
        {
            m_Param.m_Exp -= m_Param.CalcNextExp();
            m_Param.m_Lv++;
            up = true;
            CGIndCommandLine.SetCommandLine(CGIndCommandLine.eCMDTYPE.LVUP, m_Param.m_Lv);
            if (m_Param.m_Lv >= (int)CCharaData.eCONST.LVMAX)
            {
                m_Param.m_Exp = 0;
                break;
            }
        }

        if (!up)
        {
            return;
        }

        UpdateLvUp(m_Param);
        CSoundManager.SetSeInstanceVolume(LvUpDuck);
        CSoundManager.PlaySE(CSoundManager.eID.LVUP, Vector3.Zero);
        Effect(CEffectManager.eEFTID.LVUP);
        m_bCheckLearn = true;
        CGIndCommuMessage.SetCheckFlag((int)CGIndCommuMessage.eCHECKFLAG.LVUP);
        CGIndLevelUp.Open();
    }
}
