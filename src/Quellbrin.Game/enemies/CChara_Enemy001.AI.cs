using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The soldier's AI: the nearer of the two front soldiers slams, the other fires, and any more show the threat pose.
/// A riding soldier never walks and attacks from its mount.
/// </summary>
public partial class CChara_Enemy001
{
    /// <summary>Within this x distance it attacks at once.</summary>
    private const float CloseRange = 3f;

    /// <summary>The bands the walks stop in: back and forward distances of the short and middle approach.</summary>
    private const float ShortBack = 2f, ShortForward = 2.5f, MiddleBack = 5f, MiddleForward = 5.5f;

    /// <summary>Two soldiers attack at once at most; the nearest slams, the second fires.</summary>
    private const int AttackersMax = 2, SlamRank = 0, ShotRank = 1;

    protected override bool UpdateAIAction() => m_AIType switch
    {
        eAITYPE.RIDE => UpdateAIRide(),
        eAITYPE.TYPE1 => UpdateAIType1(),
        _ => true,
    };

    private bool UpdateAIType1()
    {
        CChara? target = GetAIBaseTargetChara();
        if (!BeginAIAction(target, true, out bool answer))
        {
            return answer;
        }

        if (IsAIChoiceFree())
        {
            bool close = MathF.Abs(target.Transform.Position.X - Transform.Position.X) < CloseRange;
            m_AI.SetActionType(close ? eACTIONTYPE.ATTACK_S
                : RANDAI(ChoiceDraw - 1) < FortyPercent ? eACTIONTYPE.MOVE_S : eACTIONTYPE.MOVE_M);
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.RETURN:
                return UpdateAIReturn();
            case eACTIONTYPE.MOVE_S:
                ApproachThen(target, ShortBack, ShortForward, eACTIONTYPE.ATTACK_S);
                return true;
            case eACTIONTYPE.MOVE_M:
            case eACTIONTYPE.MOVE_L:
                ApproachThen(target, MiddleBack, MiddleForward, eACTIONTYPE.ATTACK_M);
                return true;
            default:
                return UpdateAIAttack(target);
        }
    }

    private bool UpdateAIRide()
    {
        CChara? target = GetControlChara();
        if (!BeginAIAction(target, false, out bool answer))
        {
            return answer;
        }

        if (IsAIChoiceFree())
        {
            m_AI.SetActionType(RANDAI(ChoiceDraw - 1) < FortyPercent ? eACTIONTYPE.ATTACK_S : eACTIONTYPE.ATTACK_M);
        }

        return UpdateAIAttack(target);
    }

    /// <summary>The attack types; false once the buttons are pressed (or it holds back), true for any other type.</summary>
    private bool UpdateAIAttack(CChara target)
    {
        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.ATTACK_S:
                CloseAttack(target);
                return false;
            case eACTIONTYPE.ATTACK_M:
            case eACTIONTYPE.ATTACK_L:
                if (CanAIAttack(target) && GetNoDamageCharaIdx(this, target) <= ShotRank && GetAIAttackCharaNum() < AttackersMax)
                {
                    PressAttack(ePAD.Y);
                }

                return false;
            default:
                return true;
        }
    }

    /// <summary>The nearest slams and the second fires while a turn is free; any other shows the threat pose.</summary>
    private void CloseAttack(CChara target)
    {
        int rank = GetNoDamageCharaIdx(this, target);
        if (!CanAIAttack(target) || rank > ShotRank)
        {
            PressPad(ePAD.X | ePAD.DOWN);
        }
        else if (GetAIAttackCharaNum() < AttackersMax)
        {
            PressAttack(rank == SlamRank ? ePAD.X : ePAD.Y);
        }
    }
}
