/*
 * Runs this enemy's armed actions as step machines: an Act method is called again and again, does
 * the work of the current m_ActStep, and returns true until its clip ends and EndToKamae takes
 * over. m_bEnemy005_GuardMode decides what SHOT1 and ATTACK1 mean. In the open they launch a
 * missile and raise the shield; behind it they fire a counter and slam. The hit counts filled by
 * CheckDamageCallback are cleared here: either counter restarts the glow count, and a completed
 * slam clears them all.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The missiles of the open, the shield and its slam, and the counter shots from behind the shield.</summary>
public partial class CChara_Enemy005
{
    [FigureClip] private const string CLIP_GUARD = "guard";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_SHOT1 = "shot1";
    [FigureClip] private const string CLIP_SHOT2 = "shot2";
    [FigureClip] private const string CLIP_SHOT3 = "shot3";
    [FigureClip] private const string CLIP_GUARD_SHOT = "guard_shot";
    [FigureClip] private const string CLIP_GUARD_SHOT2 = "guard_shot2";

    /// <summary>The launch: the muzzle blast pushes the player back from frame 17 to 20, and the missile leaves at 17.</summary>
    private const float LaunchFrame = 17f, BlastEnd = 20f, BlastRadius = 4f, BlastPush = 0.25f, BlastPushBrake = -0.025f;
    /// <summary>
    /// Shifts the blast sphere off the hip by about 2.1 units, less than its radius of 4, so the
    /// sphere still covers the hip itself.
    /// </summary>
    private static readonly Vector3 BlastOffset = new(1.85f, -1f, 0f);

    private const float MissileTop = 0.185f, MissileTurn = 0.75f, SideMissileAngle = 30f;
    private static readonly Vector3 MissileSpeed = new(0.2f, 0f, 0f);

    /// <summary>The blur of a launch at the gun.</summary>
    private const float LaunchBlurStrength = 1.05f, LaunchBlurStart = 3f, LaunchBlurLoop = 3f, LaunchBlurEnd = 6f, LaunchBlurWidth = 0.25f;

    /// <summary>The slam: both fists, live from 51 to 56, the ground breaking at 54.</summary>
    private const float SlamStart = 51f, SlamEnd = 56f, SlamImpact = 54f, SlamAngle = -70f, SlamPow = 1.5f, FistRadius = 0.5f;

    /// <summary>A step of the shield's first face that the slam never passes through.</summary>
    private const int RaiseShieldStep = 101;

    /// <summary>The shotgun counter: one wide blast from the small gun, live from 1 to 5.</summary>
    private const float BlastShotRadius = 3f, BlastShotEnd = 5f, BlastShotAngle = 24f, BlastShotPow = 0.85f;

    /// <summary>The burst counter: a bullet every 6 frame units from frame 5 to 60.</summary>
    private const float RapidStart = 5f, RapidEnd = 60f, RapidEvery = 6f, BulletScatter = 0.25f;
    private const float BulletPow = 0.175f, BulletAngle = 90f, BulletLife = 120f, BulletVolume = 0.5f;
    private static readonly Vector3 BulletSpeed = new(0.25f, 0f, 0f);

    /// <summary>The scratch slot of the burst's fire timer.</summary>
    private const int FireTimerSlot = 1;

    /// <summary>
    /// Guard mode is read again on each call, so it must not change while a shot runs: the step
    /// number would carry over into the other step machine.
    /// </summary>
    protected override bool ActShot1() => m_bEnemy005_GuardMode ? CounterShot() : Launch(CLIP_SHOT1, 0f, false);

    protected override bool ActAttack4() => Launch(CLIP_SHOT2, -SideMissileAngle, true);

    protected override bool ActAttack5() => Launch(CLIP_SHOT3, SideMissileAngle, true);

    /// <summary>A missile from the gun; the side shots turn in toward their target faster than the straight one.</summary>
    private bool Launch(string clip, float angle, bool sideShot)
    {
        // A step whose guard is not met yet matches no case and falls through to the final return,
        // which keeps the action waiting.
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(0);
                SetAtkBSpdRev(BlastPush, BlastPushBrake);
                SetAttackCollision(NODE_HIP, BlastRadius, BlastOffset);
                SetAttackTime(LaunchFrame, BlastEnd);
                SetForceUpdate();
                PlayAnim(clip);
                AddActStep();
                break;
            // This is the frame at which the push window opens, so blast and missile come
            // together. Advancing the step at once keeps it to one missile per launch.
            case 1 when IsActionTime(LaunchFrame):
                FireMissile(angle, sideShot);
                SlamShake();
                CCameraHelper.SetBlurPlayerDistRate(GetNodePos(NODE_GUN), LaunchBlurStrength, LaunchBlurStart, LaunchBlurLoop, LaunchBlurEnd, LaunchBlurWidth);
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_DOWN, GetNodePos(NODE_MOVE), Transform.Rotation);
                PlaySE(CSoundManager.eID.MISSILE, false);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void FireMissile(float angle, bool sideShot)
    {
        // When no shot is created only the missile is skipped; the caller still plays the shake,
        // smoke and sound and finishes the clip.
        if (CShotManager.CreateInductorMech(this, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, GetNodePos(NODE_GUN), angle, MissileTop) is not { } missile)
        {
            return;
        }

        missile.m_Spd = MissileSpeed;
        // The cap equals the starting speed and the acceleration is zero, so the missile neither
        // gains nor loses pace.
        missile.m_MaxSpd = MissileSpeed;
        missile.m_TimeMax = m_Enemy005_MechTimeMax;
        missile.m_bReflect = true;
        missile.m_Acc = Vector3.Zero;
        if (sideShot)
        {
            missile.m_AddMoveAngle = MissileTurn;
        }
    }

    /// <summary>Out in the open X raises the shield; behind it, X is the slam that drops it.</summary>
    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            // This guarded case is tested first, so the plain case 0 further down is reached only
            // with the shield up.
            case 0 when !m_bEnemy005_GuardMode:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_GUARD);
                m_ActStep = RaiseShieldStep;
                break;
            // The shield counts as up only once the clip has played out. Hits taken while raising
            // it are still counted as open hits, and a raise broken off leaves the shield down.
            case RaiseShieldStep when IsAnimEnd():
                m_bEnemy005_GuardMode = true;
                m_Enemy005_GuardCounter = 0f;
                return EndToKamae();
            case 0:
                // Steps on and calls itself once, so the slam's set-up runs in this same call
                // instead of losing an update.
                AddActStep();
                return ActAttack1();
            case 1:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.TATAB | ATK_FLAG.NOFFSET);
                SetAttackAngle(0f, SlamAngle);
                SetAttackTime(SlamStart, SlamEnd);
                SetAtkPowRate(SlamPow, 1f, eATKTYPE.NORMAL);
                SetAttackCollision(NODE_L_HAND, FistRadius, Vector3.Zero);
                SetAttackCollision(NODE_R_HAND, FistRadius, Vector3.Zero);
                ShotFlash();
                // Cleared as the slam starts, not as it ends: from here PostProc2Callback stops
                // timing the shield and CheckDamageCallback counts hits as open ones.
                m_bEnemy005_GuardMode = false;
                PlayAnim(CLIP_ATTACK1);
                AddActStep();
                break;
            case 2 when IsActionTime(SlamImpact):
                SlamShake();
                EFT_GroundBreak(GetNodePos(NODE_L_HAND), true);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                // Reached only when the slam plays to its end. Open hits counted during the slam
                // are wiped too, so the next round starts from zero.
                m_Enemy005_MainShotNum = 0;
                m_Enemy005_GuardNum = 0;
                m_Enemy005_ClearGuardNum = 0;
                m_Enemy005_ClearDamageNum = 0;
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The counter from behind the shield: a shotgun blast for the first kind, a machine-gun burst for the others.</summary>
    private bool CounterShot() => m_BaseParam.m_Code == CODE_ENEMY005A ? ShotgunCounter() : BurstCounter();

    private bool ShotgunCounter()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_M | ATK_FLAG.BUTT | ATK_FLAG.SHOT);
                SetAttackCollision(NODE_SGUN, BlastShotRadius, Vector3.Zero);
                SetAttackTime(1f, BlastShotEnd);
                SetAttackAngle(0f, BlastShotAngle);
                SetAtkPowRate(BlastShotPow, 1f, eATKTYPE.NORMAL);
                PlayAnim(CLIP_GUARD_SHOT);
                // CheckDamageCallback takes the glow from this count, 0.125 a hit. The eighth hit
                // goes from 0.875 to 1, which is the full red ShotFlash starts from before fading
                // to neutral; with the count at zero the next hit begins at neutral as well.
                m_Enemy005_ClearGuardNum = 0;
                SlamShake();
                ShotFlash();
                // The element number is added to the base id, so the shotgun effects must stay in
                // element order in the enum.
                CEffectManager.Create(CEffectManager.eEFTID.SHOTGUN + m_BaseParam.m_DefAtkElement, GetNodePos(NODE_SGUN),
                    Quaternion.Euler(0f, Transform.EulerAngles.Y, GetFloorRoll(true)));
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private bool BurstCounter()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                // The body itself attacks with no flags here; each bullet carries its own flags
                // and power.
                setATKFLG(0);
                SetForceUpdate();
                PlayAnim(CLIP_GUARD_SHOT2);
                m_Enemy005_ClearGuardNum = 0;
                SlamShake();
                ShotFlash();
                AddActStep();
                return true;
            case 1 when IsActionTime(RapidStart):
                // Primed with a full interval, so the first bullet leaves on the first call of
                // step 2 instead of six frame units later.
                m_ScripteFTmp[FireTimerSlot] = RapidEvery;
                AddActStep();
                break;
            case 2:
                // Catches up after a long update and keeps the remainder. With 5 on the timer and
                // 8 added, the next call finds 13, fires two bullets and leaves 1, so the rate
                // does not depend on the update length.
                while (m_ScripteFTmp[FireTimerSlot] >= RapidEvery)
                {
                    FireBullet();
                    m_ScripteFTmp[FireTimerSlot] -= RapidEvery;
                }

                m_ScripteFTmp[FireTimerSlot] += libdef.GetDeltaTimeCount();
                // Tested after the loop, so a bullet already due on this call still leaves, while
                // one made due by the time just added does not. At one frame unit per update the
                // burst comes to about ten bullets.
                if (IsActionTime(RapidEnd))
                {
                    AddActStep();
                }

                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>One bullet of the burst, aimed as a gun aims, each with its own attack id so that every one can hit.</summary>
    private void FireBullet()
    {
        // The scatter moves the muzzle only up or down, by at most 0.25. The flash below uses the
        // same point, so it stays with its bullet.
        Vector3 origin = GetNodePos(NODE_SGUN) + new Vector3(0f, DrawBetween(-BulletScatter, BulletScatter), 0f);
        float roll = CWeaponGun.CalcRolZ(this);
        if (CShotManager.Create(this, DefElement, DefAddEff, CShotManager.eTYPE.BULLET, origin, Quaternion.Identity, true) is { } bullet)
        {
            Quaternion rot = Quaternion.Euler(0f, 0f, roll);
            bullet.Transform.Rotation = rot;
            // The base speed lies along X and is turned by the roll, so flight and model agree: a
            // roll of 90 turns (0.25, 0, 0) into (0, 0.25, 0).
            bullet.m_Spd = rot * BulletSpeed;
            // Called before the fields below are set, so the burst's own power, angle and flags
            // have the last word.
            bullet.SetWeaponAtkParam(eWEAPONHANDTYPE.NONE, this);
            bullet.m_AtkPowRate = BulletPow;
            bullet.m_TecPowRate = BulletPow;
            bullet.m_AtkAngle = BulletAngle;
            bullet.m_AtkDir = Transform.EulerAngles.Y + 180f;
            bullet.m_AttackId = GetAttackId();
            bullet.m_Ref = 1;
            bullet.m_AtkFlag = ATK_FLAG.POW_W | ATK_FLAG.UKI | ATK_FLAG.GRAZE;
            bullet.m_bIgnoreHitZPos = true;
            bullet.m_TimeMax = BulletLife;
        }

        // Stands outside the null check, so flash and sound come even when no bullet was created.
        // As with the shotgun, the muzzle ids must follow element order.
        CEffectManager.Create(CEffectManager.eEFTID.MUZUL_NORMAL + m_BaseParam.m_DefAtkElement, origin, Quaternion.Euler(0f, 0f, roll));
        CSoundManager.PlaySE(CSoundManager.eID.SHOT, Transform.Position, BulletVolume, false);
    }
}
