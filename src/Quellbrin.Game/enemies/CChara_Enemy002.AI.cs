using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The hound's AI, whatever its type: close in and claw, or hang back and breathe. The pack shares the turns: only the
/// nearest few may attack, and the claw waits until nobody holds an attack slot; a hound that is denied hops back when
/// the target is on top of it and otherwise bares its teeth.
/// </summary>
public partial class CChara_Enemy002
{
    /// <summary>Within this x distance it attacks at once; within the nearer it hops back when denied.</summary>
    private const float CloseRange = 3f, HopRange = 2f;

    /// <summary>The bands the walks stop in: back and forward distances of the short and middle approach.</summary>
    private const float ShortBack = 2f, ShortForward = 2.5f, MiddleBack = 5f, MiddleForward = 5.5f;

    /// <summary>Drawn in [1, 11): above this a pack hound backs off to breathe four times in ten.</summary>
    private const int BackOffAbove = 6;

    /// <summary>The breath waits for at most one other attacker.</summary>
    private const int BreathSlotsMax = 1;

    protected override bool UpdateAIAction()
    {
        CChara? target = GetAIBaseTargetChara();
        if (!BeginAIAction(target, true, out bool answer))
        {
            return answer;
        }

        float dx = MathF.Abs(target.Transform.Position.X - Transform.Position.X);
        if (IsAIChoiceFree())
        {
            m_AI.SetActionType(ChooseAction(dx));
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.RETURN:
                return UpdateAIReturn();
            case eACTIONTYPE.MOVE_S:
                ApproachThen(target, ShortBack, ShortForward, eACTIONTYPE.ATTACK_S);
                return true;
            case eACTIONTYPE.MOVE_M:
                ApproachThen(target, MiddleBack, MiddleForward, eACTIONTYPE.ATTACK_M);
                return true;
            case eACTIONTYPE.ATTACK_S:
                Claw(target, dx);
                return false;
            case eACTIONTYPE.ATTACK_M:
                Breath(target);
                return false;
            case eACTIONTYPE.ATTACK_L:
                return false;
            default:
                return true;
        }
    }

    /// <summary>The plain hound closes in to claw; a pack hound now and then keeps its distance to breathe.</summary>
    private eACTIONTYPE ChooseAction(float dx)
    {
        bool close = dx < CloseRange;
        if (m_CodeTypeIndex is < FirstPackKind or > SprayKind)
        {
            return close ? eACTIONTYPE.ATTACK_S : eACTIONTYPE.MOVE_S;
        }

        int r = RANDAI(ChoiceDraw - 1);
        return close ? r > BackOffAbove ? eACTIONTYPE.MOVE_M : eACTIONTYPE.ATTACK_S
            : r < FortyPercent ? eACTIONTYPE.MOVE_S : eACTIONTYPE.MOVE_M;
    }

    /// <summary>The claw only while nobody holds a slot; denied, it hops back from a target on top of it or bares its teeth.</summary>
    private void Claw(CChara target, float dx)
    {
        if (CanAIAttack(target) && GetNoDamageCharaIdx(this, target) < GetNoDamageCharaIdxMax() && GetAIAttackCharaNum() == 0)
        {
            PressAttack(ePAD.X);
        }
        else
        {
            PressPad(dx < HopRange ? ePAD.B : ePAD.Y | ePAD.DOWN);
        }
    }

    private void Breath(CChara target)
    {
        if (CanAIAttack(target) && GetNoDamageCharaIdx(this, target) < GetNoDamageCharaIdxMax() + 1 && GetAIAttackCharaNum() <= BreathSlotsMax)
        {
            PressAttack(ePAD.Y);
        }
        else
        {
            PressPad(ePAD.Y | ePAD.DOWN);
        }
    }
}
