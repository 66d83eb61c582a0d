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

    /// <summary>Hands this part's pending change to the main body with that id, so that damage to a part reaches it.</summary>
    public void SetJointAddLife(int id)
    {
        if (GetObjectFromId(id) is { } main)
        {
            main.m_JointAddLife += m_AddLife;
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

        float dt = libdef.GetDeltaTimeCount();
        bool cleared = CSceneManager.TryGetInstance() is { m_bMissionClear: true };
        if (!cleared)
        {
            if (m_JointAddLife != 0)
            {
                m_AddLife += m_JointAddLife;
                m_JointAddLife = 0;
            }

            if (ms_bControl)
            {
                CommitSuperArm();
                if (tstPRGFLG(PRG_FLAG.ACTIVE) == 0)
                {
                    UpdateRegeneration(dt);
                }

                UpdateBoostRefill(dt);
            }

            if (m_AddLife != 0 || tstFLG(FLAG.DEATH) != 0)
            {
                CommitLife();
            }
        }

        CommitSp();
        if ((ms_bControl || cleared) && tstPRGFLG(PRG_FLAG.EXCEED) != 0 && tstPRGFLG(PRG_FLAG.EXCEEDMOVE) == 0)
        {
            DrainExceed(dt);
        }
    }

    private void CommitSuperArm()
    {
        if (m_SuperArmAddDmg != 0)
        {
            if (m_SuperArmMaxDmg > 0)
            {
                m_SuperArmNowDmg = Math.Clamp(m_SuperArmNowDmg + m_SuperArmAddDmg, 0, m_SuperArmMaxDmg);
            }

            m_SuperArmAddDmg = 0;
        }
    }

    /// <summary>A pad-controlled character's pad shakes when it dies.</summary>
    private const float DeathVibrationTime = 60f;

    private const int DeathVibrationDuration = 60;

    private void CommitLife()
    {
        if (tstFLG(FLAG.DEATH) != 0)
        {
            m_Life = m_AddLife = 0;
            VibrateOnDeath();
            orFLG(FLAG.DEAD);
            return;
        }

        int sum = m_Life + m_AddLife;
        float before = m_Life / (float)Math.Max(GetTotalHp(), 1);
        m_Life = Math.Clamp(sum, LowestLife(sum), GetTotalHp());
        m_AddLife = 0;
        if (m_Life > 0)
        {
            if (m_ControlMode == eCONTROLMODE.PAD)
            {
                CheckLifeRadio(before, GetLifePercent(1f));
            }

            bool chance = m_DestroyAttack != 0 && ((!m_bBoss && GetLifePercent(1f) <= DestroyChanceRate) || (m_bBoss && m_Life == 1));
            m_Flag = chance ? m_Flag | FLAG.DESTROYATKCHANCE : m_Flag & ~FLAG.DESTROYATKCHANCE;
            if (chance && m_bBoss)
            {
                CheckDestroyAttackTutorial();
            }
        }
        else
        {
            VibrateOnDeath();
            orFLG(FLAG.DEAD);
        }

        UpdateLifeCallback();
    }

    /// <summary>
    /// Bosses and squad allies never fall below 1. Enemies keep 1 too while the player wears a mercy accessory: the first
    /// blow that would have killed opens the overkill window instead.
    /// </summary>
    protected virtual int LowestLife(int sum)
    {
        if (m_bBoss || IsSquad())
        {
            return 1;
        }

        if (m_No != EnemySide || CGameManager.CharaData.GetAcssItemNum(CEquipParamData.eWEAPONTYPE.ACSS_MERCY) <= 0)
        {
            return 0;
        }

        if (sum <= 0 && tstFLG(FLAG.OVERKILL) == 0)
        {
            orFLG(FLAG.OVERKILL);
            m_OverKill = OverKillTime;
        }

        return 1;
    }

    private void VibrateOnDeath()
    {
        if (m_ControlMode == eCONTROLMODE.PAD)
        {
            CInputManager.SetVibration(CInputManager.eVIBRATIONTYPE.LRMOTOR, 1f, 0f, DeathVibrationDuration, DeathVibrationTime);
        }
    }

    /// <summary>Life shares at which the squad's radio speaks up.</summary>
    private const float LowLifeShare = 0.3f, HalfLifeShare = 0.5f, LowLifeVoiceVolume = 0.5f;

    /// <summary>The radio remarks on the player's life crossing a third or a half, down or back up.</summary>
    private void CheckLifeRadio(float f0, float f1)
    {
        if (f0 <= LowLifeShare && f1 > LowLifeShare)
        {
            CGIndCommuMessage.SetCheckFlag((int)CGIndCommuMessage.eCHECKFLAG.LIFERECOVER);
        }
        else if (f0 > LowLifeShare && f1 <= LowLifeShare)
        {
            if (CGIndCommuMessage.SetCheckFlag((int)CGIndCommuMessage.eCHECKFLAG.LIFE30PAR))
            {
                PlaySE(CSoundManager.eID.VLIFE10, Transform.Position, LowLifeVoiceVolume, false);
            }
        }
        else if (f0 > HalfLifeShare && f1 <= HalfLifeShare)
        {
            if (CGIndCommuMessage.SetCheckFlag((int)CGIndCommuMessage.eCHECKFLAG.LIFE50PAR))
            {
                PlaySE(CSoundManager.eID.VLIFE50, false);
            }

            CheckLifeRecoverTutorial();
        }
    }

    /// <summary>Pending SP is dropped during exceed if it is a gain; a gauge that fills from below sparkles and chimes.</summary>
    private void CommitSp()
    {
        if (tstPRGFLG(PRG_FLAG.EXCEED) != 0 && m_AddSp > 0f)
        {
            m_AddSp = 0f;
        }

        if (m_AddSp != 0f)
        {
            bool wasFull = m_Sp >= SP_MAX;
            m_Sp = Math.Clamp(m_Sp + m_AddSp, 0f, SP_MAX);
            m_AddSp = 0f;
            if (!wasFull && m_Sp >= SP_MAX)
            {
                BodyLinkedEffect(CEffectManager.eEFTID.CHARGEEND);
                PlaySE(CSoundManager.eID.CHARGE, false);
            }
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

    /// <summary>The vignette that closes in on a dead or blinded player: strength, blurred corners and blur distance.</summary>
    private const float DarkVignetting = 10f, DarkBlurredCorners = 3f, DarkBlurDistance = 5f;

    /// <summary>Frames until the player may respawn.</summary>
    public float m_RespawnTime;

    /// <summary>Starts the wait before the player may respawn, and closes the vignette in.</summary>
    public void SetRespawnTime()
    {
        m_RespawnTime = CSceneManager.TryGetInstance() is { m_RespawnNum: not 0 } ? RespawnWaitTime : LastRespawnWaitTime;
        CloseVignette(DeathVignetteTime);
    }

    /// <summary>Closes the screen's vignette in over a time in frames; its chromatic aberration stays as it is.</summary>
    private static void CloseVignette(float time)
    {
        CCamera.CVignettingAnim.sParam now = CCameraHelper.VignettingGetNowParam();
        CCameraHelper.VignettingSetAnim(CCamera.CVignettingAnim.eTYPE.NORMAL, now,
            new CCamera.CVignettingAnim.sParam(DarkVignetting, DarkBlurredCorners, DarkBlurDistance, now.m_ChromaticAberration), time);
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
