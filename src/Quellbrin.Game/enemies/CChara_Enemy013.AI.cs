using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// Its AI, whatever the type: within 5 of the target it blows a bubble while few others are attacking, without taking a
/// turn of its own; farther off it waddles in to the middle band first.
/// </summary>
public partial class CChara_Enemy013
{
    /// <summary>Within this distance in the x-y plane it blows at once.</summary>
    private const float BlowRange = 5f;

    /// <summary>The band its walk stops in.</summary>
    private const float KeepBack = 4f, KeepForward = 4.5f;

    /// <summary>It blows while at most this many hold attack slots.</summary>
    private const int BusySlotsMax = 2;

    protected override bool UpdateAIAction()
    {
        CChara? target = GetAIBaseTargetChara();
        if (target == null)
        {
            return false;
        }

        if (!IsFront(target))
        {
            PressPad(ePAD.BACK);
            return true;
        }

        if (tstPRGFLG(PRG_FLAG.ACTIVE) == 0 && m_AI.m_ActionType == 0)
        {
            Vector2 v = new(target.Transform.Position.X - Transform.Position.X, target.Transform.Position.Y - Transform.Position.Y);
            m_AI.SetActionType(v.Magnitude < BlowRange ? eACTIONTYPE.ATTACK_S : eACTIONTYPE.MOVE_S);
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.ATTACK_S:
                if (GetAIAttackCharaNum() <= BusySlotsMax)
                {
                    PressPad(ePAD.X);
                }

                return false;
            case eACTIONTYPE.MOVE_S:
                ApproachThen(target, KeepBack, KeepForward, eACTIONTYPE.ATTACK_S);
                return true;
            default:
                return true;
        }
    }
}
