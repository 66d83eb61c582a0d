/*
 * Plays the roller's plain death and the timed beats of the finisher. ActDestroyDamage moves one
 * step at each frame mark: the ball is split, the shadow goes, the ground breaks, and the body
 * bursts and leaves the field. SplitBall looks at the ball's visibility, which BreakBall may
 * already have turned off.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Enemies;

/// <summary>Death, and the finisher: the ball split open at 18, the beetle thrown down at 79 and burst at 113.</summary>
public partial class CChara_Enemy008
{
    private const float SplitFrame = 18f, ShadowOffFrame = 37f, ThrowFrame = 79f, BurstFrame = 113f;

    protected override bool ActDead() => DeadPlain(NODE_BODY, DeathParts);

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage();
                AddActStep();
                break;
            case 1 when IsActionTime(SplitFrame):
                SplitBall();
                CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, GetNodePos(NODE_HIP), Quaternion.Identity);
                PlaySE(CSoundManager.eID.SLASH1, false);
                AddActStep();
                break;
            case 2 when IsActionTime(ShadowOffFrame):
                // The flag and the shadow itself are both switched off before the throw.
                orNOTFLG(NOT_FLAG.SHADOW);
                SetShadow(false);
                AddActStep();
                break;
            case 3 when IsActionTime(ThrowFrame):
                EFT_GroundBreak(GetNodePos(NODE_BODY), false);
                PlaySE(CSoundManager.eID.DOWN, false);
                SHAKE_L();
                AddActStep();
                break;
            // This step does not advance, so the test on FLAG.DESTROY is what shuts the burst out
            // once that flag is set.
            case 4 when IsActionTime(BurstFrame) && tstFLG(FLAG.DESTROY) == 0:
                ExplodeAt(NODE_HIP);
                BreakPartsByFinisher(DeathParts);
                LeaveField();
                break;
        }

        return true;
    }

    /// <summary>A ball still whole bursts as the first cut splits it.</summary>
    private void SplitBall()
    {
        // A ball broken earlier in the fight is already hidden, so it must not burst a second
        // time.
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body || !body.IsNodeVisibilityFromName(NODE_DUNG))
        {
            return;
        }

        // Hides the node only; unlike BreakBall, it leaves the AI type and m_bEnemy008_DungBreak
        // as they are.
        body.SetNodeVisibilityFromName(NODE_DUNG, false, false);
        CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, GetNodePos(NODE_DUNG) + new Vector3(0f, BlastRise, 0f), Quaternion.Identity);
        PlaySE(CSoundManager.eID.EXPLOSION1, false);
        CGIndPlayerGauge.SetShake();
        SHAKE_L();
    }
}
