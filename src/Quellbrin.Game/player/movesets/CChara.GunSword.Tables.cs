using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The gun-and-sword's combo table and its commands: the charged shot and the sword skills.</summary>
public partial class CChara
{
    /// <summary>One combo entry of the gun-and-sword; an entry marked for control type B uses R2 in place of Y.</summary>
    private readonly record struct GunSwordCombo(eACT Act, ePAD Lever, ePAD Button, int Cancel, bool LeverDir, bool Float, eACT[] From, bool ControlB = false);

    private static readonly eACT[] GroundOpeners = [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.ATTACK4, eACT.ATTACK5, eACT.SHOT1];

    private static readonly eACT[] AirOpeners =
        [eACT.FATTACK1, eACT.FATTACK2, eACT.FATTACK3, eACT.FATTACK4, eACT.FATTACK5, eACT.FATTACK6, eACT.FSHOT1];

    private static readonly GunSwordCombo[] GunSwordCombos =
    [
        new(eACT.UPATTACK1, ePAD.UP, ePAD.X, 5, true, false, GroundOpeners),
        new(eACT.DOWNATTACK1, ePAD.DOWN, ePAD.X, 5, true, false, GroundOpeners),
        new(eACT.FUPATTACK1, ePAD.UP, ePAD.X, 5, true, true, AirOpeners),
        new(eACT.FDOWNATTACK1, ePAD.DOWN, ePAD.X, 5, true, true, AirOpeners),
        new(eACT.ATTACK2, ePAD.NONE, ePAD.X, 3, true, false, [eACT.ATTACK1, eACT.SLIDING]),
        new(eACT.ATTACK3, ePAD.NONE, ePAD.X, 3, true, false, [eACT.ATTACK2]),
        new(eACT.ATTACK4, ePAD.NONE, ePAD.X, 7, true, false, [eACT.ATTACK3]),
        new(eACT.ATTACK5, ePAD.NONE, ePAD.X, 6, true, false, [eACT.ATTACK4]),
        new(eACT.ATTACK6, ePAD.NONE, ePAD.X, 2, true, false, [eACT.ATTACK5]),
        new(eACT.ATTACK7, ePAD.NONE, ePAD.X, 2, true, false, [eACT.ATTACK6]),
        new(eACT.FATTACK2, ePAD.NONE, ePAD.X, 5, true, true, [eACT.FATTACK1]),
        new(eACT.FATTACK3, ePAD.NONE, ePAD.X, 5, true, true, [eACT.FATTACK2]),
        new(eACT.FATTACK4, ePAD.NONE, ePAD.X, 5, true, true, [eACT.FATTACK3]),
        new(eACT.FATTACK5, ePAD.NONE, ePAD.X, 5, true, true, [eACT.FATTACK4]),
        new(eACT.FATTACK6, ePAD.NONE, ePAD.X, 5, true, true, [eACT.FATTACK5]),
        new(eACT.FDOWNATTACK1, ePAD.NONE, ePAD.X, 5, true, true, [eACT.FATTACK6]),
        new(eACT.SHOT1, ePAD.NONE, ePAD.Y, 7, false, false, [eACT.SHOT1]),
        new(eACT.SHOT1, ePAD.NONE, ePAD.R2, 7, false, false, [eACT.SHOT1], ControlB: true),
        new(eACT.ATTACK1, ePAD.NONE, ePAD.X, 9, false, false, [eACT.SHOT1]),
        new(eACT.FSHOT1, ePAD.NONE, ePAD.Y, 7, false, true, [eACT.FSHOT1]),
        new(eACT.FSHOT1, ePAD.NONE, ePAD.R2, 7, false, true, [eACT.FSHOT1], ControlB: true),
        new(eACT.FATTACK1, ePAD.NONE, ePAD.X, 9, true, true, [eACT.FSHOT1]),
    ];

    /// <summary>No upper bound on when a combo may start after its window.</summary>
    private const int ComboNoDelay = -1;

    /// <summary>Frames the shot button is held for a charged shot.</summary>
    private const float ChargeHoldFrames = 90f;

    /// <summary>The shot buttons of a left-hand gun: Y, and R2 too for control type B.</summary>
    private ePAD LeftShotButtons() => m_ControlType == (int)CGameData.eCONTROLTYPE.B ? ePAD.Y | ePAD.R2 : ePAD.Y;

    public void SetupCommboCommand_GUNSWORD()
    {
        bool controlB = m_ControlType == (int)CGameData.eCONTROLTYPE.B;
        foreach (GunSwordCombo row in GunSwordCombos)
        {
            if (!IsSkillValidAttackAct(row.Act) || (row.ControlB && !controlB))
            {
                continue;
            }

            CComboCommand combo = AddComboCommand(row.Lever, row.Button, row.Cancel, ComboNoDelay, row.Act, row.LeverDir, false, row.Float);
            foreach (eACT from in row.From)
            {
                combo.AddConnectAct(from);
            }
        }
    }

    public void SetupCommand_GUNSWORD()
    {
        if (IsChargeShot(eWEAPONHANDTYPE.LEFT))
        {
            ePAD b = LeftShotButtons();
            CCommand charge = AddCommand(eACT.CHARGESHOT1, false, eCMDCONDTYPE.ALLWAY, false, true, false);
            charge.m_ActNo2 = eACT.CHARGEFSHOT1;
            CCommandStep hold = charge.AddStep(eCMDSTEPTYPE.PRESS, ePADTYPE.NORMAL, b, b, ChargeHoldFrames);
            hold.m_SeId = CSoundManager.eID.CHARGE;
            hold.m_EftId = CEffectManager.eEFTID.CHARGEEND;
            hold.m_EftNodeName = LeftWeaponNode;
            charge.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.ENDT, b, b, 0f);
        }

        SetupCommandSwordSkill();
    }
}
