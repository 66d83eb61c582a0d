using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>The kick (with geysers in two kinds), the double stomp, the close stomp, the high jump, the leap and the slide.</summary>
public partial class CChara_Boss006
{
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_ATTACK3 = "attack3";
    [FigureClip] private const string CLIP_UPATTACK1 = "upattack1";
    [FigureClip] private const string CLIP_UPATTACK1_1 = "upattack1_1";
    [FigureClip] private const string CLIP_UPATTACK1_2 = "upattack1_2";
    [FigureClip] private const string CLIP_JUMPSIT = "jumpsit";
    [FigureClip] private const string CLIP_JUMP = "jump";
    [FigureClip] private const string CLIP_SLIDING = "sliding";

    /// <summary>The foot's sphere and the wide stomp's spheres.</summary>
    private const float FootRadius = 2f, ToeRadius = 1f;

    private static readonly Vector3 ToeReach = new(3f, 0f, 0f), ShinReach = new(4f, 0f, 0f);

    private const float KickWindowStart = 29f, KickWindowEnd = 30f;
    private const int Geysers = 4;

    private const float StompWindowStart = 31f, StompWindowEnd = 33f, StompFirstFrame = 48f, StompSecondFrame = 71f;

    private static readonly Vector3 StompShake = new(0f, 0.2125f, 0f), StompShakeStep = new(0f, 45f, 0f), StompShakeDecay = new(0f, 0.9f, 0f);

    private const float StompShakeTime = 60f;

    private const float CloseStompWindowStart = 51f, CloseStompWindowEnd = 52f;

    /// <summary>The high jump: its forward speed and braking, its climb and the braking of the climb, the slow top and the fall.</summary>
    private const float HighJumpForward = 0.085f, HighJumpForwardBrake = -0.001f, HighJumpRise = 0.675f, HighJumpRiseBrake = -0.0975f, HighJumpTop = 0.1f;

    /// <summary>The leap: its climb and gravity, its sideways speed, and the x beyond which it only leaps inward.</summary>
    private const float LeapRise = 0.595f, LeapGravity = -0.01286f, LeapSide = 0.2f, LeapEdge = 15f;

    /// <summary>The slide: when it bursts and how hard, how it brakes, the second dust, and when it may be pushed again.</summary>
    private const float SlideBurstFrame = 3f, SlideSpeed = 0.42f, SlideBrake = -0.013125f, SlideDustFrame = 10f, SlidePushFrame = 32f;

    /// <summary>The kick. In the geyser kinds the floor breaks under the kicking foot and four geysers run ahead of it.</summary>
    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStrike(CLIP_ATTACK1, ATK_FLAG.POW_S | ATK_FLAG.UKI, pow: 1f, knock: (0f, 80f), window: (KickWindowStart, KickWindowEnd));
                SetAttackCollision(NODE_L_FOOT, FootRadius, Vector3.Zero);
                SetAttackCollision(NODE_L_LEG, FootRadius, Vector3.Zero);
                AddActStep();
                break;
            case 1 when IsActionTime(KickWindowStart):
                if (IsGeyserKind)
                {
                    RaiseGeysers();
                }

                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void RaiseGeysers()
    {
        EFT_GroundBreak(GetNodePos(NODE_L_FOOT), true);
        CShotManager? manager = CShotManager.TryGetInstance();
        float o = manager?.m_GeyserGenerateOffsetX ?? 0f, wait = manager?.m_GeyserGenerateTime ?? 0f;
        if (IsRev())
        {
            o = -o;
        }

        Vector3 foot = GetNodePos(NODE_L_FOOT);
        for (int k = 0; k < Geysers; k++)
        {
            if (CShotManager.CreateGeyser(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, foot + new Vector3((k + 1) * o, 0f, 0f), false) is { } geyser)
            {
                geyser.m_Delay = k * wait;
            }
        }
    }

    /// <summary>The double stomp: a warning, both feet down with a shockwave reaching well ahead, and the floor shaken twice.</summary>
    protected override bool ActAttack2()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStrike(CLIP_ATTACK2, ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.NOFFSET, pow: 4f, knock: (180f, 10f), window: (StompWindowStart, StompWindowEnd));
                SetExclamation();
                foreach (string node in (string[])[NODE_L_FOOT, NODE_L_LEG, NODE_R_FOOT, NODE_R_LEG])
                {
                    bool foot = node is NODE_L_FOOT or NODE_R_FOOT;
                    SetAttackCollision(node, FootRadius, Vector3.Zero);
                    SetAttackCollision(node, foot ? ToeRadius : FootRadius, foot ? ToeReach : ShinReach);
                }

                AddActStep();
                break;
            case 1 when IsActionTime(StompFirstFrame):
                CGIndPlayerGauge.SetShake();
                SHAKE_L();
                EFT_GroundBreak(Transform.Position, false);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 2 when IsActionTime(StompSecondFrame):
                CCameraHelper.SetShake(StompShake, Vector3.Zero, StompShakeStep, StompShakeDecay, StompShakeTime);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The close stomp: a warning, and every foot and the body come straight down.</summary>
    protected override bool ActAttack3()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStrike(CLIP_ATTACK3, ATK_FLAG.POW_S | ATK_FLAG.TATAB | ATK_FLAG.NOFFSET, pow: 2f, knock: (0f, -90f), window: (CloseStompWindowStart, CloseStompWindowEnd));
                SetExclamation();
                foreach (string node in (string[])[NODE_L_FOOT, NODE_L_LEG, NODE_R_FOOT, NODE_R_LEG, NODE_MOVE])
                {
                    SetAttackCollision(node, FootRadius, Vector3.Zero);
                }

                AddActStep();
                break;
            case 1 when IsActionTime(CloseStompWindowStart):
                CGIndPlayerGauge.SetShake();
                HeavyLanding();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The high jump: a kick off the floor, a climb that slows at the top, and the crash of the landing.</summary>
    protected override bool ActUpAttack1()
    {
        if (m_ActStep == 0)
        {
            BeginStrike(CLIP_UPATTACK1, ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.NOFFSET, pow: 1f, knock: (0f, 10f), window: (KickWindowStart, KickWindowEnd));
            m_ActTakeOnRev = eACT.UPATTACK1;
            SetAttackCollision(NODE_L_FOOT, FootRadius, Vector3.Zero);
            SetAttackCollision(NODE_L_LEG, FootRadius, Vector3.Zero);
            AddActStep();
            return true;
        }

        if (m_ActStep == 1 && IsAnimEnd())
        {
            PlayAnim(CLIP_UPATTACK1_1);
            Effect(CEffectManager.eEFTID.SMOKE_JUMP);
            setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
            SetFloat();
            SetXSpd(HighJumpForward, HighJumpForwardBrake);
            SetYSpd(HighJumpRise, HighJumpRiseBrake);
            AddActStep();
        }

        switch (m_ActStep)
        {
            case 2 when m_YSpd < HighJumpTop:
                SetYSpd(HighJumpTop, -Gravity);
                AddActStep();
                break;
            case 3 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_UPATTACK1_2);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                HudJolt();
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The leap: a crouch, then a jump inward or in place near an edge, anywhere in the middle; no harm in it.</summary>
    protected override bool ActDownAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                PlayAnim(CLIP_JUMPSIT);
                m_ActTakeOnRev = eACT.DOWNATTACK1;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                EFT_GroundBreak(GetNodePos(NODE_R_FOOT), true);
                EFT_GroundBreak(GetNodePos(NODE_L_FOOT), true);
                PlaySE(CSoundManager.eID.DOWN, false);
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                SHAKE_L();
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                SetFloat();
                PlayAnim(CLIP_JUMP);
                SetYSpd(LeapRise, LeapGravity);
                SetXSpd(LeapSpeed(), 0f);
                AddActStep();
                break;
            case 2 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                PlayAnim(CLIP_SJUMP_TAKEON);
                HeavyLanding();
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The leap's speed along the facing: near an edge inward or none, else either way or none.</summary>
    private float LeapSpeed()
    {
        float x = Transform.Position.X;
        if (x < -LeapEdge || x > LeapEdge)
        {
            float inward = (x < -LeapEdge ? LeapSide : -LeapSide) * (World.Current.Random.Range(0, 2) == 0 ? 1f : 0f);
            return IsRev() ? -inward : inward;
        }

        return World.Current.Random.Range(0, 3) switch
        {
            0 => LeapSide,
            1 => -LeapSide,
            _ => 0f,
        };
    }

    /// <summary>The charging slide: low on its legs, a burst of speed that brakes, dust as it goes.</summary>
    protected override bool ActSliding()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.SIT | ACT_FLAG.ATTACK);
                setATKFLG(0);
                PlayAnim(CLIP_SLIDING);
                PlayMotGfxAnim(eMOTGFXTYPE.WEAPON_R, CLIP_STAND, 0f, true);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                AddActStep();
                break;
            case 1 when IsActionTime(SlideBurstFrame):
                PlaySE(CSoundManager.eID.BOOST, false);
                SetXSpd(SlideSpeed, SlideBrake);
                AddActStep();
                break;
            case 2 when IsActionTime(SlideDustFrame):
                Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                AddActStep();
                break;
            case 3 when IsActionTime(SlidePushFrame):
                clrNOTFLG(NOT_FLAG.BODY);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The start of a strike in place: its clip, properties, rates, knock and window.</summary>
    private void BeginStrike(string clip, ATK_FLAG flags, float pow, (float Dir, float Angle) knock, (float Start, float End) window)
    {
        setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
        setATKFLG(flags);
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        PlayAnim(clip);
        SetAtkPowRate(pow, 1f, eATKTYPE.NORMAL);
        SetAttackAngle(knock.Dir, knock.Angle);
        SetAttackTime(window.Start, window.End);
    }
}
