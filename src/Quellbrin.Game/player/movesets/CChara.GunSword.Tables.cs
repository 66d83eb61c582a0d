using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The gun-and-sword's combo table and its commands: the charged shot and the sword skills.</summary>
public partial class CChara
{
    /// <summary>
    /// One combo entry: from any action of <see cref="From"/>, the button (with the lever, when one is given) queues the
    /// action once the window has been closed for the cancel frames. An entry marked for control type B is added only for it.
    /// </summary>
    private sealed record ComboRow
    {
        public required eACT Act { get; init; }

        public ePAD Lever { get; init; }

        public required ePAD Button { get; init; }

        public required int Cancel { get; init; }

        /// <summary>The combo starts facing the held lever.</summary>
        public bool LeverDir { get; init; } = true;

        /// <summary>An air combo, which fires only while airborne.</summary>
        public bool Float { get; init; }

        public bool ControlB { get; init; }

        public required eACT[] From { get; init; }
    }

    /// <summary>What the combo tables of both sword types share: the up and down attacks and their openers, and the air chain.</summary>
    private static class SwordCombos
    {
        private static readonly eACT[] Ground = [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.ATTACK4, eACT.ATTACK5, eACT.SHOT1];

        private static readonly eACT[] Air = [eACT.FATTACK1, eACT.FATTACK2, eACT.FATTACK3, eACT.FATTACK4, eACT.FATTACK5, eACT.FATTACK6, eACT.FSHOT1];

        public static readonly ComboRow[] Levers =
        [
            new() { Act = eACT.UPATTACK1, Lever = ePAD.UP, Button = ePAD.X, Cancel = 5, From = Ground },
            new() { Act = eACT.DOWNATTACK1, Lever = ePAD.DOWN, Button = ePAD.X, Cancel = 5, From = Ground },
            new() { Act = eACT.FUPATTACK1, Lever = ePAD.UP, Button = ePAD.X, Cancel = 5, Float = true, From = Air },
            new() { Act = eACT.FDOWNATTACK1, Lever = ePAD.DOWN, Button = ePAD.X, Cancel = 5, Float = true, From = Air },
        ];

        public static readonly ComboRow[] AirChain =
        [
            new() { Act = eACT.FATTACK2, Button = ePAD.X, Cancel = 5, Float = true, From = [eACT.FATTACK1] },
            new() { Act = eACT.FATTACK3, Button = ePAD.X, Cancel = 5, Float = true, From = [eACT.FATTACK2] },
            new() { Act = eACT.FATTACK4, Button = ePAD.X, Cancel = 5, Float = true, From = [eACT.FATTACK3] },
            new() { Act = eACT.FATTACK5, Button = ePAD.X, Cancel = 5, Float = true, From = [eACT.FATTACK4] },
            new() { Act = eACT.FATTACK6, Button = ePAD.X, Cancel = 5, Float = true, From = [eACT.FATTACK5] },
            new() { Act = eACT.FDOWNATTACK1, Button = ePAD.X, Cancel = 5, Float = true, From = [eACT.FATTACK6] },
        ];
    }

    private static readonly ComboRow[] GunSwordCombos =
    [
        .. SwordCombos.Levers,
        new() { Act = eACT.ATTACK2, Button = ePAD.X, Cancel = 3, From = [eACT.ATTACK1, eACT.SLIDING] },
        new() { Act = eACT.ATTACK3, Button = ePAD.X, Cancel = 3, From = [eACT.ATTACK2] },
        new() { Act = eACT.ATTACK4, Button = ePAD.X, Cancel = 7, From = [eACT.ATTACK3] },
        new() { Act = eACT.ATTACK5, Button = ePAD.X, Cancel = 6, From = [eACT.ATTACK4] },
        new() { Act = eACT.ATTACK6, Button = ePAD.X, Cancel = 2, From = [eACT.ATTACK5] },
        new() { Act = eACT.ATTACK7, Button = ePAD.X, Cancel = 2, From = [eACT.ATTACK6] },
        .. SwordCombos.AirChain,
        new() { Act = eACT.SHOT1, Button = ePAD.Y, Cancel = 7, LeverDir = false, From = [eACT.SHOT1] },
        new() { Act = eACT.SHOT1, Button = ePAD.R2, Cancel = 7, LeverDir = false, ControlB = true, From = [eACT.SHOT1] },
        new() { Act = eACT.ATTACK1, Button = ePAD.X, Cancel = 9, LeverDir = false, From = [eACT.SHOT1] },
        new() { Act = eACT.FSHOT1, Button = ePAD.Y, Cancel = 7, LeverDir = false, Float = true, From = [eACT.FSHOT1] },
        new() { Act = eACT.FSHOT1, Button = ePAD.R2, Cancel = 7, LeverDir = false, Float = true, ControlB = true, From = [eACT.FSHOT1] },
        new() { Act = eACT.FATTACK1, Button = ePAD.X, Cancel = 9, Float = true, From = [eACT.FSHOT1] },
    ];

    /// <summary>No upper bound on when a combo may start after its window.</summary>
    private const int ComboNoDelay = -1;

    /// <summary>Frames the shot button is held for a charged shot.</summary>
    private const float ChargeHoldFrames = 90f;

    /// <summary>The shot buttons of a left-hand gun: Y, and R2 too for control type B.</summary>
    private ePAD LeftShotButtons() => m_ControlType == (int)CGameData.eCONTROLTYPE.B ? ePAD.Y | ePAD.R2 : ePAD.Y;

    public void SetupCommboCommand_GUNSWORD() => AddComboRows(GunSwordCombos);

    /// <summary>Appends the entries whose action a learned skill allows, in order; the first that matches wins.</summary>
    private void AddComboRows(ComboRow[] rows)
    {
        bool controlB = m_ControlType == (int)CGameData.eCONTROLTYPE.B;
        foreach (ComboRow row in rows)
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

    /// <summary>A gun's charge: the buttons held for the charge's frames, with a sound and a glow at the hand, then let go.</summary>
    private void AddChargeCommand(eACT act, eACT airAct, ePAD buttons, string handNode)
    {
        CCommand charge = AddCommand(act, false, eCMDCONDTYPE.ALLWAY, false, true, false);
        charge.m_ActNo2 = airAct;
        CCommandStep hold = charge.AddStep(eCMDSTEPTYPE.PRESS, ePADTYPE.NORMAL, buttons, buttons, ChargeHoldFrames);
        hold.m_SeId = CSoundManager.eID.CHARGE;
        hold.m_EftId = CEffectManager.eEFTID.CHARGEEND;
        hold.m_EftNodeName = handNode;
        charge.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.ENDT, buttons, buttons, 0f);
    }

    public void SetupCommand_GUNSWORD()
    {
        if (IsChargeShot(eWEAPONHANDTYPE.LEFT))
        {
            AddChargeCommand(eACT.CHARGESHOT1, eACT.CHARGEFSHOT1, LeftShotButtons(), LeftWeaponNode);
        }

        SetupCommandSwordSkill();
    }
}
