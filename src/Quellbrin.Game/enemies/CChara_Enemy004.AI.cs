using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The burrower's AI: close in and rake in combos, or hop in and slash from the air; every few attacks a stronger kind
/// leaps to fire its next weapon. Only the nearest may rake; the others show the threat pose.
/// </summary>
public partial class CChara_Enemy004
{
    private const float CloseRange = 3f, ShotRange = 5f;

    /// <summary>The bands the walks stop in.</summary>
    private const float ShortBack = 2f, ShortForward = 2.5f, MiddleBack = 5f, MiddleForward = 5.5f;

    /// <summary>Of a draw of 1 to 10: at or below these it rakes at close range, or takes the short walk from afar.</summary>
    private const int RakeAtMost = 6, ShortWalkAtMost = 4, MiddleStraightAtMost = 6;

    /// <summary>Of a draw of 1 to 10: at or below these the combo starts, against a standing and a floating target.</summary>
    private const int ComboOnGroundAtMost = 8, ComboInAirAtMost = 5;

    private const float ComboTimeOut = 180f;

    /// <summary>The home walk ends within this horizontal distance of the placement.</summary>
    private const float HomeArrive = 0.5f;

    /// <summary>The combo presses, by the step of the close attack: the depth of combo each press asks of the kind.</summary>
    private static readonly int[] ComboDepths = [0, 1, 1, 2, 3];

    /// <summary>The shot threshold's cycle.</summary>
    private static int NextShotThreshold(int now) => now switch
    {
        2 => 1,
        3 => 2,
        _ => 3,
    };

    protected override bool UpdateAIAction()
    {
        CChara? target = GetAIBaseTargetChara();
        if (target == null)
        {
            return false;
        }

        if (IsOutsideHomeArea(target, spatial: true))
        {
            m_AI.SetActionType(eACTIONTYPE.RETURN);
        }

        if (m_AI.m_ActionType is not (eACTIONTYPE.RETURN or eACTIONTYPE.MOVE_TARGET) && !IsFront(target))
        {
            PressPad(ePAD.BACK);
            return true;
        }

        Vector3 v = target.Transform.Position - Transform.Position;
        float d = new Vector2(v.X, v.Z).Magnitude;
        if (IsAIChoiceFree() && !ChooseAction(target, d))
        {
            return true;
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.RETURN:
                return WalkHome();
            case eACTIONTYPE.MOVE_S:
                if (!m_AI.Move(this, target, ShortBack, ShortForward, true, null))
                {
                    SetupDifferCollisionActionType(target, eACTIONTYPE.MOVE_S, eACTIONTYPE.ATTACK_S);
                }

                return true;
            case eACTIONTYPE.MOVE_M:
                return MiddleApproach(target);
            case eACTIONTYPE.JUMP:
                if (tstPRGFLG(PRG_FLAG.FLOAT) == 0)
                {
                    PressPad(ePAD.B | ePAD.DOWN);
                    m_AI.SetActionType(m_AI.m_NextActionType);
                }

                return true;
            case eACTIONTYPE.MOVE_SP_0:
                if (!m_AI.Move(this, target, MiddleBack, MiddleForward, true, null))
                {
                    SetupDifferCollisionActionType(target, eACTIONTYPE.MOVE_SP_0, eACTIONTYPE.ATTACK_SP_0);
                }

                return true;
            case eACTIONTYPE.ATTACK_S:
                return UpdateAIAction_ATTACK_S(target);
            case eACTIONTYPE.ATTACK_M:
                return UpdateAIAction_ATTACK_M(target);
            case eACTIONTYPE.ATTACK_SP_0:
                m_Enemy004_Shot1AttackCount = 0;
                PressPad(ePAD.Y | ePAD.UP);
                return false;
            default:
                return UpdateDefualtActionType();
        }
    }

    /// <summary>Melee most of the time; the shot once enough attacks have been counted. False when nothing is chosen this frame.</summary>
    private bool ChooseAction(CChara target, float d)
    {
        eACTIONTYPE type, followUp;
        if (m_Enemy004_Shot1AttackCount < m_Enemy004_Shot1AttackNextCount || m_CodeTypeIndex == PlainKind)
        {
            int r = RANDAI(ChoiceDraw - 1);
            if (d < CloseRange)
            {
                (type, followUp) = r <= RakeAtMost ? (eACTIONTYPE.ATTACK_S, eACTIONTYPE.MOVE_S) : (eACTIONTYPE.MOVE_M, eACTIONTYPE.MOVE_M);
            }
            else
            {
                type = followUp = r <= ShortWalkAtMost ? eACTIONTYPE.MOVE_S : eACTIONTYPE.MOVE_M;
            }
        }
        else
        {
            if (tstPRGFLG(PRG_FLAG.FLOAT) != 0)
            {
                return false;
            }

            m_Enemy004_Shot1AttackNextCount = NextShotThreshold(m_Enemy004_Shot1AttackNextCount);
            type = d < ShotRange ? eACTIONTYPE.ATTACK_SP_0 : eACTIONTYPE.MOVE_SP_0;
            followUp = eACTIONTYPE.MOVE_SP_0;
        }

        int differ = CheckDifferCollision(target);
        if (differ != 0)
        {
            SetupDifferCollisionMove(differ, target, followUp, followUp);
        }
        else
        {
            m_AI.SetActionType(type);
        }

        return true;
    }

    private bool WalkHome()
    {
        Vector3 home = m_DefaultArrangementPos;
        Vector3 p = Transform.Position;
        if (new Vector2(home.X - p.X, home.Z - p.Z).Magnitude < HomeArrive)
        {
            return false;
        }

        if (IsFrontVector(home))
        {
            return m_AI.MovePos(this, home, 0f, HomeArrive, true, false);
        }

        PressPad(ePAD.BACK);
        return true;
    }

    /// <summary>The middle approach: a plain walk, or a hopping one that jumps as it goes.</summary>
    private bool MiddleApproach(CChara target)
    {
        if (m_AI.m_ActionTypeStep == 0)
        {
            m_AI.m_ActionTypeStep = RANDAI(ChoiceDraw - 1) <= MiddleStraightAtMost ? 1 : 2;
        }

        if (!m_AI.Move(this, target, MiddleBack, MiddleForward, true, null))
        {
            SetupDifferCollisionActionType(target, eACTIONTYPE.MOVE_M, eACTIONTYPE.ATTACK_M);
        }
        else if (m_AI.m_ActionTypeStep == 2 && (m_ActNo is eACT.JUMP or eACT.FJUMP || (m_Pad.old & ePAD.A) == 0))
        {
            PressPad(ePAD.A);
        }

        return true;
    }

    /// <summary>The close attack: the nearest rakes in a combo or throws an uppercut; any other shows the threat pose.</summary>
    protected bool UpdateAIAction_ATTACK_S(CChara target)
    {
        if (tstPRGFLG(PRG_FLAG.FLOAT) != 0)
        {
            return false;
        }

        int step = m_AI.m_ActionTypeStep;
        if (step > 0)
        {
            return step <= ComboDepths.Length && SetNextCOMBO(ComboDepths[step - 1]);
        }

        if (IsAddEffBlindness() || GetNoDamageCharaIdx(this, target) > 0
            || target.tstACTFLG(ACT_FLAG.THROW | ACT_FLAG.TDOWN) != 0 || GetAIAttackCharaNum() > 1)
        {
            PressPad(ePAD.Y);
            return false;
        }

        m_Enemy004_Shot1AttackCount++;
        int r = RANDAI(ChoiceDraw - 1);
        if (r <= (target.tstACTFLG(ACT_FLAG.FLOAT) != 0 ? ComboInAirAtMost : ComboOnGroundAtMost))
        {
            SetAIAttackChara(this);
            PressPad(ePAD.X);
            m_AI.m_ActionTypeStep++;
            m_AI.m_ComboOldActionId = m_ActionId;
            m_AI.m_TimeOut = ComboTimeOut;
            return true;
        }

        PressPad(ePAD.X | ePAD.UP);
        return false;
    }

    /// <summary>
    /// The next press of a combo, once the swing before it has started; false when the combo is over, which the press
    /// that reaches past the kind's depth also makes it.
    /// </summary>
    protected bool SetNextCOMBO(int index)
    {
        if (tstACTFLG(ACT_FLAG.ATTACK) == 0)
        {
            return false;
        }

        if (tstPRGFLG(PRG_FLAG.ATTACK | PRG_FLAG.ATTACKEND) == 0 || m_ActionId == m_AI.m_ComboOldActionId)
        {
            return true;
        }

        PressPad(ePAD.X);
        if (m_CodeTypeIndex < index)
        {
            return false;
        }

        m_AI.m_ComboOldActionId = m_ActionId;
        m_AI.m_ActionTypeStep++;
        m_AI.m_TimeOut = ComboTimeOut;
        return true;
    }

    /// <summary>The middle attack: a low sweep, or a jump with a diving slash on the way down.</summary>
    protected bool UpdateAIAction_ATTACK_M(CChara target)
    {
        switch (m_AI.m_ActionTypeStep)
        {
            case 0:
                if (tstPRGFLG(PRG_FLAG.FLOAT) != 0)
                {
                    m_AI.m_ActionTypeStep++;
                    Log.Info("すでに空中にいる");
                    return true;
                }

                if (IsAddEffBlindness() || target.tstACTFLG(ACT_FLAG.THROW | ACT_FLAG.TDOWN) != 0
                    || GetNoDamageCharaIdx(this, target) > 1 || GetAIAttackCharaNum() > 1)
                {
                    return true;
                }

                SetAIAttackChara(this);
                m_Enemy004_Shot1AttackCount++;
                if (RANDAI(ChoiceDraw - 1) < FortyPercent)
                {
                    PressPad(ePAD.X | ePAD.DOWN);
                    return false;
                }

                PressPad(ePAD.A);
                m_AI.m_ActionTypeStep++;
                m_AI.m_TimeOut = ComboTimeOut;
                return true;
            case 1:
                if (m_ActNo == eACT.JUMP)
                {
                    PressPad(ePAD.A);
                }

                if (tstPRGFLG(PRG_FLAG.FLOAT) == 0 && m_ActNo != eACT.JUMP)
                {
                    return false;
                }

                if (tstPRGFLG(PRG_FLAG.FALL) != 0)
                {
                    PressPad(ePAD.X | ePAD.DOWN);
                    return false;
                }

                return true;
            default:
                return false;
        }
    }
}
