/*
 * Lets a character drop through a floating floor by setting NOT_FLAG.FLOATFLOORHIT, which makes
 * SweepFloor pass over such floors, and clearing it once the action has lasted FloorDropPassTime.
 */
namespace Quellbrin.Game.Chara;

/// <summary>Dropping down through a floating floor.</summary>
public partial class CChara
{
    /// <summary>Frame units for which floating floors let the character through.</summary>
    private const float FloorDropPassTime = 20f;

    protected virtual bool ActGetDown()
    {
        switch (m_ActStep)
        {
            case 0:
                // The posture still belongs to the previous action here, so this test must come
                // before setACTFLG: a run or dash keeps its speed up to 0.1725, anything else
                // drops straight down.
                if (tstACTFLG(ACT_FLAG.FORWARD | ACT_FLAG.DASH) != 0)
                {
                    m_XSpd = MathF.Min(m_XSpd, HiDashSpeed);
                    m_XAcc = 0f;
                }
                else
                {
                    SetXSpd(0f, 0f);
                }

                setACTFLG(ACT_FLAG.FLOAT);
                SetFloat();
                orNOTFLG(NOT_FLAG.FLOATFLOORHIT);
                PlayAnim("fall");
                SetYSpd(0f, -Gravity);
                SetTakeOnOffset(FOOT_OFFSET, false);
                m_ActTakeOnRev = eACT.NONE;
                AddActStep();
                break;
            case 1 when IsActionTime(FloorDropPassTime):
                clrNOTFLG(NOT_FLAG.FLOATFLOORHIT);
                AddActStep();
                break;
        }

        return true;
    }
}
