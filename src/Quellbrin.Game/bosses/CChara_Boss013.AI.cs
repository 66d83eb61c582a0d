/*
 * Chooses the boss's moves for each AI type and carries them out as pad presses. The first type
 * launches enemies instead; the other three pick an action type when the boss is free, then act on
 * the one held in m_AI. Shared counters link the two halves: Press raises those that a move names,
 * and the choosers force a move when its counter comes due and clear it. The choosers test the
 * counters in a fixed order, so that order decides which of several due moves goes first. A true
 * result comes only from TwoStep, while its follow-up is pending.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The AI: on the stages it launches soldiers and flyers from the stage's cannon bases; in battle it picks its moves by
/// counters, forcing the howl combo, the whirlwind, the spray and (later) the geysers, the buff and slams and the laser
/// when each comes due.
/// </summary>
public partial class CChara_Boss013
{
    /// <summary>Wait ranges in frames, by difficulty: on the stages, then in battle.</summary>
    private static readonly int[,] StageWaits = { { 180, 240 }, { 120, 180 }, { 60, 120 } };
    private static readonly int[,] BattleWaits = { { 60, 90 }, { 30, 50 }, { 10, 20 } };

    /// <summary>The launched enemies, inactive in the field until fired.</summary>
    public const string CODE_SOLDIER = "enemy001b", CODE_FLYER = "enemy003b";

    /// <summary>No more are fired while more than this many of them are up.</summary>
    private const int LaunchedMax = 2;

    private static readonly Vector3 FlyerFromBase = new(0.9f, -2.85f, 0f), SoldierFromBase = new(0f, 2f, 0f), MuzzleRise = new(0f, 0.5f, 0f);

    /// <summary>The target counts as near the jaws within this distance in the x-y plane.</summary>
    private const float NearMouth = 12f;

    /// <summary>
    /// Most thresholds here count moves pressed, but HeadNearDue counts decisions taken with the
    /// target near, and GeyserPair is how many geyser moves are chosen each time they come due.
    /// </summary>
    private const int ComboDue = 3, ShotDue = 3, HeadNearDue = 3, SwitchDue = 2, GeyserDue = 3, GeyserPair = 2;
    private const int Type4ComboDue = 4, SlashComboDue = 5, LaserDue = 3;

    private const int DecisionDraw = 10, ThrustFrom = 5;

    /// <summary>Frames that a two-step move may take before the AI gives up on its follow-up.</summary>
    private const float TwoStepTimeOut = 600f;

    /// <summary>
    /// The level picks the row and idx the low or high end of the range: level 1 with idx 1 gives
    /// 180 on the stages and 50 in battle. A level above 2 or an idx above 1 is out of range and
    /// throws.
    /// </summary>
    protected override int GetAIWaitTime(int level, int idx) => m_AIType == eAITYPE.TYPE1 ? StageWaits[level, idx] : BattleWaits[level, idx];

    protected override bool UpdateAIAction()
    {
        switch (m_AIType)
        {
            case eAITYPE.TYPE1:
                UpdateAIAction_TYPE1();
                return false;
            case eAITYPE.TYPE2:
                return UpdateAIAction_TYPE2();
            case eAITYPE.TYPE3:
                UpdateAIAction_TYPE3();
                return false;
            case eAITYPE.TYPE4:
                return UpdateAIAction_TYPE4();
            default:
                return false;
        }
    }

    /// <summary>
    /// An action type already set blocks a new choice, so a move in progress is carried on rather
    /// than drawn again.
    /// </summary>
    private bool IsChoiceFree() => tstPRGFLG(ChoiceBusy) == 0 && !IsDamageAction() && m_AI.m_ActionType == eACTIONTYPE.NONE;

    /// <summary>The near test: the target within reach of the jaws counts toward the whirlwind.</summary>
    private void CountHeadNear(CChara target)
    {
        // Depth is ignored, and a distance of exactly 12 does not count. This runs once per
        // decision, not per frame, and not at all when a chooser has already settled on a combo or
        // another move tested before it.
        Vector3 d = target.Transform.Position - GetNodePos(NODE_MOUTH);
        if (new Vector2(d.X, d.Y).Magnitude < NearMouth)
        {
            BOSS013_HeadNearCounter++;
        }
    }

    /// <summary>The choice shared by the first and last phases: spray, whirlwind, a forced switch of blow, or a draw.</summary>
    private eACTIONTYPE ChooseBlow(CChara target, int draw)
    {
        // Counting comes before the tests, so the third near decision can itself bring the
        // whirlwind. If the spray is due as well it goes first, and the near count is kept for a
        // later choice.
        CountHeadNear(target);
        if (BOSS013_ShotCounter >= ShotDue)
        {
            BOSS013_ShotCounter = 0;
            return eACTIONTYPE.ATTACK_SP_1;
        }

        if (BOSS013_HeadNearCounter >= HeadNearDue)
        {
            BOSS013_HeadNearCounter = 0;
            return eACTIONTYPE.ATTACK_SP_0;
        }

        // Two slashes force a thrust even with a thrust between them, since neither blow clears
        // the other's counter. Clearing both here starts the tally afresh, and the forced thrust
        // then counts as the first of its kind.
        if (BOSS013_SlashCounter >= SwitchDue)
        {
            BOSS013_SlashCounter = 0;
            BOSS013_ThrustCounter = 0;
            return eACTIONTYPE.ATTACK_M;
        }

        if (BOSS013_ThrustCounter >= SwitchDue)
        {
            BOSS013_SlashCounter = 0;
            BOSS013_ThrustCounter = 0;
            return eACTIONTYPE.ATTACK_S;
        }

        return draw >= ThrustFrom ? eACTIONTYPE.ATTACK_M : eACTIONTYPE.ATTACK_S;
    }

    private bool UpdateAIAction_TYPE2()
    {
        if (GetAIBaseTargetChara() is not { } target)
        {
            return false;
        }

        if (IsChoiceFree())
        {
            int draw = RANDAI(DecisionDraw);
            // From zero, three blows bring both the combo and the shot counter to 3. The combo is
            // tested first and clears only its own counter, its howl lifts the shot counter to 4,
            // and the next free choice is therefore the spray.
            if (BOSS013_ComboCounter >= ComboDue)
            {
                BOSS013_ComboCounter = 0;
                m_AI.SetActionType(eACTIONTYPE.ATTACK_L);
            }
            else
            {
                m_AI.SetActionType(ChooseBlow(target, draw));
            }
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.ATTACK_S:
                Press(PAD_SLASH, Counter.Combo | Counter.Slash | Counter.Shot);
                return false;
            case eACTIONTYPE.ATTACK_M:
                Press(PAD_THRUST, Counter.Combo | Counter.Thrust | Counter.Shot);
                return false;
            case eACTIONTYPE.ATTACK_L:
                return TwoStep(PAD_HOWLING, PAD_COMBO, Counter.Shot);
            case eACTIONTYPE.ATTACK_SP_0:
                Press(PAD_HEADATTACK, Counter.Combo | Counter.Shot);
                return false;
            case eACTIONTYPE.ATTACK_SP_1:
                Press(PAD_SHOT, Counter.Combo);
                return false;
            default:
                return false;
        }
    }

    private void UpdateAIAction_TYPE3()
    {
        if (GetAIBaseTargetChara() is not { } target)
        {
            return;
        }

        if (IsChoiceFree())
        {
            m_AI.SetActionType(ChooseType3(target));
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.ATTACK_S:
                Press(PAD_SLASH, Counter.Combo | Counter.Shot | Counter.Geyser);
                break;
            case eACTIONTYPE.ATTACK_SP_0:
                Press(PAD_HEADATTACK, Counter.Combo | Counter.Shot | Counter.Geyser);
                break;
            case eACTIONTYPE.ATTACK_SP_1:
                Press(PAD_SHOT, Counter.Combo | Counter.Geyser);
                break;
            case eACTIONTYPE.ATTACK_SP_2:
                Press(PAD_GEYSER, Counter.Combo | Counter.Shot);
                break;

                // The howl combo is chosen here too, but this phase answers it with nothing: a pause in its attacks.
        }
    }

    private eACTIONTYPE ChooseType3(CChara target)
    {
        if (BOSS013_ComboCounter >= ComboDue)
        {
            BOSS013_ComboCounter = 0;
            return eACTIONTYPE.ATTACK_L;
        }

        CountHeadNear(target);
        // The first geyser choice leaves the counter standing, so the geysers are still due at the
        // next choice; the second clears both numbers. The geyser move does not raise its own
        // counter, but it does raise the combo's, which is tested earlier and can come between the
        // two.
        if (BOSS013_GeyserCounter >= GeyserDue)
        {
            BOSS013_GeyserNum++;
            if (BOSS013_GeyserNum >= GeyserPair)
            {
                BOSS013_GeyserCounter = 0;
                BOSS013_GeyserNum = 0;
            }

            return eACTIONTYPE.ATTACK_SP_2;
        }

        if (BOSS013_ShotCounter >= ShotDue)
        {
            BOSS013_ShotCounter = 0;
            return eACTIONTYPE.ATTACK_SP_1;
        }

        if (BOSS013_HeadNearCounter >= HeadNearDue)
        {
            BOSS013_HeadNearCounter = 0;
            return eACTIONTYPE.ATTACK_SP_0;
        }

        return eACTIONTYPE.ATTACK_S;
    }

    private bool UpdateAIAction_TYPE4()
    {
        if (GetAIBaseTargetChara() is not { } target)
        {
            return false;
        }

        if (IsChoiceFree())
        {
            int draw = RANDAI(DecisionDraw);
            // From zero, three blows put all the counters tested here at 3, so the laser comes
            // first. That lifts the combo counter to 4 and brings the howl combo, which lifts the
            // slash-combo counter to 5 and brings the buff and slams. The spray follows, its own
            // counter having reached 6 by then.
            if (BOSS013_SlashComboCounter >= SlashComboDue)
            {
                BOSS013_SlashComboCounter = 0;
                m_AI.SetActionType(eACTIONTYPE.ATTACK_SP_2);
            }
            else if (BOSS013_ComboCounter >= Type4ComboDue)
            {
                BOSS013_ComboCounter = 0;
                m_AI.SetActionType(eACTIONTYPE.ATTACK_L);
            }
            else if (BOSS013_LaserCounter >= LaserDue)
            {
                BOSS013_LaserCounter = 0;
                m_AI.SetActionType(eACTIONTYPE.ATTACK_SP_3);
            }
            else
            {
                m_AI.SetActionType(ChooseBlow(target, draw));
            }
        }

        // Action types have no fixed meaning across phases: ATTACK_SP_2 is the buff and slams here
        // but the geysers in TYPE3, so each chooser must be changed together with its own switch.
        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.ATTACK_S:
                Press(PAD_SLASH, Counter.Combo | Counter.Slash | Counter.Shot | Counter.SlashCombo | Counter.Laser);
                return false;
            case eACTIONTYPE.ATTACK_M:
                Press(PAD_THRUST, Counter.Combo | Counter.Thrust | Counter.Shot | Counter.SlashCombo | Counter.Laser);
                return false;
            case eACTIONTYPE.ATTACK_L:
                return TwoStep(PAD_HOWLING, PAD_COMBO, Counter.Shot | Counter.SlashCombo | Counter.Laser);
            case eACTIONTYPE.ATTACK_SP_0:
                Press(PAD_HEADATTACK, Counter.Combo | Counter.Shot | Counter.SlashCombo | Counter.Laser);
                return false;
            case eACTIONTYPE.ATTACK_SP_1:
                Press(PAD_SHOT, Counter.Combo | Counter.SlashCombo | Counter.Laser);
                return false;
            case eACTIONTYPE.ATTACK_SP_2:
                return TwoStep(PAD_ATKUP, PAD_SLASHCOMBO, Counter.Shot | Counter.Combo | Counter.Laser);
            case eACTIONTYPE.ATTACK_SP_3:
                Press(PAD_LASER, Counter.Shot | Counter.Combo | Counter.SlashCombo);
                return false;
            default:
                return false;
        }
    }

    /// <summary>The counters that a move carried out adds one to.</summary>
    [Flags]
    private enum Counter
    {
        /// <summary>
        /// Values are single bits so that a move can name several at once. A new counter needs the
        /// next free power of two and its own line in Press.
        /// </summary>
        Combo = 1,
        Slash = 2,
        Thrust = 4,
        Shot = 8,
        Geyser = 16,
        SlashCombo = 32,
        Laser = 64,
    }

    /// <summary>Takes an attack slot, presses a move and counts it.</summary>
    private void Press(ePAD bits, Counter counts)
    {
        // The due moves leave their own counter out of the counts, because the choice has just
        // cleared it and raising it here would bring the move round sooner.
        SetAIAttackChara(this);
        PressPad(bits);
        BOSS013_ComboCounter += (counts & Counter.Combo) != 0 ? 1 : 0;
        BOSS013_SlashCounter += (counts & Counter.Slash) != 0 ? 1 : 0;
        BOSS013_ThrustCounter += (counts & Counter.Thrust) != 0 ? 1 : 0;
        BOSS013_ShotCounter += (counts & Counter.Shot) != 0 ? 1 : 0;
        BOSS013_GeyserCounter += (counts & Counter.Geyser) != 0 ? 1 : 0;
        BOSS013_SlashComboCounter += (counts & Counter.SlashCombo) != 0 ? 1 : 0;
        BOSS013_LaserCounter += (counts & Counter.Laser) != 0 ? 1 : 0;
    }

    /// <summary>A move and its follow-up: the first is pressed at once; the second when the first has ended.</summary>
    private bool TwoStep(ePAD first, ePAD then, Counter counts)
    {
        switch (m_AI.m_ActionTypeStep)
        {
            case 0:
                Press(first, counts);
                m_AI.m_TimeOut = TwoStepTimeOut;
                m_AI.m_ActionTypeStep++;
                return true;
            // Holds the follow-up back while the first move still has ACTIVE set. The second press
            // goes straight to PressPad, so the pair is counted only once.
            case 1 when tstPRGFLG(PRG_FLAG.ACTIVE) != 0:
                return true;
            case 1:
                PressPad(then);
                return false;
            default:
                return false;
        }
    }

    /// <summary>Fires a soldier or a flyer out of a manned base of the current stage, while few of them are up.</summary>
    private void UpdateAIAction_TYPE1()
    {
        if (CGameManager.GameData.GetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF) || CGameManager.GameData.GetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF2))
        {
            return;
        }

        // With no stage left there is no base to fire from.
        int n = AppearanceNo;
        if (!IsStageNo(n) || GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        // A stage has two neighbouring bases, n and n + 1, and a visible node marks one that can
        // fire. Visibility goes by index and position by name, so the figure's base nodes must run
        // in the order of their numbers.
        bool first = body.IsNodeVisibility(m_CannonBase1Idex + n), second = body.IsNodeVisibility(m_CannonBase1Idex + n + 1);
        if (!first && !second)
        {
            return;
        }

        // The sum covers both kinds together. Two up still allow a launch, which makes three;
        // three or more stop it.
        if (CCharaManager.GetAreaNum(EnemySide, CODE_SOLDIER) + CCharaManager.GetAreaNum(EnemySide, CODE_FLYER) > LaunchedMax)
        {
            return;
        }

        RandomSource random = World.Current.Random;
        bool flyer = random.Range(0, 2) == 1;
        // With both bases visible one is drawn; otherwise the visible one is taken. If n is 2 and
        // only the second is visible, d is 1 and the node's name ends in 3.
        int d = first ? (second ? random.Range(0, 2) : 0) : 1;
        float facing = random.Range(0, 2) == 1 ? HalfTurnDegrees : 0f;
        Vector3 p = GetNodePos(CBASE_1_PREFIX + (n + d).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Quaternion turn = Quaternion.Euler(0f, facing, 0f);
        CChara? launched;
        if (flyer)
        {
            Vector3 at = p + FlyerFromBase;
            // With no idle flyer the attempt ends before the muzzle effect, and no soldier is
            // tried in its place.
            if ((launched = GetNotActiveCharaFromCode(CODE_FLYER)) is null)
            {
                return;
            }

            CEffectManager.Create(CEffectManager.eEFTID.SHOTGUN, at, turn);
            Launch(launched, at, turn, eACT.EVENT3);
        }
        else
        {
            Vector3 at = p + SoldierFromBase;
            if ((launched = GetNotActiveCharaFromCode(CODE_SOLDIER)) is null)
            {
                return;
            }

            CEffectManager.Create(CEffectManager.eEFTID.SHOTGUN, at + MuzzleRise, Quaternion.Euler(0f, 0f, 90f));
            Launch(launched, at, turn, eACT.EVENT6);
        }
    }

    private static void Launch(CChara enemy, Vector3 at, Quaternion turn, eACT entry)
    {
        // Place, facing and entry action are set before the enemy is made active, so it does not
        // appear first at its old spot.
        enemy.SetPosHelper(at);
        enemy.Transform.Rotation = turn;
        enemy.ActNoReq(entry);
        enemy.SetActiveHelper(true);
    }

    private const float HalfTurnDegrees = 180f;
}
