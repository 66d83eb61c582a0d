/*
 * Compares the action clock with up to two attack windows and keeps the ATTACK flag in step with
 * them. UpdateAttackTime acts only when flag and clock disagree, so OpenWindow and CloseWindow run
 * on changes, not on each update. NATTACK and NATTACK2 mark windows still to open; opening clears
 * the matching one, and CloseWindow reads NATTACK2 to tell whether another window is to come.
 */
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Opening and closing the attack windows of the current action.</summary>
public partial class CChara
{
    /// <summary>The swing sound played when a window closes; -1 for none.</summary>
    public int m_AtkSwingSeRev = -1;

    /// <summary>A swing that hit something sounds at half volume.</summary>
    private const float HitSwingVolume = 0.5f;

    private void UpdateAttackTime()
    {
        bool second = false;
        bool live = IsWindowLive(m_AttackTime, m_AttackTimeEnd, PRG_FLAG.NATTACK);
        if (!live)
        {
            live = second = IsWindowLive(m_AttackTime2, m_AttackTimeEnd2, PRG_FLAG.NATTACK2);
        }

        bool attacking = tstPRGFLG(PRG_FLAG.ATTACK) != 0;
        if (live && !attacking)
        {
            OpenWindow(second);
        }
        else if (!live && attacking)
        {
            CloseWindow();
        }
    }

    /// <summary>A window that a long frame jumped over still opens once.</summary>
    private bool IsWindowLive(float start, float end, PRG_FLAG pending)
    {
        // Two negative bounds mean the window is undefined, even if its pending flag is set.
        if (start < 0f && end < 0f)
        {
            return false;
        }

        // With a window of 10 to 12 and a clock stepping from 9 to 13, the pending flag makes it
        // live; OpenWindow clears that flag, so the next update closes it.
        return (start <= m_ActionTime && m_ActionTime <= end) || (m_ActionTime >= end && tstPRGFLG(pending) != 0);
    }

    private void OpenWindow(bool second)
    {
        m_AttackId = GetAttackId();
        // Hits of an earlier window must not count for this one, as CloseWindow picks the volume
        // from HIT and GHIT.
        clrPRGFLG(PRG_FLAG.ATTACK | PRG_FLAG.HIT | PRG_FLAG.GHIT);
        orPRGFLG(PRG_FLAG.ATTACK);
        if (m_Id == PlayerId && m_ActNo != eACT.BOOST)
        {
            CCombatEvalManager.AddAttackNum();
            if (tstACTFLG(ACT_FLAG.FLOAT) != 0 || tstPRGFLG(PRG_FLAG.FALL) != 0)
            {
                CCombatEvalManager.EnableAirAttack();
            }
            else
            {
                CCombatEvalManager.EnableGroundAttack();
            }
        }

        if (second)
        {
            m_AtkPowRate *= SecondWindowRate;
            m_TecPowRate *= SecondWindowRate;
            clrPRGFLG(PRG_FLAG.NATTACK2);
        }
        else
        {
            clrPRGFLG(PRG_FLAG.NATTACK);
        }
    }

    private void CloseWindow()
    {
        bool secondUndefined = m_AttackTime2 < 0f && m_AttackTimeEnd2 < 0f;
        // While the second window is pending, closing the first gives neither sound nor ATTACKEND.
        if (secondUndefined || tstPRGFLG(PRG_FLAG.NATTACK2) == 0)
        {
            if (m_AtkSwingSeRev != -1)
            {
                float vol = tstPRGFLG(PRG_FLAG.HIT | PRG_FLAG.GHIT) != 0 ? HitSwingVolume : 1f;
                CSoundManager.PlaySE((CSoundManager.eID)m_AtkSwingSeRev, Transform.Position, vol);
            }

            orPRGFLG(PRG_FLAG.ATTACKEND);
        }

        clrPRGFLG(PRG_FLAG.ATTACK);
    }
}
