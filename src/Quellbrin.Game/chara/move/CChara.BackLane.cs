using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The back lane: a character waits deep in the scene, out of the fight, and jumps forward into it.</summary>
public partial class CChara
{
    /// <summary>Depths of the back lane: the usual one, and the deeper one of the tower fields.</summary>
    public const float BackLaneDepth = 16.5f, DeepBackLaneDepth = 17.5f;

    /// <summary>The mission whose back-lane enemies wait where they stand, seen and untinted; the mission with the deep lane.</summary>
    private const int StandingBackLaneMission = 4, DeepBackLaneMission = 170;

    private const string DeepBackLaneField = "field_007_100";

    /// <summary>The character of the standing-lane mission that turns round as it jumps in.</summary>
    private const int TurningLaneCharaId = 219;

    /// <summary>Codes that are put into the back lane by the jump itself, and the boss that lands short of the play plane.</summary>
    private static readonly string[] BackLaneCodes = ["enemy001b", "enemy001c", "enemy002b", "enemy006a", "boss001c"];
    private static readonly string[] FadeInCodes = ["enemy001b", "enemy001c", "enemy002b", "enemy006a"];
    private const string LeapingBossCode = "boss001c", ShortLandingBossCode = "boss004a";
    private const float ShortLandingDepth = 1.5f;

    private const float LaneLift = 0.5f, TurningLaneDrift = 0.01f;
    private const float LaneRise = 0.275f, BossLaneRise = 0.595f, BossLaneGravity = 0.01286f;
    private const float LaneFadeDelay = 5f, LaneFadeIn = 20f, BossFadeIn = 5f;

    /// <summary>The scratch slots of the jump: when it left the ground, and how long the fade-in waits after that.</summary>
    private const int LaneLeftAtSlot = 0, LaneFadeDelaySlot = 1;

    private static readonly Color Invisible = new(0.5f, 0.5f, 0.5f, 0f);

    /// <summary>Brings a back-lane character back to the play plane's settings.</summary>
    public void ClearBackCharaSeetting()
    {
        m_bNotZFix = false;
        m_bBack = false;
        m_bForceNumCount = false;
        if (CSceneManager.TryGetInstance() is { } scene && scene.IsFieldLockCollision())
        {
            m_bActiveRange = false;
        }

        ResetAIAct();
    }

    /// <summary>The jump from the back lane into the fight, for a subclass handler to return; false once landed.</summary>
    public bool ActZJumpMove(CSoundManager.eID takeonSE)
    {
        switch (m_ActStep)
        {
            case 0:
                BeginLaneJump();
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                LeaveLane();
                AddActStep();
                break;
            case 2 when m_ActionTime >= m_ScripteFTmp[LaneLeftAtSlot] + m_ScripteFTmp[LaneFadeDelaySlot]:
                FadeInFromLane();
                AddActStep();
                break;
            case 3 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                LandFromLane(takeonSE);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private static int LaneMission => CSceneManager.TryGetInstance()?.m_MissionId ?? 0;

    private static bool IsSpecialMission => LaneMission == CGameManager.SPMISSIONID;

    private bool IsCode(string code) => m_BaseParam.m_Code == code;

    private bool IsCodeIn(string[] codes) => Array.IndexOf(codes, m_BaseParam.m_Code) >= 0;

    private void BeginLaneJump()
    {
        setATKFLG(0);
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        PlayAnim("jumpsit");
        m_ActTakeOnRev = m_ActNo;
        SetXSpd(0f, 0f);
        if (IsSpecialMission || IsCodeIn(BackLaneCodes))
        {
            EnterBackLane();
        }

        m_bForceNumCount = true;
    }

    private void EnterBackLane()
    {
        bool standing = LaneMission == StandingBackLaneMission;
        if (!IsCode(LeapingBossCode))
        {
            bool deep = LaneMission == DeepBackLaneMission || CSceneManager.TryGetInstance()?.m_FieldName == DeepBackLaneField;
            float depth = deep ? DeepBackLaneDepth : BackLaneDepth;
            if (!(standing && depth == BackLaneDepth))
            {
                Vector3 pos = Transform.Position;
                Transform.Position = new Vector3(pos.X, pos.Y + LaneLift, depth);
            }

            m_DefaultArrangementPos.Z = depth;
        }

        if (!standing)
        {
            ForceTakeOn(true);
            m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, Invisible, Invisible, 1f, 0f, true);
        }

        m_bNotZFix = true;
        m_bBack = true;
    }

    private void LeaveLane()
    {
        setACTFLG(ACT_FLAG.FLOAT_ATTACK);
        SetFloat();
        PlayAnim("jump");
        if (LaneMission == StandingBackLaneMission && m_Id == TurningLaneCharaId)
        {
            SetRoll(180f);
            SetXSpd(TurningLaneDrift, 0f);
        }
        else
        {
            SetXSpd(0f, 0f);
        }

        bool boss = IsCode(LeapingBossCode);
        float rise = boss ? BossLaneRise : LaneRise, gravity = boss ? BossLaneGravity : Gravity;
        SetYSpd(rise, -gravity);
        m_ScripteFTmp[LaneFadeDelaySlot] = boss ? 0f : LaneFadeDelay;
        SetZSpd(-LandingDepthOffset() / LaneFlightTime(rise, gravity), 0f);
        SetTakeOnOffset(FOOT_OFFSET, false);
        m_ScripteFTmp[LaneLeftAtSlot] = m_ActionTime;
    }

    /// <summary>The depth still to cover: to the play plane, or to just in front of it for the boss that lands short.</summary>
    private float LandingDepthOffset() => Transform.Position.Z - (IsCode(ShortLandingBossCode) ? ShortLandingDepth : 0f);

    /// <summary>Frame units from leaving the lane to landing on the ground below on the play plane.</summary>
    private float LaneFlightTime(float rise, float gravity)
    {
        Vector3 pos = Transform.Position;
        Vector3 ground = GetGroundPosAndNormal(new Vector3(pos.X, pos.Y + LaneLift, 0f), out _);
        float fall = libdef.CalcFallTimeFromLength(MathF.Abs(ground.Y - pos.Y), rise, gravity);
        return fall + 2f * rise / gravity;
    }

    private void FadeInFromLane()
    {
        bool standing = LaneMission == StandingBackLaneMission;
        float time = 0f;
        if ((IsSpecialMission || IsCodeIn(FadeInCodes)) && !standing)
        {
            time = LaneFadeIn;
        }
        else if (IsCode(LeapingBossCode) && !IsSpecialMission)
        {
            time = BossFadeIn;
        }

        if (time > 0f)
        {
            m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, Invisible, Neutral, time, 0f, true);
        }
    }

    private void LandFromLane(CSoundManager.eID takeonSE)
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        PlayAnim("takeon");
        Vector3 pos = Transform.Position;
        Transform.Position = new Vector3(pos.X, pos.Y, 0f);
        SetYSpd(0f, 0f);
        SetZSpd(0f, 0f);
        ClearBackCharaSeetting();
        if (IsCode(ShortLandingBossCode))
        {
            Transform.Position = new Vector3(pos.X, pos.Y, ShortLandingDepth);
            m_bNotZFix = true;
        }

        switch (takeonSE)
        {
            case CSoundManager.eID.DOWN:
                EFT_GroundBreak(Transform.Position, true);
                break;
            case CSoundManager.eID.BOSSTAKEON:
                Effect(CEffectManager.eEFTID.SMOKE_BOSS);
                break;
            default:
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                break;
        }

        PlaySE(takeonSE, false);
    }
}
