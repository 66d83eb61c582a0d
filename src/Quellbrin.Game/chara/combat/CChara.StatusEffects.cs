using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>The two status-effect slots of a character: slot 0 for ailments, slot 1 for buffs.</summary>
public partial class CChara
{
    public enum eCALCADDEFFRESULT
    {
        FALSE = 0,
        TRUE = 1,
    }

    /// <summary>One slot: the effect, its frames left and the damage it still deals.</summary>
    public struct sAddEffectDesc
    {
        public CEquipData.eADDEFF m_DamageAddEffect;
        public float m_DamageAddEffectCounter;
        public float m_DamageAddEffectCounterOld;
        public int m_DamageAddEffectDmg;
        public int m_DamageAddEffectOneDmg;

        /// <summary>End at the next update without the remaining damage, and for DEATH without the kill.</summary>
        public bool m_bClear;

        public void Init()
        {
            m_DamageAddEffect = CEquipData.eADDEFF.NONE;
            m_DamageAddEffectCounter = 0f;
            m_bClear = false;
        }
    }

    public const int AddEffSlotNum = 2;

    /// <summary>Frames an effect lasts; blindness on an enemy lasts half.</summary>
    private const float AddEffTime = 600f, EnemyBlindTime = 300f;

    /// <summary>Ticks of burn and poison, in frames, and their damage: total for 4000 life, floor, and ticks.</summary>
    private const float BurnTick = 20f, PoisonTick = 120f, ParalysisTick = 45f, ParalysisStop = 15f;

    private const float FullEffectLife = 4000f, EffectDamageTotal = 600f;
    private const int BurnFloor = 60, BurnTicks = 30, BurnTickFloor = 2, PoisonFloor = 100, PoisonTicks = 5, PoisonTickFloor = 25;

    /// <summary>Each new lever or button press takes four frames off a freeze.</summary>
    private const float FreezeMash = 4f, FreezeEndMuteki = 120f;

    private const ePAD LeverBits = ePAD.LEFT | ePAD.RIGHT | ePAD.UP | ePAD.DOWN;
    private const ePAD ButtonBits = (ePAD)0xFF0;

    /// <summary>Chance in percent by kind, cut by resistance and raised by a luck lead of 0.5 % a point.</summary>
    private const int BaseEffChance = 25, RareEffChance = 12, DeathEffChance = 10;

    private const float LuckLeadRate = 0.005f, ResistPerSkillPoint = 20f, BadRecoverPerPoint = 0.15f, LifeRecoverRate = 0.05f;

    public readonly sAddEffectDesc[] m_AddEffectDescArray = new sAddEffectDesc[AddEffSlotNum];

    /// <summary>A freeze has landed; the next damage check plays its reaction.</summary>
    public bool m_bFreezeDamage;

    public CEquipData.eADDEFF GetAddEffSlot(int slot) => m_AddEffectDescArray[slot].m_DamageAddEffect;

    private bool HasAddEff(CEquipData.eADDEFF e) => GetAddEffSlot(0) == e || GetAddEffSlot(1) == e;

    public bool IsAddEffSleep() => HasAddEff(CEquipData.eADDEFF.SLEEP);

    public bool IsAddEffFreeze() => HasAddEff(CEquipData.eADDEFF.FREEZE);

    public bool IsAddEffConf() => HasAddEff(CEquipData.eADDEFF.CONF);

    public bool IsAddEffBlindness() => HasAddEff(CEquipData.eADDEFF.BLINDNESS);

    /// <summary>A hit wakes a sleeping character.</summary>
    public void ClearAddEffSleep() => ClearAilmentAtOnce(IsAddEffSleep());

    /// <summary>Empties the ailment slot at once, with its look and icon, when it holds the kind asked about.</summary>
    private void ClearAilmentAtOnce(bool holds)
    {
        if (holds)
        {
            m_AddEffectDescArray[0].Init();
            ClearAddEffectEft();
            ClearAddEffectIcon();
        }
    }

    private void InitAddEffect()
    {
        m_AddEffectDescArray[0].Init();
        m_AddEffectDescArray[1].Init();
    }

    /// <summary>Stronger characters burn and poison for more.</summary>
    public float AddEffectDamageRate() => Math.Clamp(GetTotalHp() / FullEffectLife, 0f, 1f);

    /// <summary>The roll of an effect against t; exceed mode is immune and full resistance blocks even a forced one.</summary>
    public static eCALCADDEFFRESULT CalcAddEffect(CEquipData.eADDEFF effType, int Luc, CChara t, bool bForce)
    {
        if (effType == CEquipData.eADDEFF.NONE || t.tstPRGFLG(PRG_FLAG.EXCEED | PRG_FLAG.EXCEED2) != 0)
        {
            return eCALCADDEFFRESULT.FALSE;
        }

        float resist = Math.Clamp(t.AntiAddEff(effType), 0f, 100f);
        if (resist >= 100f)
        {
            return eCALCADDEFFRESULT.FALSE;
        }

        if (bForce)
        {
            return eCALCADDEFFRESULT.TRUE;
        }

        int baseChance = effType switch
        {
            CEquipData.eADDEFF.FREEZE or CEquipData.eADDEFF.BLINDNESS => RareEffChance,
            CEquipData.eADDEFF.DEATH => DeathEffChance,
            _ => BaseEffChance,
        };
        float chance = baseChance * (100f - resist) / 100f * (1f + LuckLeadRate * MathF.Max(Luc - t.GetTotalLuc(), 0f));
        return chance > Random.Range(0, 100) ? eCALCADDEFFRESULT.TRUE : eCALCADDEFFRESULT.FALSE;
    }

    /// <summary>The row's and the record's resistance to a kind, with 20 points for each point of its resist skill.</summary>
    private float AntiAddEff(CEquipData.eADDEFF e)
    {
        if (e > CEquipData.eADDEFF.DEFDOWN)
        {
            return 0f;
        }

        CCharaParamData p = m_BaseParam;
        int row = e switch
        {
            CEquipData.eADDEFF.BURN => p.m_AntiBurn,
            CEquipData.eADDEFF.FREEZE => p.m_AntiFreeze,
            CEquipData.eADDEFF.PARALYSIS => p.m_AntiParalysis,
            CEquipData.eADDEFF.POISON => p.m_AntiPoison,
            CEquipData.eADDEFF.DEATH => p.m_AntiDeath,
            CEquipData.eADDEFF.BLINDNESS => p.m_AntiBlindness,
            CEquipData.eADDEFF.SLEEP => p.m_AntiSleep,
            CEquipData.eADDEFF.CONF => p.m_AntiConf,
            CEquipData.eADDEFF.VAMPIRE => p.m_AntiVampire,
            CEquipData.eADDEFF.ATKDOWN => p.m_AntiAtkDown,
            CEquipData.eADDEFF.TECDOWN => p.m_AntiTecDown,
            _ => p.m_AntiDefDown,
        };
        var skill = (CSkillParamData.eTYPE)((int)CSkillParamData.eTYPE.BURNRESIST + (int)e - (int)CEquipData.eADDEFF.BURN);
        return row + ResistPerSkillPoint * GetSkillTotalParam(skill);
    }

    /// <summary>Stores an effect in a slot; a running effect is never refreshed by an ordinary hit.</summary>
    public void SetAddEffect(int no, CEquipData.eADDEFF addEff, int atkPow, CChara? tChara, Vector3 pos, Vector3 offset, bool bPlaySE, bool bForce)
    {
        if (IsDead())
        {
            return;
        }

        if (addEff == CEquipData.eADDEFF.LIFERECOVER)
        {
            AddLife((int)(LifeRecoverRate * GetTotalHp()), false, true, GetAddEffectStringPos(), CGIndScreenManager.eATKINFOSTRING.NONE);
            m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, LifeRecoverFlash, Neutral, LifeRecoverFlashTime, 0f, true);
            return;
        }

        if (addEff == CEquipData.eADDEFF.VAMPIRE)
        {
            DropVampireCrystal(atkPow, tChara, pos);
            return;
        }

        ref sAddEffectDesc slot = ref m_AddEffectDescArray[no];
        if (slot.m_DamageAddEffect != CEquipData.eADDEFF.NONE && !bForce)
        {
            return;
        }

        slot.m_DamageAddEffect = addEff;
        slot.m_DamageAddEffectDmg = slot.m_DamageAddEffectOneDmg = 0;
        float frames = SetUpAddEffKind(ref slot, addEff, tChara, bPlaySE);
        float r = addEff is >= CEquipData.eADDEFF.ATKUP and <= CEquipData.eADDEFF.DUALTECUP and not CEquipData.eADDEFF.LIFERECOVER
            ? 1f : 1f - BadRecoverPerPoint * GetSkillTotalParam(CSkillParamData.eTYPE.BADRECOVER);
        slot.m_DamageAddEffectCounter = slot.m_DamageAddEffectCounterOld = (int)(frames * r);
        slot.m_DamageAddEffectDmg = (int)(slot.m_DamageAddEffectDmg * r);
        slot.m_DamageAddEffectOneDmg = (int)(slot.m_DamageAddEffectOneDmg * r);
        slot.m_bClear = false;
        Log.Info("SetAddEffect+" + addEff);
    }

    /// <summary>The damage, the causer's count, the look and the sound of a kind; returns its frames.</summary>
    private float SetUpAddEffKind(ref sAddEffectDesc slot, CEquipData.eADDEFF e, CChara? causer, bool bPlaySE)
    {
        float rate = AddEffectDamageRate();
        switch (e)
        {
            case CEquipData.eADDEFF.BURN:
                slot.m_DamageAddEffectDmg = Math.Max((int)(EffectDamageTotal * rate), BurnFloor);
                slot.m_DamageAddEffectOneDmg = Math.Max(slot.m_DamageAddEffectDmg / BurnTicks, BurnTickFloor);
                break;
            case CEquipData.eADDEFF.POISON:
                slot.m_DamageAddEffectDmg = Math.Max((int)(EffectDamageTotal * rate), PoisonFloor);
                slot.m_DamageAddEffectOneDmg = Math.Max(slot.m_DamageAddEffectDmg / PoisonTicks, PoisonTickFloor);
                break;
            case CEquipData.eADDEFF.FREEZE:
                m_bFreezeDamage = true;
                break;
            case CEquipData.eADDEFF.BLINDNESS when m_Id == PlayerId:
                CloseVignette(BlindFadeTime);
                break;
        }

        (CCharaData.eCOUNTLIST count, CEffectManager.eEFTID eft, CSoundManager.eID se) = AddEffLook(e);
        causer?.IncCountTbl(count);
        AttachAddEffect(eft, e);
        if (bPlaySE)
        {
            PlaySE(se, false);
        }

        ClearAddEffectIcon();
        CGIndScreenManager.CreateAddEftString(GetAddEffectStringPos(), e);

        return e == CEquipData.eADDEFF.BLINDNESS && m_No == EnemySide ? EnemyBlindTime : AddEffTime;
    }

    /// <summary>A heal by status effect flashes the figure warm for a second.</summary>
    private static readonly Color LifeRecoverFlash = new(1f, 0.85f, 0.85f, 0.5f);

    private const float LifeRecoverFlashTime = 60f;

    /// <summary>A vampire hit gives its causer back a fifth of the damage, as a crystal that flies to it.</summary>
    private const float VampireShare = 0.2f;

    private static void DropVampireCrystal(int atkPow, CChara? causer, Vector3 pos)
    {
        if (causer == null)
        {
            return;
        }

        if (CItemManager.CreateGrassCrystal(CItemManager.eID.LIFE_S, pos, -1, true, 0f) is { } crystal)
        {
            int recover = (int)(VampireShare * atkPow);
            crystal.SetUniqueId(causer.m_UniqueId, atkPow > 0 ? Math.Max(recover, 1) : recover);
        }

        causer.IncCountTbl(CCharaData.eCOUNTLIST.VAMPIREHITNUM);
    }

    /// <summary>The look of an effect follows a body node: the class's own, else the head for the mind's effects and the body for the rest.</summary>
    private void AttachAddEffect(CEffectManager.eEFTID eft, CEquipData.eADDEFF e)
    {
        string node = GetAddEffectAttachNode()
            ?? (e is CEquipData.eADDEFF.BLINDNESS or CEquipData.eADDEFF.SLEEP or CEquipData.eADDEFF.CONF ? HeadNode : BodyNode);
        if (CEffectManager.Create(eft, GetNodePos(node), Transform.Rotation) is { } instance)
        {
            instance.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, node, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
        }
    }

    /// <summary>The body node that status-effect looks follow; null lets the kind choose.</summary>
    public virtual string? GetAddEffectAttachNode() => null;

    /// <summary>Where effect labels and tick numbers appear.</summary>
    public virtual Vector3 GetAddEffectStringPos() => GetFootPos() + new Vector3(0f, 0.5f, 0f);

    /// <summary>A kill by a status effect counts for the combat rating.</summary>
    public void CheckCombatEvalAddEffEnemyDestroy()
    {
        if (IsDead())
        {
            CountAddEffEnemyDestroy();
        }
    }

    /// <summary>An enemy killed by a status effect counts for the combat rating; the player's own death does not.</summary>
    private void CountAddEffEnemyDestroy()
    {
        if (m_Id != PlayerId)
        {
            Log.Info("CCombatEvalManager.EnableAddEffEnemyDestroy()");
            CCombatEvalManager.EnableAddEffEnemyDestroy();
        }
    }

    /// <summary>Stops the looping looks of the effects that take a slot.</summary>
    public void ClearAddEffectEft() =>
        CEffectManager.SetParticleLoopAllCharaUniqueIdInstanceFromIdRange(CEffectManager.eEFTID.BURN, CEffectManager.eEFTID.CONF, m_UniqueId, false);

    /// <summary>Refreshes the effect icons: the player's on his gauge, anyone else's on its life gauge.</summary>
    public void ClearAddEffectIcon()
    {
        if (m_Id == PlayerId)
        {
            CGIndPlayerGauge.SetAddEftIcon();
        }
        else
        {
            m_EnemyGauge?.UpdateEftIcon();
        }
    }

    /// <summary>Throws and finishers thaw their victim.</summary>
    public void ClearAddEffFreeze() => ClearAilmentAtOnce(IsAddEffFreeze());

    /// <summary>The exceed burst washes the harmful effect off: it ends at the next update, without its remaining damage.</summary>
    public void ClearDamageAddEffect()
    {
        m_bFreezeDamage = false;
        m_AddEffectDescArray[0].m_DamageAddEffectCounter = 0f;
        m_AddEffectDescArray[0].m_bClear = true;
    }

    /// <summary>A weapon change ends the dual-sword buff.</summary>
    public void ClearDualSwordAddEffect()
    {
        ref sAddEffectDesc slot = ref m_AddEffectDescArray[1];
        if (slot.m_DamageAddEffect is CEquipData.eADDEFF.DUALATKUP or CEquipData.eADDEFF.DUALTECUP)
        {
            slot.m_DamageAddEffectCounter = 0f;
            slot.m_bClear = true;
        }
    }

    private static (CCharaData.eCOUNTLIST, CEffectManager.eEFTID, CSoundManager.eID) AddEffLook(CEquipData.eADDEFF e) => e switch
    {
        CEquipData.eADDEFF.BURN => (CCharaData.eCOUNTLIST.BURNHITNUM, CEffectManager.eEFTID.BURN, CSoundManager.eID.BURN),
        CEquipData.eADDEFF.FREEZE => (CCharaData.eCOUNTLIST.FREEZEHITNUM, CEffectManager.eEFTID.FREEZE, CSoundManager.eID.FREEZE),
        CEquipData.eADDEFF.PARALYSIS => (CCharaData.eCOUNTLIST.PARALYSISHITNUM, CEffectManager.eEFTID.PARALYSIS, CSoundManager.eID.PARALYSIS),
        CEquipData.eADDEFF.POISON => (CCharaData.eCOUNTLIST.POISONHITNUM, CEffectManager.eEFTID.POISON, CSoundManager.eID.PARAMDOWN),
        CEquipData.eADDEFF.DEATH => (CCharaData.eCOUNTLIST.DEATHHITNUM, CEffectManager.eEFTID.DEATH, CSoundManager.eID.PARAMDOWN),
        CEquipData.eADDEFF.BLINDNESS => (CCharaData.eCOUNTLIST.BLINDNESSHITNUM, CEffectManager.eEFTID.BLINDNESS, CSoundManager.eID.PARAMDOWN),
        CEquipData.eADDEFF.SLEEP => (CCharaData.eCOUNTLIST.SLEEPHITNUM, CEffectManager.eEFTID.SLEEP, CSoundManager.eID.PARAMDOWN),
        CEquipData.eADDEFF.CONF => (CCharaData.eCOUNTLIST.CONFHITNUM, CEffectManager.eEFTID.CONF, CSoundManager.eID.PARAMDOWN),
        CEquipData.eADDEFF.ATKDOWN => (CCharaData.eCOUNTLIST.ATKDOWNHITNUM, CEffectManager.eEFTID.STATUSDOWN, CSoundManager.eID.PARAMDOWN),
        CEquipData.eADDEFF.TECDOWN => (CCharaData.eCOUNTLIST.TECDOWNHITNUM, CEffectManager.eEFTID.STATUSDOWN, CSoundManager.eID.PARAMDOWN),
        CEquipData.eADDEFF.DEFDOWN => (CCharaData.eCOUNTLIST.DEFDOWNHITNUM, CEffectManager.eEFTID.STATUSDOWN, CSoundManager.eID.PARAMDOWN),
        CEquipData.eADDEFF.ATKUP or CEquipData.eADDEFF.DUALATKUP => (CCharaData.eCOUNTLIST.ATKUPNUM, CEffectManager.eEFTID.STATUSUP, CSoundManager.eID.PARAMUP),
        CEquipData.eADDEFF.TECUP or CEquipData.eADDEFF.DUALTECUP => (CCharaData.eCOUNTLIST.TECUPNUM, CEffectManager.eEFTID.STATUSUP, CSoundManager.eID.PARAMUP),
        _ => (CCharaData.eCOUNTLIST.DEFUPNUM, CEffectManager.eEFTID.STATUSUP, CSoundManager.eID.PARAMUP),
    };

    /// <summary>Counts the slots down, deals damage over time, paralyses and thaws; ends what has run out.</summary>
    private void UpdateAddEffect()
    {
        if (!ms_bControl)
        {
            return;
        }

        for (int i = 0; i < AddEffSlotNum; i++)
        {
            ref sAddEffectDesc slot = ref m_AddEffectDescArray[i];
            if (slot.m_DamageAddEffect == CEquipData.eADDEFF.NONE)
            {
                continue;
            }

            float dt = libdef.GetDeltaTimeCount();
            if (slot.m_DamageAddEffectCounter > 0f)
            {
                slot.m_DamageAddEffectCounter -= dt;
            }

            if (!slot.m_bClear)
            {
                TickAddEffect(ref slot, dt);
            }

            if (slot.m_DamageAddEffectCounter <= 0f || IsDead())
            {
                EndAddEffect(ref slot);
            }
        }
    }

    private void TickAddEffect(ref sAddEffectDesc slot, float dt)
    {
        switch (slot.m_DamageAddEffect)
        {
            case CEquipData.eADDEFF.BURN:
                TickDamage(ref slot, BurnTick);
                break;
            case CEquipData.eADDEFF.POISON:
                TickDamage(ref slot, PoisonTick);
                break;
            case CEquipData.eADDEFF.FREEZE when !IsDead():
                slot.m_DamageAddEffectCounter -= ((m_Pad.trigger & LeverBits) != 0 ? FreezeMash * dt : 0f)
                    + ((m_Pad.trigger & ButtonBits) != 0 ? FreezeMash * dt : 0f);
                break;
            case CEquipData.eADDEFF.PARALYSIS when tstACTFLG(ACT_FLAG.THROW | ACT_FLAG.TDOWN) == 0:
                if (slot.m_DamageAddEffectCounterOld - slot.m_DamageAddEffectCounter >= ParalysisTick)
                {
                    m_SleepRev += ParalysisStop;
                    slot.m_DamageAddEffectCounterOld = slot.m_DamageAddEffectCounter;
                }

                break;
        }
    }

    private void TickDamage(ref sAddEffectDesc slot, float period)
    {
        if (slot.m_DamageAddEffectDmg == 0 || slot.m_DamageAddEffectCounterOld - slot.m_DamageAddEffectCounter < period)
        {
            return;
        }

        slot.m_DamageAddEffectDmg -= slot.m_DamageAddEffectOneDmg;
        AddLife(-slot.m_DamageAddEffectOneDmg, false, true, GetFootPos(), CGIndScreenManager.eATKINFOSTRING.NONE);
        slot.m_DamageAddEffectCounterOld = slot.m_DamageAddEffectCounter;
    }

    private void EndAddEffect(ref sAddEffectDesc slot)
    {
        bool alive = !IsDead();
        if (slot.m_DamageAddEffect == CEquipData.eADDEFF.DEATH && alive)
        {
            EndDeathEffect(slot.m_bClear);
        }
        else
        {
            ClearAddEffectEft();
            if (slot.m_DamageAddEffect == CEquipData.eADDEFF.FREEZE && m_No == 0)
            {
                m_Muteki = FreezeEndMuteki;
            }
        }

        if (alive && !slot.m_bClear && slot.m_DamageAddEffectDmg > 0)
        {
            AddLife(-slot.m_DamageAddEffectDmg, false, true, GetAddEffectStringPos(), CGIndScreenManager.eATKINFOSTRING.NONE);
            CheckCombatEvalAddEffEnemyDestroy();
        }

        if (slot.m_DamageAddEffect == CEquipData.eADDEFF.BLINDNESS && m_Id == PlayerId && CCameraHelper.GetPGCameraType() != CCamera.ePGCAMTYPE.SNIPE)
        {
            CCameraHelper.VignettingDefaultAnim(BlindFadeTime);
        }

        slot.Init();
        ClearAddEffectIcon();
    }

    /// <summary>A death count that ran out kills; a washed-off one only takes its look away.</summary>
    private void EndDeathEffect(bool cleared)
    {
        if (cleared)
        {
            CEffectManager.ClearCharaUniqueIdInstance(CEffectManager.eEFTID.DEATH, m_UniqueId, false);
            return;
        }

        orFLG(FLAG.DEATH);
        CSoundManager.SetSeInstanceVolume(HitDuck);
        PlaySE(CSoundManager.eID.DEATH, false);
        CEffectManager.SetOnTriggerAllCharaUniqueIdInstance(CEffectManager.eEFTID.DEATH, m_UniqueId);
        CountAddEffEnemyDestroy();
    }

    /// <summary>Frames in which the vignette closes in when blindness takes hold, and opens again when it ends.</summary>
    private const float BlindFadeTime = 10f;
}
