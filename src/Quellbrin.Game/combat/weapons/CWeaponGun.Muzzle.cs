using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>What a shot shows at the gun: the flash at the muzzle and the spent case thrown from the port.</summary>
public partial class CWeaponGun
{
    /// <summary>A case lies a second before it goes.</summary>
    private const float CaseLife = 60f;

    /// <summary>The case leaves the port backwards and down, with a random spin.</summary>
    private const float CaseSpreadX = 0.15f, CaseDownMin = -0.87f, CaseDownMax = -0.45f, CaseSpreadZ = -0.15f;
    private const int CaseSpinMin = -60, CaseSpinMax = 180;

    /// <summary>The flash at the muzzle and a case thrown from the port, both turned by the roll.</summary>
    public static void FireCommon(CChara chara, CEquipData.eELEMENT element, Vector3 pos, Vector3 outPos, float rollZ)
    {
        MuzulFlush(element, pos, Quaternion.Euler(0f, 0f, rollZ));
        BulleteCase(chara, pos, outPos, rollZ);
    }

    public static void MuzulFlush(CEquipData.eELEMENT element, Vector3 pos, Quaternion rot) =>
        CEffectManager.Create(CEffectManager.eEFTID.MUZUL_NORMAL + (int)element, pos, rot);

    /// <summary>One spent case, thrown with its own small impulse and spin.</summary>
    public static void BulleteCase(CChara chara, Vector3 pos, Vector3 outPos, float rollZ)
    {
        if (CEffectManager.Create(CEffectManager.eEFTID.BULLET, outPos, Quaternion.Euler(0f, 0f, rollZ)) is not { } eft)
        {
            return;
        }

        eft.SetTime(CaseLife, CEffectInstance.eTIMEENDTYPE.NONE);
        if (eft.GetComponentInChildren<Rigidbody>() is not { } body)
        {
            return;
        }

        RandomSource random = World.Current.Random;
        body.AddImpulse(new Vector3(random.Range(-CaseSpreadX, CaseSpreadX), random.Range(CaseDownMin, CaseDownMax), random.Range(CaseSpreadZ, 0f)));
        body.AddRelativeTorque(new Vector3(0f, 0f, -random.Range(CaseSpinMin, CaseSpinMax)));
    }
}
