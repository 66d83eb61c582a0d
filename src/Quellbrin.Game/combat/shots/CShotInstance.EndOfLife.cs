using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>What a shot does once it has expired or used its last hit, and the blast sphere it may turn into.</summary>
public sealed partial class CShotInstance
{
    /// <summary>How long an arrow stays in terrain, and how long a timed arrow waits before it blows.</summary>
    private const float StuckArrowTime = 60f, TimedArrowFuse = 240f;

    /// <summary>The blast sphere: 16 frames, radius 2, a pursuit hit that lifts, knock-back angle 80.</summary>
    private const float BlastTime = 16f, BlastRadius = 2f, BlastAngle = 80f;
    private const CChara.ATK_FLAG BlastFlags = CChara.ATK_FLAG.OIUCHI | CChara.ATK_FLAG.UKI | CChara.ATK_FLAG.POW_W;

    private static readonly Vector3 ExplosionShake = new(0f, 0.525f, 0f);
    private static readonly Vector3 ExplosionShakeSpeed = new(0f, 45f, 0f);
    private static readonly Vector3 ExplosionShakeDecay = new(0f, 0.9f, 0f);
    private const float ExplosionShakeTime = 60f;

    /// <summary>The end of the shot's move type; true when the shot stays for now.</summary>
    private bool EndOfLife(float dt)
    {
        switch (m_MoveType)
        {
            case eMOVTYPE.GRENADE_PHYSIC:
                if (!m_bHitCheck)
                {
                    SetGrenadeExplosionParam();
                }

                return false;
            case eMOVTYPE.MECH:
                if (m_Ref == 0)
                {
                    Explode();
                }

                return false;
            case eMOVTYPE.ARROW:
                return FollowTarget();
            case eMOVTYPE.ARROW_LIMIT:
                if (!FollowTarget())
                {
                    return false;
                }

                return WaitOrBlow(dt, TimedArrowFuse, effectFirst: false);
            case eMOVTYPE.ARROWGHIT:
                return Wait(dt, StuckArrowTime);
            case eMOVTYPE.ARROWGHIT_LIMIT:
                return WaitOrBlow(dt, TimedArrowFuse, effectFirst: true);
            case eMOVTYPE.SHURIKEN:
                GiveShurikenBack();
                return false;
            default:
                return false;
        }
    }

    private bool Wait(float dt, float time)
    {
        if (m_AfterClearTime >= time)
        {
            return false;
        }

        m_AfterClearTime += dt;
        return true;
    }

    /// <summary>Stays for its fuse, then blows once (or, stuck in terrain, shows the blast twice) and goes.</summary>
    private bool WaitOrBlow(float dt, float fuse, bool effectFirst)
    {
        if (Wait(dt, fuse))
        {
            return true;
        }

        if (effectFirst)
        {
            Explode();
        }

        SetGrenadeExplosionParam();
        return false;
    }

    /// <summary>A stuck arrow rides on the node it hit; false when its character is gone.</summary>
    private bool FollowTarget()
    {
        if (CChara.GetObjectFromUniqueId(m_TargetCharaUniqueId) is not { } target)
        {
            return false;
        }

        Transform.Position = target.GetNodePosFromIdx(m_HitNodeIdx) + m_TargetHitPosOffset;
        float turn = target.GetNodeRotEftAngleFromIdx(m_HitNodeIdx) - m_TargetHitBaseRot;
        Transform.Rotation = Quaternion.Euler(m_HitBaseRot + new Vector3(0f, 0f, turn));
        return true;
    }

    private void GiveShurikenBack()
    {
        if (GetUserChara() is not { } owner)
        {
            return;
        }

        owner.m_bShurikenOff = false;
        owner.GetMotGfx(CChara.eMOTGFXTYPE.BODY)?.SetNodeVisibilityFromName(ShurikenHandNode, true, false);
        owner.PlaySE(CSoundManager.eID.EQUIP, false);
    }

    /// <summary>Effect, shake and sound of a blast at the shot.</summary>
    private void Explode()
    {
        Vector3 pos = Transform.Position;
        CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, pos, Quaternion.Identity);
        CCameraHelper.SetShakePlayerDistRate(pos, ExplosionShake, Vector3.Zero, ExplosionShakeSpeed, ExplosionShakeDecay, ExplosionShakeTime);
        CSoundManager.PlaySE(CSoundManager.eID.EXPLOSION1, pos, 1f, false, false);
    }

    /// <summary>Turns the shot into a fixed blast sphere that hits once.</summary>
    public void SetGrenadeExplosionParam()
    {
        m_MoveType = eMOVTYPE.FIX;
        m_bHitCheck = true;
        m_Ref = 1;
        m_TimeMax = BlastTime;
        m_Time = 0f;
        m_AtkPowRate = 1f;
        m_TecPowRate = 1f;
        m_Radius = BlastRadius;
        m_AtkFlag2 = 0;
        m_AtkAngle = BlastAngle;
        m_AtkFlag = BlastFlags;
        m_AttackId = CChara.GetAttackId();
        m_OldPos = Transform.Position;
        Explode();
    }
}
