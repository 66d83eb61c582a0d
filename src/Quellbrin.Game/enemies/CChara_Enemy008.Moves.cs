/*
 * Walks the roller about and plays its flinch, with other clips once m_bEnemy008_DungBreak is set.
 * Most actions step through m_ActStep: step 0 sets flags, clip and speed, and later steps wait for
 * the clip to end. Run, back and turn share one scratch timer for the crumbs, which fall only
 * while the ball is whole, so each sets it afresh before counting.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Standing, pushing the ball along, backing off and turning with it, and the flinch; the bare beetle's own gait.</summary>
public partial class CChara_Enemy008
{
    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_RUN_START = "run_start";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_RUN_END = "run_end";
    [FigureClip] private const string CLIP_BACK = "back";
    [FigureClip] private const string CLIP_TURN = "turn";
    [FigureClip] private const string CLIP_STAND_DAMAGE = "stand_damage";
    [FigureClip] private const string CLIP_DB_STAND = "db_stand";
    [FigureClip] private const string CLIP_DB_RUN = "db_run";
    [FigureClip] private const string CLIP_DB_BACK = "db_back";
    [FigureClip] private const string CLIP_DB_TURN = "db_turn";
    /// <summary>
    /// Though it lacks the db_ prefix, this is the bare beetle's flinch; stand_damage is the one
    /// played behind a whole ball.
    /// </summary>
    [FigureClip] private const string CLIP_DAMAGE = "damage";

    private const float RollerSlide = 0.015f, PushStartSpeed = 0.05f, PushStartAccel = 0.005f, PushSpeed = 0.1f;
    /// <summary>
    /// The bare beetle runs at 0.065 against 0.1 with the ball, while RollerBackSpeed serves both
    /// states.
    /// </summary>
    private const float BareRunSpeed = 0.065f, RollerBackSpeed = -0.085f;

    /// <summary>The crumb timers' scratch slot, and the turn's crumb period.</summary>
    private const int CrumbSlot = 0;
    private const float TurnCrumbEvery = 10f;

    protected override bool ActKamae() =>
        m_bEnemy008_DungBreak ? StandKamae(CLIP_DB_STAND) : StandKamaeAfterRun(CLIP_STAND, CLIP_RUN_END, RollerSlide);

    /// <summary>
    /// Each path returns true, so the run does not end itself; it lasts until something outside it
    /// changes the action.
    /// </summary>
    protected override bool ActRun()
    {
        if (m_bEnemy008_DungBreak)
        {
            switch (m_ActStep)
            {
                case 0:
                    setACTFLG(ACT_FLAG.STAND_FORWARD);
                    PlayAnim(CLIP_DB_RUN);
                    SetXSpd(BareRunSpeed, 0f);
                    AddActStep();
                    break;
                case 1 when IsAnimEnd():
                    PlayAnim(CLIP_DB_RUN);
                    break;
            }

            return true;
        }

        switch (m_ActStep)
        {
            case 0:
                // When StartRun returns false one crumb drops at once. The return below skips
                // Crumbs, so the timed crumbs start from zero on a later call.
                if (!StartRun(CLIP_RUN_START, PushStartSpeed, PushStartAccel, CLIP_RUN, PushSpeed))
                {
                    Crumb();
                }

                m_ScripteFTmp[CrumbSlot] = 0f;
                return true;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.STAND_FORWARD);
                PlayAnim(CLIP_RUN);
                SetXSpd(PushSpeed, 0f);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_RUN);
                return true;
        }

        Crumbs(CrumbSlot, CrumbEvery);
        return true;
    }

    protected override bool ActBack()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.BACK);
                PlayAnim(m_bEnemy008_DungBreak ? CLIP_DB_BACK : CLIP_BACK);
                SetXSpd(RollerBackSpeed, 0f);
                m_ScripteFTmp[CrumbSlot] = 0f;
                AddActStep();
                break;
            // Back does not loop its clip: it asks for itself again and returns false, so a long
            // retreat is a chain of short actions.
            case 1 when IsAnimEnd():
                NextAction(eACT.BACK);
                return false;
        }

        if (!m_bEnemy008_DungBreak)
        {
            Crumbs(CrumbSlot, CrumbEvery);
        }

        return true;
    }

    protected override bool ActTurn()
    {
        if (m_bEnemy008_DungBreak)
        {
            // No step guards these lines, so flags and zero speed are set on each call, and the
            // result of DefaultAction decides when the turn is over.
            setACTFLG(ACT_FLAG.STAND | ACT_FLAG.TURN);
            SetXSpd(0f, 0f);
            return DefaultAction(CLIP_DB_TURN);
        }

        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.TURN);
                SetXSpd(0f, 0f);
                PlayAnim(CLIP_TURN);
                // A full timer makes the first crumb fall on the first call of step 1. With a
                // delta of 1 the timer goes 10, 0, 1 in that call, and the next crumb falls ten
                // calls later.
                m_ScripteFTmp[CrumbSlot] = TurnCrumbEvery;
                AddActStep();
                break;
            case 1:
                if (m_ScripteFTmp[CrumbSlot] >= TurnCrumbEvery)
                {
                    Crumb();
                    // Taking off the period instead of zeroing keeps the overshoot: 11.5 leaves
                    // 1.5 towards the next crumb.
                    m_ScripteFTmp[CrumbSlot] -= TurnCrumbEvery;
                }

                m_ScripteFTmp[CrumbSlot] += libdef.GetDeltaTimeCount();
                return !IsAnimEnd();
        }

        return true;
    }

    protected override bool ActDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_DAMAGE);
                PlayAnim(m_bEnemy008_DungBreak ? CLIP_DAMAGE : CLIP_STAND_DAMAGE);
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return false;
        }

        return true;
    }
}
