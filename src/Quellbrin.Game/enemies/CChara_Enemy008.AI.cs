/*
 * Chooses what the roller does next and turns the choice into movement or a pad press.
 * UpdateAIAction picks the routine by m_AIType, which BreakBall switches to TYPE2 together with
 * m_bEnemy008_DungBreak. Both routines run alike: BeginAIAction may settle the answer early, a
 * free choice is made from the distance to the target, and the switch then carries out the action
 * type held in m_AI. That type lasts between calls, so a move can hand over to an attack on a
 * later one.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The roller's two AIs. Behind its ball it rolls it at a Warden within 7, and otherwise pushes it closer; bare, it
/// keeps 5 to 7 away and fires its beam, or its missile at a Warden in the air and four times in ten.
/// </summary>
public partial class CChara_Enemy008
{
    /// <summary>
    /// The distances given to MovePos lie inside the range where the same AI picks an attack: 6 and
    /// 6.5 are under 7, and 5 and 5.5 are within 5 to 7.
    /// </summary>
    private const float RollRange = 7f, BareNear = 5f, RollBack = 6f, RollForward = 6.5f, BareBack = 5f, BareForward = 5.5f;

    /// <summary>At most one other attacker while it rolls or fires.</summary>
    private const int SlotsMax = 1, RollRankMax = 1;

    protected override bool UpdateAIAction() => m_AIType switch
    {
        eAITYPE.TYPE1 => UpdateAIAction_TYPE1(),
        eAITYPE.TYPE2 => UpdateAIAction_TYPE2(),
        _ => false,
    };

    public bool UpdateAIAction_TYPE1()
    {
        CChara? target = GetControlChara();
        // The target may be null here; the code below uses it unchecked and so relies on a true
        // result to mean there is one.
        if (!BeginAIAction(target, true, true, out bool answer))
        {
            return answer;
        }

        if (IsAIChoiceFree())
        {
            // The limit itself is outside: at 6.9 it attacks, at exactly 7 it moves.
            m_AI.SetActionType(PlaneDistance(target) < RollRange ? eACTIONTYPE.ATTACK_S : eACTIONTYPE.MOVE_S);
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.RETURN:
                return UpdateAIReturn();
            case eACTIONTYPE.MOVE_S or eACTIONTYPE.MOVE_M or eACTIONTYPE.MOVE_L:
                if (!m_AI.MovePos(this, target.Transform.Position, RollBack, RollForward, true, false))
                {
                    // The move is over, but this call still returns true; the attack case is
                    // reached on a later call.
                    m_AI.m_ActionType = eACTIONTYPE.ATTACK_S;
                }

                return true;
            case eACTIONTYPE.ATTACK_S or eACTIONTYPE.ATTACK_M or eACTIONTYPE.ATTACK_L:
                // One attacker already counted still passes, two do not. The answer is false
                // whether or not the button was pressed.
                if (!IsAddEffBlindness() && target.tstACTFLG(ACT_FLAG.THROW | ACT_FLAG.TDOWN) == 0
                    && GetNoDamageCharaIdx(this, target) <= RollRankMax && GetAIAttackCharaNum() <= SlotsMax)
                {
                    SetAIAttackChara(this);
                    PAD_ATTACK1();
                }

                return false;
            default:
                return true;
        }
    }

    public bool UpdateAIAction_TYPE2()
    {
        CChara? target = GetAIBaseTargetChara();
        if (!BeginAIAction(target, true, true, out bool answer))
        {
            return answer;
        }

        if (IsAIChoiceFree())
        {
            float d = PlaneDistance(target);
            // The near limit belongs to the attack and the far one does not: 5 attacks, while 4.9
            // and 7 both move.
            m_AI.SetActionType(d is >= BareNear and < RollRange ? eACTIONTYPE.ATTACK_S : eACTIONTYPE.MOVE_S);
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.RETURN:
                return UpdateAIReturn();
            case eACTIONTYPE.MOVE_S or eACTIONTYPE.MOVE_M or eACTIONTYPE.MOVE_L:
                if (!m_AI.MovePos(this, target.Transform.Position, BareBack, BareForward, true, false))
                {
                    m_AI.SetActionType(eACTIONTYPE.ATTACK_S);
                }

                return true;
            case eACTIONTYPE.ATTACK_S or eACTIONTYPE.ATTACK_M or eACTIONTYPE.ATTACK_L:
                if (IsAddEffBlindness() || target.tstACTFLG(ACT_FLAG.THROW | ACT_FLAG.TDOWN) != 0 || GetAIAttackCharaNum() > SlotsMax)
                {
                    return false;
                }

                SetAIAttackChara(this);
                // A floating target settles it without a draw; the random number is drawn just for
                // a target that is not floating.
                if (m_bEnemy008_DungBreak && (target.tstPRGFLG(PRG_FLAG.FLOAT) != 0 || RANDAI(ChoiceDraw - 1) < FortyPercent))
                {
                    PAD_ATTACK2();
                }
                else
                {
                    PAD_ATTACK1();
                }

                return false;
            default:
                return true;
        }
    }

    private float PlaneDistance(CChara target)
    {
        // Height is dropped, so a target offset by (3, 10, 4) is 5 away, not about 11.
        Vector3 v = target.Transform.Position - Transform.Position;
        v.Y = 0f;
        return v.Magnitude;
    }
}
