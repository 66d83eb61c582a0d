/*
 * Ends the boss in one of two ways, both by raising the DESTROY flag. ActDead does it at once with
 * a single explosion, while ActDestroyDamage plays a timed scene, one step of m_ActStep per call,
 * and raises the flag only when the clip has run out.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>Death, and the finisher: it staggers, its head is cut off, the light gathers in the stump and it bursts.</summary>
public partial class CChara_Boss004
{
    /// <summary>
    /// Upward offsets from the body node for the plain death and from the hip node for the
    /// finisher's burst.
    /// </summary>
    private static readonly Vector3 DeathBlastRise = new(0f, 0.5f, 0f), FinishBlastRise = new(0f, 2.5f, 0f);

    /// <summary>The finisher's beats: the stagger, the head cut off, the light gathering, both fists down, the fall.</summary>
    private const float StaggerFrame = 35f, BeheadFrame = 133f, GatherFrame = 153f, GatherTime = 50f, FistsDownFrame = 201f, FallFrame = 260f;

    protected override bool ActDead()
    {
        CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_B, GetNodePos(NODE_BODY) + DeathBlastRise, Quaternion.Identity);
        orFLG(FLAG.DESTROY);
        return true;
    }

    /// <summary>
    /// The beat frames count from the start of the action, not from the previous beat: the
    /// gathering at 153 comes 20 frames after the beheading at 133. They must stay in rising order,
    /// as each step waits for the one before.
    /// </summary>
    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage();
                STOP_CONVERGE(0f);
                AddActStep();
                break;
            case 1 when IsActionTime(StaggerFrame):
                GroundBreakAt(NODE_L_HAND_TOP);
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 2 when IsActionTime(BeheadFrame):
                CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, GetNodePos(NODE_HEAD), Quaternion.Identity);
                PlayDuckedSE(CSoundManager.eID.SLASH2);
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                // Only the node's visibility changes; its position is still used for the explosion
                // below and for the gathering light in the next step.
                GetMotGfx(eMOTGFXTYPE.BODY)?.SetNodeVisibilityFromName(NODE_HEAD, false, false);
                CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, GetNodePos(NODE_HEAD), Quaternion.Identity);
                AddActStep();
                break;
            case 3 when IsActionTime(GatherFrame):
                ConvergeAt(NODE_HEAD, GatherTime);
                AddActStep();
                break;
            case 4 when IsActionTime(FistsDownFrame):
                BothFistsDown();
                AddActStep();
                break;
            case 5 when IsActionTime(FallFrame):
                HeavyLanding();
                AddActStep();
                break;
            // The burst waits for both frame 260 and the clip's end, and the step after it has no
            // case, so it happens once.
            case 6 when IsAnimEnd():
                GreatBurst(GetNodePos(NODE_HIP) + FinishBlastRise);
                orFLG(FLAG.DESTROY);
                AddActStep();
                break;
        }

        return true;
    }
}
