using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Death with a burst of the screen, and the finisher: a cut across the heads, a toss, and the blast.</summary>
public partial class CChara_Enemy007
{
    /// <summary>The finisher's beats: the cut at 41, tossed at 63, the blast at 83.</summary>
    private const float CutFrame = 41f, TossFrame = 63f, BlastFrame = 83f;

    private const float TossOffset = 0.35f, TossXSpd = -0.125f, TossYSpd = 0.1955f, TossPull = -0.00686f;

    /// <summary>The radial blur of its death: its strength, and the frames it builds, holds and fades over.</summary>
    private const float BlurStrength = 2f, BlurStart = 6f, BlurLoop = 15f, BlurEnd = 30f;

    protected override bool ActDead()
    {
        DeadPlain(NODE_BODY, DeathParts);
        RadialBlurAt(GetNodePos(NODE_BODY), BlurStrength, BlurStart, BlurLoop, BlurEnd);
        return true;
    }

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage();
                AddActStep();
                break;
            case 1 when IsActionTime(CutFrame):
                SlashAt(NODE_HEAD_1);
                PlayDuckedSE(CSoundManager.eID.SLASH2);
                AddActStep();
                break;
            case 2 when IsActionTime(TossFrame):
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE | ACT_FLAG.TDOWN);
                SetFloat();
                PlayAnim(CLIP_FDAMAGE);
                SetTakeOnOffset(TossOffset, false);
                GroundBreak();
                PlaySE(CSoundManager.eID.DOWN, false);
                PlaySE(CSoundManager.eID.ENEMYVOICE2, false);
                SetXSpd(TossXSpd, 0f);
                SetYSpd(TossYSpd, TossPull);
                AddActStep();
                break;
            case 3 when IsActionTime(BlastFrame) && tstFLG(FLAG.DESTROY) == 0:
                PlayDuckedSE(CSoundManager.eID.EXPLOSION1);
                SHAKE_S();
                BreakPartsByFinisher(DeathParts);
                ExplodeAt(NODE_BODY);
                LeaveField();
                break;
        }

        return true;
    }
}
