using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>The centre head's close attacks: the claw of the far forefoot and the bite that drives the head into the floor.</summary>
public partial class CChara_Boss001
{
    private const float CentrePow = 1f, CentreTec = 1f, CentreStiffGap = -5f;

    /// <summary>The claw: raked back along the floor; its window, the trail and the recoil that follows it.</summary>
    private const ATK_FLAG ClawFlags = ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.NOFFSET;
    private const float ClawDirection = 180f, ClawAngle = 10f, ClawStart = 55f, ClawEnd = 60f, ClawTrailFrame = 48f, ClawRadius = 2f;
    private const float ClawRecoil = -0.38f, ClawRecoilBrake = 0.03475f;

    /// <summary>The bite: it throws the target up; a big sphere on the head and four smaller ones round it.</summary>
    private const ATK_FLAG BiteFlags = ATK_FLAG.POW_S | ATK_FLAG.UKI | ATK_FLAG.NOFFSET;
    private const float BiteDirection = 0f, BiteAngle = 90f, BiteStart = 71f, BiteEnd = 77f, BiteTrailFrame = 11f, BiteThumpFrame = 74f;
    private const float BiteRadius = 2f, BiteRimRadius = 1f;

    private static readonly Vector3[] BiteRim = [new(1f, 0f, 0f), new(-1f, 0f, 0f), new(0f, 1f, 0f), new(0f, -1f, 0f)];

    /// <summary>The claw.</summary>
    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginCentreAttack(ClawFlags, CLIP_ATTACK1, ClawDirection, ClawAngle, ClawStart, ClawEnd);
                SetAttackCollision(NODE_R_FRONTFOOT_1, ClawRadius, Vector3.Zero);
                CheckTutorialNOffset();
                AddActStep();
                break;
            case 1 when IsActionTime(ClawTrailFrame):
                TaggedEffect(CEffectManager.eEFTID.HIT_CLAW, NODE_HIP);
                AddActStep();
                break;
            case 2 when IsActionTime(ClawStart):
                CameraThump();
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                SetXSpd(ClawRecoil, ClawRecoilBrake);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The bite.</summary>
    protected override bool ActAttack2()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginCentreAttack(BiteFlags, CLIP_ATTACK2, BiteDirection, BiteAngle, BiteStart, BiteEnd);
                SetAttackCollision(NODE_HEADCENTER, BiteRadius, Vector3.Zero);
                foreach (Vector3 rim in BiteRim)
                {
                    SetAttackCollision(NODE_HEADCENTER, BiteRimRadius, rim);
                }

                CheckTutorialNOffset();
                AddActStep();
                break;
            case 1 when IsActionTime(BiteTrailFrame):
                TaggedEffect(CEffectManager.eEFTID.HIT_BITE, NODE_HEADCENTER);
                AddActStep();
                break;
            case 2 when IsActionTime(BiteThumpFrame):
                CameraThump();
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>What the claw and the bite share: an unparryable strike with its warning mark.</summary>
    private void BeginCentreAttack(ATK_FLAG flags, string clip, float direction, float angle, float start, float end)
    {
        setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
        setATKFLG(flags);
        PlayAnim(clip);
        SetAtkPowRate(CentrePow, CentreTec, eATKTYPE.NORMAL);
        SetAttackAngle(direction, angle);
        SetAttackTime(start, end);
        m_AtkStiffGap = CentreStiffGap;
        SetXSpd(0f, 0f);
        SetExclamation();
    }

    /// <summary>An effect at a node that goes when the boss's own effects are cleared.</summary>
    private void TaggedEffect(CEffectManager.eEFTID id, string node)
    {
        if (CEffectManager.Create(id, GetNodePos(node), Quaternion.Identity) is { } effect)
        {
            effect.m_CharaUniqueId = m_UniqueId;
        }
    }
}
