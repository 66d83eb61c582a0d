/*
 * Plays the strider's two deaths: a plain one through DeadPlain, and a finisher that m_ActStep
 * carries from beheading to burst.
 */
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Death, and the finisher that takes the head at frame 91 before the strider bursts.</summary>
public partial class CChara_Enemy006
{
    private const float HeadCutFrame = 91f;

    protected override bool ActDead() => DeadPlain(NODE_HIP, DeathParts);

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage();
                AddActStep();
                break;
            // Until its guard holds, no case matches and the step waits for a later call.
            case 1 when IsActionTime(HeadCutFrame):
                BreakPartsByFinisher([NODE_HEAD]);
                SlashAt(NODE_HEAD);
                PlayDuckedSE(CSoundManager.eID.SLASH2);
                AddActStep();
                break;
            // BodyParts omits the head, already cut in step 1. The step stays 2 afterwards, so
            // only this guard can stop a repeat.
            case 2 when IsAnimEnd() && tstFLG(FLAG.DESTROY) == 0:
                ExplodeAt(NODE_HIP);
                BreakPartsByFinisher(BodyParts);
                LeaveField();
                break;
        }

        return true;
    }
}
