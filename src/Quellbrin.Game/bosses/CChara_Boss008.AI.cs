using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// Its mind: it never turns, walks or waits for a slot. With the Warden out in the hall it draws four attacks at
/// equal odds and every fifth is the charge ray; with the Warden under it, only the right-arm sweep. Elsewhere, and
/// once the core is loose, it leaves the fighting to the thunder.
/// </summary>
public partial class CChara_Boss008
{
    /// <summary>Attacks drawn between two charge rays.</summary>
    public const int ChargeRayEvery = 4;

    private const int AttackDraw = 20;

    protected override bool UpdateAIAction()
    {
        if (m_Boss008Mode is eBOSS008MODE.CORE or eBOSS008MODE.COREATTACK or eBOSS008MODE.COREEND)
        {
            return true;
        }

        if (ms_bArea0)
        {
            return UpdateAIAction_TYPE0();
        }

        return !ms_bArea1 || UpdateAIAction_TYPE1();
    }

    /// <summary>Whether the routine must wait: no target (false), or busy or hurt (true).</summary>
    private bool AIWaits(out bool answer)
    {
        if (GetAIBaseTargetChara() == null)
        {
            answer = false;
            return true;
        }

        answer = true;
        return tstPRGFLG(ChoiceBusy) != 0 || IsDamageAction();
    }

    public bool UpdateAIAction_TYPE0()
    {
        if (AIWaits(out bool answer))
        {
            return answer;
        }

        if (m_AI.m_ActionType == eACTIONTYPE.NONE)
        {
            if (m_ChargeRayCount == ChargeRayEvery)
            {
                m_AI.SetActionType(eACTIONTYPE.ATTACK_SP_1);
                m_ChargeRayCount = 0;
            }
            else
            {
                int r = RANDAI(AttackDraw);
                m_AI.SetActionType(r switch
                {
                    < 6 => eACTIONTYPE.ATTACK_S,
                    <= 10 => eACTIONTYPE.ATTACK_M,
                    < 16 => eACTIONTYPE.ATTACK_L,
                    _ => eACTIONTYPE.ATTACK_SP_0,
                });
                m_ChargeRayCount++;
            }
        }

        ePAD press = m_AI.m_ActionType switch
        {
            eACTIONTYPE.ATTACK_S => PAD_OKU_BUTT,
            eACTIONTYPE.ATTACK_M => PAD_CHARGESHOT,
            eACTIONTYPE.ATTACK_L => PAD_EYERAY,
            eACTIONTYPE.ATTACK_SP_0 => PAD_MECH,
            eACTIONTYPE.ATTACK_SP_1 => PAD_CHARGERAY,
            _ => ePAD.NONE,
        };
        if (press == ePAD.NONE)
        {
            return true;
        }

        PressPad(press);
        return false;
    }

    public bool UpdateAIAction_TYPE1()
    {
        if (AIWaits(out bool answer))
        {
            return answer;
        }

        if (m_AI.m_ActionType == eACTIONTYPE.NONE)
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_SP_2);
        }

        if (m_AI.m_ActionType != eACTIONTYPE.ATTACK_SP_2)
        {
            return true;
        }

        PressPad(PAD_TEMAE_BUTT);
        return false;
    }
}
