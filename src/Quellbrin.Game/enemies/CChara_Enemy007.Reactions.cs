/*
 * Carries the ram through its reactions to a blow: the knock into the air, the bounce on the floor
 * and getting up. Each method is a small state machine on m_ActStep: step 0 sets flags, clip and
 * speeds once, and later calls wait for a wall, a frame or the end of the clip. Returning true
 * keeps the action running. The airborne and bounce actions also leave in m_ActTakeOnRev the
 * action meant to follow the landing.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Knocked into the air, bounced on the floor, and back on its feet.</summary>
public partial class CChara_Enemy007
{
    /// <summary>How far above the floor the airborne ram lands.</summary>
    private const float AirLandOffset = 0.7f;

    /// <summary>The bounce off a wall: 0.175 a frame, 15 degrees off the vertical, under the reactions' pull.</summary>
    private const float WallBounceXSpd = 0.0452933f, WallBounceYSpd = 0.169037f, WallBouncePull = -0.00686f;

    /// <summary>The bounce on the floor.</summary>
    private const float FloorBounceY = 0.045f, FloorBouncePull = -0.00876f;

    /// <summary>The frame of getting up at which the ground breaks under its feet, and the frame it is up.</summary>
    private const float WakeBreakFrame = 11f, WakeUpFrame = 25f;

    protected override bool ActFDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE);
                orNOTFLG(NOT_FLAG.FLOATFLOORHIT);
                PlayAnim(CLIP_FDAMAGE);
                m_ActTakeOnRev = tstDMGFLG(DMG_FLAG.TATAB) != 0 ? eACT.TATADOWNB : eACT.NONE;
                // IsFloatState is asked before SetFloat below, so it tells how the blow found the
                // ram. A frozen or already floating ram gets the vertical offset alone; any other
                // gets both, with the same 0.7.
                if (!IsAddEffFreeze() && !IsFloatState())
                {
                    SetTakeOnOffset(AirLandOffset, false);
                }

                SetTakeOnOffsetY(AirLandOffset, false);
                SetFloat();
                m_ActStep = 1;
                break;
            case 1:
                // The snake check comes first, and a true answer rules out the bounce. Either wall
                // flag is enough, since the masked test only has to be non-zero.
                if (!CheckActFDamageSnake() && tstDMGFLG(DMG_FLAG.BUTT) != 0 && tstPRGFLG(PRG_FLAG.KABE | PRG_FLAG.CAMKABE) != 0)
                {
                    PlayAnim(CLIP_FDAMAGE);
                    SetXSpd(WallBounceXSpd, 0f);
                    SetYSpd(WallBounceYSpd, WallBouncePull);
                    Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                    PlaySE(CSoundManager.eID.DOWN, true);
                    // Leaving step 1 keeps the bounce from starting again on the next frame at the
                    // wall.
                    m_ActStep = 2;
                }

                break;
            case SnakePullStep:
                UpdateActFDamage_SNAKE_PULL_MAIN();
                break;
            case SnakeWaitStep:
                UpdateActFDamage_SNAKE_PULL_WAIT();
                break;
            case SnakeDoneStep when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    protected override bool ActDownB()
    {
        if (m_ActStep == 0)
        {
            Effect(CEffectManager.eEFTID.SMOKE_DOWN);
            setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DOWNB);
            orNOTFLG(NOT_FLAG.FLOATFLOORHIT);
            PlayAnim(CLIP_DOWNBOUND);
            SetXSpd(0f, 0f);
            // A small hop: 0.045 up against a pull of 0.00876 a frame is spent after about 5
            // frames.
            SetYSpd(FloorBounceY, FloorBouncePull);
            SetTakeOnOffset(AirLandOffset, false);
            m_ActTakeOnRev = eACT.DOWN;
            AddActStep();
        }

        return true;
    }

    protected override bool ActWakeUp()
    {
        // Kept outside the switch so that the first call goes on to test step 1 at once.
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND | ACT_FLAG.WAKEUP);
            PlayAnim(CLIP_WAKEUP);
            AddActStep();
        }

        switch (m_ActStep)
        {
            case 1 when IsActionTime(WakeBreakFrame):
                GroundBreak();
                AddActStep();
                break;
            // Does nothing but move on, so the end of the clip is not looked at before frame 25.
            case 2 when IsActionTime(WakeUpFrame):
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return false;
        }

        return true;
    }
}
