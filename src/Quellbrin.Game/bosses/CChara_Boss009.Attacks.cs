using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The close game: the four-hit lunging combo after its howl, the hammer leap, the head swing up at a rider, the stomp,
/// the sweep behind, and the claw pairs that rise or fall with the player's height.
/// </summary>
public partial class CChara_Boss009
{
    private const float ClawPow = 1.5f, ClawRadius = 3.5f;

    /// <summary>The combo's close-in view, held through the howl and all four hits.</summary>
    private static readonly Vector3 HowlZoom = new(0f, 0.5f, -5f);

    private const float ComboZoomTime = 277f;

    /// <summary>Frames of the combo from the end of its howl: the charge, then each hit, its shake and its lunge.</summary>
    private const float ComboChargeAt = 9f, ComboChargeTime = 37f;

    private const float ComboLunge = 0.48f, ComboLungeBrake = -0.03475f;

    /// <summary>One hit of the combo: when it begins, its window, the hand and the foot that breaks the floor.</summary>
    private readonly record struct ComboHit(float At, float WindowStart, float WindowEnd, ATK_FLAG Flags, float Angle, string Hand, string Foot);

    private const ATK_FLAG ComboCut = ATK_FLAG.KIRI2 | ATK_FLAG.NOFFSET | ATK_FLAG.POW_S;

    private static readonly ComboHit[] ComboHits =
    [
        new(At: 52f, WindowStart: 52f, WindowEnd: 56f, Flags: ComboCut, Angle: 30f, Hand: NODE_R_HAND_TOP, Foot: NODE_L_FOOT),
        new(At: 79f, WindowStart: 79f, WindowEnd: 83f, Flags: ComboCut, Angle: 40f, Hand: NODE_L_HAND_TOP, Foot: NODE_R_FOOT),
        new(At: 108f, WindowStart: 108f, WindowEnd: 112f, Flags: ComboCut, Angle: 45f, Hand: NODE_R_HAND_TOP, Foot: NODE_L_FOOT),

        // The last blow's window opens as it is set, a frame before it shuts.
        new(At: 135f, WindowStart: 132f, WindowEnd: 136f, Flags: ATK_FLAG.NOFFSET | ATK_FLAG.BUTT | ATK_FLAG.POW_S, Angle: 10f, Hand: NODE_L_HAND_TOP, Foot: NODE_R_FOOT),
    ];

    /// <summary>Frames after a hit begins at which its foot lands and breaks the floor.</summary>
    private const float ComboStampAfter = 3f;

    private const ATK_FLAG HammerFlags = ATK_FLAG.NOFFSET | ATK_FLAG.TATAB | ATK_FLAG.POW_S;
    private const float HammerAngle = -45f, HammerWindowStart = 83f, HammerWindowEnd = 92f;

    /// <summary>The hammer leap's reach: it stops this far short of the player, and never aims past ten units.</summary>
    private const float HammerStop = 5f, HammerMaxReach = 10f;

    /// <summary>One single-hit swing: its clip, flags, power, angle, window and sphere.</summary>
    private readonly record struct Swing(string Clip, ATK_FLAG Flags, float Pow, float Direction, float Angle, float WindowStart, float WindowEnd);

    private static readonly Swing HeadSwing = new(CLIP_ATTACK3, ATK_FLAG.UKI | ATK_FLAG.POW_S, 1.5f, 0f, 60f, 32f, 34f);
    private static readonly Swing BackSwing = new(CLIP_ATTACK5, ATK_FLAG.BUTT | ATK_FLAG.POW_S, 1.5f, 180f, 10f, 40f, 43f);

    private const ATK_FLAG StompDownFlags = ATK_FLAG.NOFFSET | ATK_FLAG.TATAB | ATK_FLAG.POW_S;
    private const float StompPow = 1f, StompAngle = -90f, StompWindowStart = 51f, StompWindowEnd = 52f;

    /// <summary>The claw pairs: the first hit, its shake, the second, its shake.</summary>
    private const float PairFirstAt = 48f, PairFirstStart = 53f, PairFirstEnd = 56f, PairFirstShake = 55f;

    private const float PairSecondAt = 72f, PairSecondStart = 76f, PairSecondEnd = 79f, PairSecondShake = 78f, PairRadius = 2f;

    /// <summary>The pair's two hits: flags and angles, rising or falling.</summary>
    private readonly record struct PairHits(ATK_FLAG FirstFlags, float FirstAngle, ATK_FLAG SecondFlags, float SecondAngle);

    private static readonly PairHits RisingPair =
        new(ATK_FLAG.NBACK | ATK_FLAG.NOFFSET | ATK_FLAG.KIRI | ATK_FLAG.POW_S, 30f, ATK_FLAG.NOFFSET | ATK_FLAG.KIRI | ATK_FLAG.POW_S, 70f);

    private static readonly PairHits FallingPair =
        new(ATK_FLAG.NOFFSET | ATK_FLAG.TATAB | ATK_FLAG.POW_S, -45f, ATK_FLAG.NOFFSET | ATK_FLAG.TATAB | ATK_FLAG.POW_S, -45f);

    /// <summary>The four-hit combo: the howl, the charge in the right claw, then four lunging blows.</summary>
    protected override bool ActAttack1()
    {
        if (HowlOpening(ComboZoomTime))
        {
            return true;
        }

        switch (m_ActStep)
        {
            case 2 when IsAnimEnd():
                setATKFLG(0);
                PlayAnim(CLIP_ATTACK1);
                SetAtkPowRate(ClawPow, 1f, eATKTYPE.NORMAL);
                m_AtkStiffGap = 0f;
                SetXSpd(0f, 0f);
                SetExclamation();
                m_ScripteFTmp[0] = m_ActionTime;
                AddActStep();
                return true;
            case 3 when IsActionTime(m_ScripteFTmp[0] + ComboChargeAt):
                SE_CONVERGE();
                GatherOn(NODE_R_HAND_TOP, ComboChargeTime);
                AddActStep();
                return true;
            case >= 4 and <= 11:
                ComboStep(m_ActStep - 4);
                return true;
            case 12 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The opening of the howled attacks: the camera closes in, it rears and howls; true while it runs.</summary>
    private bool HowlOpening(float zoomTime)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_STARTUP1);
                Zoom(HowlZoom, zoomTime);
                SetXSpd(0f, 0f);
                AddActStep();
                return true;
            case 1:
                if (IsActionTime(HowlFrame))
                {
                    Howl();
                    AddActStep();
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>Even steps begin a blow, odd steps land its foot.</summary>
    private void ComboStep(int k)
    {
        ComboHit hit = ComboHits[k / 2];
        float t = m_ScripteFTmp[0];
        if (k % 2 == 1)
        {
            if (IsActionTime(t + hit.At + ComboStampAfter))
            {
                LightShake();
                PlaySE(CSoundManager.eID.DOWN, false);
                GroundBreakAt(hit.Foot);
                AddActStep();
            }

            return;
        }

        if (!IsActionTime(t + hit.At))
        {
            return;
        }

        if (k == 0)
        {
            STOP_CONVERGE(0f);
        }
        else
        {
            ClearAttackCollision();
        }

        setATKFLG(hit.Flags);
        SetAttackAngle(0f, hit.Angle);
        SetAttackTime(t + hit.WindowStart, t + hit.WindowEnd);
        SetAttackCollision(hit.Hand, ClawRadius, Vector3.Zero);
        SetXSpd(ComboLunge, ComboLungeBrake);
        AddActStep();
    }

    /// <summary>The hammer leap: a crouch, a leap that lands short of the player, both arms brought down.</summary>
    protected override bool ActAttack2()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND_ATTACK);
            BeginAttack(HammerFlags, ClawPow, HammerAngle, HammerWindowStart, HammerWindowEnd);
            SetXSpd(0f, 0f);
            SetAttackCollision(NODE_R_HAND_TOP, ClawRadius, Vector3.Zero);
            SetAttackCollision(NODE_L_FOOT, ClawRadius, Vector3.Zero);
            PlayAnim(CLIP_ATTACK2);
            SetExclamation();
            AddActStep();
            return true;
        }

        return LeapSteps(HammerLeapSpeed);
    }

    /// <summary>Units a frame that carry it to five short of a player ahead; past ten units it aims the whole ten.</summary>
    private float HammerLeapSpeed()
    {
        if (GetControlChara() is not { } p || !IsFront(p))
        {
            return 0f;
        }

        float d = MathF.Abs(p.Transform.Position.X - Transform.Position.X);
        return (d > HammerMaxReach ? HammerMaxReach : MathF.Max(d - HammerStop, 0f)) / LeapFrames;
    }

    protected override bool ActAttack3() => SingleSwing(HeadSwing);

    protected override bool ActAttack5() => SingleSwing(BackSwing);

    /// <summary>The stomp: all four feet come down, and the whole arena jolts.</summary>
    protected override bool ActAttack4()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                BeginAttack(StompDownFlags, StompPow, StompAngle, StompWindowStart, StompWindowEnd);
                AddSpheres(StompNodes, StompRadius);
                ResetSpdAll();
                SetExclamation();
                PlayAnim(CLIP_ATTACK4);
                AddActStep();
                break;
            case 1 when IsActionTime(StompWindowStart):
                CGIndPlayerGauge.SetShake();
                SHAKE_L();
                Effect(CEffectManager.eEFTID.SMOKE_BOSS);
                PlaySE(CSoundManager.eID.BOSSTAKEON, false);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private bool SingleSwing(in Swing swing)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                BeginAttack(swing.Flags, swing.Pow, swing.Angle, swing.WindowStart, swing.WindowEnd, swing.Direction);
                SetAttackCollision(NODE_R_HAND_TOP, ClawRadius, Vector3.Zero);
                SetXSpd(0f, 0f);
                PlayAnim(swing.Clip);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    protected override bool ActUpAttack1() => ClawPair(CLIP_UPATTACK1, RisingPair);

    protected override bool ActDownAttack1() => ClawPair(CLIP_DOWNATTACK1, FallingPair);

    /// <summary>Two claw hits, the right then the left, rising or falling.</summary>
    private bool ClawPair(string clip, in PairHits hits)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(0);
                PlayAnim(clip);
                SetAtkPowRate(ClawPow, 1f, eATKTYPE.NORMAL);
                m_AtkStiffGap = 0f;
                SetXSpd(0f, 0f);
                SetExclamation();
                AddActStep();
                break;
            case 1 when IsActionTime(PairFirstAt):
                setATKFLG(hits.FirstFlags);
                SetAttackAngle(0f, hits.FirstAngle);
                SetAttackTime(PairFirstStart, PairFirstEnd);
                SetAttackCollision(NODE_R_HAND_TOP, PairRadius, Vector3.Zero);
                AddActStep();
                break;
            case 2 when IsActionTime(PairFirstShake):
            case 4 when IsActionTime(PairSecondShake):
                LightShake();
                AddActStep();
                break;
            case 3 when IsActionTime(PairSecondAt):
                ClearAttackCollision();
                setATKFLG(hits.SecondFlags);
                SetAttackAngle(0f, hits.SecondAngle);
                SetAttackTime(PairSecondStart, PairSecondEnd);
                SetAttackCollision(NODE_L_HAND_TOP, PairRadius, Vector3.Zero);
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
