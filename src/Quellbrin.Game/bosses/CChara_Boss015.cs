using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The machine gun slung on a row-2 socket of the floe hauler's back: within 20 of the Warden along x it sights and
/// hoses a burst along its barrel, still turning slowly after its target as it fires.
/// </summary>
public sealed class CChara_Boss015 : BackTurret
{
    protected override int FirstId => CChara_Boss013.GUN_ID;

    protected override float HurtRadius => 0.7f;

    protected override int TurretRenderQueueRev => 90;

    protected override float AttackTurnSpeed => 0.5f;

    protected override int WaitMin => 240;

    protected override int WaitMax => 300;

    protected override string BrokenBaseAtlas => CChara_Boss013.ATLAS_BROKEN_BASE_2;

    protected override int OwnRowFirst(CChara body) => body.GetCannonBase2Idex();

    protected override int OtherRowFirst(CChara body) => body.GetCannonBase1Idex();

    /// <summary>It opens fire only on a target this close along x.</summary>
    private const float Range = 20f;

    protected override bool InRange(float dx) => dx < Range;

    private const float BulletEvery = 6f, BulletScatter = 0.15f, BulletPow = 0.23f, BulletAngle = 90f, BulletLife = 120f, ShotVolume = 0.5f;

    private static readonly Vector3 BulletSpeed = new(0.25f, 0f, 0f);

    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(0);
                ShowSight();
                AddActStep();
                break;
            case 1 when IsActionTime(VolleyFrom):
                AddActStep();
                break;
            case 2:
                Burst();
                if (IsActionTime(HoldFrame))
                {
                    m_CannonMoveInterval = HoldAfterVolley;
                    AddActStep();
                }

                break;
            case 3 when IsActionTime(VolleyEnd):
                NextAction(eACT.KAMAE);
                break;
        }

        return true;
    }

    /// <summary>A bullet whenever the shot timer has run 6 frames; the flash and the report even when no bullet is free.</summary>
    private void Burst()
    {
        if (m_ScripteFTmp[ShotTimerScratch] >= BulletEvery)
        {
            FireBullet();
            m_ScripteFTmp[ShotTimerScratch] -= BulletEvery;
        }

        m_ScripteFTmp[ShotTimerScratch] += libdef.GetDeltaTimeCount();
    }

    private void FireBullet()
    {
        Vector3 origin = GetNodePos(NODE_CANNON_0) + new Vector3(DrawBetween(-BulletScatter, BulletScatter), DrawBetween(-BulletScatter, BulletScatter), 0f);
        float z = AimZ;
        if (CShotManager.Create(this, DefElement, DefAddEff, CShotManager.eTYPE.BULLET, origin, Quaternion.Identity, true) is { } bullet)
        {
            bullet.Transform.Rotation = Quaternion.Euler(0f, 0f, z);
            bullet.m_Spd = Transform.TransformDirection(BulletSpeed);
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

        CEffectManager.Create(CEffectManager.eEFTID.MUZUL_NORMAL, origin, Quaternion.Euler(0f, 0f, z));
        CSoundManager.PlaySE(CSoundManager.eID.SHOT, Transform.Position, ShotVolume, false);
    }
}
