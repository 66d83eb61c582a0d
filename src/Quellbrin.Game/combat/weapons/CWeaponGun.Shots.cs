/*
 * Spends ammunition and launches the shot, blast or beam of the guns that fire once per trigger
 * pull. Fire picks a routine by weapon type, while ChargeFire reaches the two charge routines. A
 * routine takes its bullet first, then plays its sound and spawns its effects and shots, so an
 * empty gun spawns nothing. The bool routines return true even when empty or when no shot could be
 * made, because false would keep the gun firing next frame. Some shots take their angle from
 * CalcRolZ, others hand the factory m_ScripteFTmp[0], which must be filled before the call.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using AF = Quellbrin.Game.Chara.CChara.ATK_FLAG;
using SE = Quellbrin.Game.Foundation.CSoundManager.eID;

namespace Quellbrin.Game.Combat;

/// <summary>The fire routines of the guns that fire once a pull.</summary>
public partial class CWeaponGun
{
    /// <summary>The fields of a plain bullet family shot after it is made.</summary>
    private readonly record struct BulletHit(float Pow, float Tec, float Angle, AF Flags, float Life);

    /// <summary>
    /// Given in the shot's own axes; CreateTurned turns it by the aim, so a roll of 90 makes it (0,
    /// 0.45, 0).
    /// </summary>
    private static readonly Vector3 BulletSpd = new(0.45f, 0f, 0f);
    private static readonly BulletHit Bullet = new(0.4f, 1.65f, 40f, AF.NBACK | AF.GRAZE | AF.POW_W, 120f);

    /// <summary>A homing missile: it starts slow, speeds up from frame 15 and turns toward targets it sees.</summary>
    private readonly record struct Missile(float Scale, Vector3 MaxSpd, Vector3 Acc2, float Angle, AF Flags, float Life, float RangeAngle, float Turn, float Turn2);

    /// <summary>
    /// Stays along +X for every aim, because FireMissile passes the direction separately in
    /// m_MoveAngle.
    /// </summary>
    private static readonly Vector3 MissileSpd = new(0.01f, 0f, 0f);
    /// <summary>
    /// The weak first acceleration; the second one is 160 times as strong for the big missile
    /// (0.04) and 100 times for the small one (0.025).
    /// </summary>
    private static readonly Vector3 MissileAcc = new(0.00025f, 0f, 0f);
    private const float MissileAcc2Time = 15f;
    private static readonly Missile BigMissile = new(1f, new(0.35f, 0f, 0f), new(0.04f, 0f, 0f), 80f, AF.NBACK | AF.UKI | AF.POW_W, 70f, 45f, 2.5f, 0.5f);
    /// <summary>
    /// Half the size and slower than the big missile but longer lived. Its range angle is a full
    /// 360 against 45, and with Turn at 0 only Turn2 gives it a turn value.
    /// </summary>
    private static readonly Missile SmallMissile = new(0.5f, new(0.2f, 0f, 0f), new(0.025f, 0f, 0f), 40f, AF.NBACK | AF.GRAZE | AF.POW_W, 120f, 360f, 0f, 3f);

    private const float InductorSpd = 0.3f, InductorTurn = 7.5f, InductorTec = 1.65f;
    private const float RayPow = 1f, RayAngle = 80f;
    /// <summary>
    /// Separate from the constant of the same name and value in CWeaponShuriken, so changing one
    /// leaves the other alone.
    /// </summary>
    private const float MineTime = 600f;
    private const float RicochetSpd = 0.25f, RicochetRaySpd = 1.25f;
    private static readonly Vector3 ChargeSpd = new(0.125f, 0f, 0f);

    /// <summary>The shotgun's blast shows half a unit ahead of the muzzle.</summary>
    private static readonly Vector3 BlastOffset = new(0.5f, 0f, 0f);

    /// <summary>The gravity beam pulls from its animated head, hitting only once its field has formed.</summary>
    private const float GravityPow = 0.1f, GravityAngle = 80f, GravityWindowStart = 60f, GravityWindowEnd = 99999.9f;
    private const string GravityHead = "senkou_head";

    private const int GrenadesPerPull = 3;

    private static CEquipData.eELEMENT Element(CChara chara, CChara.eWEAPONHANDTYPE hand) => chara.GetWeaponElement(hand, -1);

    private static CEquipData.eADDEFF Effect(CChara chara, CChara.eWEAPONHANDTYPE hand) => chara.GetWeaponAddEff(hand);

    /// <summary>Takes a bullet; an empty gun clicks instead.</summary>
    private static bool TakeBullet(CChara chara, CChara.eWEAPONHANDTYPE hand)
    {
        // Testing and spending are one call, so call this once per shot; a second call would take
        // another bullet.
        if (chara.UseBullet(hand))
        {
            return true;
        }

        chara.PlaySE(SE.SHOTEMPTY, false);
        return false;
    }

    /// <summary>A shot of the hand weapon's element turned by the roll, flying along its own axes, with the owner's stats.</summary>
    private static CShotInstance? CreateTurned(CChara chara, CChara.eWEAPONHANDTYPE hand, CShotManager.eTYPE type, Vector3 pos, float rollZ, Vector3 spd)
    {
        // Made unrotated and turned below. A null result reaches the caller after the bullet is
        // spent, and nothing gives it back.
        if (CShotManager.Create(chara, Element(chara, hand), Effect(chara, hand), type, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        // The rotation must be set before the next line, since TransformDirection reads it to turn
        // the speed.
        shot.Transform.Rotation = Quaternion.Euler(0f, 0f, rollZ);
        shot.m_Spd = shot.Transform.TransformDirection(spd);
        shot.SetWeaponAtkParam(hand, chara);
        // The owner's yaw turned half round and not wrapped: 0 gives 180, 270 gives 450.
        shot.m_AtkDir = chara.Transform.EulerAngles.Y + 180f;
        return shot;
    }

    /// <summary>
    /// Copies the hit values onto a shot that already exists, so callers check the factory's result
    /// for null first.
    /// </summary>
    private static void SetHit(CShotInstance shot, in BulletHit hit)
    {
        shot.m_AtkPowRate = hit.Pow;
        shot.m_TecPowRate = hit.Tec;
        shot.m_AtkAngle = hit.Angle;
        shot.m_AtkFlag = hit.Flags;
        // Set here rather than carried in BulletHit, so a caller cannot switch it off through the
        // hit values.
        shot.m_bIgnoreHitZPos = true;
        shot.m_TimeMax = hit.Life;
    }

    /// <summary>
    /// Calls no shot factory itself; SetFlag arms the character's own attack for this type through
    /// SetFlagGRAZE.
    /// </summary>
    private static bool FireGRAZE(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        if (TakeBullet(chara, hand))
        {
            chara.PlaySE(SE.SHOT, false);
            // The muzzle point is also passed where FireBULLET gives its ejector node.
            FireCommon(chara, Element(chara, hand), pos, pos, CalcRolZ(chara));
        }

        return true;
    }

    /// <summary>
    /// Also the uncharged shot of the CHARGE gun, whose released ball goes through FireCHARGE
    /// instead.
    /// </summary>
    private bool FireBULLET(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        if (!TakeBullet(chara, hand))
        {
            return true;
        }

        chara.PlaySE(SE.SHOT, false);
        // Computed once so that the muzzle effects and the bullet share the same angle.
        float aim = CalcRolZ(chara);
        FireCommon(chara, Element(chara, hand), pos, GetNodePos("ejector"), aim);
        if (CreateTurned(chara, hand, CShotManager.eTYPE.BULLET, pos, aim, BulletSpd) is { } shot)
        {
            SetHit(shot, Bullet);
        }

        return true;
    }

    private static bool FireINDUCTOR(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        if (!TakeBullet(chara, hand))
        {
            return true;
        }

        chara.PlaySE(SE.ENGUN, false);
        // The angle comes from m_ScripteFTmp[0], not CalcRolZ. The turn and technique rate are set
        // afterwards because the factory takes only the speed.
        if (CShotManager.CreateInductor(chara, hand, Element(chara, hand), Effect(chara, hand), pos, chara.m_ScripteFTmp[0], InductorSpd) is { } shot)
        {
            shot.m_AddMoveAngle = InductorTurn;
            shot.m_TecPowRate = InductorTec;
        }

        return true;
    }

    /// <summary>
    /// Spawns a shell case and a visual effect but no shot; the attack itself is armed in SetFlag
    /// through SetFlagEXPLOSION.
    /// </summary>
    private static bool FireEXPLOSION(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        if (!TakeBullet(chara, hand))
        {
            return true;
        }

        chara.PlaySE(SE.SHOTGUN, false);
        BulleteCase(chara, pos, pos, 0f);
        Quaternion aim = Quaternion.Euler(0f, 0f, CalcRolZ(chara));
        // The element's number is added to the SHOTGUN id, so the blast effects must stay
        // consecutive and in the order of eELEMENT. The offset turns with the aim: at a roll of 90
        // the blast sits 0.5 above the muzzle, not beside it.
        CEffectManager.Create(CEffectManager.eEFTID.SHOTGUN + (int)Element(chara, hand), pos + aim * BlastOffset, aim);
        return true;
    }

    /// <summary>
    /// Also the uncharged shot of the CHARGERAY gun.
    /// </summary>
    private static bool FireRAY(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        if (TakeBullet(chara, hand))
        {
            chara.PlaySE(SE.LASER, false);
            BulleteCase(chara, pos, pos, 0f);
            CShotManager.CreateRay(chara, hand, pos, chara.m_ScripteFTmp[0], RayPow, RayAngle);
        }

        return true;
    }

    private static bool FireMECH(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos) => FireMissile(chara, hand, pos, BigMissile);

    private static bool FireINDUCTORMECH(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos) => FireMissile(chara, hand, pos, SmallMissile);

    private static bool FireMissile(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos, in Missile m)
    {
        if (!TakeBullet(chara, hand))
        {
            return true;
        }

        chara.PlaySE(SE.MISSILE, false);
        float aim = CalcRolZ(chara);
        // The zero speed is only a filler, replaced below once the shot is known to exist.
        if (CreateTurned(chara, hand, CShotManager.eTYPE.MECH, pos, aim, Vector3.Zero) is not { } shot)
        {
            return true;
        }

        shot.Transform.LocalScale = new Vector3(m.Scale, m.Scale, m.Scale);
        // Must follow CreateTurned, which writes m_Spd too.
        shot.m_Spd = MissileSpd;
        shot.m_MaxSpd = m.MaxSpd;
        shot.m_Acc = MissileAcc;
        shot.m_Acc2 = m.Acc2;
        shot.m_Acc2Time = MissileAcc2Time;
        SetHit(shot, new BulletHit(1f, 1f, m.Angle, m.Flags, m.Life));
        shot.m_MoveType = CShotInstance.eMOVTYPE.MECH;
        shot.m_MoveRangeAngle = m.RangeAngle;
        // The same aim that rotated the model, so the missile starts out heading where it points.
        shot.m_MoveAngle = aim;
        shot.m_AddMoveAngle = m.Turn;
        shot.m_AddMoveAngle2 = m.Turn2;
        return true;
    }

    /// <summary>
    /// Calls no shot factory itself; SetFlag arms the attack through SetFlagSNIPE, and the attack
    /// window opens only at 34.
    /// </summary>
    private static bool FireSNIPE(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        if (TakeBullet(chara, hand))
        {
            chara.PlaySE(SE.SHOT, false);
            FireCommon(chara, Element(chara, hand), pos, pos, 0f);
        }

        return true;
    }

    private static bool FireMINE(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        if (TakeBullet(chara, hand))
        {
            chara.PlaySE(SE.SHOT, false);
            FireCommon(chara, Element(chara, hand), pos, pos, 0f);
            // Earlier mines are not cleared here first, unlike in the shuriken's mine skill.
            CShotManager.CreateMine(chara, hand, Element(chara, hand), Effect(chara, hand), pos, MineTime);
        }

        return true;
    }

    /// <summary>Up to three grenades a pull, each taking a bullet; only the first is heard.</summary>
    private static bool FireGRENADE(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        CEquipData.eELEMENT element = Element(chara, hand);
        CEquipData.eADDEFF effect = Effect(chara, hand);
        for (int i = 0; i < GrenadesPerPull; i++)
        {
            // Calls UseBullet directly because TakeBullet would click on any failed round. With
            // two bullets left, rounds 0 and 1 throw and round 2 ends the loop silently; with
            // none, round 0 clicks.
            if (!chara.UseBullet(hand))
            {
                if (i == 0)
                {
                    chara.PlaySE(SE.SHOTEMPTY, false);
                }

                break;
            }

            if (i == 0)
            {
                chara.PlaySE(SE.SHOT, false);
            }

            CShotManager.CreateGrenadePhysic(chara, hand, element, effect, pos, true);
        }

        return true;
    }

    private static bool FireRICOCHET(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        if (TakeBullet(chara, hand))
        {
            chara.PlaySE(SE.SHOT, false);
            FireCommon(chara, Element(chara, hand), pos, pos, CalcRolZ(chara));
            CShotManager.CreateRicochet(chara, hand, Element(chara, hand), Effect(chara, hand), pos, RicochetSpd);
        }

        return true;
    }

    private static bool FireRICOCHETRAY(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        if (TakeBullet(chara, hand))
        {
            chara.PlaySE(SE.LASER, false);
            // Five times the speed of the plain ricochet shot (1.25 against 0.25).
            CShotManager.CreateRicochetRay(chara, hand, Element(chara, hand), Effect(chara, hand), pos, RicochetRaySpd);
        }

        return true;
    }

    private static bool FireINDUCTORRAY(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        if (!TakeBullet(chara, hand))
        {
            return true;
        }

        chara.PlaySE(SE.GRAVITYGUN, false);
        // Unlike the missile's, this zero speed is kept; the beam is placed by its move type and
        // head node instead.
        if (CreateTurned(chara, hand, CShotManager.eTYPE.INDUCTORRAY, pos, CalcRolZ(chara), Vector3.Zero) is { } shot)
        {
            shot.m_MoveType = CShotInstance.eMOVTYPE.GRAVITY;
            SetHit(shot, new BulletHit(GravityPow, GravityPow, GravityAngle, AF.NBACK | AF.POW_S, 0f));
            shot.m_NowPosObjectName = GravityHead;
            shot.m_Ref = -1;
            shot.m_AttackTimeStart = GravityWindowStart;
            shot.m_AttackTimeEnd = GravityWindowEnd;
            // Starts with hit checking off, in keeping with an attack window that opens only at 60
            // and has a practically endless close.
            shot.m_bHitCheck = false;
        }

        return true;
    }

    /// <summary>The released charge ball; an empty gun stays silent.</summary>
    private static void FireCHARGE(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        // Skips TakeBullet, which would play the empty click.
        if (chara.UseBullet(hand))
        {
            chara.PlaySE(SE.CHARGESHOT, false);
            BulleteCase(chara, pos, pos, 0f);
            // The speed is passed unturned along +X, with the angle as a separate argument.
            CShotManager.CreateCharge(chara, hand, Element(chara, hand), Effect(chara, hand), pos, ChargeSpd, chara.m_ScripteFTmp[0]);
        }
    }

    /// <summary>The released charge laser, whose factory sounds it; an empty gun stays silent.</summary>
    private static void FireCHARGERAY(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        if (chara.UseBullet(hand))
        {
            // Adding a PlaySE here would double the sound the factory makes.
            CShotManager.CreateChargeRay(chara, hand, Element(chara, hand), Effect(chara, hand), pos, chara.m_ScripteFTmp[0], false, 1f, 1f, false);
        }
    }
}
