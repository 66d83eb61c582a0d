using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Hovering, flying on and away along the AI's heading, the turn, and the knock of a hit in the air.</summary>
public partial class CChara_Enemy003
{
    /// <summary>Flying on: it speeds up from a start to its cruise, in units a frame along the heading.</summary>
    private const float CruiseStart = 0.035f, CruiseSpeed = 0.075f, AwayStart = 0.025f, AwaySpeed = 0.06f;
    private const float Thrust = 0.00234375f;

    /// <summary>A hit halves its drift across and takes a quarter off its rise and fall.</summary>
    private const float HitDriftRate = 0.5f, HitLiftRate = 0.75f;

    /// <summary>The height above the floor that a hit flyer is held from.</summary>
    private const float HitTakeOnOffset = 0.15f;

    /// <summary>The bounce off a wall that a butt hit drives it into.</summary>
    private const float WallBounceSpeed = 0.04529334f, WallBounceRise = 0.16903701f, WallBounceGravity = -0.00686f;

    protected override bool ActKamae()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT);
                PlayAnim(CLIP_STAND);
                PlayFlapSE();
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Flying on along the AI's heading; it keeps flying until the AI lets go.</summary>
    protected override bool ActRun() => Fly(ACT_FLAG.FLOAT | ACT_FLAG.FORWARD, CLIP_RUN_START, CLIP_RUN, CruiseStart, CruiseSpeed, endAtCycle: false);

    /// <summary>Flying away from the target; each beat of the wings ends it, and the next press starts it again.</summary>
    protected override bool ActBack() => Fly(ACT_FLAG.FLOAT | ACT_FLAG.BACK, CLIP_BACK_START, CLIP_BACK, AwayStart, AwaySpeed, endAtCycle: true);

    private bool Fly(ACT_FLAG posture, string startClip, string cycleClip, float start, float cruise, bool endAtCycle)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(posture);
                PlayAnim(startClip);
                PlayFlapSE();
                SetXSpd(start, Thrust);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when m_XSpd > cruise:
                SetXSpd(cruise, 0f);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                PlayAnim(cycleClip);
                PlayFlapSE();
                SetXSpd(cruise, 0f);
                if (endAtCycle)
                {
                    return false;
                }

                break;
        }

        return true;
    }

    protected override bool ActTurn()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.TURN);
            SetXSpd(0f, 0f);
        }

        return DefaultAction(CLIP_TURN);
    }

    /// <summary>Knocked in the air: it keeps flying, slowed; a butt hit into a wall bounces it off once.</summary>
    protected override bool ActFDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE);
                PlayAnim(CLIP_FDAMAGE);
                if (!IsButtIntoWall())
                {
                    SetXSpd(m_XSpd * HitDriftRate, m_XAcc * HitDriftRate);
                    SetYSpd(m_YSpd * HitLiftRate, m_YAcc * HitLiftRate);
                }

                m_TakeOnOffsetY = HitTakeOnOffset;
                AddActStep();
                break;
            case 1:
                return UpdateHitFlight();
            case SnakePullStep:
                UpdateActFDamage_SNAKE_PULL_MAIN();
                break;
            case SnakeWaitStep:
                UpdateActFDamage_SNAKE_PULL_WAIT();
                break;
            case 2 or 3 or SnakeDoneStep when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private bool IsButtIntoWall() => tstDMGFLG(DMG_FLAG.BUTT) != 0 && tstPRGFLG(PRG_FLAG.KABE | PRG_FLAG.CAMKABE) != 0;

    /// <summary>The hit's first checks: a tendril's pull, a landing on a floating floor, a wall bounce, else its end.</summary>
    private bool UpdateHitFlight()
    {
        if (CheckActFDamageSnake())
        {
            return true;
        }

        if (tstPRGFLG(PRG_FLAG.GROUNDHIT) != 0 && IsFloatingFloor(m_FloorTransform))
        {
            SetXSpd(0f, 0f);
            SetYSpd(0f, 0f);
            m_ActStep = 3;
        }
        else if (IsButtIntoWall())
        {
            PlayAnim(CLIP_FDAMAGE);
            SetXSpd(WallBounceSpeed, 0f);
            SetYSpd(WallBounceRise, WallBounceGravity);
            Effect(CEffectManager.eEFTID.SMOKE_DOWN);
            PlaySE(CSoundManager.eID.DOWN, true);
            m_ActStep = 2;
        }
        else if (IsAnimEnd())
        {
            return EndToKamae();
        }

        return true;
    }
}
