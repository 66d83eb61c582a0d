using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>The factories of shots that drift, fall or tumble: bubbles, decoys, physics grenades and the thrown lance.</summary>
public sealed partial class CShotManager
{
    private const float BubbleSpdMin = 0.035f, BubbleSpdMax = 0.05f, BubbleRiseMin = 0.001f, BubbleRiseMax = 0.01f;
    private const float BubbleDrift = 0.0005f, BubbleLiftMin = 0.0001f, BubbleLiftMax = 0.0005f;
    private static readonly ShotProfile Bubble = new(Life: 300f, Hits: -1, Flags: CChara.ATK_FLAG.NBACK | CChara.ATK_FLAG.GRAZE | CChara.ATK_FLAG.UKI | CChara.ATK_FLAG.POW_W,
        Pow: 0.125f, Angle: 80f);

    /// <summary>A decoy floats up and sways back toward its start for half a minute, taking 10 hits.</summary>
    private static readonly ShotProfile Decoy = new(Move: CShotInstance.eMOVTYPE.DECOY, Life: 1800f, Hits: 10, HitCheck: false, IgnoreZ: null);
    private const float DecoySway = 0.13f, DecoyRiseMin = 0.03f, DecoyRiseMax = 0.05f;
    private const float DecoyPullMin = 0.001f, DecoyPullMax = 0.002f, DecoySinkMin = -0.0005f, DecoySinkMax = -0.0001f;

    /// <summary>The physics grenade is thrown with an impulse of 4 to 16 forward and 4 to 18 up, and bursts after 2 seconds.</summary>
    private static readonly ShotProfile GrenadePhysic = new(Move: CShotInstance.eMOVTYPE.GRENADE_PHYSIC, Life: 120f, HitCheck: false);
    private const float GrenadeThrowMin = 4f, GrenadeThrowMax = 16f, GrenadeLiftMin = 4f, GrenadeLiftMax = 18f;

    private static readonly ShotProfile Lance = new(Move: CShotInstance.eMOVTYPE.ENEMY011_WEAPON, Flags: CChara.ATK_FLAG.TATAB | CChara.ATK_FLAG.POW_S, Angle: -90f);

    /// <summary>A bubble that drifts off along the angle and rises; the power and angle asked for are those of every bubble.</summary>
    public static CShotInstance? CreateBUBBLE(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, float moveAngle, float AtkPowRate, float AtkAngle)
    {
        if (Create(chara, element, addeff, eTYPE.BUBBLE, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        RandomSource random = World.Current.Random;
        shot.Transform.Rotation = ZRotation(moveAngle);
        Vector3 spd = new(random.Range(BubbleSpdMin, BubbleSpdMax), random.Range(BubbleRiseMin, BubbleRiseMax), 0f);
        shot.m_Spd = chara.Transform.TransformDirection(ZRotation(moveAngle) * spd);
        shot.m_Acc = new Vector3(random.Range(-BubbleDrift, BubbleDrift), random.Range(BubbleLiftMin, BubbleLiftMax), 0f);
        return Finish(shot, weaponHandType, chara, Bubble);
    }

    /// <summary>A decoy that draws the other side's shots and never hits anyone.</summary>
    public static CShotInstance? CreateDecoy(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, Vector3 pos)
    {
        if (Create(chara, chara.GetWeaponElement(weaponHandType, -1), chara.GetWeaponAddEff(weaponHandType), eTYPE.DECOY, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        RandomSource random = World.Current.Random;
        float a = random.Range(-DecoySway, DecoySway);
        float pull = a < 0f ? random.Range(DecoyPullMin, DecoyPullMax) : a > 0f ? random.Range(-DecoyPullMax, -DecoyPullMin) : 0f;
        shot.m_Spd = new Vector3(a, random.Range(DecoyRiseMin, DecoyRiseMax), 0f);
        shot.m_Acc = new Vector3(pull, random.Range(DecoySinkMin, DecoySinkMax), 0f);
        return Finish(shot, weaponHandType, chara, Decoy);
    }

    /// <summary>A grenade left to the physics engine, thrown with a random impulse along the facing.</summary>
    public static CShotInstance? CreateGrenadePhysic(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, bool bAddForce)
    {
        if (Create(chara, element, addeff, eTYPE.GRENADE, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        if (bAddForce && shot.GameObject.GetComponent<Rigidbody>() is { } body)
        {
            RandomSource random = World.Current.Random;
            Vector3 throwDir = AimRotation(chara, 0f) * new Vector3(random.Range(GrenadeThrowMin, GrenadeThrowMax), 0f, 0f);
            body.AddImpulse(throwDir + new Vector3(0f, random.Range(GrenadeLiftMin, GrenadeLiftMax), 0f));
        }

        return Finish(shot, weaponHandType, chara, GrenadePhysic);
    }

    /// <summary>The lance knight's thrown lance, falling on a slant; a hand weapon's element replaces the one given.</summary>
    public static CShotInstance? CreateEnemy011_Weapon(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, Vector3 spd, float Angle)
    {
        if (Create(chara, element, addeff, eTYPE.ENEMY011_WEAPON, pos, Quaternion.Identity, false) is not { } shot)
        {
            return null;
        }

        shot.Transform.Rotation = Quaternion.Euler(0f, chara.Transform.EulerAngles.Y, Angle);
        shot.m_Spd = spd;
        return Finish(shot, weaponHandType, chara, Lance);
    }
}
