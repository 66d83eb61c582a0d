using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The shade's AI: fighting, the nearest of the pack lunges, the next fires, any more taunt, and at most two attack at
/// once; pacing, it walks its home area from edge to edge.
/// </summary>
public partial class CChara_Enemy012
{
    private const float CloseRange = 5f;

    private const float ShortBack = 2f, ShortForward = 2.5f, MiddleBack = 5f, MiddleForward = 5.5f;

    /// <summary>The pack's turns: the nearest lunges, the second fires.</summary>
    private const int LungeRank = 0, BurstRank = 1, SlotsMax = 1;

    protected override bool UpdateAIAction() => m_AIType switch
    {
        eAITYPE.TYPE1 => UpdateAIAction_TYPE1(),
        eAITYPE.NPCTYPE1 => UpdateAIAction_TYPE5(),
        _ => false,
    };

    private bool UpdateAIAction_TYPE1()
    {
        CChara? target = GetAIBaseTargetChara();
        if (!BeginAIAction(target, true, true, out bool answer))
        {
            return answer;
        }

        Vector3 d = target.Transform.Position - Transform.Position;
        d.Y = 0f;
        if (IsAIChoiceFree())
        {
            m_AI.SetActionType(d.Magnitude < CloseRange ? eACTIONTYPE.ATTACK_S
                : RANDAI(ChoiceDraw - 1) < FortyPercent ? eACTIONTYPE.MOVE_S : eACTIONTYPE.MOVE_M);
        }

        int rank = GetNoDamageCharaIdx(this, target);
        bool free = !IsAddEffBlindness() && target.tstACTFLG(ACT_FLAG.THROW | ACT_FLAG.TDOWN) == 0 && rank <= BurstRank;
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
            case eACTIONTYPE.ATTACK_S:
                if (!free)
                {
                    PressPad(ePAD.X | ePAD.DOWN);
                }
                else if (GetAIAttackCharaNum() <= SlotsMax)
                {
                    PressAttack(rank == LungeRank ? ePAD.X : ePAD.Y);
                }

                return false;
            case eACTIONTYPE.ATTACK_M:
            case eACTIONTYPE.ATTACK_L:
                if (free && GetAIAttackCharaNum() <= SlotsMax)
                {
                    PressAttack(ePAD.Y);
                }

                return false;
            default:
                return true;
        }
    }

    /// <summary>The pacing walk to the far edge of the home area, without turning on the way.</summary>
    private bool UpdateAIAction_TYPE5() => UpdateAIPace(ref m_AIEnemy012_AITargetPos);
}
