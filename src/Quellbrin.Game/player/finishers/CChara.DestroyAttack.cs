using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>The destroy attacks: X beside an enemy open to one starts a matching pair of attacker and victim actions.</summary>
public partial class CChara
{
    /// <summary>Action id of this attacker's last destroy attack, which victims stamp on their debris.</summary>
    public uint m_LastDestroyAttackActionId;

    /// <summary>The enemy may be finished from the ground and the air alike; and it stays where it is when finished.</summary>
    public bool m_DestroyAttackAlways, m_bDestroyDamageNotMove;

    /// <summary>On the attacker: id of the current victim.</summary>
    public int m_DestroyAttackTargetId;

    /// <summary>How near the victim's damage spheres must be; every direction counts.</summary>
    private const float DestroyRange = 1.5f, DestroyAngle = 180f;

    /// <summary>Invincibility at the end of every finisher.</summary>
    public const float DestroyEndMuteki = 30f;

    /// <summary>Ids of the three characters of the boss finished by DESTROYATTACK16: the one that plays, and the two put away.</summary>
    private const int TripleBossMain = 100, TripleBossSecond = 101, TripleBossThird = 102;

    /// <summary>Variants of the boss finished by DESTROYATTACK20 that drop their collision child.</summary>
    private const int ShellVariantFirst = 2, ShellVariantLast = 4;

    private const string CollChild = "coll", CollChild0 = "coll0", CollChild1 = "coll1";

    private const float DestroyVoiceVolume = 0.5f;

    /// <summary>The banner line that names a finisher.</summary>
    private const CGIndCommandLine.eCMDTYPE DestroyAttackLine = CGIndCommandLine.eCMDTYPE.DESTROYATTACK;

    private const PRG_FLAG DestroyBlocking = PRG_FLAG.DAMAGE | PRG_FLAG.TAKEONREV | PRG_FLAG.FALLREV | PRG_FLAG.COLLIDERTAKEON;

    public bool IsDestroyAttack() => m_ActNo is >= eACT.DESTROYATTACK1 and <= eACT.DESTROYATTACK25;

    public void SetDestroyAttackEndMuteki() => m_Muteki = DestroyEndMuteki;

    /// <summary>The finisher an enemy names; a slot without a handler is logged and cleared, so the enemy is never taken.</summary>
    private static eACT DestroyAttackOf(CChara v)
    {
        var act = (eACT)v.m_DestroyAttack;
        if (act is eACT.DESTROYATTACK13 or eACT.DESTROYATTACK14 or eACT.DESTROYATTACK25)
        {
            Log.Warn("DestroyAttack:" + v.Name + " names " + act + ", which has no handler; it gets none");
            v.m_DestroyAttack = 0;
            return eACT.NONE;
        }

        return v.m_DestroyAttack == 0 ? eACT.NONE : act;
    }

    /// <summary>Looks for a finisher once per frame, after the commands and before the throws.</summary>
    private void DestroyAttackExec()
    {
        bool x = (m_Pad.trigger & ePAD.X) != 0, b = (m_Pad.trigger & ePAD.B) != 0;
        if (m_ThrowActReq != eACT.NONE || tstPRGFLG(DestroyBlocking) != 0 || IsDestroyAttack() || tstNOTFLG(NOT_FLAG.DESTROYATTACK) != 0
            || IsAddEffFreeze() || IsAddEffSleep() || !(x || b) || !IsDestroyMoment())
        {
            return;
        }

        float result = 0f;
        Vector3 pos = Vector3.Zero;
        int idx = -1;
        CChara? victim = CCharaManager.GetNearCharaDmgCollFromDistRange(this, DestroyRange, DestroyAngle, ref result, ref pos, ref idx, IsDestroyCandidate);
        if (victim == null)
        {
            return;
        }

        bool exceed = b && tstPRGFLG(PRG_FLAG.EXCEED) != 0 && !victim.m_bBoss && IsValidSkillType(CSkillParamData.eTYPE.EXCEEDDESTROY);
        if (!exceed && !x)
        {
            return;
        }

        eACT act = exceed ? IsFloatState() ? eACT.FEXCEEDDESTROY : eACT.EXCEEDDESTROY : DestroyAttackOf(victim);
        victim = StageSpecialVictim(act, victim);
        StartDestroyAttack(act, victim, exceed);
    }

    /// <summary>Inside a busy action only an attack that has hit or let go may turn into a finisher.</summary>
    private bool IsDestroyMoment() =>
        tstPRGFLG(PRG_FLAG.ACTIVE) == 0
        || (tstACTFLG(ACT_FLAG.ATTACK) != 0 && tstPRGFLG(PRG_FLAG.HIT | PRG_FLAG.GHIT | PRG_FLAG.ATTACKEND) != 0);

    private bool IsDestroyCandidate(CChara v)
    {
        bool moveFits = v.m_DestroyAttackAlways || (IsFloatState() ? v.m_MoveType != eMOVETYPE.NORMAL : v.m_MoveType == eMOVETYPE.NORMAL);
        return v.m_bAI && !v.m_bBack && v.m_bCharaColl && moveFits
            && v.tstFLG(FLAG.DEAD | FLAG.DESTROY | FLAG.ACTREQ) == 0 && v.m_ThrowDmgActReq == eACT.NONE
            && libdef.IsDelta(v.m_RollZ, m_RollZ) && v.tstFLG(FLAG.DESTROYATKCHANCE) != 0
            && v.tstNOTFLG(NOT_FLAG.DAMAGE) == 0
            && (v.tstPRGFLG(PRG_FLAG.DAMAGE) == 0 || v.tstDMGFLG(DMG_FLAG.DMGREV) == 0)
            && DestroyAttackOf(v) != eACT.NONE;
    }

    /// <summary>The finishers of bosses built of several characters or shells: who takes the blow, and what is put away.</summary>
    private CChara StageSpecialVictim(eACT act, CChara victim)
    {
        switch (act)
        {
            case eACT.DESTROYATTACK16:
                CCharaHelper.SetActive(TripleBossMain, true);
                CCharaHelper.SetActive(TripleBossSecond, false);
                CCharaHelper.SetActive(TripleBossThird, false);
                return GetObjectFromId(TripleBossMain) ?? victim;
            case eACT.DESTROYATTACK20:
                bool shell = victim.m_CodeTypeIndex is >= ShellVariantFirst and <= ShellVariantLast;
                if (shell || CSceneManager.TryGetInstance()?.m_MissionId == CGameManager.SPMISSIONID)
                {
                    victim.Transform.Find(CollChild)?.GameObject.SetActive(false);
                    ForceTakeOn(true);
                }

                return victim;
            case eACT.DESTROYATTACK23:
                victim.Transform.Find(CollChild0)?.GameObject.SetActive(false);
                victim.Transform.Find(CollChild1)?.GameObject.SetActive(false);
                ForceTakeOn(true);
                return victim;
            default:
                return victim;
        }
    }

    private void StartDestroyAttack(eACT act, CChara victim, bool exceed)
    {
        m_ThrowActReq = act;
        m_ComboActNo = eACT.NONE;
        ClearCommand();
        m_Sleep = m_SleepRev = 0f;
        ClearDamageKeyframe();
        m_LastAtkUniqueId = victim.m_UniqueId;
        m_DestroyAttackTargetId = victim.m_Id;
        victim.ClearDamageKeyframe();
        victim.m_ThrowDmgActReq = exceed ? eACT.EXCEEDDESTROYDAMAGE : eACT.DESTROYDAMAGE;
        victim.m_Sleep = victim.m_SleepRev = 0f;
        victim.m_LastDmgUniqueId = m_UniqueId;
        if (!victim.m_bDestroyDamageNotMove)
        {
            victim.HoldBefore(this);
        }

        victim.ClearAddEffFreeze();
        victim.ClearAddEffSleep();
        if (!IsFloatState())
        {
            victim.ForceTakeOn(true);
        }

        DelayEffectClearAll();
        victim.DelayEffectClearAll();
        CGIndCommandLine.SetCommandLine(DestroyAttackLine, 0);
        PlaySE(CSoundManager.eID.DESTORYATK, false);
        CCombatEvalManager.AddDANum();
        CSoundManager.PlaySE(CSoundManager.eID.VDESTORYATK, Transform.Position, DestroyVoiceVolume);
    }
}
