using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Death with its radial burst, and the finisher that cuts out its tongue, its head and its arm.</summary>
public partial class CChara_Enemy004
{
    /// <summary>The burst of a death: strength and its three times.</summary>
    private const float BurstStrength = 2f, BurstStart = 6f, BurstLoop = 15f, BurstEnd = 30f;

    /// <summary>The finisher's beats: the tongue cut at 30, the head at 79, and from 120 it bursts.</summary>
    private const float TongueCutFrame = 30f, HeadCutFrame = 79f, BurstFrame = 120f;

    /// <summary>The second cut knocks it back.</summary>
    private const float KnockBack = -0.16f, KnockBackDrag = 0.0065f;

    private static readonly string[] TonguePart = [NODE_TONGUE], HeadPart = [NODE_HEAD], ArmParts = [NODE_R_ARMU, NODE_R_ARML];

    protected override bool ActDead() => DeadWithBurst(NODE_BODY, DeathParts, BurstStrength, BurstStart, BurstLoop, BurstEnd);

    /// <summary>The lobby's death: the same explosion and breaks, with the burst centred on the body itself.</summary>
    protected bool DeadWithBodyBurst()
    {
        DeadPlain(NODE_BODY, DeathParts);
        RadialBlurAt(GetNodePos(NODE_BODY), BurstStrength, BurstStart, BurstLoop, BurstEnd);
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
            case 1 when IsActionTime(TongueCutFrame):
                SlashAt(NODE_TONGUE);
                BreakPartsByFinisher(TonguePart);
                PlayDuckedSE(CSoundManager.eID.SLASH2);
                PlaySE(CSoundManager.eID.ENEMYVOICE1, false);
                AddActStep();
                break;
            case 2 when IsActionTime(HeadCutFrame):
                PlayDuckedSE(CSoundManager.eID.SLASH2);
                SHAKE_S();
                SetXSpd(KnockBack, KnockBackDrag);
                SlashAt(NODE_BODY);
                BreakPartsByFinisher(HeadPart);
                AddActStep();
                break;
            case 3 when IsActionTime(BurstFrame):
                ExplodeAt(NODE_BODY);
                BreakPartsByFinisher(ArmParts);
                LeaveField();
                AddActStep();
                break;
        }

        return true;
    }
}
