/*
 * Plays the two ways this enemy dies. The ordinary death is handed whole to DeadWithBurst, while
 * the finisher steps through m_ActStep, each beat waiting for its time in the act and then
 * advancing so that it plays once.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Death with its radial burst, and the finisher's cut and blast.</summary>
public partial class CChara_Enemy005
{
    private const float BurstStrength = 2f, BurstStart = 6f, BurstLoop = 8f, BurstEnd = 30f;

    /// <summary>The finisher's beats: a cut at 24, and from 87 the cut that bursts it.</summary>
    private const float CutFrame = 24f, BurstFrame = 87f;

    protected override bool ActDead() => DeadWithBurst(NODE_BODY, DeathParts, BurstStrength, BurstStart, BurstLoop, BurstEnd);

    /// <summary>
    /// Step 0 sets up, step 1 cuts at 24 and step 2 cuts and explodes at 87; step 3 has no case, so
    /// after that it only returns true.
    /// </summary>
    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage();
                AddActStep();
                break;
            case 1 when IsActionTime(CutFrame):
                SlashAt(NODE_BODY);
                PlayDuckedSE(CSoundManager.eID.SLASH2);
                PlaySE(CSoundManager.eID.ENEMYVOICE1, false);
                AddActStep();
                break;
            case 2 when IsActionTime(BurstFrame):
                SlashAt(NODE_BODY);
                ExplodeAt(NODE_BODY);
                PlaySE(CSoundManager.eID.SLASH2, false);
                BreakPartsByFinisher(DeathParts);
                LeaveField();
                AddActStep();
                break;
        }

        return true;
    }
}
