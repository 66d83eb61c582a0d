using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Player;

/// <summary>
/// The player's soldier, and the humans who follow in a squad or stand in a mission: the base character with the
/// player's commands (boost, dash, exceed), the weapon type's tables and a landing of its own.
/// </summary>
public class CChara_Human001 : CChara
{
    /// <summary>Frames within which the presses of a command must follow one another.</summary>
    private const float PressFrames = 16f;

    /// <summary>A landing at this Y speed or faster is a hard one.</summary>
    private const float HardLandingSpeed = -0.5f;

    /// <summary>The landing's clips: a soft one, and a hard one that sinks deeper.</summary>
    [FigureClip] private const string LandClip = "takeon", HardLandClip = "takeon2";

    /// <summary>The landing's scratch mark: 1 after a hard landing.</summary>
    private const int HardLandingMark = 1;

    protected override void SetupCommand()
    {
        m_CommandList.Clear();
        AddBoostCommand();
        if (IsValidSkillType(CSkillParamData.eTYPE.DASH))
        {
            CCommand dash = AddCommand(eACT.DASH, false, eCMDCONDTYPE.GROUND, false, false, false);
            dash.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, ePAD.FORWARD, ePAD.FORWARD, PressFrames);
            dash.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, ePAD.FORWARD, ePAD.NONE, PressFrames);
            dash.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, ePAD.FORWARD, ePAD.FORWARD, PressFrames);
        }

        if (GetExceedType() != 0)
        {
            AddExceedCommand(eACT.EXCEED, eCMDCONDTYPE.GROUND, true);
            if (IsValidSkillType(CSkillParamData.eTYPE.EXCEEDCHARGE))
            {
                AddExceedCommand(eACT.EXCEED, eCMDCONDTYPE.GROUND, false);
            }

            AddExceedCommand(eACT.FEXCEED, eCMDCONDTYPE.FLOAT, true);
        }

        switch (m_Param?.m_EquipWeaponType)
        {
            case CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD:
                SetupCommand_GUNSWORD();
                break;
            case CCharaData.eEQUIPWEAPONTYPE.DUALSWORD:
                SetupCommand_DUALSWORD();
                break;
            case CCharaData.eEQUIPWEAPONTYPE.LONGSWORD:
                SetupCommand_LONGSWORD();
                break;
            case CCharaData.eEQUIPWEAPONTYPE.DUALWIELD:
                SetupCommand_DUALWIELD();
                break;
            case CCharaData.eEQUIPWEAPONTYPE.SHURIKEN:
                SetupCommand_SHURIKEN();
                break;
        }
    }

    /// <summary>R2 boosts with control type A; a double press of A with type B.</summary>
    private void AddBoostCommand()
    {
        CCommand boost = AddCommand(eACT.BOOST, false, eCMDCONDTYPE.ALLWAY, true, false, false);
        boost.m_ActNo2 = eACT.BOOST;
        if (m_ControlType == (int)CGameData.eCONTROLTYPE.B)
        {
            boost.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, ePAD.BUTTON, ePAD.A, PressFrames);
            boost.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, ePAD.BUTTON, ePAD.NONE, PressFrames);
            boost.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, ePAD.BUTTON, ePAD.A, PressFrames);
        }
        else
        {
            boost.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, ePAD.BUTTON, ePAD.R2, PressFrames);
        }
    }

    private void AddExceedCommand(eACT act, eCMDCONDTYPE condition, bool needsGauge) =>
        AddCommand(act, false, condition, false, false, needsGauge).AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, ePAD.B, ePAD.B, PressFrames);

    protected override void SetupCommboCommand()
    {
        m_ComboCommboList.Clear();
        switch (m_Param?.m_EquipWeaponType)
        {
            case CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD:
                SetupCommboCommand_GUNSWORD();
                break;
            case CCharaData.eEQUIPWEAPONTYPE.DUALSWORD:
                SetupCommboCommand_DUALSWORD();
                break;
            case CCharaData.eEQUIPWEAPONTYPE.LONGSWORD:
                SetupCommboCommand_LONGSWORD();
                break;
            case CCharaData.eEQUIPWEAPONTYPE.DUALWIELD:
                SetupCommboCommand_DUALWIELD();
                break;
            case CCharaData.eEQUIPWEAPONTYPE.ARROW:
                SetupCommboCommand_ARROW();
                break;
            case CCharaData.eEQUIPWEAPONTYPE.SHURIKEN:
                SetupCommboCommand_SHURIKEN();
                break;
        }
    }

    /// <summary>The landing: a hard one kicks up dust and thuds; the lever creeps the feet either way.</summary>
    protected override bool ActTakeOn()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.SIT | ACT_FLAG.JUMP);
            bool hard = m_YSpd <= HardLandingSpeed;
            PlayAnim(hard ? HardLandClip : LandClip);
            m_ScripteTmp[0] = hard ? HardLandingMark : 0;
            if (hard)
            {
                Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                PlaySE(CSoundManager.eID.DOWN, false);
            }
            else
            {
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
            }

            SetXSpd(0f, 0f);
            SetYSpd(0f, 0f);
            AddActStep();
        }

        m_XSpd = (m_Pad.normal & ePAD.FORWARD) != 0 ? TakeOnCreepSpeed : (m_Pad.normal & ePAD.BACK) != 0 ? -TakeOnCreepSpeed : 0f;
        if (!IsAnimEnd())
        {
            return true;
        }

        return EndToKamae();
    }

    /// <summary>Frames since the squad ally last warped; its jump help waits this long.</summary>
    public float m_Human001_WarpAfter;

    private const float WarpJumpWait = 60f;

    /// <summary>The ally keeps within this band of the player, in units per ally between them plus a margin.</summary>
    private const float BetweenStep = 1.5f, FarMargin = 3f, NearMargin = 1f, WarpMargin = 10f;

    /// <summary>A following ally walks until it stands between these distances past its place in the line.</summary>
    private const float FollowNear = 1f, FollowDist = 1.5f;

    private const float WarpLift = 0.1f, WarpFadeTime = 16f;

    private static readonly Color Unseen = new(0f, 0f, 0f, 0f), Seen = new(0.5f, 0.5f, 0.5f, 0.5f);

    private const PRG_FLAG AllyBusy = PRG_FLAG.ACTIVE | PRG_FLAG.GUARD | PRG_FLAG.TAKEONREV | PRG_FLAG.COLLIDERTAKEON;

    protected override bool UpdateAIAction() => m_AIType switch
    {
        eAITYPE.NPCTYPE1 => UpdateAIAction_TYPE5(),
        eAITYPE.SQUAD => UpdateAIAction_SQUAD(),
        _ => false,
    };

    /// <summary>The patrol point of the scripted human.</summary>
    public Vector3 m_AIm_Human001_AITargetPos;

    /// <summary>The scripted human stops within this of its patrol point, and gives up on it after a while.</summary>
    private const float PatrolReach = 0.5f;

    private const int PatrolTimeOutMin = 60, PatrolTimeOutMax = 180;

    /// <summary>The patrolling scripted human: it walks to the far edge of its range, then back to the other.</summary>
    private bool UpdateAIAction_TYPE5()
    {
        if (m_AI.m_ActionType == eACTIONTYPE.NONE)
        {
            Vector3 centre = m_DefaultArrangementPos + m_ActiveRangeOffset;
            float side = centre.X < Transform.Position.X ? -m_ActiveRangeRadius : m_ActiveRangeRadius;
            m_AIm_Human001_AITargetPos = centre + new Vector3(side, 0f, 0f);
            m_AI.m_TimeOut = World.Current.Random.Range(PatrolTimeOutMin, PatrolTimeOutMax + 1);
            m_AI.SetActionType(eACTIONTYPE.MOVE_S);
        }

        if (m_AI.m_ActionType != eACTIONTYPE.MOVE_S)
        {
            return true;
        }

        Vector3 to = m_AIm_Human001_AITargetPos - Transform.Position;
        if (new Vector3(to.X, 0f, to.Z).Magnitude <= PatrolReach)
        {
            return false;
        }

        if (!IsFrontVector(m_AIm_Human001_AITargetPos))
        {
            m_Pad.normal |= ePAD.BACK;
            return true;
        }

        if (!m_AI.MovePos(this, m_AIm_Human001_AITargetPos, PatrolReach, PatrolReach, true, false))
        {
            return false;
        }

        m_Pad.normal |= ePAD.DIRLOCK;
        return true;
    }

    /// <summary>The squad ally: it follows the player, keeps a place in the line, and jumps when the player does.</summary>
    private bool UpdateAIAction_SQUAD()
    {
        Vector3 v = Vector3.Zero;
        CChara? player = GetAITargetChara(ref v, false);
        if (player == null)
        {
            return false;
        }

        v.Z = 0f;
        HelpJump(player);
        if (tstPRGFLG(AllyBusy) != 0 || IsDamageAction())
        {
            return true;
        }

        float d = v.Magnitude, place = m_AI.m_BetweenNum * BetweenStep;
        if (m_AI.m_ActionType == eACTIONTYPE.NONE && (d > place + FarMargin || d < place + NearMargin))
        {
            m_AI.SetActionType(eACTIONTYPE.MOVE_S);
        }

        if (m_AI.m_ActionType != eACTIONTYPE.MOVE_S)
        {
            return true;
        }

        if (!IsFront(player))
        {
            m_Pad.normal |= ePAD.BACK;
            return true;
        }

        if (!m_AI.Move(this, player, FollowNear, FollowDist, true, null))
        {
            return false;
        }

        m_AI.m_TimeOut += libdef.GetDeltaTimeCount();
        return true;
    }

    private void HelpJump(CChara player)
    {
        if (m_Human001_WarpAfter < WarpJumpWait)
        {
            m_Human001_WarpAfter += libdef.GetDeltaTimeCount();
            return;
        }

        if (m_AI.m_BetweenNum == 0 && ms_bControl && !IsFloatState() && player.IsFloatState() && (m_Pad.old & ePAD.A) == 0)
        {
            m_Pad.normal |= ePAD.A;
        }
    }

    /// <summary>A squad ally left far behind, or on another gravity, reappears beside the player when it stands still.</summary>
    protected override void UpdateAnySpd()
    {
        CChara? player = GetControlChara();
        if (m_ControlMode != eCONTROLMODE.AI || m_AIType != eAITYPE.SQUAD || tstNOTFLG(NOT_FLAG.AIWARP) != 0 || player == null)
        {
            return;
        }

        Vector3 p = player.Transform.Position, own = Transform.Position;
        float d = new Vector3(p.X - own.X, p.Y - own.Y, 0f).Magnitude;
        bool lost = d > m_AI.m_BetweenNum * BetweenStep + WarpMargin || !libdef.IsDelta(m_RollZ, player.m_RollZ);
        bool playerSteady = !player.IsFloatState() && player.tstACTFLG(ACT_FLAG.DASH) == 0
            && (player.IsRoll(0f) || player.IsRoll(HalfTurnRoll));
        if (!lost || !playerSteady)
        {
            return;
        }

        Transform.Position = new Vector3(p.X, p.Y + WarpLift, own.Z);
        Transform.Rotation = player.Transform.Rotation;
        m_RollZ = player.m_RollZ;
        if (m_ColorAnim.Length > 0)
        {
            m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, Unseen, Seen, WarpFadeTime, 0f, true);
        }

        ActNoReq(eACT.KAMAE);
        ForceTakeOn(true);
        PhysicsInit(true);
        m_Human001_WarpAfter = 0f;
    }

    private const float HalfTurnRoll = 180f;
}
