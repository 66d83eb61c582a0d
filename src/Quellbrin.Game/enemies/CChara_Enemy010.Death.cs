using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The finisher's victim: the Warden rides its back and cuts along it from the chest to the tail, and it bursts.</summary>
public partial class CChara_Enemy010
{
    /// <summary>The first cut, then four running back along the body, each half a unit further, and the burst gathering.</summary>
    private const float FirstCutFrame = 58f;
    private static readonly (float Frame, float Offset)[] RunningCuts = [(120f, -0.5f), (122f, -1f), (124f, -1.5f)];
    private const float LastCutFrame = 126f, LastCutOffset = -2f, GatherTime = 50f;

    private const ACT_FLAG VictimPosture = ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE | ACT_FLAG.TDOWN;

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage(VictimPosture);
                m_AIType = eAITYPE.TYPE3;
                AddActStep();
                break;
            case 1 when IsActionTime(FirstCutFrame):
                PlaySE(CSoundManager.eID.SLASH2, false);
                PlaySE(CSoundManager.eID.ENEMYVOICE3, false);
                SHAKE_S();
                CutAlong(0f);
                AddActStep();
                break;
            case 2 or 3 or 4 when IsActionTime(RunningCuts[m_ActStep - 2].Frame):
                PlaySE(CSoundManager.eID.SLASH2, false);
                CutAlong(RunningCuts[m_ActStep - 2].Offset);
                AddActStep();
                break;
            case 5 when IsActionTime(LastCutFrame):
                GatherAt(NODE_BODY1, GatherTime);
                PlaySE(CSoundManager.eID.SLASH2, false);
                CutAlong(LastCutOffset);
                AddActStep();
                break;
            case 6 when IsAnimEnd():
                BurstAway(NODE_BODY);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>A cut's slash along the body from the chest, turned by the facing only.</summary>
    private void CutAlong(float offset) =>
        CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, GetNodePos(NODE_BODY1) + Transform.TransformDirection(new Vector3(offset, 0f, 0f)), YawRotation());
}
