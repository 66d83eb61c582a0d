using Quellbrin.Engine.Platform;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>The equipment screen's messages: the refusals, the exceed unit's take-off question and the shared screenshot.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>The screenshot that the share button hands on, in the persistent folder.</summary>
    private const string ShareImageName = "image.png";
    private const string ShareText = "#quellbrin";

    /// <summary>After the capture: the picture is shared, or the failure is told.</summary>
    private const eSTEP ShareInnerShare = eSTEP.MAIN;
    private const eSTEP ShareInnerFailed = eSTEP.EXIT;
    private const eSTEP ShareInnerFailedWait = eSTEP.EXIT + 1;

    private Action<bool>? m_CaptureCallback;

    /// <summary>Opens a message at inner 0; true once it has closed, at inner 1.</summary>
    private bool RunDialog(CGIndCommonDialog.eFLAG flag, S title, S body)
    {
        if (m_InnerStep == eSTEP.INIT)
        {
            CGIndCommonDialog.Open(flag, CStringParam.Text(title), CStringParam.Text(body));
            m_InnerStep = EquipInnerWaitOpen;
            return false;
        }

        return !CGIndCommonDialog.IsRuning();
    }

    private void WEAPONEQUIPMENT_SubStep_EQUIPERROR()
    {
        if (RunDialog(CGIndCommonDialog.eFLAG.NONE, S.WPNCONST_EQUIPERROR_TITLE, S.WPNCONST_EQUIPERROR_BODY))
        {
            SetSubStep(eSTEP.MAIN, eSTEP.INIT);
        }
    }

    private void WEAPONEQUIPMENT_SubStep_CURRENTSKILLERROR()
    {
        S body = CursorEquip()?.GetEquipType() == CEquipParamData.eEQUIPTYEP.SWORD ? S.WPNCONST_EQUIP_NOT_SWORD_BODY : S.WPNCONST_EQUIP_NOT_GUN_BODY;
        if (RunDialog(CGIndCommonDialog.eFLAG.NONE, S.WPNCONST_EQUIP_NOT_TITLE, body))
        {
            SetSubStep(eSTEP.EQUIPHAVESELECT, eSTEP.MAIN);
        }
    }

    private void WEAPONEQUIPMENT_SubStep_NOTSPACEERROR()
    {
        if (RunDialog(CGIndCommonDialog.eFLAG.NONE, S.WPNCONST_NOT_SPACE_TITLE, S.WPNCONST_EQUIP_NOT_SPACE_BODY))
        {
            SetSubStep(m_NextSubStep, m_NextInnerStep);
        }
    }

    private void WEAPONEQUIPMENT_SubStep_AVATABODYTAKEOFFERROR()
    {
        if (RunDialog(CGIndCommonDialog.eFLAG.NONE, S.WPNCONST_EQUIP_TAKEOFF_AVATARBODY_TITLE, S.WPNCONST_EQUIP_TAKEOFF_AVATARBODY_BODY))
        {
            SetSubStep(eSTEP.MAIN, eSTEP.INIT);
        }
    }

    /// <summary>The exceed unit comes off only after a YES; a refused take-off has already gone to the no-space message.</summary>
    private void WEAPONEQUIPMENT_SubStep_EXCEEDUNITTAKEOFFDIALOG()
    {
        if (!RunDialog(CGIndCommonDialog.eFLAG.YESNO, S.WPNCONST_EQUIP_TAKEOFF_EXCEED_TITLE, S.WPNCONST_EQUIP_TAKEOFF_EXCEED_BODY))
        {
            return;
        }

        if (CGIndCommonDialog.GetResult() != (int)CGIndCommonDialog.eRESULT.YES || WEAPONEQUIPMENU_EquipTakeOff())
        {
            SetSubStep(eSTEP.MAIN, eSTEP.INIT);
        }
    }

    /// <summary>Captures the screen, then hands the picture to the platform's sharing; a capture that timed out is told.</summary>
    private void WEAPONEQUIPMENT_SubStep_SHARE()
    {
        switch (m_InnerStep)
        {
            case eSTEP.INIT:
                SetTouches(m_EquipCanvasGroup, false);
                SetTouches(m_StatusCanvasGroup, false);
                CVirtualJoystick.TryGetInstance()?.ClearTapEffect();
                m_CaptureCallback ??= CaptureCallback;
                StartRoutine(CScreenshotCapture.Capture(ShareImageName, m_CaptureCallback));
                m_InnerStep = EquipInnerWaitOpen;
                break;
            case ShareInnerShare:
                SharePicture();
                SetSubStep(eSTEP.MAIN, eSTEP.INIT);
                break;
            case ShareInnerFailed:
                CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CStringParam.Text(S.UILOCALIZE_QUIT_DIALOG_TITLE),
                    CStringParam.Text(S.UILOCALIZE_CAPTURE_NOT_SAVE));
                m_InnerStep = ShareInnerFailedWait;
                break;
            case ShareInnerFailedWait when !CGIndCommonDialog.IsRuning():
                SetSubStep(eSTEP.MAIN, eSTEP.INIT);
                break;
        }
    }

    /// <summary>The end of the screenshot capture; <paramref name="bTimeOut"/> when no picture was written in time.</summary>
    public void CaptureCallback(bool bTimeOut) => m_InnerStep = bTimeOut ? ShareInnerFailed : ShareInnerShare;

    private static void SharePicture()
    {
        GamePlatform platform = GamePlatform.Current;
        if (platform.Files.Read(ShareImageName) is { } png)
        {
            platform.Services.Sharing?.SharePicture(png, ShareText);
        }
    }
}
