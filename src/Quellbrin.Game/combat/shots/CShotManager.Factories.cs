using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>One factory per shot family: each makes the shot, aims it, takes the owner's figures and sets the family's fields.</summary>
public sealed partial class CShotManager
{
    /// <summary>A thrown grenade's own gravity, per frame.</summary>
    private static readonly Vector3 GrenadeGravity = new(0f, -0.00786f, 0f);
    private static readonly ShotProfile Grenade = new(Move: CShotInstance.eMOVTYPE.GRENADE, Life: 600f, HitCheck: false);

    /// <summary>The charge ball: 10 hits of a quarter power, radius 1.5, hitting again 8 frames after each hit.</summary>
    private const float ChargeRenew = 8f;
    private static readonly ShotProfile Charge = new(Life: 180f, Hits: 10, Radius: 1.5f, Flags: CChara.ATK_FLAG.UKI | CChara.ATK_FLAG.POW_S, Pow: 0.25f, Angle: 43f, Renew: ChargeRenew);

    /// <summary>Homing shots search all round and turn 5 degrees a frame; missiles start slow, speed up and turn 2.85.</summary>
    private const float HomingAngle = 40f, SearchAll = 360f;
    private static readonly ShotProfile Inductor = new(Move: CShotInstance.eMOVTYPE.HOMING, Pow: 0.25f, Angle: HomingAngle, Turn: 5f, Search: SearchAll);
    private static readonly ShotProfile Mech = new(Move: CShotInstance.eMOVTYPE.MECH, Life: 180f, Flags: CChara.ATK_FLAG.POW_W, Angle: HomingAngle, Turn: 2.85f, Search: SearchAll);
    private static readonly Vector3 MechStartSpd = new(0.025f, 0f, 0f);
    private static readonly Vector3 MechAcc = new(0.045f, 0f, 0f);

    /// <summary>The shuriken: out at 0.35 with a braking pull, unlimited hits that weaken by a fifth each, renewing every 6 frames.</summary>
    private const float ShurikenPow = 0.8f;
    private static readonly ShotProfile Shuriken = new(Move: CShotInstance.eMOVTYPE.SHURIKEN, Life: 960f, Hits: -1, Radius: 1f, Flags: CChara.ATK_FLAG.POW_W,
        Pow: ShurikenPow, TecPow: ShurikenPow, Angle: 45f, Renew: 6f);
    private static readonly Vector3 ShurikenSpd = new(0.35f, 0f, 0f);
    private static readonly Vector3 ShurikenBrake = new(-0.005f, 0f, 0f);

    /// <summary>Bouncing shots: a bullet lives 150 frames on one hit, a bolt 60 on unlimited hits at half its power.</summary>
    private static readonly ShotProfile Ricochet = new(Move: CShotInstance.eMOVTYPE.RICOCHET, Life: 150f, Hits: 1, Pow: 0.25f, Angle: HomingAngle);
    private static readonly ShotProfile RicochetRay = new(Move: CShotInstance.eMOVTYPE.RICOCHETRAY, Life: 60f, Hits: -1, Pow: 0.125f, Angle: HomingAngle);

    /// <summary>The sword wave: 0.35 a frame along the aim for 30 frames, drawn at 0.6.</summary>
    private const float SonicLife = 30f, SonicScale = 0.6f;
    private static readonly ShotProfile Sonic = new(Life: SonicLife, Hits: -1, Radius: 1f, Flags: CChara.ATK_FLAG.POW_S, Angle: 45f);
    private static readonly Vector3 SonicSpd = new(0.35f, 0f, 0f);

    /// <summary>Mines hit at a quarter power (three quarters against armour); an orbiting one hits again every 24 frames.</summary>
    private const float MineAngle = 80f;
    private static readonly ShotProfile Mine = new(Move: CShotInstance.eMOVTYPE.MINE, Hits: -1, Pow: 0.25f, TecPow: 0.75f, Angle: MineAngle, Renew: 24f);
    private static readonly ShotProfile FMine = new(Move: CShotInstance.eMOVTYPE.FMINE, Flags: CChara.ATK_FLAG.UKI | CChara.ATK_FLAG.POW_W, Angle: MineAngle, HitCheck: false);

    /// <summary>An owner's attacks come at it from behind its facing.</summary>
    private static float AtkDirOf(CChara chara) => chara.Transform.EulerAngles.Y + 180f;

    /// <summary>The rotation of an aim given against the character's facing.</summary>
    private static Quaternion AimRotation(CChara chara, float angle) => ZRotation(CWeaponGun._CalcRolZ(chara, angle));

    /// <summary>A turn about the world z axis by an angle in degrees.</summary>
    private static Quaternion ZRotation(float z) => Quaternion.Euler(0f, 0f, z);

    /// <summary>An invisible fixed sphere attack, outside the manager's object.</summary>
    public static CShotInstance CreateSphereShot(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, Vector3 Pos, float Radius, CChara.ATK_FLAG atkflag, float powRate, float atkDir, float atkAngle, uint AttackId, int refCount, float time)
    {
        CShotInstance shot = CreateVolume(chara, weaponHandType, "CreateSphereShot", Pos, Pos, atkflag, powRate, atkDir, atkAngle, AttackId, refCount, time);
        shot.m_Radius = Radius;
        return shot;
    }

    /// <summary>An invisible fixed segment attack from one point to another, outside the manager's object.</summary>
    public static CShotInstance CreateLineShot(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, Vector3 startPos, Vector3 endPos, CChara.ATK_FLAG atkflag, float powRate, float atkDir, float atkAngle, uint AttackId, int refCount, float time) =>
        CreateVolume(chara, weaponHandType, "CreateLineShot", startPos, endPos, atkflag, powRate, atkDir, atkAngle, AttackId, refCount, time);

    private static CShotInstance CreateVolume(CChara chara, CChara.eWEAPONHANDTYPE hand, string name, Vector3 startPos, Vector3 endPos, CChara.ATK_FLAG atkflag, float powRate, float atkDir, float atkAngle, uint attackId, int refCount, float time)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = endPos;
        CShotInstance shot = obj.AddComponent<CShotInstance>();
        shot.m_No = chara.m_No;
        shot.m_UserCharaUniqueId = chara.m_UniqueId;
        shot.m_UserCharaActionId = chara.m_ActionId;
        shot.m_UserCharaExceed = chara.m_PrgFlag & ExceedBits;
        shot.m_ActNo = chara.m_ActNo;
        shot.SetWeaponAtkParam(hand, chara);
        shot.m_MoveType = CShotInstance.eMOVTYPE.FIX;
        shot.m_OldPos = startPos;
        shot.m_TimeMax = time;
        shot.m_Ref = refCount;
        shot.m_AtkFlag = atkflag;
        shot.m_AtkPowRate = powRate;
        shot.m_AtkDir = atkDir;
        shot.m_AtkAngle = atkAngle;
        shot.m_AttackId = attackId;
        return shot;
    }

    /// <summary>A charged ball that stops at walls and keeps hitting what it passes through.</summary>
    public static CShotInstance? CreateCharge(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, Vector3 spd, float moveAngle)
    {
        if (Create(chara, element, addeff, eTYPE.CHARGE, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        shot.Transform.Rotation = AimRotation(chara, moveAngle);
        shot.m_Spd = shot.Transform.TransformDirection(spd);
        return Finish(shot, weaponHandType, chara, Charge);
    }

    /// <summary>A grenade on a ballistic path; it arms after a few frames and bursts on terrain.</summary>
    public static CShotInstance? CreateGrenade(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, Vector3 spd, bool bLandingArea)
    {
        if (Create(chara, element, addeff, eTYPE.GRENADE, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        shot.m_Spd = chara.Transform.TransformDirection(spd);
        shot.m_Acc = GrenadeGravity;
        Finish(shot, weaponHandType, chara, Grenade);
        MakeCarried(shot.GameObject);
        if (bLandingArea)
        {
            chara.SetGrenadeLandingArea(shot);
        }

        return shot;
    }

    /// <summary>A shot that turns toward the nearest enemy or decoy at a steady speed.</summary>
    public static CShotInstance? CreateInductor(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, float moveAngle, float _spd)
    {
        if (Create(chara, element, addeff, eTYPE.INDUCTOR, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        Aim(shot, chara, moveAngle);
        shot.m_Spd = new Vector3(_spd, 0f, 0f);
        return Finish(shot, weaponHandType, chara, Inductor);
    }

    /// <summary>A homing missile that speeds up to its top speed and blows up on what it hits.</summary>
    public static CShotInstance? CreateInductorMech(CChara chara, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, float moveAngle, float maxSpd)
    {
        if (Create(chara, element, addeff, eTYPE.MECH, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        Aim(shot, chara, moveAngle);
        shot.m_Spd = MechStartSpd;
        shot.m_Acc = MechAcc;
        shot.m_MaxSpd = new Vector3(maxSpd, 0f, 0f);
        return Finish(shot, CChara.eWEAPONHANDTYPE.NONE, chara, Mech);
    }

    /// <summary>A shuriken of a kind (0 to 3) that flies out along the aim and comes back to be caught.</summary>
    public static CShotInstance? CreateShuriken(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, int shurikenType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos)
    {
        if (Create(chara, element, addeff, eTYPE.SHURIKEN1 + shurikenType, pos, Quaternion.Identity, false) is not { } shot)
        {
            return null;
        }

        shot.Transform.Rotation = AimRotation(chara, 0f);
        shot.m_Spd = shot.Transform.TransformDirection(ShurikenSpd);
        shot.m_Acc = shot.Transform.TransformDirection(ShurikenBrake);
        TakeOwnerFiguresKeepingElement(shot, weaponHandType, chara, element, addeff);
        Apply(shot, Shuriken);
        shot.m_HitSubRate = ShurikenPow;
        shot.m_AtkHitEftRev = CEffectManager.eEFTID.HIT_SLASH1;
        shot.m_AtkHitSeRev = CSoundManager.eID.SLASH1;
        return shot;
    }

    /// <summary>A bullet that bounces off the screen's edges, thrown at a random slant.</summary>
    public static CShotInstance? CreateRicochet(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, float _spd) =>
        CreateBouncing(chara, weaponHandType, element, addeff, pos, _spd, eTYPE.RICOCHET, Ricochet);

    /// <summary>A laser bolt that bounces off the screen's edges and passes through what it hits.</summary>
    public static CShotInstance? CreateRicochetRay(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, float _spd) =>
        CreateBouncing(chara, weaponHandType, element, addeff, pos, _spd, eTYPE.RICOCHETRAY, RicochetRay);

    private static CShotInstance? CreateBouncing(CChara chara, CChara.eWEAPONHANDTYPE hand, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, float spd, eTYPE type, in ShotProfile profile)
    {
        if (Create(chara, element, addeff, type, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        float slant = World.Current.Random.Range(-spd, spd);
        shot.m_Spd = chara.Transform.TransformDirection(new Vector3(spd, slant, 0f));
        shot.Transform.Rotation = ZRotation(MathF.Atan2(shot.m_Spd.Y, shot.m_Spd.X) * Mathf.Rad2Deg);
        return Finish(shot, hand, chara, profile);
    }

    /// <summary>A sword wave along the aim that cuts through everything for its 30 frames.</summary>
    public static CShotInstance? CreateSonic(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, float moveAngle)
    {
        if (Create(chara, element, addeff, eTYPE.SONIC, pos, Quaternion.Identity, false) is not { } shot)
        {
            return null;
        }

        shot.Transform.Rotation = AimRotation(chara, moveAngle);
        shot.m_Spd = shot.Transform.TransformDirection(SonicSpd);
        shot.Transform.LocalScale = new Vector3(SonicScale, SonicScale, SonicScale);
        TakeOwnerFiguresKeepingElement(shot, weaponHandType, chara, element, addeff);
        Apply(shot, Sonic);
        shot.m_AttackTimeStart = 0f;
        shot.m_AttackTimeEnd = SonicLife;
        return shot;
    }

    /// <summary>A mine that circles its owner for a time; without an owner it takes no figures.</summary>
    public static CShotInstance? CreateMine(CChara? chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, float time)
    {
        if (Create(chara, element, addeff, eTYPE.MINE, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        return Finish(shot, weaponHandType, chara, Mine with { Life = time });
    }

    /// <summary>A mine that drifts out, then hangs armed until something touches it.</summary>
    public static CShotInstance? CreateFMine(CChara? chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, Vector3 spd, Vector3 acc, float time)
    {
        if (Create(chara, element, addeff, eTYPE.MINE, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        shot.m_Spd = spd;
        shot.m_Acc = acc;
        return Finish(shot, weaponHandType, chara, FMine with { Life = time });
    }

    /// <summary>The owner's weapon figures for the hit, and attacks from behind its facing; nothing without an owner.</summary>
    private static void TakeOwnerFigures(CShotInstance shot, CChara.eWEAPONHANDTYPE hand, CChara? chara)
    {
        if (chara == null)
        {
            return;
        }

        shot.SetWeaponAtkParam(hand, chara);
        shot.m_AtkDir = AtkDirOf(chara);
    }

    /// <summary>Turns a homing shot to the aim and starts its heading there.</summary>
    private static void Aim(CShotInstance shot, CChara chara, float moveAngle)
    {
        shot.m_MoveAngle = CWeaponGun._CalcRolZ(chara, moveAngle);
        shot.Transform.Rotation = ZRotation(shot.m_MoveAngle);
    }

    /// <summary>A thrown grenade is moved by its own rule: its boxes become triggers and its bodies kinematic.</summary>
    private static void MakeCarried(GameObject obj)
    {
        obj.GetComponentsInChildren(s_Boxes, includeInactive: true);
        foreach (BoxCollider box in s_Boxes)
        {
            box.IsTrigger = true;
        }

        obj.GetComponentsInChildren(s_Bodies, includeInactive: true);
        foreach (Rigidbody body in s_Bodies)
        {
            body.IsKinematic = true;
        }

        s_Boxes.Clear();
        s_Bodies.Clear();
    }

    private static readonly List<BoxCollider> s_Boxes = [];
    private static readonly List<Rigidbody> s_Bodies = [];
}
