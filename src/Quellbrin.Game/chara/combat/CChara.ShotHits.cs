/*
 * Sweeps shots along their path since the previous position against a character's spheres and
 * against decoys. ShotExec picks the shots that may strike this character, and ShotAgainst decides
 * between reflection, guard and hit, trying the attack spheres before the damage spheres. A
 * reflected shot changes sides in place and stays in the shared manager list, while a guarded or
 * landed one gets its result through SetAttackResult. ShotVsShotExec is a separate static pass
 * over that list, pairing shots with decoys. CalcDamageNodePos must have run first, because the
 * damage test reads the centres it stores.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.lib;

namespace Quellbrin.Game.Chara;

/// <summary>Shots against a character as victim, and shots against decoys.</summary>
public partial class CChara
{
    /// <summary>A reflected shot restarts slowly and speeds up again.</summary>
    private static readonly Vector3 ReflectSpd = new(0.025f, 0f, 0f), ReflectAcc = new(0.09f, 0f, 0f);

    /// <summary>
    /// Both values go to the reflecting character, not the shot: the first to m_ShotMutekiRev, the
    /// second to m_SleepRev.
    /// </summary>
    private const float ReflectShotMuteki = 25f, ReflectSleep = 5f;

    /// <summary>Sparks of shot hits scatter this far about the contact.</summary>
    private const float ShotSparkScatter = 0.25f;

    /// <summary>Every live shot of the other side against this character: reflected, parried or a hit.</summary>
    private void ShotExec()
    {
        if (!(CSceneManager.IsActive() || CSceneManager.IsEvent()) || !ms_bControl || !m_bCharaColl || !m_bAI || m_bBack || !IsBodyDrawn()
            || CShotManager.TryGetInstance() is not { } manager)
        {
            return;
        }

        List<CShotInstance> shots = manager.m_InstanceList;
        // The index loop rereads Count on each pass, so hit handling may add to the list; a
        // foreach would throw after such a change.
        for (int i = 0; i < shots.Count; i++)
        {
            CShotInstance shot = shots[i];
            // A shot on this character's own side is skipped here, which is also what keeps a shot
            // it has just reflected from striking it.
            if (!shot.m_bHitCheck || shot.m_Delay > 0f || shot.m_Ref == 0 || shot.m_No == m_No
                || !CheckAttackFlag(shot.m_AttackId, shot.m_AtkFlag, shot.m_AtkFlag2, this, false))
            {
                continue;
            }

            ShotAgainst(shot);
        }
    }

    private void ShotAgainst(CShotInstance shot)
    {
        bool reflectable = CheckReflect(shot);
        bool guard = IsShotGuard();
        Vector3 hitPos = Vector3.Zero;
        int nodeIdx = -1;
        // The attack spheres count only while the ATTACK flag is up and the shot is reflectable;
        // hitPos stays zero unless one is touched.
        bool byAttack = reflectable && tstPRGFLG(PRG_FLAG.ATTACK) != 0 && ShotTouchesAttack(shot, ref hitPos);
        if (!byAttack)
        {
            // Invincibility and the damage flags are asked only when no attack sphere met the
            // shot, so a swing can reflect a shot even while m_Muteki is running.
            if (m_Muteki > 0f || m_ShotMuteki > 0f || !IsDamageCheck() || tstNOTFLG(NOT_FLAG.DAMAGE) != 0
                || !ShotTouchesDamage(shot, ref hitPos, ref nodeIdx))
            {
                return;
            }
        }

        // Reflection comes before guard, so a reflectable shot that reaches a damage sphere turns
        // round too and deals no damage.
        if (reflectable)
        {
            ReflectShot(shot);
            return;
        }

        if (guard)
        {
            SetShotOffsetResult(shot, hitPos, shot.m_OldPos);
            // A guarded shot reports no struck node, even though ShotTouchesDamage has filled in
            // the index.
            nodeIdx = -1;
        }
        else
        {
            SetAttackResult(SetupShotResultDesc(shot), null, this, hitPos);
        }

        shot.SetAttackResult(this, hitPos, nodeIdx);
    }

    private bool ShotTouchesAttack(CShotInstance shot, ref Vector3 hitPos)
    {
        Vector3 now = shot.GetNowPos();
        foreach (CCollision a in m_AttackCollision)
        {
            // GetCollisionPos falls back to the character's own position when the figure is
            // missing; without this test such a sphere would strike from there.
            if (GetMotGfx(a.m_MotGfxType) != null
                && Collision.CapsuleCheckSphere(GetCollisionPos(a), shot.m_OldPos, now, shot.m_Radius, a.m_Radius, out Vector3 contact))
            {
                hitPos = contact;
                return true;
            }
        }

        return false;
    }

    private bool ShotTouchesDamage(CShotInstance shot, ref Vector3 hitPos, ref int nodeIdx)
    {
        Vector3 from = shot.m_OldPos, to = shot.GetNowPos();
        // The path is flattened here and each centre below, so the test runs in the XY plane
        // alone; flattening only one side would leave a false Z distance.
        if (shot.m_bIgnoreHitZPos)
        {
            from.Z = to.Z = 0f;
        }

        // The first enabled sphere touched in list order wins, not the nearest, so the order of
        // registration decides which node is reported.
        foreach (CCollision d in m_DamageCollision)
        {
            if (!d.m_bEnable)
            {
                continue;
            }

            Vector3 centre = d.m_CalcNodePos;
            if (shot.m_bIgnoreHitZPos)
            {
                centre.Z = 0f;
            }

            if (Collision.CapsuleCheckSphere(centre, from, to, shot.m_Radius, d.m_Radius, out Vector3 contact))
            {
                hitPos = contact;
                // Life belongs to the sphere in m_DmgColl, so several spheres can share one
                // breakable part; a LifeMax of 0 records no attack id.
                if (d.m_DmgColl.m_LifeMax != 0)
                {
                    d.m_DmgColl.m_HitAttackId = shot.m_AttackId;
                }

                nodeIdx = d.m_NodeIdx;
                return true;
            }
        }

        return false;
    }

    /// <summary>The shot turns round and belongs to this character's side; it reflects only once.</summary>
    private void ReflectShot(CShotInstance shot)
    {
        // XOR with 1 swaps sides 0 and 1.
        shot.m_No ^= 1;
        shot.m_UserCharaUniqueId = m_UniqueId;
        // Turning 270 gives 450, which wraps to 90; exactly 360 is left as it is.
        float angle = shot.m_MoveAngle + 180f;
        while (angle > 360f)
        {
            angle -= 360f;
        }

        while (angle < -360f)
        {
            angle += 360f;
        }

        shot.m_MoveAngle = angle;
        shot.Transform.Rotation = Quaternion.Euler(0f, 0f, angle);
        shot.m_Spd = ReflectSpd;
        shot.m_Acc = ReflectAcc;
        shot.m_bReflect = false;
        shot.m_AddMoveAngle += 1f;
        m_ShotMutekiRev = ReflectShotMuteki;
        m_SleepRev = ReflectSleep;
        PlaySE(CSoundManager.eID.REFLECT, false);
    }

    /// <summary>The result record of a shot's hit on this character.</summary>
    private sAttackResultDesc SetupShotResultDesc(CShotInstance shot)
    {
        // The point chosen here decides only m_bBackAttack: a hit counts as from behind when that
        // point is not in front and m_bDirFix is off.
        Vector3 backFrom = shot.m_bBackAttackCheckNowPos ? shot.GetNowPos() : shot.m_OldPos;
        return new sAttackResultDesc
        {
            m_AtkType = eATKTYPE.SHOT,
            m_AttackId = shot.m_AttackId,
            m_AtkFlag = shot.m_AtkFlag,
            m_AtkFlag2 = shot.m_AtkFlag2,
            m_bCrt = shot.CalcCritical(this),
            m_AtkPow = shot.CalcAttackPow(this),
            m_SpaPow = shot.CalcArmorAttackPow(this),
            m_AddEff = shot.m_WeaponAddEff,
            m_Element = shot.m_WeaponElement,
            m_AddEffResult = shot.CalcAddEffect(this),
            m_AtkAngle = shot.m_AtkAngle,
            m_AtkDir = shot.m_AtkDir,
            m_AtkHitRev = 1f,
            m_AtkHitSeRev = shot.m_AtkHitSeRev,
            m_HitNoticeChara = shot.GetHitNoticeChara(),
            m_UserChara = shot.GetUserChara(),
            m_ActNo = shot.m_ActNo,
            m_EftDirY = shot.Transform.EulerAngles.Y + 180f,
            m_AtkHitEftRev = shot.m_AtkHitEftRev,
            m_bBackAttack = !IsFrontVector(backFrom) && !m_bDirFix,
            m_BasePowRate = shot.m_AtkPowRate,
        };
    }

    /// <summary>Decoys absorb the other side's shots; healing shots pass through them.</summary>
    public static void ShotVsShotExec()
    {
        if (CShotManager.TryGetInstance() is not { } manager)
        {
            return;
        }

        List<CShotInstance> shots = manager.m_InstanceList;
        for (int i = 0; i < shots.Count; i++)
        {
            CShotInstance a = shots[i];
            // Decoys are left out as the striking shot, so two decoys never meet and each pair is
            // tried in one direction only.
            if (!a.m_bHitCheck || a.m_Delay > 0f || a.m_Ref == 0 || a.m_Type == CShotManager.eTYPE.DECOY
                || a.m_WeaponAddEff == CEquipData.eADDEFF.LIFERECOVER)
            {
                continue;
            }

            for (int j = 0; j < shots.Count; j++)
            {
                CShotInstance b = shots[j];
                // The decoy is asked about the attack id that ShotAgainstDecoy hands it after a
                // contact.
                if (b.m_Delay <= 0f && b.m_Ref != 0 && b.m_No != a.m_No && b.m_Type == CShotManager.eTYPE.DECOY && !b.IsAttackId(a.m_AttackId))
                {
                    ShotAgainstDecoy(a, b);
                }
            }
        }
    }

    private static void ShotAgainstDecoy(CShotInstance a, CShotInstance b)
    {
        Vector3 from = a.m_OldPos, to = a.GetNowPos(), centre = b.GetNowPos();
        if (a.m_bIgnoreHitZPos)
        {
            from.Z = to.Z = 0f;
        }

        if (b.m_bIgnoreHitZPos)
        {
            centre.Z = 0f;
        }

        if (!Collision.CapsuleCheckSphere(centre, from, to, a.m_Radius, b.m_Radius, out Vector3 contact))
        {
            return;
        }

        a.SetAttackResult(null, Vector3.Zero, -1);
        b.SetAttackResult(null, Vector3.Zero, -1);
        b.SetAttackId(a.m_AttackId);
        // The spark moves up to 0.25 either way in X and in Y; Z stays at the contact.
        var scatter = new Vector3(Random.Range(-ShotSparkScatter, ShotSparkScatter), Random.Range(-ShotSparkScatter, ShotSparkScatter), 0f);
        CEffectManager.Create(CEffectManager.eEFTID.HIT_SHOT1, contact + scatter, Quaternion.Identity);
        // The range follows enum order, so a type placed between BUBBLE and BUBBLE_SHINE would
        // also have its time run to the maximum.
        if (a.m_Type is >= CShotManager.eTYPE.BUBBLE and <= CShotManager.eTYPE.BUBBLE_SHINE)
        {
            a.m_Time = a.m_TimeMax;
        }
    }
}
