using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The break of the legs at 30 per cent, and the damage mode after it: a cycle of four weapons fired from the gun heads
/// while the walker hovers round its loop. Each weapon fires for a time, then a pause: grenades, lasers, missiles,
/// bullets, and round again.
/// </summary>
public partial class CChara_Boss006
{
    /// <summary>Life share, in per cent, at or below which the legs break.</summary>
    private const float BreakPercent = 30f;

    private const int BreakItemRate = 5;

    /// <summary>Frames of pause before each weapon step.</summary>
    private const float StepPause = 120f;

    /// <summary>One weapon step: frames between its shots, and the next step with its duration.</summary>
    private readonly record struct WeaponStep(float Period, eDMGMODEATKSTEP Next, float NextDuration);

    private static readonly WeaponStep[] WeaponSteps =
    [
        new(Period: 6f, Next: eDMGMODEATKSTEP.GRENADE, NextDuration: 240f),
        new(Period: 25f, Next: eDMGMODEATKSTEP.LASER, NextDuration: 240f),
        new(Period: 25f, Next: eDMGMODEATKSTEP.INDUCTORMECH, NextDuration: 120f),
        new(Period: 25f, Next: eDMGMODEATKSTEP.BULLET, NextDuration: 120f),
    ];

    /// <summary>Grenades leave a head at a forward and an upward speed drawn from these ranges.</summary>
    private const float GrenadeForwardMin = 0.085f, GrenadeForwardMax = 0.165f, GrenadeUpMin = 0.01f, GrenadeUpMax = 0.05f;

    /// <summary>Lasers sweep up to this far either side; their power and knock angle.</summary>
    private const float LaserSpread = 30f, LaserPow = 1f, LaserAngle = 65f;

    /// <summary>Volley bullets spread this far about the floor's roll.</summary>
    private const float VolleySpread = 10f;

    private const float MissileTopSpeed = 0.185f;

    /// <summary>The heads in the order that the volley's three bullets leave them.</summary>
    private static readonly string[] VolleyHeads = [NODE_FRONT_HEAD_TOP, NODE_BACK_HEAD_TOP, NODE_FRONT_HEAD_TOP];

    /// <summary>At 30 per cent, once, in the first two kinds: the legs blow off and it drops, then hovers.</summary>
    protected override void UpdateLifeCallback()
    {
        if (m_Boss006_DmgMode || !IsBreakingKind || GetLifePercent(100f) > BreakPercent)
        {
            return;
        }

        CGIndPlayerGauge.SetShake();
        SHAKE_L();
        foreach (string node in (string[])[NODE_HIP, NODE_R_THIGHT, NODE_L_LEG, NODE_R_LEG])
        {
            CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, GetNodePos(node), Quaternion.Identity);
        }

        PlayDuckedSE(CSoundManager.eID.EXPLOSION1);
        SetBossBreakDamageCommon(GetNodePos(NODE_BODY));
        if (GetMotGfx(eMOTGFXTYPE.BODY) is { } body)
        {
            foreach (string leg in LegNodes)
            {
                body.SetNodeVisibilityFromName(leg, false, false);
            }
        }

        m_Boss006_DmgMode = true;
        m_AIType = eAITYPE.TYPE2;
        m_MoveType = eMOVETYPE.FREEMOVE;
        CGIndExtra.AddEndContentGetItemRate(BreakItemRate);
        ActNoReq(eACT.FDAMAGE);
    }

    /// <summary>Starts a weapon step: its time, nothing gathered, the pause, the front head first.</summary>
    public void SetBoss006DmgModeStep(eDMGMODEATKSTEP step, float time)
    {
        m_Boss006_DmgModeAtkTime0 = time;
        m_Boss006_DmgModeAtkTime1 = 0f;
        m_Boss006_DmgAtkWaitTime = StepPause;
        m_Boss006_DmgModeAtkData0 = 0;
        m_Boss006_DmgModeStep = step;
    }

    /// <summary>The weapon cycle, every frame of damage mode while no action holds the body.</summary>
    protected override void UpdateActionScripteCallback()
    {
        if (!m_Boss006_DmgMode || tstPRGFLG(PRG_FLAG.ACTIVE) != 0)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        if (m_Boss006_DmgAtkWaitTime > 0f)
        {
            m_Boss006_DmgAtkWaitTime -= dt;
            return;
        }

        WeaponStep step = WeaponSteps[(int)m_Boss006_DmgModeStep];
        m_Boss006_DmgModeAtkTime0 -= dt;
        if (m_Boss006_DmgModeAtkTime0 <= 0f)
        {
            SetBoss006DmgModeStep(step.Next, step.NextDuration);
            return;
        }

        if (m_Boss006_DmgModeAtkTime1 >= step.Period)
        {
            FireWeaponStep();
            m_Boss006_DmgModeAtkTime1 -= step.Period;
        }

        m_Boss006_DmgModeAtkTime1 += dt;
    }

    private void FireWeaponStep()
    {
        switch (m_Boss006_DmgModeStep)
        {
            case eDMGMODEATKSTEP.BULLET:
                for (int i = 0; i < VolleyHeads.Length; i++)
                {
                    FireVolleyBullet(VolleyHeads[i], GetFloorRoll(true) + DrawBetween(-VolleySpread, VolleySpread), false);
                    CSoundManager.PlaySE(CSoundManager.eID.SHOT, Transform.Position, VolleyVolume, false);
                }

                break;
            case eDMGMODEATKSTEP.GRENADE:
                var spd = new Vector3(DrawBetween(GrenadeForwardMin, GrenadeForwardMax), DrawBetween(GrenadeUpMin, GrenadeUpMax), 0f);
                CShotManager.CreateGrenade(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, GetNodePos(ToggledHead()), spd, true);
                FlipHead();
                break;
            case eDMGMODEATKSTEP.LASER:
                CShotManager.CreateRay(this, eWEAPONHANDTYPE.NONE, GetNodePos(ToggledHead()), DrawBetween(-LaserSpread, LaserSpread), LaserPow, LaserAngle);
                PlaySE(CSoundManager.eID.LASER, false);
                FlipHead();
                break;
            case eDMGMODEATKSTEP.INDUCTORMECH:
                FireMissilePair();
                FlipHead();
                break;
        }
    }

    private string ToggledHead() => m_Boss006_DmgModeAtkData0 == 0 ? NODE_FRONT_HEAD_TOP : NODE_BACK_HEAD_TOP;

    private void FlipHead() => m_Boss006_DmgModeAtkData0 ^= 1;

    /// <summary>A homing missile from each head, along the head's angle; both can be sent back.</summary>
    private void FireMissilePair()
    {
        foreach (string head in (string[])[NODE_FRONT_HEAD_TOP, NODE_BACK_HEAD_TOP])
        {
            if (CShotManager.CreateInductorMech(this, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, GetNodePos(head), LaunchAngle(head), MissileTopSpeed) is { } mech)
            {
                mech.m_bReflect = true;
            }
        }

        PlaySE(CSoundManager.eID.MISSILE, false);
    }

    /// <summary>Speed, rates, knock angle and lifetime of a volley bullet; the volume of each volley's report.</summary>
    private const float VolleySpeed = 0.25f, VolleyPow = 0.23f, VolleyAngle = 90f, VolleyLife = 120f, VolleyVolume = 0.5f;

    private const ATK_FLAG VolleyFlags = ATK_FLAG.POW_W | ATK_FLAG.UKI | ATK_FLAG.GRAZE;

    /// <summary>One volley bullet from a head along an angle in degrees, turned by the walker's own pose.</summary>
    private void FireVolleyBullet(string head, float angle, bool lightMark)
    {
        Vector3 pos = GetNodePos(head) + new Vector3(0f, DrawBetween(-0.5f, 0.5f), 0f);
        float yaw = Transform.EulerAngles.Y;
        if (CShotManager.Create(this, DefElement, DefAddEff, CShotManager.eTYPE.BULLET, pos, Quaternion.Identity, true) is { } bullet)
        {
            float rollZ = (IsRev() ? -1f : 1f) * (angle + yaw) + m_RollZ;
            bullet.Transform.Rotation = Quaternion.Euler(0f, 0f, rollZ);
            float r = angle * Mathf.Deg2Rad;
            bullet.m_Spd = Transform.TransformDirection(new Vector3(MathF.Cos(r), MathF.Sin(r), 0f)) * VolleySpeed;
            bullet.SetWeaponAtkParam(eWEAPONHANDTYPE.NONE, this);
            bullet.m_AtkPowRate = VolleyPow;
            bullet.m_TecPowRate = VolleyPow;
            bullet.m_AtkAngle = VolleyAngle;
            bullet.m_AtkDir = yaw + 180f;
            bullet.m_Ref = 1;
            bullet.m_bIgnoreHitZPos = true;
            bullet.m_AttackId = GetAttackId();
            bullet.m_AtkFlag = VolleyFlags;
            bullet.m_TimeMax = VolleyLife;
            bullet.m_bLightFilter = lightMark;
        }

        Quaternion muzzle = Quaternion.Euler(0f, yaw, angle);
        CEffectManager.Create(CEffectManager.eEFTID.MUZUL_NORMAL, GetNodePos(NODE_FRONT_HEAD_TOP), muzzle);
        CEffectManager.Create(CEffectManager.eEFTID.MUZUL_NORMAL, GetNodePos(NODE_BACK_HEAD_TOP), muzzle);
    }
}
