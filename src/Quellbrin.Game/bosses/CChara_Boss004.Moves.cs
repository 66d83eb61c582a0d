using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>Standing, the knuckle run, the turn, landing, the long flinch of a phase change, the roar and the fade-in.</summary>
public partial class CChara_Boss004
{
    /// <summary>Units a frame of the knuckle run.</summary>
    private const float KnuckleRunSpeed = 0.11f;

    /// <summary>Frames of the run at which the left and the right fist strike the floor.</summary>
    private const float RunLeftFistFrame = 13f, RunRightFistFrame = 35f;

    /// <summary>Frames of the turn at which a fist strikes the floor.</summary>
    private const float TurnFistFrame = 13f, TurnSecondFistFrame = 40f;

    /// <summary>The flinch: both fists down, the heavy fall, then each fist again as it rises.</summary>
    private const float DamageFistsFrame = 42f, DamageFallFrame = 61f, DamageRightFrame = 190f, DamageLeftFrame = 220f;

    /// <summary>The roar: its blow-back, the window that reopens while it lasts, and its length.</summary>
    private const float RoarPush = 0.25f, RoarPushBrake = -0.003f;

    private const float RoarWindowStart = 26f, RoarWindowEnd = 36f, RoarWindowRepeat = 10f, RoarEnd = 65f;
    private const float RoarRadius = 1.5f;

    /// <summary>The radial burst: strength and its three times, and how far under the node it is centred.</summary>
    private const float BurstStrength = 2f, BurstStart = 6f, BurstLoop = 6f, BurstEnd = 6f;

    private static readonly Vector3 BurstDrop = new(0f, -1.5f, 0f);

    protected override bool ActKamae() => StandKamae(CLIP_STAND);

    /// <summary>The run on hands and feet: each fist thumps the floor as it lands.</summary>
    protected override bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.FORWARD);
                PlayAnim(CLIP_RUN);
                SetXSpd(KnuckleRunSpeed, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(RunLeftFistFrame):
                FistThump(NODE_L_HAND_TOP);
                AddActStep();
                break;
            case 2 when IsActionTime(RunRightFistFrame):
                FistThump(NODE_R_HAND_TOP);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                NextAction(eACT.RUN);
                return false;
        }

        return true;
    }

    protected override bool ActTurn()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.TURN);
                PlayAnim(CLIP_TURN);
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(TurnFistFrame):
            case 2 when IsActionTime(TurnSecondFistFrame):
                GroundBreakAt(NODE_R_HAND_TOP);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The landing of a fall: the whole floor jolts.</summary>
    protected override bool ActTakeOn()
    {
        bool going = LandInPlace(CLIP_TAKEON, out bool touchdown);
        if (touchdown)
        {
            CGIndPlayerGauge.SetShake();
            SHAKE_L();
            RadialBurst(GetNodePos(NODE_BODY) + BurstDrop);
            CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, Transform.Position, Transform.Rotation);
            PlaySE(CSoundManager.eID.BOSSTAKEON, false);
        }

        return going;
    }

    /// <summary>The long flinch of a phase change: it crashes down on both fists and heaves itself up, then roars.</summary>
    protected override bool ActDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                ForceTakeOn(true);
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.DAMAGE);
                PlayAnim(CLIP_DAMAGE);
                ResetSpdAll();
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                AddActStep();
                break;
            case 1 when IsActionTime(DamageFistsFrame):
                BothFistsDown();
                SHAKE_S();
                AddActStep();
                break;
            case 2 when IsActionTime(DamageFallFrame):
                HeavyLanding();
                AddActStep();
                break;
            case 3 when IsActionTime(DamageRightFrame):
                FistThump(NODE_R_HAND_TOP);
                AddActStep();
                break;
            case 4 when IsActionTime(DamageLeftFrame):
                FistThump(NODE_L_HAND_TOP);
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                NextAction(eACT.STARTUP1);
                return false;
        }

        return true;
    }

    /// <summary>The roar: no harm, but it blows the player back for as long as it lasts.</summary>
    protected override bool ActStartup1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_STARTUP1);
                SetAtkBSpdRev(RoarPush, RoarPushBrake);
                SetAttackTime(RoarWindowStart, RoarWindowEnd);
                SetAttackHitSERev(CSoundManager.eID.NONE, CSoundManager.eID.NONE);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                SetAttackCollision(NODE_BODY, RoarRadius, Vector3.Zero);
                AddActStep();
                break;
            case 1 when IsActionTime(RoarWindowStart):
                EFT_Howling(NODE_HEAD, Vector3.Zero, CSoundManager.eID.ENEMYVOICE4);
                AddActStep();
                break;
            case 2:
                if (tstPRGFLG(PRG_FLAG.ATTACKEND) != 0)
                {
                    SetAttackTime(m_ActionTime, m_ActionTime + RoarWindowRepeat);
                    SetAttackHitSERev(CSoundManager.eID.NONE, CSoundManager.eID.NONE);
                }

                if (IsActionTime(RoarEnd))
                {
                    AddActStep();
                }

                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The entry that fades in where it stands.</summary>
    protected override bool ActEvent2() => FadeInWhereItStands(CLIP_STAND);

    /// <summary>A fist striking the floor: the floor cracks, a small shake, a thud.</summary>
    private void FistThump(string node)
    {
        SHAKE_S();
        GroundBreakAt(node);
        PlaySE(CSoundManager.eID.DOWN, false);
    }

    private void GroundBreakAt(string node) => EFT_GroundBreak(GetNodePos(node), true);

    /// <summary>Both fists crack the floor with one thud.</summary>
    private void BothFistsDown()
    {
        GroundBreakAt(NODE_L_HAND_TOP);
        GroundBreakAt(NODE_R_HAND_TOP);
        PlaySE(CSoundManager.eID.DOWN, false);
    }

    /// <summary>The whole weight coming down: gauge and camera shake, the dust ring, the thud.</summary>
    private void HeavyLanding()
    {
        CGIndPlayerGauge.SetShake();
        SHAKE_L();
        CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, Transform.Position, Transform.Rotation);
        PlaySE(CSoundManager.eID.BOSSTAKEON, false);
    }

    /// <summary>The camera's radial blur centred on the screen point of a world point.</summary>
    private static void RadialBurst(Vector3 at) => RadialBlurAt(at, BurstStrength, BurstStart, BurstLoop, BurstEnd);
}
