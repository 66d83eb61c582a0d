using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>The far game: the jump away and the charge laser, the mech volley, the geyser row, the jump back, and the backstep.</summary>
public partial class CChara_Boss009
{
    /// <summary>The mission whose scripts wait for the laser's first charge.</summary>
    private const int RootGateMission = 11;

    private const CGameManager.eFLAG LaserChargedFlag = CGameManager.eFLAG.MISSION_TMP5;

    private const float LaserZoomTime = 161f, VolleyZoomTime = 275f;

    /// <summary>The far jump before the laser: climb, and the frames its flight takes; it lands twenty units off.</summary>
    private const float FarJumpRise = 0.395f, FarJumpFrames = 61f, FarJumpDistance = 20f;

    private static readonly Vector3 FarZoomLeft = new(4f, 1f, -10f), FarZoomRight = new(-4f, 1f, -10f);

    private const float FarZoomTime = 376f;

    /// <summary>From the start of "shot1": the charge gathers in the left claw, then the beam.</summary>
    private const float LaserGatherAt = 76f, LaserGatherTime = 60f, LaserFireAt = 180f, LaserScale = 2f;

    private const float VolleyAt = 53f, MechTopSpeed = 0.185f;

    private const float GeyserRowFrame = 71f;

    /// <summary>A row is eight geysers, made in two frames of four.</summary>
    private const int GeysersAFrame = 4;

    /// <summary>The backstep: its push, its landing, and the brake after it.</summary>
    private const float BackstepPushFrame = 5f, BackstepPush = -0.425f, BackstepPushBrake = 0.015f;

    private const float BackstepLandFrame = 30f, BackstepSlide = -0.15f, BackstepSlideBrake = 0.0085f;

    /// <summary>The variants from "boss009c" on leave geysers where their feet land from the backstep.</summary>
    private const int FirstGeyserStepVariant = 2;

    private const float BackstepGeyserDelay = 31f, BackstepMarkExtra = 30f;

    /// <summary>Jumps away from the player, lands facing them and fires the charge laser from its left claw.</summary>
    protected override bool ActShot1()
    {
        if (HowlOpening(LaserZoomTime))
        {
            return true;
        }

        switch (m_ActStep)
        {
            case 2 when IsAnimEnd():
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_JUMPSIT2);
                ResetSpdAll();
                m_ActTakeOnRev = eACT.SHOT1;
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                JumpAway();
                AddActStep();
                break;
            case 4 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                SetTargetRoll(GetControlChara());
                HeavyLanding(CLIP_SJUMP_TAKEON2);
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                if (CSceneManager.TryGetInstance()?.m_MissionId == RootGateMission)
                {
                    CGameManager.GameData.SetFlag(LaserChargedFlag, true);
                }

                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(0);
                SetXSpd(0f, 0f);
                PlayAnim(CLIP_SHOT1);
                m_ScripteFTmp[0] = m_ActionTime;
                AddActStep();
                break;
            case 6 when IsActionTime(m_ScripteFTmp[0] + LaserGatherAt):
                GatherOn(NODE_L_HAND_TOP, LaserGatherTime);
                AddActStep();
                break;
            case 7 when IsActionTime(m_ScripteFTmp[0] + LaserFireAt):
                CShotManager.CreateChargeRay(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, GetNodePos(NODE_L_HAND_TOP), 0f, false, LaserScale, LaserScale, true);
                AddActStep();
                break;
            case 8 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The jump to twenty units beyond the nearer of itself and the player, away from the player's side of the arena.</summary>
    private void JumpAway()
    {
        Takeoff(FarJumpRise);
        if (GetControlChara() is not { } player)
        {
            SetXSpd(0f, 0f);
            return;
        }

        float px = player.Transform.Position.X, bx = Transform.Position.X;
        float t;
        if (px < 0f)
        {
            t = MathF.Max(px, bx) + FarJumpDistance;
            Zoom(FarZoomLeft, FarZoomTime);
        }
        else
        {
            t = MathF.Min(px, bx) - FarJumpDistance;
            Zoom(FarZoomRight, FarZoomTime);
        }

        float speed = MathF.Abs(t - bx) / FarJumpFrames;
        bool towardPlusX = t > bx;
        SetXSpd(towardPlusX != IsRev() ? speed : -speed, 0f);
    }

    /// <summary>Five homing mechs from the launchers along its spine, each along its launcher's angle; a blade can send them back.</summary>
    protected override bool ActShot2()
    {
        if (HowlOpening(VolleyZoomTime))
        {
            return true;
        }

        switch (m_ActStep)
        {
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_SHOT2);
                m_ScripteFTmp[0] = m_ActionTime;
                AddActStep();
                break;
            case 3 when IsActionTime(m_ScripteFTmp[0] + VolleyAt):
                FireMechVolley(Launchers, MechTopSpeed);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The left claw strikes the floor and eight geysers rise one after another ahead of it.</summary>
    protected override bool ActShot3()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(0);
                SetXSpd(0f, 0f);
                PlayAnim(CLIP_SHOT3);
                AddActStep();
                break;
            case 1 when IsActionTime(GeyserRowFrame):
                GroundBreakAt(NODE_L_HAND_TOP);
                GeyserRow(1, 0f);
                SHAKE_L();
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                AddActStep();
                break;
            case 2:
                GeyserRow(1 + GeysersAFrame, libdef.GetDeltaTimeCount());
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Four geysers of the row from the k-th on, each rising the manager's interval after the one before.</summary>
    private void GeyserRow(int first, float catchUp)
    {
        CShotManager? manager = CShotManager.TryGetInstance();
        float spacing = manager?.m_GeyserGenerateOffsetX ?? 0f, interval = manager?.m_GeyserGenerateTime ?? 0f;
        float s = IsRev() ? -spacing : spacing;
        Vector3 h = GetNodePos(NODE_L_HAND_TOP);
        for (int k = first; k < first + GeysersAFrame; k++)
        {
            var at = new Vector3(h.X + (s * k), h.Y, h.Z);
            if (CShotManager.CreateGeyser(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, at, false) is { } geyser)
            {
                geyser.m_Delay = (interval * (k - 1)) - catchUp;
            }
        }
    }

    /// <summary>The jump back to the middle of the arena.</summary>
    protected override bool ActShot4() => CentreJump(CLIP_JUMPSIT, eACT.SHOT4);

    /// <summary>The backstep: untouchable while it springs away; the later kinds leave geysers where their feet land.</summary>
    protected override bool ActEscape()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND_ATTACK);
            orNOTFLG(NOT_FLAG.DAMAGE);
            setATKFLG(0);
            SetXSpd(0f, 0f);
            PlayAnim(CLIP_BACKSTEP);
            SetNearAttackTargetRoll();
            AddActStep();
        }

        switch (m_ActStep)
        {
            case 1 when IsActionTime(BackstepPushFrame):
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                SetXSpd(BackstepPush, BackstepPushBrake);
                AddActStep();
                break;
            case 2 when IsActionTime(BackstepLandFrame):
                CGIndPlayerGauge.SetShake();
                SHAKE_L();
                Effect(CEffectManager.eEFTID.SMOKE_BOSS);
                PlaySE(CSoundManager.eID.BOSSTAKEON, false);
                if (m_CodeTypeIndex >= FirstGeyserStepVariant)
                {
                    FootGeysers();
                }

                SetXSpd(BackstepSlide, BackstepSlideBrake);
                clrNOTFLG(NOT_FLAG.DAMAGE);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>One geyser a spacing behind the right foot, one under the left, each marked on the floor while it waits.</summary>
    private void FootGeysers()
    {
        CShotManager? manager = CShotManager.TryGetInstance();
        float spacing = manager?.m_GeyserGenerateOffsetX ?? 0f, interval = manager?.m_GeyserGenerateTime ?? 0f;
        Vector3 right = GetNodeGroundPos(NODE_R_FOOT);
        right.X += IsRev() ? spacing : -spacing;
        Vector3 left = GetNodeGroundPos(NODE_L_FOOT);
        foreach (Vector3 at in (ReadOnlySpan<Vector3>)[right, left])
        {
            if (CShotManager.CreateGeyser(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, at, false) is { } geyser)
            {
                geyser.m_Delay = BackstepGeyserDelay;
                CGIndScreenManager.CreateLandingArea(at, interval + BackstepMarkExtra, 0f, false);
            }
        }
    }
}
