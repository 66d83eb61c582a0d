using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>Its stance, its waking, and its six attacks: two arm strikes, the charge ball, the charge ray, the eye lasers and the finger missiles.</summary>
public partial class CChara_Boss008
{
    public const ePAD PAD_OKU_BUTT = ePAD.X;
    public const ePAD PAD_CHARGESHOT = ePAD.X | ePAD.FORWARD;
    public const ePAD PAD_CHARGERAY = ePAD.X | ePAD.DOWN;
    public const ePAD PAD_EYERAY = ePAD.Y;
    public const ePAD PAD_MECH = ePAD.Y | ePAD.FORWARD;
    public const ePAD PAD_TEMAE_BUTT = ePAD.Y | ePAD.DOWN;

    private const float StrideSpeed = 0.0475f;

    /// <summary>Its waking cry.</summary>
    private const float WakeCry = 84f;

    /// <summary>The left arm brought down on the floor ahead through 210..219; it throws the Warden up.</summary>
    private const float OkuFrom = 210f, OkuTo = 219f, OkuAngle = 80f;

    /// <summary>The right arm swept along the floor under it through 1..20, a short push with a quick recovery.</summary>
    private const float TemaeFrom = 1f, TemaeTo = 20f, TemaeAngle = 10f, TemaeStiffGap = -5f;

    private const float ArmRadius = 5f;

    /// <summary>The charge ball: it gathers in the right hand at 109 and leaves at 165 toward the Warden's hip.</summary>
    private const float BallGatherAt = 109f, BallThrowAt = 165f, GatherTime = 50f, BallAim = 0.085f, BallScale = 2f, BallRadius = 3f, BallLife = 360f;

    private static readonly Vector3 BallWithoutTarget = new(-0.065f, 0f, 0f);

    /// <summary>The charge ray from the helm: it gathers at 90 and fires at 167, the camera pulled back a little meanwhile.</summary>
    private const float RayGatherAt = 90f, RayFireAt = 167f, HeadRayRadiusScale = 2f, HeadRayLengthScale = 3f, RayZoomTime = 240f;

    private static readonly Vector3 RayZoom = new(0f, 0f, -10f);

    /// <summary>The seven eye lasers at 148, a quarter power each, fanned down across the floor ahead.</summary>
    private const float EyeRaysAt = 148f, EyeRayPow = 1f, EyeRayAngle = 45f, EyeRayRate = 0.25f;

    private static readonly float[] LeftEyeAngles = [-30f, -45f, -60f, -75f];
    private static readonly float[] RightEyeAngles = [-15f, 0f, 15f];

    /// <summary>The finger missiles: one at 75, one at 91, then all four at 107.</summary>
    private const float MechFirstAt = 75f, MechSecondAt = 91f, MechVolleyAt = 107f;

    private static readonly string[] Fingers = [NODE_FINGGER_0, NODE_FINGGER_1, NODE_FINGGER_2, NODE_FINGGER_3];

    protected override bool ActKamae()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND);
            ResetSpdAll();
            AddActStep();
        }

        PlayStand();
        return true;
    }

    protected override bool ActRun()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND_FORWARD);
            SetXSpd(StrideSpeed, 0f);
            AddActStep();
        }

        PlayStand();
        return true;
    }

    /// <summary>It wakes: rises out of the floor and cries.</summary>
    protected override bool ActStartup1()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND_ATTACK);
            PlayAnim(CLIP_STARTUP1, true);
            ResetSpdAll();
            AddActStep();
        }

        switch (m_ActStep)
        {
            case 1 when IsActionTime(WakeCry):
                PlaySE(CSoundManager.eID.ENEMYVOICE6, CCamera.GetCamera()?.Transform.Position ?? Transform.Position, 1f, false);
                EFT_Howling(NODE_HEAD_TOP, Vector3.Zero, CSoundManager.eID.NONE);
                AddActStep();
                break;
            case 2 when IsAnimEnd(BodyLane):
                NextAction(eACT.KAMAE);
                return false;
        }

        return true;
    }

    /// <summary>The left arm raised high and brought down on the floor ahead.</summary>
    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginArmStrike(ATK_FLAG.POW_S | ATK_FLAG.UKI, CLIP_ATTACK1, LeftArmLane, OkuAngle, (OkuFrom, OkuTo));
                SetAttackCollision(NODE_L_HAND_TOP, ArmRadius, Vector3.Zero);
                SetAttackCollision(NODE_L_HAND, ArmRadius, Vector3.Zero);
                SetAttackCollision(NODE_L_ARM, ArmRadius, Vector3.Zero);
                AddActStep();
                break;
            case 1 when IsAnimEnd(LeftArmLane):
                return EndMove();
        }

        PlayStand();
        return true;
    }

    /// <summary>The right arm swept back along the floor under it.</summary>
    protected override bool ActAttack6()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginArmStrike(ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.NOFFSET, CLIP_ATTACK6, RightArmLane, TemaeAngle, (TemaeFrom, TemaeTo));
                m_AtkStiffGap = TemaeStiffGap;
                SetAttackCollision(NODE_R_HAND_TOP, ArmRadius, Vector3.Zero);
                SetAttackCollision(NODE_R_HAND, ArmRadius, Vector3.Zero);
                SetAttackCollision(NODE_R_ARM2, ArmRadius, Vector3.Zero);
                SetAttackCollision(NODE_R_ARM, ArmRadius, Vector3.Zero);
                AddActStep();
                break;
            case 1 when IsAnimEnd(RightArmLane):
                return EndMove();
        }

        PlayStand();
        return true;
    }

    private void BeginArmStrike(ATK_FLAG flags, string clip, int lane, float knockAngle, (float From, float To) window)
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        setATKFLG(flags);
        PlayOnLanes(clip, lane);
        SetAtkPowRate(1f, 1f, eATKTYPE.NORMAL);
        SetAttackAngle(0f, knockAngle);
        SetAttackTime(window.From, window.To);
        ResetSpdAll();
    }

    /// <summary>The right hand gathers a ball of the core's light and throws it at the Warden.</summary>
    protected override bool ActAttack2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayOnLanes(CLIP_ATTACK2, RightArmLane);
                ResetSpdAll();
                AddActStep();
                break;
            case 1 when IsActionTime(BallGatherAt):
                ChargeAt(NODE_R_HAND_TOP, GatherTime);
                AddActStep();
                break;
            case 2 when IsActionTime(BallThrowAt):
                ThrowChargeBall();
                AddActStep();
                break;
            case 3 when IsAnimEnd(RightArmLane):
                return EndMove();
        }

        PlayStand();
        return true;
    }

    private void ThrowChargeBall()
    {
        STOP_CONVERGE(0f);
        Vector3 hand = GetNodePos(NODE_R_HAND_TOP);
        var from = new Vector3(hand.X, hand.Y, 0f);
        Vector3 v = BallWithoutTarget;
        if (GetControlChara() is { } player)
        {
            v = Vector3.Normalize(player.GetNodePos("hip") - from) * BallAim;
        }

        if (CShotManager.CreateCharge(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, from, Vector3.Zero, 0f) is { } ball)
        {
            ball.Transform.LocalScale = new Vector3(BallScale, BallScale, BallScale);
            ball.m_Radius = BallRadius;
            ball.m_TimeMax = BallLife;
            ball.m_Spd = v;
        }

        PlaySE(CSoundManager.eID.CHARGE, from, 1f, false);
    }

    /// <summary>The helm gathers light, then a long ray leaves it along the way the head bows.</summary>
    protected override bool ActAttack3()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayOnLanes(CLIP_ATTACK3, RightArmLane);
                PlayOnLanes(CLIP_ATTACK3, HeadLane);
                ResetSpdAll();
                CCamera.GetCamera()?.SetFieldCameraZoom2(RayZoom, RayZoomTime);
                AddActStep();
                break;
            case 1 when IsActionTime(RayGatherAt):
                ChargeAt(NODE_HEAD_TOP, GatherTime);
                AddActStep();
                break;
            case 2 when IsActionTime(RayFireAt):
                FireHeadRay();
                AddActStep();
                break;
            case 3 when IsAnimEnd(RightArmLane) && IsAnimEnd(HeadLane):
                return EndMove();
        }

        PlayStand();
        return true;
    }

    private void FireHeadRay()
    {
        STOP_CONVERGE(0f);
        Vector3 top = GetNodePos(NODE_HEAD_TOP);
        if (CShotManager.CreateChargeRay(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, new Vector3(top.X, top.Y, 0f), 0f, true, HeadRayRadiusScale, HeadRayLengthScale, true) is { } ray)
        {
            ray.m_LinkFlag = CShotInstance.eLINKFLAG.POS | CShotInstance.eLINKFLAG.ROT;
            ray.m_LinkMotGfxType = eMOTGFXTYPE.BODY;
            ray.m_LinkNodeName = NODE_HEAD_TOP;
            ray.UpdateLink();
        }
    }

    /// <summary>Seven thin lasers out of its eyes, fanned down across the floor ahead.</summary>
    protected override bool ActAttack4()
    {
        switch (m_ActStep)
        {
            case 0:
                PlayOnLanes(CLIP_ATTACK4, HeadLane);
                ResetSpdAll();
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                AddActStep();
                break;
            case 1 when IsActionTime(EyeRaysAt):
                EyeRays(NODE_L_EYE, LeftEyeAngles);
                EyeRays(NODE_R_EYE, RightEyeAngles);
                PlaySE(CSoundManager.eID.LASER, GetNodePos(NODE_L_EYE), 1f, false);
                AddActStep();
                break;
            case 2 when IsAnimEnd(HeadLane):
                return EndMove();
        }

        PlayStand();
        return true;
    }

    private void EyeRays(string eye, float[] angles)
    {
        Vector3 e = GetNodePos(eye);
        foreach (float angle in angles)
        {
            if (CShotManager.CreateRay(this, eWEAPONHANDTYPE.NONE, new Vector3(e.X, e.Y, 0f), angle, EyeRayPow, EyeRayAngle) is { } ray)
            {
                ray.m_AtkRate = EyeRayRate;
            }
        }
    }

    /// <summary>The left hand's fingers open and launch homing missiles: one, one, then all four.</summary>
    protected override bool ActAttack5()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayOnLanes(CLIP_ATTACK5, LeftArmLane);
                ResetSpdAll();
                AddActStep();
                break;
            case 1 when IsActionTime(MechFirstAt):
                ActAttack5_Mech(NODE_FINGGER_0);
                AddActStep();
                break;
            case 2 when IsActionTime(MechSecondAt):
                ActAttack5_Mech(NODE_FINGGER_1);
                AddActStep();
                break;
            case 3 when IsActionTime(MechVolleyAt):
                foreach (string finger in Fingers)
                {
                    ActAttack5_Mech(finger);
                }

                AddActStep();
                break;
            case 4 when IsAnimEnd(LeftArmLane):
                return EndMove();
        }

        PlayStand();
        return true;
    }

    /// <summary>One finger missile along the finger's own angle.</summary>
    public void ActAttack5_Mech(string nodeName)
    {
        Vector3 n = GetNodePos(nodeName);
        var at = new Vector3(n.X, n.Y, 0f);
        if (CShotManager.CreateInductorMech(this, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, at, LaunchAngle(nodeName), MechTopSpeed) is { } mech)
        {
            SetUpMech(mech);
        }

        PlaySE(CSoundManager.eID.MISSILE, at, 1f, false);
    }

    /// <summary>An attack's end: back to the stance, the lanes that stood keeping their clips.</summary>
    private bool EndMove()
    {
        PlayStand();
        NextAction(eACT.KAMAE);
        return false;
    }
}
