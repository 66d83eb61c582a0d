/*
 * Drives the dialog from open to close with a step machine that RunStep advances by at most one
 * step a frame. OpenDialog fills the texts, resets the answer and sets INIT; RunStep then shows
 * the panel, waits for the open animation and rests in MAIN. An answer sets EXIT, which starts the
 * close animation, and CLOSING disables the dialog when that ends. The canvas group blocks taps
 * until MAIN, and the joystick is switched off by the open call and on again when the close
 * finishes.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using static Quellbrin.Game.Hud.CGIndHelper;

namespace Quellbrin.Game.Hud;

public sealed partial class CGIndCommonDialog
{
    private bool IsYesNo => (m_Flag & eFLAG.YESNO) != 0;

    /// <summary>
    /// YESNO wins over NBUTTON: with both set, 1 | 2 = 3, this is false while IsYesNo is true, so
    /// No and Yes show.
    /// </summary>
    private bool HasCentreButton => (m_Flag & (eFLAG.YESNO | eFLAG.NBUTTON)) == 0;

    private bool HasNumber => (m_Flag & eFLAG.NUMBER) != 0;

    protected override void Update()
    {
        // Runs before the key checks, so a dialog that finishes closing in this frame has Enabled
        // false and does not consume the back key.
        RunStep();
        if (Enabled && ElasedTime >= BackKeyDelay && InputState.Current.TryConsumeBack(this))
        {
            OnClickButton_Common((int)eRESULT.NO, CSoundManager.eID.OK);
            ElasedTime = 0f;
        }
        else if (IsOkKeyDown())
        {
            OnClickButton_Ok();
        }

        ElasedTime += GameObject.World.Clock.UnscaledDelta;
    }

    /// <summary>
    /// Enter presses the only button of an OK dialog, so that a notice or a tutorial page never holds a player who
    /// has no hand on the mouse. Dialogs that ask a question still want their answer clicked.
    /// </summary>
    private bool IsOkKeyDown() =>
        m_Step == eSTEP.MAIN && HasCentreButton && !HasNumber
        && CGIndHelper.IsEnterDown();

    private void OpenDialog(eFLAG flag, string title, string message)
    {
        SetText(TitleText, title);
        SetText(DialogText, message);
        m_NumberSelectObject?.SetActive((flag & eFLAG.NUMBER) != 0);
        if ((flag & eFLAG.NUMBER) == 0)
        {
            // The picker raises this layer to 1 at each step, and the weight would otherwise carry
            // over into a dialog without numbers.
            m_Animator?.SetLayerWeight(NumberLayer, 0f);
        }

        SetText(ButtonRText, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_YES));
        SetText(ButtonLText, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_NO));
        SetText(ButtonCText, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_OK));
        SetText(Title, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_TITLE));
        SetTouches(false);
        m_Flag = flag;
        m_Step = eSTEP.INIT;
        // NO stands until a button or SetCursor changes it, so SetCursor belongs after Open; the
        // picker's value and range are not reset here and last until SetNumber.
        m_Cursor = (int)eRESULT.NO;
        m_OkSe = CSoundManager.eID.OK;
        Enabled = true;
        InputState.Current.OpenPanel(this);
        SetJoystick(false);
    }

    private void RunStep()
    {
        switch (m_Step)
        {
            case eSTEP.INIT:
                m_BaseObject?.SetActive(true);
                m_Animator?.SetTrigger(VantelUtil.animator.open());
                CSoundManager.PlaySE(CSoundManager.eID.WINOPEN, Vector3.Zero);
                ShowButtons();
                m_Step = eSTEP.OPENING;
                break;
            case eSTEP.OPENING when IsAnimEnd():
                SetTouches(true);
                SetLobbyRaycaster(false);
                m_Step = eSTEP.MAIN;
                break;
            case eSTEP.EXIT:
                m_Animator?.SetTrigger(VantelUtil.animator.close());
                m_Step = eSTEP.CLOSING;
                break;
            case eSTEP.CLOSING when IsAnimEnd():
                SetJoystick(true);
                SetEnable(false);
                SetLobbyRaycaster(true);
                break;
        }
    }

    /// <summary>
    /// Without an animator both waits end at once, so the dialog still opens and closes.
    /// </summary>
    private bool IsAnimEnd() => m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, 0);

    private void ShowButtons()
    {
        Button_L?.GameObject.SetActive(IsYesNo);
        Button_R?.GameObject.SetActive(IsYesNo);
        Button_C?.GameObject.SetActive(HasCentreButton);
        m_NumberSelectObject?.SetActive(HasNumber);
    }

    /// <summary>Hidden and idle: <see cref="IsRuning"/> turns false here.</summary>
    private void SetEnable(bool enable)
    {
        if (!enable)
        {
            m_BaseObject?.SetActive(false);
            m_Step = eSTEP.NONE;
            // Pairs with the OpenPanel call in OpenDialog.
            InputState.Current.ClosePanel(this);
        }

        Enabled = enable;
    }

    private void SetTouches(bool on)
    {
        if (m_CanvasGroup is { } group)
        {
            group.BlocksRaycasts = on;
        }
    }

    private static void SetJoystick(bool on)
    {
        if (CVirtualJoystick.TryGetInstance() is { } joystick)
        {
            joystick.m_bEnable = on;
        }
    }

    private static void SetLobbyRaycaster(bool on)
    {
        // Does nothing when no lobby is found, so the dialog can also open elsewhere.
        if (Lobby.Lobby.FindAndGet() is { graphicRayCaster: { } caster })
        {
            caster.Enabled = on;
        }
    }

    private static bool IsTutorialMission() => CSceneManager.TryGetInstance() is { m_MissionId: TutorialMissionId };
}
