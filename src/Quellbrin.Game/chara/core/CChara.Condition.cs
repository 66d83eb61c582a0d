using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The PRG bits that are derived anew in every action pass: DEFAULT, ACTIVE and FALL.</summary>
public partial class CChara
{
    /// <summary>Postures that make a character busy.</summary>
    private const ACT_FLAG BusyPosture = ACT_FLAG.JUMP | ACT_FLAG.DAMAGE | ACT_FLAG.DOWN | ACT_FLAG.DOWNB | ACT_FLAG.TURN
        | ACT_FLAG.WAKEUP | ACT_FLAG.ATTACK | ACT_FLAG.THROW | ACT_FLAG.TDOWN | ACT_FLAG.SHOTGUARD | ACT_FLAG.GUARD;

    /// <summary>A fall faster than this that does not move is held by something.</summary>
    private const float StuckFallSpeed = -0.1f;

    private const float StuckDistance = 0.01f;

    /// <summary>Frame units hanging still before a stuck character is nudged off.</summary>
    private const float StuckTime = 10f;

    private const float StuckNudgeSpeed = 0.01f;

    public void UpdateCondition()
    {
        clrPRGFLG(PRG_FLAG.DEFAULT | PRG_FLAG.ACTIVE | PRG_FLAG.FALL);
        orPRGFLG(tstACTFLG(BusyPosture) != 0 ? PRG_FLAG.ACTIVE : PRG_FLAG.DEFAULT);
        if (tstPRGFLG(PRG_FLAG.FLOAT) == 0 || m_YSpd >= 0f)
        {
            m_FallSamePosTime = 0f;
            return;
        }

        if (m_YSpd < StuckFallSpeed && m_Sleep <= 0f && Vector3.Distance(Transform.Position, m_OldPos) <= StuckDistance)
        {
            m_FallSamePosTime += libdef.GetDeltaTimeCount();
            if (m_FallSamePosTime >= StuckTime)
            {
                float xSpd = tstPRGFLG(PRG_FLAG.DEFAULT) != 0 ? m_XSpd * m_FloatDirXSpd : m_XSpd;
                if (MathF.Abs(xSpd) <= StuckNudgeSpeed)
                {
                    m_FloatDirXSpd = 1f;
                    m_XSpd = StuckNudgeSpeed;
                }
            }

            orPRGFLG(PRG_FLAG.FALL);
            return;
        }

        orPRGFLG(PRG_FLAG.FALL);
        m_FallSamePosTime = 0f;
    }
}
