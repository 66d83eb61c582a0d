using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;

namespace Quellbrin.Game.Combat;

/// <summary>
/// The weapon of every gun model: the shooting pose and window its handlers ask for, how the character's own attack is
/// armed for it, and one fire routine per gun type.
/// </summary>
public partial class CWeaponGun : CWeapon
{
    private const CChara.ATK_FLAG Cancels = CChara.ATK_FLAG.ALWAYJCANCEL | CChara.ATK_FLAG.CANCEL;

    /// <summary>The shooting pose of each gun type, indexed by type; types past the table stand normally.</summary>
    private static readonly eMOTIONTYPE[] MotionTypes =
    [
        eMOTIONTYPE.NORMAL, // none
        eMOTIONTYPE.NORMAL, // GRAZE
        eMOTIONTYPE.BULLET, // BULLET
        eMOTIONTYPE.BULLET, // INDUCTOR
        eMOTIONTYPE.NONEDIR, // EXPLOSION
        eMOTIONTYPE.BULLET, // RAY
        eMOTIONTYPE.BULLET, // MECH
        eMOTIONTYPE.SNIPE, // SNIPE
        eMOTIONTYPE.GUNRAPID, // RADIATOR
        eMOTIONTYPE.GUNRAPID, // RAPID
        eMOTIONTYPE.NONEDIR, // MINE
        eMOTIONTYPE.NONEDIR, // GRENADE
        eMOTIONTYPE.GUNRAPID, // BUBBLE
        eMOTIONTYPE.NONEDIR, // RICOCHET
        eMOTIONTYPE.NORMAL, // HIGRAZE
        eMOTIONTYPE.BULLET, // HIBULLET
        eMOTIONTYPE.BULLET, // CHARGE
        eMOTIONTYPE.BULLET, // CHARGERAY
        eMOTIONTYPE.NONEDIR, // HIEXPLOSION
        eMOTIONTYPE.SNIPE, // HISNIPE
        eMOTIONTYPE.NONEDIR, // RICOCHETRAY
        eMOTIONTYPE.PILE, // SWORD
        eMOTIONTYPE.BULLET, // INDUCTORMECH
        eMOTIONTYPE.GUNRAPID, // WIDERAPID
        eMOTIONTYPE.NORMAL, // INDUCTORRAY
    ];

    /// <summary>The frame each gun type's attack ends, for the types EXPLOSION to INDUCTORMECH; every other type ends at 14.</summary>
    private static readonly float[] AttackEndTimes = [42, 26, 26, 54, 14, 14, 42, 42, 14, 26, 14, 14, 14, 26, 42, 54, 26, 13, 26];

    private const float DefaultAttackStart = 3f, SnipeAttackStart = 34f, BayonetAttackStart = 10f, DefaultAttackEnd = 14f;

    /// <summary>Frames the rapid guns' emission timer is primed with, so their first bullet leaves on the first call.</summary>
    private const float RapidPrime = 5f;

    /// <summary>Frames the recoil of the single heavy shots holds the motion at its sixth key.</summary>
    private const float RecoilHold = 10f;

    private WT Type => (WT)m_WeaponType;

    private bool IsGunType => m_WeaponType >= (int)WT.GRAZE && m_WeaponType <= (int)WT.INDUCTORRAY;

    public override eMOTIONTYPE GetMotionType() => (uint)m_WeaponType < (uint)MotionTypes.Length ? MotionTypes[m_WeaponType] : eMOTIONTYPE.NORMAL;

    public float AttackStartTime(CChara chara, CChara.eWEAPONHANDTYPE hand) => Type switch
    {
        WT.SNIPE or WT.HISNIPE => SnipeAttackStart,
        WT.SWORD => BayonetAttackStart,
        _ => DefaultAttackStart,
    };

    public float AttackEndTime(CChara chara, CChara.eWEAPONHANDTYPE hand)
    {
        int i = m_WeaponType - (int)WT.EXPLOSION;
        return (uint)i < (uint)AttackEndTimes.Length ? AttackEndTimes[i] : DefaultAttackEnd;
    }

    /// <summary>Counts the attack and arms the character for this gun: a range, spheres, a thrust, or only cancels.</summary>
    public override void SetFlag(CChara chara, CChara.eWEAPONHANDTYPE hand, float atkStart, float atkEnd)
    {
        chara.IncCountTbl(CCharaData.eCOUNTLIST.GUNATKNUM);
        if (!IsGunType)
        {
            return;
        }

        switch (Type)
        {
            case WT.GRAZE or WT.HIGRAZE:
                SetFlagGRAZE(chara, hand);
                break;
            case WT.EXPLOSION or WT.HIEXPLOSION:
                SetFlagEXPLOSION(chara, hand);
                break;
            case WT.SNIPE or WT.HISNIPE:
                SetFlagSNIPE(chara, hand);
                break;
            case WT.RADIATOR:
                chara.setATKFLG(Cancels);
                chara.m_ScripteFTmp[1] = CEffectManager.Instance?.m_BreathEmitFrame ?? 0f;
                break;
            case WT.RAPID or WT.BUBBLE or WT.WIDERAPID:
                chara.setATKFLG(Cancels);
                chara.m_ScripteFTmp[1] = RapidPrime;
                break;
            case WT.MINE or WT.GRENADE or WT.RICOCHET or WT.RICOCHETRAY:
                chara.setATKFLG(Cancels);
                SetShotMotionStiff(chara, RecoilHold);
                break;
            case WT.SWORD:
                SetFlagSWORD(chara, hand);
                break;
            default:
                chara.setATKFLG(Cancels);
                break;
        }
    }

    /// <summary>The shot that leaves by the gun's type; false keeps a continuous gun firing next frame.</summary>
    public override bool Fire(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos, int mode) => Type switch
    {
        WT.GRAZE or WT.HIGRAZE => FireGRAZE(chara, hand, pos),
        WT.BULLET or WT.HIBULLET or WT.CHARGE => FireBULLET(chara, hand, pos),
        WT.INDUCTOR => FireINDUCTOR(chara, hand, pos),
        WT.EXPLOSION or WT.HIEXPLOSION => FireEXPLOSION(chara, hand, pos),
        WT.RAY or WT.CHARGERAY => FireRAY(chara, hand, pos),
        WT.MECH => FireMECH(chara, hand, pos),
        WT.SNIPE or WT.HISNIPE => FireSNIPE(chara, hand, pos),
        WT.RADIATOR => FireRADIATOR(chara, hand, pos),
        WT.RAPID => FireRAPID(chara, hand, pos),
        WT.MINE => FireMINE(chara, hand, pos),
        WT.GRENADE => FireGRENADE(chara, hand, pos),
        WT.BUBBLE => FireBUBBLE(chara, hand, pos),
        WT.RICOCHET => FireRICOCHET(chara, hand, pos),
        WT.RICOCHETRAY => FireRICOCHETRAY(chara, hand, pos),
        WT.INDUCTORMECH => FireINDUCTORMECH(chara, hand, pos),
        WT.WIDERAPID => FireWIDERAPID(chara, hand, pos),
        WT.INDUCTORRAY => FireINDUCTORRAY(chara, hand, pos),
        _ => true,
    };

    /// <summary>The released charge shot of the charge guns; any other gun does nothing.</summary>
    public bool ChargeFire(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        if (Type == WT.CHARGERAY)
        {
            FireCHARGERAY(chara, hand, pos);
        }
        else if (Type == WT.CHARGE)
        {
            FireCHARGE(chara, hand, pos);
        }

        return true;
    }

    /// <summary>Holds the next shooting motion from its third key on by the time.</summary>
    public static void SetShotMotionDelay(CChara chara, float time)
    {
        chara.m_DmgAddKeyframeTimeIndex = 2;
        chara.m_DmgAddKeyframeTime = time;
    }

    /// <summary>Holds the next shooting motion from its seventh key on by the time.</summary>
    public static void SetShotMotionStiff(CChara chara, float time)
    {
        chara.m_DmgAddKeyframeTimeIndex = 6;
        chara.m_DmgAddKeyframeTime = time;
    }
}
