/*
 * Drives the boss's decisions: when the action type in m_AI is 0, UpdateAIAction asks Choose for
 * the next one. MOVE types steer the boss and hand over to ATTACK types, which press an attack
 * through a PAD_ call and update the counters that Choose reads later. MiddleMove and CellTour
 * carry the two longer moves. The tour takes its targets from GetNearCellId and
 * GetFarSameRollZCellId, which mark the cell they return as visited.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The lasher's AI: close in and lash or spin, then one to three middle moves that turn into a dash and a bubble volley
/// when it is pressed; recover at each life mark; with its arms gone, or later in the fight, tour its cells and strike
/// them all with lightning.
/// </summary>
public partial class CChara_Boss003
{
    /// <summary>A middle move counts as pressed from its 60th frame on: its time-out of 300 has fallen to 240.</summary>
    private const float MiddleMoveTime = 300f, MiddleMoveLate = 240f;

    /// <summary>
    /// The 1200 frames hold five strikes at one per 240, and ATTACK_L adds another 120 to the
    /// time-out for each strike.
    /// </summary>
    private const float TourTime = 1200f, TourStrikeEvery = 240f, StrikeExtraTime = 120f;

    private const float ApproachX = 2f, ApproachY = 2f, ApproachYRolled = 10.5f, CellApproachYRolled = 9f;
    private const float DashTrigger = 5f, LocatorArrive = 1.5f, LocatorFloor = 15f;

    /// <summary>
    /// Random.Range leaves out its upper end, so a series is followed by 1 to 3 middle moves and
    /// their kinds run from 0 to 5.
    /// </summary>
    private const int MaxRecoveries = 2, ThunderAfter = 5, TourAfter = 7, MiddleMovesMin = 1, MiddleMovesMax = 4, MiddleKinds = 6;
    private const int AttacksPerSeries = 2;

    protected override bool UpdateAIAction()
    {
        if (GetControlChara() is not { } player)
        {
            return false;
        }

        if (tstPRGFLG(PRG_FLAG.ACTIVE | PRG_FLAG.GUARD | PRG_FLAG.TAKEONREV | PRG_FLAG.COLLIDERTAKEON) != 0 || IsDamageAction())
        {
            return true;
        }

        float s = Boss003_CalcScale(1f);
        bool left = IsArmStanding(NODE_LEFTLARM2), right = IsArmStanding(NODE_RIGHTLARM2);
        if (m_AI.m_ActionType == 0)
        {
            Choose(left, right);
        }

        // A player with a non-zero roll, as on the ceiling, gets a height allowance of 10.5 times
        // the scale; otherwise it is a plain 2 that does not scale.
        float rolledY = player.m_RollZ != 0f ? ApproachYRolled * s : ApproachY;
        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.MOVE_S:
                if (!m_AI.FreeMoveAxis(this, player.GetNodePos(NODE_HIP), ApproachX * s, rolledY))
                {
                    m_AI.SetActionType(eACTIONTYPE.ATTACK_S);
                }

                return true;
            case eACTIONTYPE.MOVE_SP_1:
                if (!m_AI.FreeMoveAxis(this, player.GetNodePos(NODE_HIP), ApproachX * s, rolledY))
                {
                    m_AI.SetActionType(eACTIONTYPE.ATTACK_SP_1);
                }

                return true;
            case eACTIONTYPE.MOVE_M:
                return MiddleMove(player, s);
            case eACTIONTYPE.MOVE_L:
                return CellTour(s);
            case eACTIONTYPE.ATTACK_S:
                if (left && right)
                {
                    PAD_WHIP();
                }
                else if (left)
                {
                    PAD_L_WHIP();
                }
                else
                {
                    PAD_R_WHIP();
                }

                m_ThunderCount++;
                m_ThunderMoveCount++;
                // The second lash closes the series and queues middle moves, which Choose takes
                // before any further lash.
                if (++m_Boss003_AttackCount == AttacksPerSeries)
                {
                    m_Boss003_AttackCount = 0;
                    m_Boss003_SmlCount = World.Current.Random.Range(MiddleMovesMin, MiddleMovesMax);
                }

                return false;
            case eACTIONTYPE.ATTACK_M:
                SetAIAttackChara(this);
                PAD_HISPDMOVE();
                m_ThunderCount++;
                m_ThunderMoveCount++;
                return false;
            case eACTIONTYPE.ATTACK_L:
                SetAIAttackChara(this);
                m_AI.m_TimeOut += StrikeExtraTime;
                PAD_THUNDER();
                m_AI.SetActionType(eACTIONTYPE.MOVE_L);
                m_ThunderCount = 0;
                m_ThunderMoveCount = 0;
                // The flag is still false here only when the tour found no cell to visit; that
                // lone strike returns false, while the others return true and go on with MOVE_L.
                return m_bBoss003_CellAttack;
            case eACTIONTYPE.ATTACK_SP_0:
                SetAIAttackChara(this);
                PAD_RECOVER();
                return true;
            case eACTIONTYPE.ATTACK_SP_1:
                PAD_THUNDER();
                // Only the short counter restarts; the long one keeps growing toward the tour.
                // After five attacks and this strike it stands at 6, so two more attacks bring it
                // to 8, past TourAfter.
                m_ThunderCount = 0;
                m_ThunderMoveCount++;
                return false;
            default:
                return true;
        }
    }

    /// <summary>
    /// The order of the tests is the priority: recovery, queued middle moves, lightning, tour,
    /// lash. Lightning and the counted tour wait until m_RecoverNum reaches 1, while a boss without
    /// arms may tour before that.
    /// </summary>
    private void Choose(bool left, bool right)
    {
        if (m_Life <= m_RecoverLifePoint && m_RecoverNum <= MaxRecoveries)
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_SP_0);
        }
        else if (m_Boss003_SmlCount > 0)
        {
            m_Boss003_SmlCount--;
            m_Boos003_MOVE_M_Type = World.Current.Random.Range(0, MiddleKinds);
            m_AI.SetActionType(eACTIONTYPE.MOVE_M);
            // Cleared so that a hit taken in an earlier middle move cannot set off the dash in
            // this one.
            m_Boos003_MOVE_MDamage = false;
            m_AI.m_TimeOut = MiddleMoveTime;
        }
        else if (m_ThunderCount >= ThunderAfter && m_RecoverNum >= 1)
        {
            m_AI.SetActionType(eACTIONTYPE.MOVE_SP_1);
        }
        else if ((!left && !right) || (m_ThunderMoveCount > TourAfter && m_RecoverNum >= 1))
        {
            m_AI.SetActionType(eACTIONTYPE.MOVE_L);
            m_AI.m_TimeOut = TourTime;
            // The table must be emptied before GetNearCellId runs, because that call skips marked
            // cells and marks the one it returns.
            Array.Clear(m_bBoss003_MoveTgtCellIdUseTbl);
            m_Boss003_MoveTgtCellId = GetNearCellId();
            m_Boss003_MoveTgtCellAttackTime = 0f;
            m_bBoss003_CellAttack = false;
            m_Boss003_MoveTgtCellRollZ = GetObjectFromId(m_Boss003_MoveTgtCellId)?.m_RollZ ?? 0f;
            // These moves are used after the tour, and since they rank above it they keep an
            // armless boss from starting one tour straight after another.
            m_Boss003_SmlCount = World.Current.Random.Range(MiddleMovesMin, MiddleMovesMax);
        }
        else
        {
            m_AI.SetActionType(eACTIONTYPE.MOVE_S);
        }
    }

    /// <summary>A middle move: from its 60th frame, a hit or the player close turns it into the dash; else it drifts to its mark.</summary>
    private bool MiddleMove(CChara player, float s)
    {
        if (m_AI.m_TimeOut <= MiddleMoveLate
            && (m_Boos003_MOVE_MDamage || (GetNodePos(NODE_HIP) - player.GetNodePos(NODE_HIP)).Magnitude < DashTrigger * s))
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_M);
            m_Boss003_AttackCount = 0;
            return true;
        }

        // Kind 0 follows the player's feet; kinds 1 to 5 head for the field's locators 0 to 4.
        if (m_Boos003_MOVE_M_Type == 0)
        {
            m_AI.FreeMoveAxis(this, player.GetFootPos(), ApproachX * s, player.m_RollZ != 0f ? CellApproachYRolled * s : ApproachY);
        }
        else
        {
            m_AI.FreeMovePos(this, CSceneManager.GetField()?.GetLocator(m_Boos003_MOVE_M_Type - 1) ?? Vector3.Zero, LocatorArrive, LocatorFloor);
        }

        return true;
    }

    /// <summary>The tour: from cell to cell, the farthest on the same surface first, a strike every 240 frames of touring.</summary>
    private bool CellTour(float s)
    {
        if (m_Boss003_MoveTgtCellAttackTime >= TourStrikeEvery)
        {
            m_bBoss003_CellAttack = true;
            // Subtracting instead of zeroing keeps the overshoot: a timer at 241.5 leaves 1.5
            // toward the next strike.
            m_Boss003_MoveTgtCellAttackTime -= TourStrikeEvery;
            m_AI.SetActionType(eACTIONTYPE.ATTACK_L);
            return true;
        }

        m_Boss003_MoveTgtCellAttackTime += libdef.GetDeltaTimeCount();
        // The target is null after an arrival, which stores NoCell, or when the cell itself is
        // gone; both lead to a new pick.
        if (GetObjectFromId(m_Boss003_MoveTgtCellId) == null)
        {
            int next = GetFarSameRollZCellId(m_Boss003_MoveTgtCellRollZ);
            if (next == NoCell)
            {
                next = GetNearCellId();
                if (next == NoCell)
                {
                    if (m_bBoss003_CellAttack)
                    {
                        return false;
                    }

                    m_AI.SetActionType(eACTIONTYPE.ATTACK_L);
                    return true;
                }

                // The cells on this surface are used up, so the boss strikes as it changes to the
                // other one; the new target is still stored below for when the tour resumes.
                m_bBoss003_CellAttack = true;
                m_AI.SetActionType(eACTIONTYPE.ATTACK_L);
            }

            m_Boss003_MoveTgtCellId = next;
            m_Boss003_MoveTgtCellRollZ = GetObjectFromId(next)?.m_RollZ ?? 0f;
        }

        if (GetObjectFromId(m_Boss003_MoveTgtCellId) is { } cell
            && !m_AI.FreeMoveAxis(this, cell.GetFootPos(), ApproachX * s, cell.m_RollZ != 0f ? CellApproachYRolled * s : ApproachY))
        {
            m_Boss003_MoveTgtCellId = NoCell;
        }

        return true;
    }
}
