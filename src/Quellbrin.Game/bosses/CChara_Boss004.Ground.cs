/*
 * Runs the down attack as a step machine: on each call of ActDownAttack1, m_ActStep picks the one
 * block that may run, and most blocks also wait for a frame of the animation. Each strike calls
 * GeyserRow on two successive calls, so its eight geysers are made four at a time. Between the
 * strikes the left fist's hit spheres and window give way to the right fist's. Returning true
 * keeps the action going, and the last step leaves through EndToKamae.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The geyser rows: the left fist strikes the floor and a row of eight geysers rises forward from it, one after another;
/// then the right fist strikes and a row runs backward.
/// </summary>
public partial class CChara_Boss004
{
    private const ATK_FLAG GeyserFlags = ATK_FLAG.POW_S | ATK_FLAG.KIRI | ATK_FLAG.NOFFSET;
    private const float GeyserPow = 1f, GeyserTec = 1f, GeyserAngle = 80f;

    /// <summary>The two strikes: the left fist's window and the right fist's.</summary>
    private const float LeftStrikeFrame = 33f, LeftStrikeEnd = 34f, SwapFistsFrame = 40f, RightStrikeFrame = 79f, RightStrikeEnd = 80f;

    private const float StrikingFistRadius = 1.75f, StrikingLegRadius = 1.5f;

    /// <summary>A row is eight geysers, made in two frames of four each.</summary>
    private const int GeysersAFrame = 4;

    protected override bool ActDownAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                SetXSpd(0f, 0f);
                setATKFLG(GeyserFlags);
                SetAtkPowRate(GeyserPow, GeyserTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, GeyserAngle);
                SetAttackTime(LeftStrikeFrame, LeftStrikeEnd);
                SetAttackCollision(NODE_L_HAND_TOP, StrikingFistRadius, Vector3.Zero);
                SetAttackCollision(NODE_L_LEG, StrikingLegRadius, Vector3.Zero);
                PlayAnim(CLIP_DOWNATTACK1);
                SetExclamation();
                AddActStep();
                break;
            // Before frame 33 no case matches, so the call drops to the final return and the step
            // simply waits.
            case 1 when IsActionTime(LeftStrikeFrame):
                GroundBreakAt(NODE_L_HAND_TOP);
                GeyserRow(NODE_L_HAND_TOP, forward: true, first: 0, delayCatchUp: 0f);
                SHAKE_L();
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                AddActStep();
                break;
            case 2:
                // No time guard here: the second half follows on the very next call. The delta
                // passed in is the time gone since the first half was made.
                GeyserRow(NODE_L_HAND_TOP, forward: true, first: GeysersAFrame, delayCatchUp: libdef.GetDeltaTimeCount());
                AddActStep();
                break;
            case 3 when IsActionTime(SwapFistsFrame):
                // Frame 40 lies between the left window's end at 34 and the right one's start at
                // 79, so the swap cuts neither strike short. The clear must come before the right
                // spheres are added, or the left ones would stay live in the second window.
                SetAttackTime(RightStrikeFrame, RightStrikeEnd);
                SetAtkPowRate(GeyserPow, GeyserTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, GeyserAngle);
                ClearAttackCollision();
                SetAttackCollision(NODE_R_HAND_TOP, StrikingFistRadius, Vector3.Zero);
                SetAttackCollision(NODE_R_LEG, StrikingLegRadius, Vector3.Zero);
                AddActStep();
                break;
            case 4 when IsActionTime(RightStrikeFrame):
                GroundBreakAt(NODE_R_HAND_TOP);
                GeyserRow(NODE_R_HAND_TOP, forward: false, first: 0, delayCatchUp: 0f);
                SHAKE_L();
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                AddActStep();
                break;
            case 5:
                GeyserRow(NODE_R_HAND_TOP, forward: false, first: GeysersAFrame, delayCatchUp: libdef.GetDeltaTimeCount());
                AddActStep();
                break;
            case 6 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Four geysers of a row from the fist, each rising the manager's interval after the one before it.</summary>
    private void GeyserRow(string node, bool forward, int first, float delayCatchUp)
    {
        CShotManager? manager = CShotManager.TryGetInstance();
        float spacing = manager?.m_GeyserGenerateOffsetX ?? 0f, interval = manager?.m_GeyserGenerateTime ?? 0f;
        // Forward means along its facing: +X when not reversed, -X when reversed. A backward row
        // flips both.
        float step = (forward != IsRev()) ? spacing : -spacing;
        Vector3 fist = GetNodePos(node);
        var element = (CEquipData.eELEMENT)m_BaseParam.m_DefAtkElement;
        var addeff = (CEquipData.eADDEFF)m_BaseParam.m_DefAtkAddEff;
        for (int i = first; i < first + GeysersAFrame; i++)
        {
            // Geyser 0 stands one spacing from the fist and geyser 7 stands eight away.
            var at = new Vector3(fist.X + (step * (i + 1)), fist.Y, fist.Z);
            if (CShotManager.CreateGeyser(this, eWEAPONHANDTYPE.NONE, element, addeff, at, false) is { } geyser)
            {
                // With an interval of 6 and a delta of 1, geyser 4 waits 24 - 1 = 23 frames; made
                // one frame late, it still rises 6 after geyser 3.
                geyser.m_Delay = (interval * i) - delayCatchUp;
            }
        }
    }
}
