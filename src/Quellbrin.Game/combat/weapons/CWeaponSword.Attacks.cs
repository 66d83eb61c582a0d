using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;

namespace Quellbrin.Game.Combat;

/// <summary>The spheres and windows of each sword kind's swing, and what the kinds that fire leave behind.</summary>
public partial class CWeaponSword
{
    private const float BladeRadius = 0.55f, ExceedBladeRadius = 0.75f, BellowsRadius = 0.65f, LongBladeRadius = 0.65f;

    /// <summary>Along the hand node's +X: the blade's nine spheres, and the seven more of an exceeded blade.</summary>
    private static readonly float[] BladeOffsets = [0f, 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f];
    private static readonly float[] ExceedOffsets = [1.75f, 2f, 2.25f, 2.5f, 2.75f, 3f, 3.25f];

    /// <summary>The long sword's fifteen spheres along "r_weapon"; the seventh steps back to 1.5.</summary>
    private static readonly float[] LongBladeOffsets = [0f, 0.35f, 0.7f, 1.05f, 1.4f, 1.75f, 1.5f, 1.75f, 2.1f, 2.45f, 2.8f, 3.15f, 3.5f, 3.85f, 4.2f];

    /// <summary>The bellows' eight blade plates, each a sphere.</summary>
    private static readonly string[] BellowsNodes = ["sword_f_0", "sword_f_1", "sword_f_2", "sword_f_3", "sword_f_4", "sword_f_5", "sword_f_6", "sword_f_7"];

    /// <summary>The saw bites twice: a second window 3 to 4 frames after the first ends.</summary>
    private const float SawSecondStart = 3f, SawSecondEnd = 4f, AxeTail = 3f, BellowsTail = 2f;

    /// <summary>Where long swords slam and geysers rise, above the point the handler gives.</summary>
    private const float SlamRise = 3.5f, GeyserRise = 2.5f, SonicGroundRise = 1.75f;

    private const float SonicBack = 180f;

    public override void SetFlag(CChara chara, CChara.eWEAPONHANDTYPE hand, float atkStart, float atkEnd)
    {
        chara.IncCountTbl(IsLongSword ? CCharaData.eCOUNTLIST.LONGSWORDATKNUM : CCharaData.eCOUNTLIST.SWORDATKNUM);
        bool window = atkStart != 0f || atkEnd != 0f;
        switch (Type)
        {
            case WT.SAW:
                if (window)
                {
                    chara.SetAttackTime(atkStart, atkEnd);
                    chara.SetAttackTime2(atkEnd + SawSecondStart, atkEnd + SawSecondEnd);
                }

                SetDefaultAttackCollision(chara, hand);
                break;
            case WT.AXE:
                SetWindow(chara, window, atkStart, atkEnd + AxeTail);
                SetDefaultAttackCollision(chara, hand);
                break;
            case WT.BELLOWS:
                SetWindow(chara, window, atkStart, atkEnd + BellowsTail);
                foreach (string node in BellowsNodes)
                {
                    chara.SetWeaponAttackCollision(hand, node, BellowsRadius, Vector3.Zero);
                }

                break;
            case WT.ATKUP or WT.TECUP or WT.GEYSER or WT.GOLDRUSH:
                if (Type == WT.GOLDRUSH && chara.UseBullet(CChara.eWEAPONHANDTYPE.RIGHT))
                {
                    chara.orATKFLG2(CChara.ATK_FLAG2.GOLDRUSH);
                }

                SetWindow(chara, window, atkStart, atkEnd);
                foreach (float x in LongBladeOffsets)
                {
                    chara.SetAttackCollision("r_weapon", LongBladeRadius, new Vector3(x, 0f, 0f));
                }

                break;
            default:
                SetWindow(chara, window, atkStart, atkEnd);
                SetDefaultAttackCollision(chara, hand);
                break;
        }
    }

    private static void SetWindow(CChara chara, bool window, float start, float end)
    {
        if (window)
        {
            chara.SetAttackTime(start, end);
        }
    }

    /// <summary>The blade's spheres on the hand node; longer and thicker while the character is exceeded.</summary>
    public static void SetDefaultAttackCollision(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType)
    {
        string node = weaponHandType == CChara.eWEAPONHANDTYPE.RIGHT ? "r_weapon" : "l_weapon";
        float radius = BladeRadius;
        if (chara.tstPRGFLG(CChara.PRG_FLAG.EXCEED) != 0)
        {
            foreach (float x in ExceedOffsets)
            {
                chara.SetAttackCollision(node, ExceedBladeRadius, new Vector3(x, 0f, 0f));
            }

            radius = ExceedBladeRadius;
        }

        foreach (float x in BladeOffsets)
        {
            chara.SetAttackCollision(node, radius, new Vector3(x, 0f, 0f));
        }
    }

    public override bool Fire(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos, int mode)
    {
        switch (Type)
        {
            case WT.ATKUP or WT.TECUP or WT.GOLDRUSH:
                Slam(chara, pos + chara.CalcVectorFromRollZ(new Vector3(0f, SlamRise, 0f)), mode);
                break;
            case WT.GEYSER:
                RaiseGeyser(chara, hand, pos + chara.CalcVectorFromRollZ(new Vector3(0f, GeyserRise, 0f)));
                break;
            case WT.SONIC:
                if (chara.UseBullet(CChara.eWEAPONHANDTYPE.RIGHT))
                {
                    ThrowSonic(chara, hand, pos, (mode & 2) != 0 ? SonicBack : 0f);
                }

                break;
            case WT.SWORDSONIC:
                ThrowSonic(chara, hand, pos, 0f);
                break;
        }

        return true;
    }

    /// <summary>A long sword's slam: the ground breaks under a loaded or heavy blow, else dust rises.</summary>
    private void Slam(CChara chara, Vector3 p, int mode)
    {
        if (chara.m_bUsedBulletAttack || (mode & 1) != 0)
        {
            chara.EFT_GroundBreak(p, false);
        }
        else
        {
            CEffectManager.Create(CEffectManager.eEFTID.SMOKE_DOWN, chara.GetGroundPos(p), Transform.Rotation);
        }
    }

    /// <summary>A loaded geyser sword raises a geyser of its element; an empty one only breaks the ground.</summary>
    private static void RaiseGeyser(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 p)
    {
        if (chara.UseBullet(CChara.eWEAPONHANDTYPE.RIGHT))
        {
            CShotManager.CreateGeyser(chara, CChara.eWEAPONHANDTYPE.RIGHT, chara.GetWeaponElement(hand, -1), chara.GetWeaponAddEff(hand), p,
                !libdef.IsDelta(chara.m_RollZ, 0f));
        }
        else
        {
            chara.EFT_GroundBreak(p, true);
        }
    }

    /// <summary>A sword wave at the hip's height, or just above the ground when the character stands.</summary>
    private static void ThrowSonic(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos, float moveAngle)
    {
        Vector3 hip = chara.GetNodePos("hip");
        Vector3 p = IsSideways(chara) ? pos with { X = hip.X } : pos with { Y = hip.Y };
        if (chara.tstPRGFLG(CChara.PRG_FLAG.FLOAT) == 0)
        {
            p = chara.GetGroundPosAndNormal(p, out _) + chara.CalcVectorFromRollZ(new Vector3(0f, SonicGroundRise, 0f));
        }

        CShotManager.CreateSonic(chara, hand, chara.GetWeaponElement(hand, -1), chara.GetWeaponAddEff(hand), p, moveAngle);
    }

    /// <summary>Gravity runs along X when the character stands on a wall.</summary>
    internal static bool IsSideways(CChara chara) => libdef.IsDelta(chara.m_RollZ, 90f) || libdef.IsDelta(chara.m_RollZ, 270f);
}
