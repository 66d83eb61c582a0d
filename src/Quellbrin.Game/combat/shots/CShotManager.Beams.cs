using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>The factories of shots that stand still and hit along a segment: lasers and geysers, living as long as their effects.</summary>
public sealed partial class CShotManager
{
    /// <summary>Lasers reach 8 units along the aim; the plain one is open for 11 frames.</summary>
    private const float RayLength = 8f, RayWindow = 11f;

    /// <summary>The charge laser: thick, a quarter power, renewing every 8 frames, open 68 frames or 150 for the long one.</summary>
    private const float ChargeRayRadius = 1.5f, ChargeRayPow = 0.25f, ChargeRayAngle = 80f, ChargeRayWindow = 68f, ChargeRayLongWindow = 150f;

    /// <summary>A geyser stands 3 high over the ground for 30 frames.</summary>
    private const float GeyserHeight = 3f, GeyserRadius = 1f, GeyserAngle = 70f, GeyserWindow = 30f;
    private const CChara.ATK_FLAG GeyserFlags = CChara.ATK_FLAG.KIRI | CChara.ATK_FLAG.POW_W;

    /// <summary>A shot whose life is its effects' life.</summary>
    private const float EffectLife = 0f;

    /// <summary>A straight laser of the hand weapon's element.</summary>
    public static CShotInstance? CreateRay(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, Vector3 pos, float moveAngle, float AtkPowRate, float AtkAngle)
    {
        if (Create(chara, chara.GetWeaponElement(weaponHandType, -1), chara.GetWeaponAddEff(weaponHandType), eTYPE.RAY, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        shot.Transform.Rotation = AimRotation(chara, moveAngle);
        shot.m_OldPos = pos + shot.Transform.TransformDirection(new Vector3(RayLength, 0f, 0f));
        TakeOwnerFigures(shot, weaponHandType, chara);
        shot.m_MoveType = CShotInstance.eMOVTYPE.FIX;
        shot.m_TimeMax = EffectLife;
        shot.m_Ref = -1;
        shot.m_AtkFlag = CChara.ATK_FLAG.GRAZE | CChara.ATK_FLAG.POW_W;
        shot.m_AtkPowRate = AtkPowRate;
        shot.m_AtkAngle = AtkAngle;
        shot.m_AttackTimeStart = 0f;
        shot.m_AttackTimeEnd = RayWindow;
        shot.m_bBackAttackCheckNowPos = true;
        shot.m_bIgnoreHitZPos = true;
        return shot;
    }

    /// <summary>The released charge laser, scaled in length and thickness.</summary>
    public static CShotInstance? CreateChargeRay(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, float moveAngle, bool bSePos, float RadiusScale, float LengthScale, bool bLongTime)
    {
        eTYPE type = bLongTime ? eTYPE.CHARGERAY_LONG : eTYPE.CHARGERAY;
        if (Create(chara, element, addeff, type, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        float length = RayLength * LengthScale;
        shot.Transform.Rotation = AimRotation(chara, moveAngle);
        shot.m_OldPos = pos + shot.Transform.TransformDirection(new Vector3(length, 0f, 0f));
        shot.m_CollLength = length;
        TakeOwnerFigures(shot, weaponHandType, chara);
        shot.m_MoveType = CShotInstance.eMOVTYPE.FIX;
        shot.m_TimeMax = EffectLife;
        shot.m_Ref = -1;
        shot.m_Radius = ChargeRayRadius * RadiusScale;
        shot.m_AtkFlag = CChara.ATK_FLAG.POW_S;
        shot.m_AtkPowRate = ChargeRayPow;
        shot.m_AtkAngle = ChargeRayAngle;
        shot.m_AttackTimeStart = 0f;
        shot.m_AttackTimeEnd = bLongTime ? ChargeRayLongWindow : ChargeRayWindow;
        shot.m_AttackIdUpdateCounterMax = ChargeRenew;
        shot.m_bBackAttackCheckNowPos = true;
        shot.Transform.LocalScale = new Vector3(LengthScale, RadiusScale, RadiusScale);
        shot.m_bIgnoreHitZPos = true;
        if (!bSePos)
        {
            chara.PlaySE(CSoundManager.eID.CHARGELASER, false);
        }
        else
        {
            CSoundManager.PlaySE(CSoundManager.eID.CHARGELASER, pos, 1f, false, false, true);
        }

        return shot;
    }

    /// <summary>A geyser pillar rising from the ground below the point; on a turned floor it stands along the floor's normal.</summary>
    public static CShotInstance? CreateGeyser(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, bool bRotGround)
    {
        if (Create(chara, element, addeff, eTYPE.GEYSER, pos, Quaternion.Identity, false) is not { } shot)
        {
            return null;
        }

        Vector3 ground = chara.GetGroundPosAndNormal(pos, out Vector3 normal);
        Vector3 rise = new(0f, GeyserHeight, 0f);
        shot.Transform.Position = ground;
        if (bRotGround)
        {
            bool ceiling = libdef.IsDelta(chara.m_RollZ, 180f) && normal == Vector3.Down;
            shot.Transform.Rotation = ceiling ? Quaternion.Euler(0f, 0f, 180f) : libdef.Normal2Quaternion(normal, Vector3.Up);
            rise = chara.CalcVectorFromRollZ(rise);
        }

        shot.m_OldPos = ground + rise;
        shot.SetWeaponAtkParam(weaponHandType, chara);
        shot.m_WeaponElement = element;
        shot.m_AtkDir = AtkDirOf(chara);
        shot.m_MoveType = CShotInstance.eMOVTYPE.FIX;
        shot.m_TimeMax = EffectLife;
        shot.m_Ref = -1;
        shot.m_Radius = GeyserRadius;
        shot.m_AtkFlag = GeyserFlags;
        shot.m_AtkAngle = GeyserAngle;
        shot.m_AttackTimeStart = 0f;
        shot.m_AttackTimeEnd = GeyserWindow;
        shot.m_StartSe = CSoundManager.eID.DOWN;
        shot.m_bIgnoreHitZPos = true;
        return shot;
    }
}
