/*
 * Plays the hound's two deaths, both of which break it into DeathParts. ActDead leaves the plain
 * one to DeadPlain, while ActDestroyDamage walks m_ActStep through timed beats, one step per
 * update at most. Both cuts go through Cut and differ only in their dust.
 */
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Death, and the finisher's two cuts before the hound bursts apart.</summary>
public partial class CChara_Enemy002
{
    /// <summary>The finisher's beats: a cut at 7, a second at 67, and at 91 it bursts.</summary>
    private const float FirstCutFrame = 7f, SecondCutFrame = 67f, BurstFrame = 91f;

    protected override bool ActDead() => DeadPlain(NODE_BODY, DeathParts);

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage();
                AddActStep();
                break;
            case 1 when IsActionTime(FirstCutFrame):
                Cut(CEffectManager.eEFTID.SMOKE_FOOT);
                AddActStep();
                break;
            case 2 when IsActionTime(SecondCutFrame):
                Cut(CEffectManager.eEFTID.SMOKE_DOWN);
                AddActStep();
                break;
            // This step does not advance m_ActStep, so the DESTROY test is what keeps the burst
            // from repeating once that flag is set.
            case 3 when IsActionTime(BurstFrame) && tstFLG(FLAG.DESTROY) == 0:
                SlashAt(NODE_BODY);
                ExplodeAt(NODE_BODY);
                BreakPartsByFinisher(DeathParts);
                LeaveField();
                break;
        }

        return true;
    }

    private void Cut(CEffectManager.eEFTID dust)
    {
        PlayDuckedSE(CSoundManager.eID.SLASH2);
        SlashAt(NODE_BODY);
        Effect(dust);
    }
}
