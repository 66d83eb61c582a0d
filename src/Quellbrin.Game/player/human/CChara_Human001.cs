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

        if (m_Param?.m_EquipWeaponType == CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD)
        {
            SetupCommand_GUNSWORD();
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
        if (m_Param?.m_EquipWeaponType == CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD)
        {
            SetupCommboCommand_GUNSWORD();
        }
    }

    /// <summary>The landing: a hard one kicks up dust and thuds; the lever creeps the feet either way.</summary>
    protected override bool ActTakeOn()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.SIT | ACT_FLAG.JUMP);
            bool hard = m_YSpd <= HardLandingSpeed;
            PlayAnim(hard ? "takeon2" : "takeon");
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

        NextAction(eACT.KAMAE);
        return false;
    }
}
