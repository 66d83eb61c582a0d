using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The threat pose, and the entries: hidden in the ground, bursting out, a jump in and a drop from above.</summary>
public partial class CChara_Enemy004
{
    private const float ThreatCryFrame = 18f;

    private const float BurstRise = 0.215f, JumpInSpeed = 0.1f, DropSpeed = -0.225f;

    /// <summary>A controlled character within this distance wakes a hidden one.</summary>
    private const float WakeDistance = 2f;

    private static readonly Vector3 BurstCrackRaise = new(0f, 1f, 0f);

    private const float DropFadeTime = 35f;
    private static readonly Color DropFadeStart = new(0.5f, 0.5f, 0.5f, 0f), DropFadeEnd = new(0.5f, 0.5f, 0.5f, 0.5f);

    private const NOT_FLAG HiddenFlags = NOT_FLAG.BODY | NOT_FLAG.DAMAGE | NOT_FLAG.GAUGE | NOT_FLAG.SHADOW;

    protected override bool ActStartup1() => ThreatPose(CLIP_STARTUP1, ThreatCryFrame, CSoundManager.eID.ENEMYVOICE1);

    /// <summary>A jump in from a crouch; the ordinary landing ends it.</summary>
    protected override bool ActStartup2()
    {
        switch (m_ActStep)
        {
            case 0:
                CrouchToJump(CLIP_JUMPSIT, eACT.NONE);
                break;
            case 1 when IsAnimEnd():
                Effect(CEffectManager.eEFTID.SMOKE_JUMP);
                TakeOff(ACT_FLAG.FLOAT, CLIP_JUMP, BurstRise, -Gravity, JumpInSpeed);
                break;
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_FALL);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>Bursting out of the ground: the ground cracks, it springs up and falls to its feet.</summary>
    protected override bool ActEvent1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_EVENT1);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                PlaySE(CSoundManager.eID.ENEMYVOICE1, false);
                if (m_CodeTypeIndex == HeavyKind)
                {
                    PlaySE(CSoundManager.eID.DOWN, false);
                }

                EFT_GroundBreak(Transform.Position + BurstCrackRaise, true);
                m_ActTakeOnRev = eACT.NONE;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                TakeOff(ACT_FLAG.FLOAT_ATTACK, CLIP_EVENT1_1, BurstRise, -Gravity, 0f);
                break;
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_FALL);
                AddActStep();
                break;
        }

        return true;
    }

    protected override bool ActRePop() => ActEvent1();

    /// <summary>Dropping in from above, fading in as it falls; untouchable until it lands.</summary>
    protected override bool ActEvent2()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.FLOAT_ATTACK);
            orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
            SetFloat();
            m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, DropFadeStart, DropFadeEnd, DropFadeTime, 0f, true);
            PlayAnim(CLIP_FALL);
            SetYSpd(DropSpeed, -Gravity);
            SetTakeOnOffsetY(FOOT_OFFSET, false);
            m_ActTakeOnRev = eACT.NONE;
            AddActStep();
        }

        return true;
    }

    /// <summary>Hidden in the ground, out of every test and without a gauge or shadow, until a controlled character comes close.</summary>
    protected override bool ActEvent3()
    {
        if (m_bEnemy004_HideEnd)
        {
            return ActEvent1();
        }

        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                orNOTFLG(HiddenFlags);
                PlayAnim(CLIP_EVENT3);
                SetShadow(false);
                AddActStep();
                return true;
            case 1 when ms_bControl && !IsControlCharaFartherThan(WakeDistance):
                m_ActStep = 0;
                clrNOTFLG(HiddenFlags);
                m_bEnemy004_HideEnd = true;
                SetShadow(true);
                return ActEvent1();
        }

        return true;
    }

    /// <summary>Whether a controlled character stands farther away than a distance; false with none.</summary>
    private bool IsControlCharaFartherThan(float dist) =>
        GetControlChara() is { } player && (player.Transform.Position - Transform.Position).Magnitude > dist;
}
