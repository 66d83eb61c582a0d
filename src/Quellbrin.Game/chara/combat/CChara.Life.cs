using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>Life and SP: every source adds to a pending amount, which the post step commits once a frame.</summary>
public partial class CChara
{
    public const int SP_MAX = 1000;

    /// <summary>A revive brings the character back at 30 % of its life.</summary>
    private const float ReviveRate = 0.3f;

    /// <summary>Frames of the overkill window.</summary>
    private const float OverKillTime = 360f;

    /// <summary>An ordinary enemy offers its destroy attack at 15 % of its life.</summary>
    private const float DestroyChanceRate = 0.15f;

    public int m_Life;

    /// <summary>Life gained or lost this frame, committed once in the post step.</summary>
    public int m_AddLife;

    public int m_JointAddLife;
    public float m_Sp;
    public float m_AddSp;
    public int m_SuperArmAddDmg;
    public int m_BoostNum;
    public float m_BoostCounter;

    /// <summary>Set in the template: the destroy attack that finishes this character; 0 for none.</summary>
    public int m_DestroyAttack;

    /// <summary>Full reset of life and gauges; with bAlive, a revive.</summary>
    public void InitLife(bool bAlive)
    {
        int life = GetTotalHp();
        if (bAlive)
        {
            orFLG(FLAG.ALIVE);
            life = (int)(ReviveRate * life);
        }

        m_Life = life;
        m_BoostCounter = 0f;
        m_AddLife = m_JointAddLife = m_SuperArmAddDmg = 0;
        m_Sp = m_AddSp = 0f;
        m_BoostNum = m_SkillBoostMax;
        InitAddEffect();
        clrFLG(FLAG.DEAD | FLAG.DESTROYATKCHANCE | FLAG.DEATH);
        m_SuperArmMaxDmg = m_bRide ? SuperArmEndless : m_BaseParam.m_Spa;
        if (!m_bRide && IsValidSkillType(Foundation.CSkillParamData.eTYPE.SUPERARMOUR))
        {
            m_SuperArmMaxDmg += (int)(0.2f * GetTotalHp());
        }
    }

    /// <summary>The floating number stands a little in front of the point, by one to five units, so that numbers overlap less.</summary>
    private const int EchoDepthMin = -5, EchoDepthEnd = 0;

    /// <summary>
    /// Adds a pending change and shows it: a loss of the player's in the command line and on his gauge, and a floating
    /// number at the point. A loss is ignored while invulnerable, and every change once the mission is cleared.
    /// </summary>
    public virtual void AddLife(int life, bool bCmdEcoh, bool bScrEcoh, Vector3 ScrEcohPos, CGIndScreenManager.eATKINFOSTRING cri)
    {
        if ((life < 0 && m_Muteki > 0f) || CSceneManager.TryGetInstance() is { m_bMissionClear: true })
        {
            return;
        }

        m_AddLife += life;
        if (bCmdEcoh && life < 0 && m_Id == PlayerId)
        {
            CGIndCommandLine.SetCommandLine(CGIndCommandLine.eCMDTYPE.MYDAMAGE, -life);
            CGIndPlayerGauge.PlayDamageAnim();
        }

        if (bScrEcoh)
        {
            CGIndScreenManager.CreateNum(ScrEcohPos + new Vector3(0f, 0f, Random.Range(EchoDepthMin, EchoDepthEnd)), life, cri);
        }
    }

    /// <summary>Sets the pending SP gain; a second call before the post step replaces the first.</summary>
    public void AddSp(int sp) => m_AddSp = sp;

    public float GetLifePercent(float rate) => Math.Clamp((m_Life + m_AddLife) / (float)Math.Max(GetTotalHp(), 1), 0f, 1f) * rate;

    /// <summary>The per-frame commit of life, super armour and SP.</summary>
    public virtual void UpdateLife()
    {
        if (tstFLG(FLAG.DEAD) != 0)
        {
            return;
        }

        if (m_JointAddLife != 0)
        {
            m_AddLife += m_JointAddLife;
            m_JointAddLife = 0;
        }

        if (ms_bControl && m_SuperArmAddDmg != 0)
        {
            if (m_SuperArmMaxDmg > 0)
            {
                m_SuperArmNowDmg = Math.Clamp(m_SuperArmNowDmg + m_SuperArmAddDmg, 0, m_SuperArmMaxDmg);
            }

            m_SuperArmAddDmg = 0;
        }

        if (m_AddLife != 0 || tstFLG(FLAG.DEATH) != 0)
        {
            CommitLife();
        }

        CommitSp();
    }

    private void CommitLife()
    {
        if (tstFLG(FLAG.DEATH) != 0)
        {
            m_Life = m_AddLife = 0;
            orFLG(FLAG.DEAD);
            return;
        }

        int sum = m_Life + m_AddLife;
        int low = m_bBoss || IsSquad() ? 1 : 0;
        m_Life = Math.Clamp(sum, low, GetTotalHp());
        m_AddLife = 0;
        if (m_Life > 0)
        {
            bool chance = m_DestroyAttack != 0 && ((!m_bBoss && GetLifePercent(1f) <= DestroyChanceRate) || (m_bBoss && m_Life == 1));
            m_Flag = chance ? m_Flag | FLAG.DESTROYATKCHANCE : m_Flag & ~FLAG.DESTROYATKCHANCE;
        }
        else
        {
            orFLG(FLAG.DEAD);
        }

        UpdateLifeCallback();
    }

    private void CommitSp()
    {
        if (tstPRGFLG(PRG_FLAG.EXCEED) != 0 && m_AddSp > 0f)
        {
            m_AddSp = 0f;
        }

        if (m_AddSp != 0f)
        {
            m_Sp = Math.Clamp(m_Sp + m_AddSp, 0f, SP_MAX);
            m_AddSp = 0f;
        }
    }

    protected virtual void UpdateLifeCallback()
    {
    }

    public void AddExp(int exp)
    {
        if (m_Param == null || m_Param.m_Lv >= (int)CCharaData.eCONST.LVMAX)
        {
            return;
        }

        m_Param.m_Exp += exp;
        m_Param.m_TotalExp += exp;
    }

    /// <summary>Adds one to a counter of the character record and asks for a skill check.</summary>
    public virtual void IncCountTbl(CCharaData.eCOUNTLIST type)
    {
        if (m_Param?.m_CountTbl != null)
        {
            m_Param.IncCountTbl(type);
        }

        m_bCheckLearn = true;
    }

    /// <summary>Frames the dead player lies before it may respawn: longer while respawns remain.</summary>
    private const float RespawnWaitTime = 180f, LastRespawnWaitTime = 60f, DeathVignetteTime = 180f;

    /// <summary>The vignette that closes in on a dead player: strength, blurred corners and blur distance.</summary>
    private const float RespawnVignetting = 10f, RespawnBlurredCorners = 3f, RespawnBlurDistance = 5f;

    /// <summary>Frames until the player may respawn.</summary>
    public float m_RespawnTime;

    /// <summary>Starts the wait before the player may respawn, and closes the vignette in.</summary>
    public void SetRespawnTime()
    {
        m_RespawnTime = CSceneManager.TryGetInstance() is { m_RespawnNum: not 0 } ? RespawnWaitTime : LastRespawnWaitTime;
        CCamera.CVignettingAnim.sParam now = CCameraHelper.VignettingGetNowParam();
        CCameraHelper.VignettingSetAnim(CCamera.CVignettingAnim.eTYPE.NORMAL, now,
            new CCamera.CVignettingAnim.sParam(RespawnVignetting, RespawnBlurredCorners, RespawnBlurDistance, now.m_ChromaticAberration), DeathVignetteTime);
    }

    private void UpdateRespawnTime()
    {
        if (IsDead() && tstACTFLG(ACT_FLAG.DOWN) != 0 && m_RespawnTime > 0f)
        {
            m_RespawnTime -= libdef.GetDeltaTimeCount();
        }
    }

    /// <summary>Whether the dead player respawns now: a continue was taken, or it has lain its time and a respawn is granted.</summary>
    public bool IsRespawn()
    {
        if (m_ControlMode == eCONTROLMODE.AI)
        {
            return false;
        }

        return CSceneManager.UpdateRespawnConitnue()
            || (!CSceneManager.IsMissionFaild() && IsDead() && tstACTFLG(ACT_FLAG.DOWN) != 0 && m_RespawnTime <= 0f && CSceneManager.AddRespawnNum(-1));
    }

    /// <summary>Shows the skill-get effect when the skill tree has a newly learned skill.</summary>
    private void CheckLearn()
    {
        if (m_SkillData?.UpdateSkillLearn() == true)
        {
            BodyLinkedEffect(Combat.CEffectManager.eEFTID.SKILLGET);
            CSoundManager.SetSeInstanceVolume(SkillGetSeVolume);
            PlaySE(CSoundManager.eID.SKILLGET, false);
        }

        m_bCheckLearn = false;
    }

    /// <summary>Other sounds duck under the fanfare of a learned skill.</summary>
    private const float SkillGetSeVolume = 0.35f;

    /// <summary>Called by the manager between the hit pass and the post step.</summary>
    public virtual void UpdateJointLifeCallback()
    {
    }
}
