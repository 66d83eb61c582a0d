using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The finisher: it buckles, its forelegs crack the floor, its head is cut away, the light gathers and it bursts.</summary>
public partial class CChara_Enemy011
{
    private const float BuckleFrame = 57f, BeheadFrame = 132f, GatherFrame = 138f, GatherTime = 50f;

    /// <summary>The floor cracks this far ahead of it as it buckles.</summary>
    private const float BuckleReach = 2f;

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage();
                AddActStep();
                break;
            case 1 when IsActionTime(BuckleFrame):
                EFT_GroundBreak(Transform.Position + Transform.TransformDirection(new Vector3(BuckleReach, 0f, 0f)), true);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 2 when IsActionTime(BeheadFrame):
                PlaySE(CSoundManager.eID.REFLECT, false);
                PlaySE(CSoundManager.eID.ENEMYVOICE3, false);
                CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, GetNodePos(HeadNode), Quaternion.Identity);
                BreakPartsByFinisher([HeadNode]);
                AddActStep();
                break;
            case 3 when IsActionTime(GatherFrame):
                GatherAt(NODE_BODY, GatherTime);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                BurstAway(NODE_BODY);
                AddActStep();
                break;
        }

        return true;
    }
}
