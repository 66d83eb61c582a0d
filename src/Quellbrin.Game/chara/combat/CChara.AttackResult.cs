/*
 * Decides whether an attack may land on a character and carries out the hit. CheckAttack and
 * CheckAttackFlag refuse victims by their state; SetupAttackResultDesc then sums up a melee blow
 * in a record, and SetAttackResult applies such a record to the victim. That method runs its
 * helpers in a fixed order: damage flags, guard reduction, ApplyDamage, the guard-break test, the
 * added effect, MarkVictim, ShowHit and AfterHit. The order matters because later steps read state
 * that earlier ones change, such as the pending super-armour damage and the victim's flags. Combo
 * and SP go to the record's user, while the hit notice goes to its notice character.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>What a contact means: which attacks may hit, the result record, and the hit itself.</summary>
public partial class CChara
{
    /// <summary>A hit summed up, so that melee and shots resolve alike.</summary>
    public struct sAttackResultDesc
    {
        public eATKTYPE m_AtkType;
        public uint m_AttackId;
        public ATK_FLAG m_AtkFlag;
        public ATK_FLAG2 m_AtkFlag2;
        public bool m_bCrt;
        public int m_AtkPow;
        public int m_SpaPow;
        public float m_AtkAngle;
        public float m_AtkDir;
        public float m_AtkHitRev;
        public CSoundManager.eID m_AtkHitSeRev;
        public bool m_bAtkStiffGap;
        public float m_AtkStiffGap;
        /// <summary>
        /// Receives the HIT or GHIT flag, while m_UserChara gets the SP and the combo count. For
        /// melee both are the attacker; SetAttackResult accepts null for either.
        /// </summary>
        public CChara? m_HitNoticeChara;
        public CChara? m_UserChara;
        public eACT m_ActNo;
        public float m_EftDirY;
        /// <summary>
        /// Push speed, acceleration and direction, which SetAttackResult copies to the victim when
        /// the attack is a BLAST.
        /// </summary>
        public float m_BSpd, m_BAcc, m_BSpdDir;
        public CEquipData.eADDEFF m_AddEff;
        public CEquipData.eELEMENT m_Element;
        public eCALCADDEFFRESULT m_AddEffResult;
        public CEffectManager.eEFTID m_AtkHitEftRev;
        public bool m_bBackAttack;
        /// <summary>
        /// The action's power rate without the bow's bonus; ApplyDamage uses it to tell a weak shot
        /// from a full one.
        /// </summary>
        public float m_BasePowRate;
    }

    /// <summary>A super-armour limit that no damage reaches.</summary>
    public const int SuperArmEndless = -1;

    /// <summary>Frames after a life loss during which the character counts as recently hit.</summary>
    private const float RecentDamageTime = 30f;

    /// <summary>A guarded hit deals a quarter.</summary>
    private const int GuardDivisor = 4;

    /// <summary>SP of one hit: a weak shot gives less.</summary>
    private const int WeakShotSp = 5, HitSp = 25;

    /// <summary>
    /// A shot whose base power rate is at or below the first value earns the weak SP; the second is
    /// the volume handed to the sound manager at each hit.
    /// </summary>
    private const float WeakShotRate = 0.5f, HitDuck = 0.35f;

    /// <summary>Each level of the exceed skill adds a tenth to SP gained; at 30 % life or less the boost skill adds a half.</summary>
    private const float ExceedUpRate = 0.1f, ExceedBoostRate = 0.5f, ExceedBoostLife = 30f;

    /// <summary>A backstab deals this many times the armour damage.</summary>
    private const int BackStabArmourRate = 50;

    /// <summary>Graze hits that break the guard of an armourless AI character.</summary>
    private const float GuardBreakGrazes = 10f;

    /// <summary>
    /// Super-armour damage already taken; IsSuperArmBreak adds the pending m_SuperArmAddDmg to it
    /// before comparing with the limit.
    /// </summary>
    public int m_SuperArmNowDmg;
    public float m_SuperArmCounter;

    /// <summary>Damage that breaks super armour: -1 endless, 0 none.</summary>
    public int m_SuperArmMaxDmg;

    /// <summary>
    /// Written on the attacker: the unique id of the character it last hit.
    /// </summary>
    public uint m_LastAtkUniqueId;

    /// <summary>The unique id of the character that dealt the last hit.</summary>
    public uint m_LastDmgUniqueId;

    public float m_DmgDir, m_DmgAngle, m_DmgFHit, m_DamageCounter;
    /// <summary>
    /// Set by MakeDmgFlag when an OIUCHICHECK attack hits a downed or rising victim;
    /// CheckAttackFlag then refuses further attacks of that kind.
    /// </summary>
    public bool m_bOiuchiDamage;
    public uint m_AttackSnakeUniqueId;
    public int m_AttackSnakeNodeIdx = -1;
    /// <summary>
    /// The attacker's side of a pair: with DMGREV, MarkVictim copies it to the victim's
    /// m_AtkTDmgActRev.
    /// </summary>
    public eACT m_AtkDmgActRev = eACT.NONE;
    public eACT m_AtkTDmgActRev = eACT.NONE;

    /// <summary>Set in the template: hits never knock it back or float it.</summary>
    public bool m_bNotDamageNockBack, m_bNotFloatDamage;

    /// <summary>This character's melee attack may hit t; a confused one hits its own side.</summary>
    public bool CheckAttack(CChara t) => IsVersus(t) && CheckAttackFlag(m_AttackId, m_AtkFlag, m_AtkFlag2, t, true);

    public static bool CheckAttackFlag(uint attackId, ATK_FLAG atkflag, ATK_FLAG2 atkflag2, CChara t, bool bMutekiCheck)
    {
        // A squad character is refused in any case; bMutekiCheck false skips only the tests of
        // immunity.
        if (t.IsSquad() || (bMutekiCheck && (!t.IsDamageCheck() || t.m_Muteki > 0f || t.tstNOTFLG(NOT_FLAG.DAMAGE) != 0)))
        {
            return false;
        }

        if (t.tstACTFLG(ACT_FLAG.THROW | ACT_FLAG.TDOWN) != 0)
        {
            return false;
        }

        // A downed or rising victim can be hit only by an OIUCHI attack, and by one with
        // OIUCHICHECK only while m_bOiuchiDamage is unset.
        if (t.tstACTFLG(ACT_FLAG.DOWN | ACT_FLAG.WAKEUP) != 0
            && ((atkflag & ATK_FLAG.OIUCHI) == 0 || ((atkflag2 & ATK_FLAG2.OIUCHICHECK) != 0 && t.m_bOiuchiDamage)))
        {
            return false;
        }

        // One attack id hits a victim once, however many frames they touch, because
        // SetAttackResult registers the id on the victim.
        if (t.IsAttackId(attackId))
        {
            return false;
        }

        bool inDamage = t.tstPRGFLG(PRG_FLAG.DAMAGE) != 0;
        // A SONIC attack lands only on a victim that is both in the air and in damage, whether the
        // damage is pending or already its action.
        if ((atkflag & ATK_FLAG.SONIC) != 0
            && !(t.tstPRGFLG(PRG_FLAG.FLOAT) != 0 && (inDamage || t.tstACTFLG(ACT_FLAG.DAMAGE) != 0)))
        {
            return false;
        }

        // While damage with DMGREV is pending a second hit is refused, since MarkVictim would
        // overwrite the flags that go with the reserved action.
        return !inDamage || t.tstDMGFLG(DMG_FLAG.DMGREV) == 0;
    }

    /// <summary>False makes the character immune to hits.</summary>
    public virtual bool IsDamageCheck() => true;

    /// <summary>With a bow in hand, every blow on t lands harder for each of the bow's arrows stuck in it.</summary>
    private float BowPowRate(CChara t) =>
        m_Param?.m_EquipWeaponType == CCharaData.eEQUIPWEAPONTYPE.ARROW ? WeaponCalcAddAtkPowRate(eWEAPONHANDTYPE.LEFT, t) : 0f;

    /// <summary>The record of this character's melee hit on t.</summary>
    public sAttackResultDesc SetupAttackResultDesc(CChara t)
    {
        int skillNum = m_SkillAcssBoostNum;
        // A back attack needs the attacker outside the victim's front, the victim in the
        // attacker's front, and a victim whose direction is not fixed.
        bool back = !t.IsFront(this) && IsFront(t) && !t.m_bDirFix;
        // Without a parameter record the stats count as 0 and the accessory factor as 1, so a
        // record can still be built.
        int tec = m_Param?.GetTec(m_SkillData, skillNum) ?? 0;
        float acss = m_Param?.CalcAcssItemParam(m_SkillData, CEquipParamData.eWEAPONTYPE.ACSS_CRTUPPER) ?? 1f;
        // The hit direction is turned half round from the attacker's heading: heading 90 with
        // m_AtkDir 0 gives 270. The blast direction keeps the heading itself.
        float yRot = Transform.EulerAngles.Y;
        return new sAttackResultDesc
        {
            m_AtkType = m_AtkType,
            m_AttackId = m_AttackId,
            m_AtkFlag = m_AtkFlag,
            m_AtkFlag2 = m_AtkFlag2,
            m_bBackAttack = back,
            m_bCrt = CalcCritical(m_AtkType, tec, m_WeaponTec, m_SkillAddTec, GetTecRate(), acss, t),
            m_AtkPow = CalcAttackPow(m_AtkType, m_Param?.GetAtk(m_SkillData, skillNum) ?? 0, m_WeaponAtk, m_SkillAddAtk,
                m_Param?.GetTotalMin(m_SkillData, skillNum) ?? 0, m_SkillAddMin, GetAtkRate(), m_WeaponElement, m_AtkPowRate + BowPowRate(t),
                m_PrgFlag & (PRG_FLAG.EXCEED | PRG_FLAG.EXCEED2), back, t),
            m_SpaPow = CalcArmorAttackPow(m_AtkType, m_WeaponElement, tec, m_WeaponTec, m_SkillAddTec, GetTecRate(), m_TecPowRate, t),
            m_AddEff = m_WeaponAddEff,
            m_Element = m_WeaponElement,
            m_AddEffResult = CalcAddEffect(m_WeaponAddEff, GetTotalLuc(), t, (m_AtkFlag2 & ATK_FLAG2.CALCFORCEADDEFF) != 0),
            m_AtkAngle = m_AtkAngle,
            m_AtkDir = m_AtkDir + yRot + 180f,
            m_AtkHitRev = m_AtkHitRev,
            m_AtkHitSeRev = m_AtkHitSeRev,
            m_AtkStiffGap = m_AtkStiffGap,
            m_bAtkStiffGap = true,
            m_HitNoticeChara = this,
            m_UserChara = this,
            m_ActNo = m_ActNo,
            m_EftDirY = yRot + 180f,
            m_BSpd = m_AtkBSpdRev,
            m_BAcc = m_AtkBAccRev,
            m_BSpdDir = yRot,
            m_AtkHitEftRev = m_AtkHitEftRev,
            m_BasePowRate = m_AtkPowRate,
        };
    }

    /// <summary>A hit: damage, super armour, SP, combo counts, the victim's damage flags and the hit's effect.</summary>
    public static void SetAttackResult(sAttackResultDesc desc, CChara? Chara, CChara t, Vector3 HitPos)
    {
        // Made first, while the victim's float and down state is still that from before the hit.
        // The call also sets m_bOiuchiDamage on the victim.
        DMG_FLAG flags = MakeDmgFlag(desc.m_AtkFlag, desc.m_AtkFlag2, Chara, t);
        int pow = desc.m_AtkPow, spa = desc.m_SpaPow;
        CSoundManager.SetSeInstanceVolume(HitDuck);
        // Stands before the blast's return so that a blast, too, strikes each victim once.
        t.SetAttackId(desc.m_AttackId);
        // A blast only pushes: it skips damage, SP, combo, effect and callback.
        if ((desc.m_AtkFlag & ATK_FLAG.BLAST) != 0)
        {
            t.m_BSpd = desc.m_BSpd;
            t.m_BAcc = desc.m_BAcc;
            t.m_BSpdDir = desc.m_BSpdDir;
            return;
        }

        bool guarded = t.tstACTFLG(ACT_FLAG.GUARD) != 0;
        // The FRONTLINE skill acts as a guard without the guard action, but not from behind nor
        // while the victim is active, floating or in damage.
        bool frontline = !guarded && t.IsValidSkillType(CSkillParamData.eTYPE.FRONTLINE)
            && t.tstPRGFLG(PRG_FLAG.ACTIVE | PRG_FLAG.FLOAT | PRG_FLAG.DAMAGE) == 0 && !desc.m_bBackAttack;
        if (guarded || frontline)
        {
            // Integer division, then a floor of 1: 10 becomes 2, and 3 becomes 1 instead of 0.
            pow = Math.Max(pow / GuardDivisor, 1);
            spa = Math.Max(spa / GuardDivisor, 1);
        }

        bool backstab = false;
        // A hit of power 0 skips armour damage, SP and combo counts as well, yet still marks the
        // victim and shows its effect.
        if (Math.Abs(pow) >= 1)
        {
            ApplyDamage(ref desc, t, HitPos, ref pow, ref spa, ref backstab);
        }

        // Must follow ApplyDamage, whose armour damage it counts, and precede MarkVictim, whose
        // flags change the victim's state.
        bool breakGuard = IsGuardBroken(t);
        // A guarded hit still counts in full when it breaks the guard or kills.
        bool effective = !(guarded || frontline) || breakGuard || t.IsDead();
        // Sleep is cleared before the new effect is set, so that sleep dealt by this same hit is
        // not cleared with it.
        t.ClearAddEffSleep();
        // A blocked hit gives no added effect; on an effective one FORCEADDEFF overrides a failed
        // roll.
        if (effective && (desc.m_AddEffResult == eCALCADDEFFRESULT.TRUE || (desc.m_AtkFlag2 & ATK_FLAG2.FORCEADDEFF) != 0))
        {
            // Effects up to DEFDOWN in the enum use slot 0 and later ones slot 1, so the order of
            // eADDEFF matters here.
            int slot = desc.m_AddEff > CEquipData.eADDEFF.DEFDOWN ? 1 : 0;
            t.SetAddEffect(slot, desc.m_AddEff, pow, desc.m_UserChara, HitPos, Vector3.Zero, true, false);
        }

        MarkVictim(desc, Chara, t, flags, effective, frontline);
        ShowHit(desc, t, HitPos);
        if (desc.m_AddEff != CEquipData.eADDEFF.LIFERECOVER)
        {
            AfterHit(desc, Chara, t, HitPos, flags, effective, breakGuard, backstab);
        }

        // The callback sees the final powers after guard, critical and backstab. The record is a
        // struct passed by value, so the caller's copy stays as it was.
        desc.m_AtkPow = pow;
        desc.m_SpaPow = spa;
        t.SetAttackResultDamageCallBack(desc, Chara, t, HitPos);
    }

    /// <summary>
    /// The powers go back by reference because SetAttackResult still needs them for the added
    /// effect and the callback.
    /// </summary>
    private static void ApplyDamage(ref sAttackResultDesc desc, CChara t, Vector3 HitPos, ref int pow, ref int spa, ref bool backstab)
    {
        // Doubles what the guard has left: a power of 40 is quartered to 10 and then lands as 20.
        if (desc.m_bCrt)
        {
            CSoundManager.PlaySE(CSoundManager.eID.CRT, HitPos);
            pow *= 2;
            spa *= 2;
        }

        // Raises armour damage only, on top of a critical: 3 becomes 6 and then 300, while the
        // life damage stays. Shots never backstab.
        if (desc.m_AtkType != eATKTYPE.SHOT && desc.m_bBackAttack && t.IsBackStabSitff())
        {
            backstab = true;
            spa *= BackStabArmourRate;
        }

        // ATTACKDAMAGE shields the victim's life alone; armour damage, SP and combo counts go on
        // as usual.
        if (t.tstNOTFLG(NOT_FLAG.ATTACKDAMAGE) == 0)
        {
            // Must be read before AddLife: a one kill is a victim other than the player dying from
            // full life, added life included.
            bool whole = t.m_Life + t.m_AddLife == t.GetTotalHp();
            t.AddLife(-pow, true, true, HitPos, desc.m_bCrt ? CGIndScreenManager.eATKINFOSTRING.CRITICAL : CGIndScreenManager.eATKINFOSTRING.NONE);
            t.m_PrevDmgCounter = RecentDamageTime;
            if (t.m_Id != 0 && t.IsDead() && whole)
            {
                CCombatEvalManager.EnableOneKill();
                Engine.Log.Info("one kill");
            }
        }

        // A victim already reeling or down collects no armour damage, nor does one with ATKSPARM.
        if (t.tstACTFLG(ACT_FLAG.DAMAGE | ACT_FLAG.DOWN | ACT_FLAG.DOWNB) == 0 && t.tstPRGFLG(PRG_FLAG.ATKSPARM) == 0)
        {
            t.AddSuperArmDmg(spa);
        }

        int sp = desc.m_AtkType == eATKTYPE.SHOT && desc.m_BasePowRate <= WeakShotRate ? WeakShotSp : HitSp;
        if (desc.m_UserChara?.m_Param?.IsEquipExceed() == true)
        {
            desc.m_UserChara.m_AddSp = desc.m_UserChara.CalcAddSp(sp);
        }

        if (t.m_Param?.IsEquipExceed() == true)
        {
            // The victim gets the plain amount, 5 or 25, while the attacker's goes through
            // CalcAddSp.
            t.m_AddSp = sp;
        }

        desc.m_UserChara?.AddHit(desc.m_AtkHitRev, t, desc.m_AtkType == eATKTYPE.SHOT);
        // Must run before MarkVictim raises DAMAGE, otherwise the first hit would already look
        // like part of a chain and the count would not restart.
        t.AddDmgHit(desc.m_AtkHitRev);
        if (t.m_No == 0)
        {
            CGIndExtra.AddEndContentGetItemRate(-1);
        }

        // Only damage collisions touched by this very attack, and with life left, lose life; they
        // lose the power after guard and critical.
        foreach (CCollision d in t.m_DamageCollision)
        {
            if (d.m_Life > 0 && d.m_HitAttackId == desc.m_AttackId)
            {
                d.m_Life -= pow;
            }
        }
    }

    /// <summary>Adds super-armour damage; each blow also halves the time the armour needs to recover.</summary>
    public void AddSuperArmDmg(int dmg)
    {
        // Stays pending here, but IsSuperArmBreak counts it at once: with a limit of 100 and 60
        // taken, a pending 40 breaks the armour and 39 does not.
        m_SuperArmAddDmg += dmg;
        m_SuperArmCounter *= 0.5f;
    }

    /// <summary>Whether the armour gives way under what it has taken and what is pending; never while already reeling.</summary>
    public bool IsSuperArmBreak() =>
        tstACTFLG(ACT_FLAG.DAMAGE | ACT_FLAG.DOWN | ACT_FLAG.DOWNB) == 0 && m_SuperArmMaxDmg != SuperArmEndless && m_SuperArmMaxDmg != 0
        && m_SuperArmNowDmg + m_SuperArmAddDmg >= m_SuperArmMaxDmg;

    /// <summary>
    /// A dead victim or one with ATKSPARM never counts as broken. The graze limit is tested on
    /// m_DamageCounter alone, whoever the victim is.
    /// </summary>
    private static bool IsGuardBroken(CChara t)
    {
        if (t.IsDead() || t.tstPRGFLG(PRG_FLAG.ATKSPARM) != 0)
        {
            return false;
        }

        return t.IsSuperArmBreak() || t.m_DamageCounter >= GuardBreakGrazes;
    }

    private static void MarkVictim(sAttackResultDesc desc, CChara? Chara, CChara t, DMG_FLAG flags, bool effective, bool frontline)
    {
        // NODAMAGEACT leaves the victim's reaction out, but the ids and the hit notice below are
        // still set.
        if ((desc.m_AtkFlag2 & ATK_FLAG2.NODAMAGEACT) == 0)
        {
            if (effective)
            {
                // The flag is read from the attacker's current action, as is the reserved damage
                // action, and not from the record; without an attacker neither applies.
                if (Chara != null && (Chara.m_AtkFlag & ATK_FLAG.DMGREV) != 0)
                {
                    t.m_AtkTDmgActRev = Chara.m_AtkDmgActRev;
                    flags |= DMG_FLAG.DMGREV;
                }

                t.m_DmgDir = desc.m_AtkDir;
                t.m_DmgFlag = flags;
                t.m_DmgAngle = desc.m_AtkAngle;
                // Guard is lowered along with raising DAMAGE, so a broken guard no longer shows as
                // a guarded hit.
                t.clrPRGFLG(PRG_FLAG.GUARD);
                t.orPRGFLG(PRG_FLAG.DAMAGE);
            }
            else if (frontline)
            {
                // DAMAGE together with GUARD marks a hit stopped by the skill. A hit held by the
                // ordinary guard action reaches neither branch and sets no flags on the victim.
                t.orPRGFLG(PRG_FLAG.DAMAGE | PRG_FLAG.GUARD);
            }
        }

        if (Chara != null)
        {
            Chara.m_LastAtkUniqueId = t.m_UniqueId;
        }

        t.m_LastDmgUniqueId = desc.m_UserChara?.m_UniqueId ?? 0;
        // An effective hit notifies with HIT, a blocked one with GHIT.
        desc.m_HitNoticeChara?.orPRGFLG(effective ? PRG_FLAG.HIT : PRG_FLAG.GHIT);
    }

    private static void ShowHit(sAttackResultDesc desc, CChara t, Vector3 HitPos)
    {
        // An effect named by the attack wins; only NONE falls back to the shot spark, or to blow
        // or slash by the BLOW flag.
        CEffectManager.eEFTID eft = desc.m_AtkHitEftRev;
        Vector3 at = HitPos;
        if (eft == CEffectManager.eEFTID.NONE && desc.m_AtkType == eATKTYPE.SHOT)
        {
            eft = CEffectManager.eEFTID.HIT_SHOT1;
            at += new Vector3(Random.Range(-ShotSparkScatter, ShotSparkScatter), Random.Range(-ShotSparkScatter, ShotSparkScatter), 0f);
        }
        else if (eft == CEffectManager.eEFTID.NONE)
        {
            eft = (desc.m_AtkFlag & ATK_FLAG.BLOW) != 0 ? CEffectManager.eEFTID.HIT_BLOW1 : CEffectManager.eEFTID.HIT_SLASH1;
        }

        CEffectManager.Create(eft, at, Quaternion.Euler(0f, desc.m_EftDirY, 0f));
        PlayDamageSE(desc.m_AtkHitSeRev, HitPos, desc.m_bCrt);
    }

    /// <summary>Called on the victim of every hit that is not a blast.</summary>
    protected virtual void SetAttackResultDamageCallBack(sAttackResultDesc desc, CChara? Chara, CChara tChara, Vector3 HitPos)
    {
    }

    /// <summary>The victim's damage flags from the attack's.</summary>
    public static DMG_FLAG MakeDmgFlag(ATK_FLAG atk, ATK_FLAG2 atk2, CChara? Chara, CChara t)
    {
        // One power and one height at most: with both POW_W and POW_S present, POW_W is kept.
        DMG_FLAG f = FirstOf(atk, ATK_FLAG.POW_W, ATK_FLAG.POW_M, ATK_FLAG.POW_S) | FirstOf(atk, ATK_FLAG.HIGH, ATK_FLAG.MIDDLE, ATK_FLAG.LOW);
        f |= (atk & ATK_FLAG.SONIC) != 0 ? DMG_FLAG.SONIC : 0;
        f |= (atk & ATK_FLAG.GRAZE) != 0 ? DMG_FLAG.GRAZE : 0;
        f |= (atk & ATK_FLAG.NBACK) != 0 || t.m_bNotDamageNockBack ? DMG_FLAG.NBACK : 0;
        f |= (atk & ATK_FLAG.SNAKE) != 0 ? DMG_FLAG.SNAKE : 0;
        // A victim that must not float gets none of the kinds from KnockBackKind, not just the
        // launching one.
        if (!t.m_bNotFloatDamage)
        {
            f |= KnockBackKind(atk, t);
        }

        // The right axes point the same way when both face alike, so the attacker is taken to be
        // behind: equal headings give 1 and BACK, opposite ones -1, and a right angle 0 without
        // BACK.
        if (Chara != null && Vector3.Dot(Chara.Transform.Right, t.Transform.Right) > 0f)
        {
            f |= DMG_FLAG.BACK;
        }

        if ((atk & ATK_FLAG.OIUCHI) != 0 && (atk2 & ATK_FLAG2.OIUCHICHECK) != 0 && t.tstACTFLG(ACT_FLAG.DOWN | ACT_FLAG.WAKEUP) != 0)
        {
            t.m_bOiuchiDamage = true;
        }

        return f;
    }

    /// <summary>The first of three bits present; power and height bits share their values between the two words.</summary>
    private static DMG_FLAG FirstOf(ATK_FLAG atk, ATK_FLAG a, ATK_FLAG b, ATK_FLAG c) =>
        (DMG_FLAG)((atk & a) != 0 ? a : (atk & b) != 0 ? b : (atk & c) != 0 ? c : 0);

    /// <summary>
    /// The first match wins, so the order is the priority. TATA with UKI gives UKI on a standing
    /// victim but TATA on a floating one, and SONIC on a floating, reeling victim falls through to
    /// UKI.
    /// </summary>
    private static DMG_FLAG KnockBackKind(ATK_FLAG atk, CChara t)
    {
        bool floating = t.tstPRGFLG(PRG_FLAG.FLOAT) != 0;
        return (atk & ATK_FLAG.KIRI) != 0 ? DMG_FLAG.KIRI
            : (atk & ATK_FLAG.KIRI2) != 0 ? DMG_FLAG.KIRI2
            : (atk & ATK_FLAG.BUTT) != 0 ? DMG_FLAG.BUTT
            : (atk & ATK_FLAG.TATAB) != 0 ? DMG_FLAG.TATAB
            : floating && (atk & ATK_FLAG.TATA) != 0 ? DMG_FLAG.TATA
            : t.tstACTFLG(ACT_FLAG.DAMAGE) != 0 && floating && (atk & ATK_FLAG.SONIC) == 0 ? DMG_FLAG.FOIUCHI
            : floating || (atk & ATK_FLAG.UKI) != 0 ? DMG_FLAG.UKI
            : 0;
    }

    /// <summary>The attacker's combo count.</summary>
    public void AddHit(float hit, CChara t, bool bShot)
    {
        m_HitResetCounter = 0f;
        m_Hit += hit;
        // The victim's state decides, not the attacker's. A melee hit in the air leaves the shot
        // count alone, while any hit on a grounded victim clears it.
        if (t.tstPRGFLG(PRG_FLAG.FLOAT) != 0)
        {
            m_FHit += hit;
            m_FShotHitCount += bShot ? 1 : 0;
        }
        else
        {
            m_FShotHitCount = 0;
        }

        CountDualHit();
        CCombatEvalManager.UpdateMaxCombo(this);
    }

    /// <summary>The victim's count of hits in its damage state, restarted when a hit finds it out of that state.</summary>
    public void AddDmgHit(float hit)
    {
        // Both the pending flag and the damage action count as the same chain: three blows in a
        // row count 1, 2, 3, and the next after recovery starts at 1.
        if (tstPRGFLG(PRG_FLAG.DAMAGE) == 0 && tstACTFLG(ACT_FLAG.DAMAGE) == 0)
        {
            m_DmgHit = 0;
            m_DmgFHit = 0f;
        }

        m_DmgHit += hit;
        if (tstPRGFLG(PRG_FLAG.FLOAT) != 0)
        {
            m_DmgFHit += hit;
        }
    }

    /// <summary>The SP of a hit, scaled by the exceed skills, and by the boost skill and accessories at low life; 1 to 25 before scaling.</summary>
    public int CalcAddSp(int addSp)
    {
        // A skill total of 3 gives a rate of 1.3, so a full hit of 25 makes 32.5 and returns 32.
        float rate = 1f + ExceedUpRate * GetSkillTotalParam(CSkillParamData.eTYPE.EXCEEDUP);
        if (GetLifePercent(100f) <= ExceedBoostLife)
        {
            if (IsValidSkillType(CSkillParamData.eTYPE.EXCEEDBOOST))
            {
                rate += ExceedBoostRate;
            }

            // Multiplies the sum after the boost skill's half is added, so accessories strengthen
            // that bonus too.
            rate *= m_Param?.CalcAcssItemParam(m_SkillData, CEquipParamData.eWEAPONTYPE.ACSS_EXCEEDBOOST) ?? 1f;
        }

        return (int)(rate * Math.Clamp(addSp, 1, HitSp));
    }
}
