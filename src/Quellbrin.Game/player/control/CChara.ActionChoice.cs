/*
 * Picks the character's next attack from pending input and returns its action number, with
 * eACT.NONE for no choice; starting the action is left to the caller. CheckAttack sends a disabled
 * character to the burst check, an idle one to the start check and an attacking one to the cancel
 * check. They draw on shared state: the matched command slot, the queued combo and the operator
 * table. A choice uses up its slot, then passes through FinishChoice, which sets the cancel flag
 * and may turn the character.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The main pass's choice of an attack: a matched command, the operator table, a cancel or a queued combo.</summary>
public partial class CChara
{
    /// <summary>Exceed moves need this much of the gauge outside the exceed state.</summary>
    public const int ExceedSpNeed = 500;

    /// <summary>Height above the floor within which a falling character counts as landing.</summary>
    private const float NearFloorHeight = 1.5f;

    /// <summary>Progress bits that mean the attack has got under way.</summary>
    private const PRG_FLAG AttackProgressed = PRG_FLAG.ATTACK | PRG_FLAG.ATTACKEND | PRG_FLAG.HIT | PRG_FLAG.GHIT;

    /// <summary>How the chosen attack may turn the character as it starts.</summary>
    private enum eChoiceTurn
    {
        None,
        Turn,
        /// <summary>
        /// Raises FLAG.CANCEL and skips turning altogether, whatever the lever or auto direction
        /// says.
        /// </summary>
        OperatorCancel,
    }

    /// <summary>Air jumps made since the last landing.</summary>
    public int m_FloatJumpNum;

    /// <summary>
    /// Either bit is enough.
    /// </summary>
    public bool IsExceedState() => tstPRGFLG(PRG_FLAG.EXCEED | PRG_FLAG.EXCEED2) != 0;

    public bool IsExceedMove() => IsExceedState() || m_Sp >= ExceedSpNeed;

    private bool IsAttackProgressed() => tstPRGFLG(AttackProgressed) != 0;

    /// <summary>
    /// Has side effects: a successful choice empties slots, changes flags and may turn the
    /// character, so a second call in the same frame can answer differently.
    /// </summary>
    public eACT CheckAttack()
    {
        if (IsDead())
        {
            return eACT.NONE;
        }

        // The burst answer is final here, so a disabled character reaches neither the operator
        // table nor a queued combo. The exceed state skips this gate and goes on to the ordinary
        // checks.
        if ((IsAddEffFreeze() || IsAddEffSleep() || IsAbleBurst()) && !IsExceedState())
        {
            return CheckBurst();
        }

        return tstACTFLG(ACT_FLAG.ATTACK) == 0 ? CheckAttackStart() : CheckAttackCancel();
    }

    /// <summary>
    /// Damaged but not in TDOWN, with a burst skill available. A floating character within 1.5 of
    /// the floor is excluded, as it counts as landing.
    /// </summary>
    private bool IsAbleBurst() =>
        tstACTFLG(ACT_FLAG.DAMAGE) != 0 && tstACTFLG(ACT_FLAG.TDOWN) == 0
        && !(IsFloatState() && IsPostionTakeOn(NearFloorHeight))
        && IsValidSkillType(CSkillParamData.eTYPE.BURST);

    /// <summary>Out of a disabled state only an exceed command with gauge enough counts.</summary>
    private eACT CheckBurst()
    {
        eACT act = m_CommandActNo;
        // A refused command stays in its slot: with m_Sp at 499 nothing is consumed, at 500 the
        // burst goes through. The gauge itself is not lowered here.
        if ((act != eACT.EXCEED && act != eACT.FEXCEED) || m_Sp < ExceedSpNeed)
        {
            return eACT.NONE;
        }

        EmptyCommandSlot();
        clrPRGFLG(PRG_FLAG.TAKEONREV | PRG_FLAG.FALLREV | PRG_FLAG.COLLIDERTAKEON);
        return FinishChoice(act, eChoiceTurn.Turn, false, m_bCommandAutoDir);
    }

    private eACT CheckAttackStart()
    {
        if (tstPRGFLG(PRG_FLAG.ACTIVE) != 0 || IsTouchingGimmick())
        {
            return eACT.NONE;
        }

        // DASH is passed over and left in the slot.
        if (m_CommandActNo != eACT.NONE && m_CommandActNo != eACT.DASH && IsCommandReady(out eACT commanded))
        {
            bool autoDir = m_bCommandAutoDir;
            m_CommandActNo = m_ComboActNo = eACT.NONE;
            // A ready command can still yield NONE, when an ALLWAY command in the air has no
            // second action. The slot is then already empty and the operator table decides.
            if (commanded != eACT.NONE)
            {
                return FinishChoice(commanded, eChoiceTurn.Turn, false, autoDir);
            }
        }

        CAttackOperator? chosen = null;
        // No break: the last valid row wins, so later rows override earlier ones.
        // FindCancelOperator does the reverse and takes the first.
        foreach (CAttackOperator op in m_AtkOperator)
        {
            if (IsOperatorValid(op))
            {
                chosen = op;
                m_ComboActNo = eACT.NONE;
            }
        }

        return chosen == null ? eACT.NONE : FinishChoice(chosen.actno, eChoiceTurn.Turn, chosen.leverdir, chosen.autodir);
    }

    /// <summary>X belongs to the chest, crystal or switch that the character touches.</summary>
    private bool IsTouchingGimmick() =>
        (m_TouchTreasureBoxId != -1 || m_TouchCystalBreakBoxId != -1 || m_TouchSwitchId != -1)
        && (m_Pad.trigger & ePAD.X) != 0;

    /// <summary>The matched command's condition, boost and exceed requirements; the action it gives, by posture.</summary>
    private bool IsCommandReady(out eACT act)
    {
        act = m_CommandActNo;
        bool condition = m_CommandCondition switch
        {
            eCMDCONDTYPE.ALLWAY => true,
            eCMDCONDTYPE.FLOAT => IsFloatState(),
            _ => !IsFloatState(),
        };
        // Only ALLWAY commands swap to the second action in the air; a FLOAT command keeps its
        // first.
        if (m_CommandCondition == eCMDCONDTYPE.ALLWAY && IsFloatState())
        {
            act = m_CommandActNo2;
        }

        return condition && (!m_bCommandBoost || m_BoostNum > 0) && (!m_bCommandExceed || IsExceedMove());
    }

    private bool IsOperatorValid(CAttackOperator op) => op.IsValid(this) && (!op.floatfloorcheck || IsOnFloatFloor());

    private bool IsOnFloatFloor() => m_FloorTransform != null && Flow.CSceneManager.GetFloatCollParamFromList(m_FloorTransform) != null;

    private eACT CheckAttackCancel()
    {
        bool progressed = IsAttackProgressed();
        // Checked first and always returns, so while BCANCEL applies neither ordinary commands nor
        // operator rows can cut the attack.
        if (progressed && tstATKFLG(ATK_FLAG.BCANCEL) != 0)
        {
            return CheckBoostCancel();
        }

        if (IsCommandCancelOpen(progressed) && m_CommandActNo != eACT.NONE && m_CommandActNo != eACT.DASH
            && IsCommandReady(out eACT commanded))
        {
            if (m_bCommandBoost)
            {
                CCombatEvalManager.AddBoostCancelNum();
            }

            bool autoDir = m_bCommandAutoDir;
            EmptyCommandSlot();
            if (commanded != eACT.NONE)
            {
                return FinishChoice(commanded, eChoiceTurn.Turn, false, autoDir);
            }
        }

        bool alwaysCancel = tstATKFLG(ATK_FLAG.ALWAYCANCEL) != 0;
        // A queued combo blocks the operator rows and is left for TakeQueuedCombo. ALWAYCANCEL
        // needs no progress; CANCEL does.
        if (m_ComboActNo == eACT.NONE && (alwaysCancel || (tstATKFLG(ATK_FLAG.CANCEL) != 0 && progressed)))
        {
            CAttackOperator? op = FindCancelOperator(alwaysCancel);
            if (op != null)
            {
                m_ComboActNo = eACT.NONE;
                return FinishChoice(op.actno, eChoiceTurn.OperatorCancel, false, false);
            }
        }

        return TakeQueuedCombo();
    }

    /// <summary>Only a boost command with a charge left cuts a boost-cancellable attack; otherwise the combo decides.</summary>
    private eACT CheckBoostCancel()
    {
        if (m_CommandActNo == eACT.NONE || !m_bCommandBoost || m_BoostNum < 1)
        {
            return TakeQueuedCombo();
        }

        eACT act = m_CommandActNo;
        bool autoDir = m_bCommandAutoDir;
        EmptyCommandSlot();
        return FinishChoice(act, eChoiceTurn.Turn, false, autoDir);
    }

    /// <summary>
    /// Before the attack has progressed, only ALWAYCANCEL, or CANCEL with m_bCommandBeforCancel
    /// set, opens the window; SPCANCEL needs both progress and m_bSpCancel.
    /// </summary>
    private bool IsCommandCancelOpen(bool progressed) =>
        (progressed && tstATKFLG(ATK_FLAG.SPCANCEL) != 0 && m_bSpCancel)
        || tstATKFLG(ATK_FLAG.ALWAYCANCEL) != 0
        || ((progressed || m_bCommandBeforCancel) && tstATKFLG(ATK_FLAG.CANCEL) != 0);

    /// <summary>The first cancel row that may cut the running attack.</summary>
    private CAttackOperator? FindCancelOperator(bool alwaysCancel)
    {
        bool hit = tstPRGFLG(PRG_FLAG.HIT | PRG_FLAG.GHIT) != 0;
        foreach (CAttackOperator op in m_AtkOperator)
        {
            if (!op.cancel || (op.cancelweaponchange && m_CancelWeaponChangeNum != 0) || !IsOperatorValid(op))
            {
                continue;
            }

            // Governs restarting the same action: a NORMAL button row never may, and under
            // ALWAYCANCEL other rows must first have a hit or GHIT. Without that, the attack could
            // restart itself before connecting.
            bool restartAllowed = op.buttontype != CAttackOperator.eBUTTONTYEP.NORMAL && (!alwaysCancel || hit);
            if (op.actno != m_ActNo || restartAllowed)
            {
                return op;
            }
        }

        return null;
    }

    private eACT TakeQueuedCombo()
    {
        // Outside the combo window the queued action is kept, so a later call can still take it.
        if (m_ComboActNo == eACT.NONE || !IsComboWindow())
        {
            return eACT.NONE;
        }

        eACT act = m_ComboActNo;
        m_ComboActNo = eACT.NONE;
        return FinishChoice(act, eChoiceTurn.Turn, m_bComboLeverDir, m_bComboAutoDir);
    }

    /// <summary>
    /// Drops the queued combo too, so it cannot follow the command that replaced it.
    /// </summary>
    private void EmptyCommandSlot()
    {
        m_bCommandBeforCancel = false;
        m_CommandActNo = eACT.NONE;
        m_ComboActNo = eACT.NONE;
    }

    private eACT FinishChoice(eACT act, eChoiceTurn turn, bool leverDir, bool autoDir)
    {
        m_ActNoOld = eACT.NONE;
        // The ATTACK flag still describes the state before the chosen action, so the count
        // restarts for a fresh attack and carries through a chain of cancels.
        if (tstACTFLG(ACT_FLAG.ATTACK) == 0)
        {
            m_CancelWeaponChangeNum = 0;
        }

        if (turn == eChoiceTurn.OperatorCancel)
        {
            orFLG(FLAG.CANCEL);
            return act;
        }

        clrFLG(FLAG.CANCEL);
        // The lever has precedence; if it is neutral, auto direction still gets its turn. The
        // search passes m_No with its lowest bit flipped: 0 gives 1, 1 gives 0.
        if (leverDir && LeverTurnOffset(out Vector3 offset))
        {
            RollTargetPos(Transform.Position + offset);
        }
        else if (autoDir && GetNearChara(m_No ^ 1, Transform.Position) is { } near)
        {
            RollTargetPos(near.Transform.Position);
        }

        return act;
    }

    /// <summary>The raw lever's sideways direction on screen, which runs along Y on walls.</summary>
    private bool LeverTurnOffset(out Vector3 offset)
    {
        ePAD low = m_Pad.low;
        bool onWall = IsRoll(RollRight) || IsRoll(RollLeft);
        (ePAD neg, ePAD pos, Vector3 axis) = onWall ? (ePAD.UP, ePAD.DOWN, Vector3.Up) : (ePAD.LEFT, ePAD.RIGHT, Vector3.Right);
        // The negative side wins when both are held: LEFT with RIGHT gives -Vector3.Right. A
        // neutral lever gives zero and false.
        offset = (low & neg) != 0 ? -axis : (low & pos) != 0 ? axis : Vector3.Zero;
        return offset != Vector3.Zero;
    }
}
