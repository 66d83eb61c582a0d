using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Player;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The dual wield: a gun in each hand and no blade. The attack button fires the right gun and the shot button the left,
/// each by its motion type; each gun repeats itself and hands over to the other.
/// </summary>
public partial class CChara
{
    /// <summary>The right gun's clips, in the dual wield's bank of the body, by aim.</summary>
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALWIELD)] private const string DwAttack1Clip = "attack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALWIELD)] private const string DwAttack2Clip = "attack2";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALWIELD)] private const string DwAttack3Clip = "attack3";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALWIELD)] private const string DwAttack4Clip = "attack4";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALWIELD)] private const string DwFAttack1Clip = "fattack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALWIELD)] private const string DwFAttack4Clip = "fattack4";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALWIELD)] private const string DwRapid1Clip = "attackrapid1_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALWIELD)] private const string DwFRapid4Clip = "fattackrapid4_2";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALWIELD)] private const string DwPileClip = "attackpile";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALWIELD)] private const string DwFPileClip = "fattackpile";

    /// <summary>The right gun's buttons: X, and L2 for both control types.</summary>
    private const ePAD RightGunButtons = ePAD.X | ePAD.L2;

    private static readonly ComboRow[] DualWieldCombos =
    [
        new() { Act = eACT.ATTACK1, Button = ePAD.X, Cancel = 7, LeverDir = false, From = [eACT.ATTACK1, eACT.DOWNATTACK1, eACT.UPATTACK1] },
        new() { Act = eACT.ATTACK1, Button = ePAD.X, Cancel = 7, LeverDir = false, From = [eACT.SHOT1] },
        new() { Act = eACT.SHOT1, Button = ePAD.Y, Cancel = 7, LeverDir = false, From = [eACT.SHOT1] },
        new() { Act = eACT.SHOT1, Button = ePAD.Y, Cancel = 7, LeverDir = false, From = [eACT.ATTACK1, eACT.DOWNATTACK1, eACT.UPATTACK1] },
        new() { Act = eACT.FATTACK1, Button = ePAD.X, Cancel = 7, Float = true, From = [eACT.FATTACK1, eACT.FDOWNATTACK1, eACT.FUPATTACK1] },
        new() { Act = eACT.FATTACK1, Button = ePAD.X, Cancel = 7, LeverDir = false, Float = true, From = [eACT.FSHOT1] },
        new() { Act = eACT.FSHOT1, Button = ePAD.Y, Cancel = 7, Float = true, From = [eACT.FSHOT1] },
        new() { Act = eACT.FSHOT1, Button = ePAD.Y, Cancel = 7, Float = true, From = [eACT.FATTACK1, eACT.FDOWNATTACK1, eACT.FUPATTACK1] },
    ];

    public void SetupCommboCommand_DUALWIELD() => AddComboRows(DualWieldCombos);

    /// <summary>The charged shot of each gun that charges: the left on its shot buttons, the right on X and L2.</summary>
    public void SetupCommand_DUALWIELD()
    {
        if (IsChargeShot(eWEAPONHANDTYPE.LEFT))
        {
            AddChargeCommand(eACT.CHARGESHOT1, eACT.CHARGEFSHOT1, LeftShotButtons(), LeftWeaponNode);
        }

        if (IsChargeShot(eWEAPONHANDTYPE.RIGHT))
        {
            AddChargeCommand(eACT.CHARGEATTACK, eACT.CHARGEFATTACK, RightGunButtons, RightWeaponNode);
        }
    }

    /// <summary>The right gun on the ground, with the walk of the legs beneath it.</summary>
    public bool ActAttack1_DUALWIELD()
    {
        m_ShotSide = RightGunSide;
        return GroundShot();
    }

    /// <summary>The right gun in the air; it lasts until the landing.</summary>
    public bool ActFAttack1_DUALWIELD()
    {
        m_ShotSide = RightGunSide;
        RunShotVariant(GetWeaponMotionType(eWEAPONHANDTYPE.RIGHT), true);
        return true;
    }
}
