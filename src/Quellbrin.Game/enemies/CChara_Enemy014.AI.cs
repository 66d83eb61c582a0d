using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// Its AI, whatever the type: rooted, it only turns to face the target and slams when the target is within reach along
/// x, nine times in fifteen once and otherwise twice. Outside its home area it holds still until the AI times out.
/// </summary>
public partial class CChara_Enemy014
{
    /// <summary>Within this x distance it slams.</summary>
    private const float Reach = 4f;

    /// <summary>Drawn in [1, 15]: below this is the single slam.</summary>
    private const int SlamDraw = 15, SingleBelow = 10;

    protected override bool UpdateAIAction()
    {
        CChara? target = GetControlChara();
        if (!BeginAIAction(target, true, out bool answer))
        {
            return answer;
        }

        if (IsAIChoiceFree() && MathF.Abs(target.Transform.Position.X - Transform.Position.X) < Reach)
        {
            m_AI.SetActionType(RANDAI(SlamDraw) < SingleBelow ? eACTIONTYPE.ATTACK_S : eACTIONTYPE.ATTACK_M);
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.ATTACK_S:
                PressAttack(ePAD.X);
                return false;
            case eACTIONTYPE.ATTACK_M:
                PressAttack(ePAD.X | ePAD.DOWN);
                return false;
            default:
                return true;
        }
    }
}
