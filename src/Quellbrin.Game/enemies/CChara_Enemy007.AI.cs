using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The ram's AI: patrol legs from end to end of its arena, a charge when the Warden comes close, and after every one
/// or two legs a leap onto the Warden. The choice comes before the facing test, so a patrol ignores where the Warden is.
/// </summary>
public partial class CChara_Enemy007
{
    /// <summary>Within this distance it may charge, one time in two.</summary>
    private const float ChargeRange = 3f;
    private const int ChargeDraw = 10, ChargeAtMost = 5;

    /// <summary>The patrol's ends sit this far inside the lock walls, or this far each side of its placement.</summary>
    private const float LockInset = 1.75f, FreeHalfWidth = 5f;

    /// <summary>A leg ends this short of its end.</summary>
    private const float LegMargin = 1f;

    private const float ShortBack = 2f, ShortForward = 2.5f;

    /// <summary>The charge waits for at most one other attacker; the leap for at most two.</summary>
    private const int ChargeSlotsMax = 1, LeapSlotsMax = 2;

    protected override bool UpdateAIAction()
    {
        CChara? target = GetAIBaseTargetChara();
        if (target == null)
        {
            return false;
        }

        Vector3 v = target.Transform.Position - Transform.Position;
        v.Y = 0f;
        if (IsAIChoiceFree())
        {
            Choose(v.Magnitude);
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.MOVE_M or eACTIONTYPE.MOVE_L:
                if (!m_AI.KabeMove(this, target, m_AI.m_ActionTypeStep, m_Enemy007_TgtKabePosMin, m_Enemy007_TgtKabePosMax, LegMargin))
                {
                    SetupKabeMoveParam();
                }

                return true;
            case eACTIONTYPE.MOVE_S:
                if (!IsFront(target))
                {
                    PressPad(ePAD.BACK);
                }
                else
                {
                    ApproachThen(target, ShortBack, ShortForward, eACTIONTYPE.ATTACK_S);
                }

                return true;
            case eACTIONTYPE.ATTACK_S:
                if (!IsFront(target))
                {
                    PressPad(ePAD.BACK);
                    return true;
                }

                if (!IsAddEffBlindness() && GetNoDamageCharaIdx(this, target) == 0 && target.tstACTFLG(ACT_FLAG.THROW | ACT_FLAG.TDOWN) == 0
                    && GetAIAttackCharaNum() <= ChargeSlotsMax)
                {
                    PressAttack(ePAD.X);
                }

                return false;
            case eACTIONTYPE.ATTACK_M or eACTIONTYPE.ATTACK_L:
                if (!IsFront(target))
                {
                    PressPad(ePAD.BACK);
                    return true;
                }

                if (!IsAddEffBlindness() && target.tstACTFLG(ACT_FLAG.THROW | ACT_FLAG.TDOWN) == 0 && GetAIAttackCharaNum() <= LeapSlotsMax)
                {
                    PressAttack(ePAD.X | ePAD.UP);
                }

                return false;
            default:
                return true;
        }
    }

    private void Choose(float distance)
    {
        if (m_Enemy007_AIAttackCounter >= m_Enemy007_AIAttackCounterMax)
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_M);
            m_Enemy007_AIAttackCounter = 0;
            m_Enemy007_AIAttackCounterMax = RANDAI(2);
        }
        else if (distance < ChargeRange && RANDAI(ChargeDraw) <= ChargeAtMost)
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_S);
        }
        else
        {
            m_AI.SetActionType(eACTIONTYPE.MOVE_M);
            SetupKabeMoveParam();
            m_Enemy007_AIAttackCounter++;
        }
    }

    /// <summary>The two ends of the patrol, and the direction of the next leg: toward the farther end, the right one on a tie.</summary>
    public void SetupKabeMoveParam()
    {
        if (CSceneManager.TryGetInstance() is { } scene && scene.IsFieldLockCollision())
        {
            m_Enemy007_TgtKabePosMin = scene.m_LockAreaMin + new Vector3(LockInset, 0f, 0f);
            m_Enemy007_TgtKabePosMax = scene.m_LockAreaMax - new Vector3(LockInset, 0f, 0f);
        }
        else
        {
            m_Enemy007_TgtKabePosMin = m_DefaultArrangementPos - new Vector3(FreeHalfWidth, 0f, 0f);
            m_Enemy007_TgtKabePosMax = m_DefaultArrangementPos + new Vector3(FreeHalfWidth, 0f, 0f);
        }

        float x = Transform.Position.X;
        m_AI.m_ActionTypeStep = MathF.Abs(x - m_Enemy007_TgtKabePosMin.X) <= MathF.Abs(x - m_Enemy007_TgtKabePosMax.X) ? 1 : 0;
    }
}
