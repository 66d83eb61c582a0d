/*
 * Runs the soldier's two ways of dying. Ordinary death hands the body and head nodes to the shared
 * plain routine, while the finisher is a step machine on m_ActStep, where each beat waits for its
 * frame or the clip's end, acts once and advances the step.
 */
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Death, and the finisher that cuts the blade arm off before the soldier bursts.</summary>
public partial class CChara_Enemy001
{
    /// <summary>What breaks off when the soldier dies, and what the finisher cuts away first.</summary>
    private static readonly string[] DeathParts = [NODE_BODY, NODE_HEAD];
    private static readonly string[] ArmParts = [NODE_L_ARMU, NODE_L_ARML, NODE_L_HAND];

    /// <summary>The finisher's beats: two parries, then the cut.</summary>
    private const float ParryFrame = 11f, SecondParryFrame = 55f, CutFrame = 75f;

    protected override bool ActDead() => DeadPlain(NODE_BODY, DeathParts);

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage();
                AddActStep();
                break;
            case 1 when IsActionTime(ParryFrame):
                PlayDuckedSE(CSoundManager.eID.REFLECT);
                AddActStep();
                break;
            case 2 when IsActionTime(SecondParryFrame):
                SHAKE_S();
                BladeSmoke();
                PlayDuckedSE(CSoundManager.eID.REFLECT);
                AddActStep();
                break;
            case 3 when IsActionTime(CutFrame):
                PlayDuckedSE(CSoundManager.eID.SLASH2);
                PlaySE(CSoundManager.eID.ENEMYVOICE2, false);
                SHAKE_S();
                SlashAt(NODE_BODY);
                BreakPartsByFinisher(ArmParts);
                AddActStep();
                break;
            // Advancing to step 5, which no case matches, keeps the burst from repeating while the
            // method goes on returning true.
            case 4 when IsAnimEnd():
                ExplodeAt(NODE_BODY);
                PlaySE(CSoundManager.eID.SLASH2, false);
                SlashAt(NODE_BODY);
                LeaveField();
                AddActStep();
                break;
        }

        return true;
    }

    private void BladeSmoke()
    {
        // Uses the blade node's own position, unlike BladeDust, which takes the ground position
        // for that node.
        CEffectManager.Create(CEffectManager.eEFTID.SMOKE_DOWN, GetNodePos(NODE_L_WEAPON), Transform.Rotation);
        Effect(CEffectManager.eEFTID.SMOKE_FOOT);
    }
}
