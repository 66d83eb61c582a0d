/*
 * Runs the death as a one-way sequence in ActDestroyDamage, which performs at most one step a call
 * and is driven by m_ActStep. The middle steps wait for set action times, while the last waits for
 * the clip to end, so a changed clip length moves the final blast but not the earlier beats.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>The finisher's victim: the cut lands, the centre head bursts, the light gathers in its neck and the body blows apart.</summary>
public partial class CChara_Boss001
{
    /// <summary>
    /// The first three must stay in ascending order (47, 154, 174), because each is tested only
    /// after the step before it has run.
    /// </summary>
    private const float CutFrame = 47f, HeadBurstFrame = 154f, GatherFrame = 174f, GatherTime = 50f;

    private const float CutShakeTime = 20f, EndShakeTime = 90f;
    private static readonly Vector3 EndShakeDecay = new(0f, 0.95f, 0f), BlastRise = new(0f, 0.5f, 0f);

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage();
                STOP_CONVERGE(0f);
                SetRoll(0f);
                AddActStep();
                break;
            case 1 when IsActionTime(CutFrame):
                CGIndPlayerGauge.SetShake();
                CameraThump(CutShakeTime);
                PlayDuckedSE(CSoundManager.eID.SLASH2);
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                AddActStep();
                break;
            case 2 when IsActionTime(HeadBurstFrame):
                // Without a body figure the hiding is skipped, but the burst and the step still go
                // ahead.
                GetMotGfx(eMOTGFXTYPE.BODY)?.SetNodeVisibilityFromName(NODE_HEADCENTER, false, false);
                ExplodeAt(NODE_HEADCENTER);
                AddActStep();
                break;
            case 3 when IsActionTime(GatherFrame):
                GatherAt(NODE_HEADCENTER, GatherTime);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                // Read once before the root moves, so root and blast share one point, the blast
                // 0.5 higher.
                Vector3 body = GetNodePos(NODE_BODY);
                Transform.Position = body;
                STOP_CONVERGE(0f);
                CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_B, body + BlastRise, Quaternion.Identity);
                CGIndPlayerGauge.SetShake();
                CCameraHelper.SetShake(ThumpAmp, Vector3.Zero, ThumpStep, EndShakeDecay, EndShakeTime);
                PlayDuckedSE(CSoundManager.eID.EXPLOSION2);
                DirectDropItem(Vector3.Zero);
                orFLG(FLAG.DESTROY);
                // Step 5 matches no case, so the drop and blast cannot repeat.
                AddActStep();
                break;
        }

        return true;
    }
}
