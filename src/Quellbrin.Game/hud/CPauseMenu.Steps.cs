/*
 * Runs the pause menu as a step machine: Update advances it by one step a frame, and the button
 * handlers only set the step that RunStep acts on next. Resume goes through EXIT and CLOSING, then
 * ends the pause. Retire asks in a dialog, and a yes leads to BeginLeaving, which the
 * save-and-exit path also calls. LEAVING waits for the fade, then Leave picks where the player
 * goes.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Hud.CGIndHelper;

namespace Quellbrin.Game.Hud;

public sealed partial class CPauseMenu
{
    /// <summary>Frames that the music and the screen take to fade as the mission is left.</summary>
    private const float LeaveFadeFrames = 60f;

    protected override void Update()
    {
        RunStep();
        // The back key resumes only from the menu itself: not while a dialog is over it, nor once leaving has begun.
        if (m_Step is not (eSTEP.RETIRE_DIALOG or eSTEP.RETIRE_WAIT or eSTEP.LEAVING) && ElasedTime >= CGIndCommonDialog.BackKeyDelay && InputState.Current.TryConsumeBack(this))
        {
            OnClickButton_Button0();
            ElasedTime = 0f;
        }

        // Unscaled time keeps the delay running whatever the game's time scale is.
        ElasedTime += GameObject.World.Clock.UnscaledDelta;
    }

    public void OnClickButton_Button0()
    {
        m_Cursor = (int)eMENUNO.RESUME;
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        SetTouches(false);
        m_Step = eSTEP.EXIT;
    }

    public void OnClickButton_Button1()
    {
        m_Cursor = (int)eMENUNO.RETIRE;
        m_Step = eSTEP.RETIRE_DIALOG;
        // Touches stay off while the dialog is up; RetireAnswered turns them on again if the
        // answer is not yes.
        SetTouches(false);
        EventSystem.Current?.SetSelected(null);
    }

    private void RunStep()
    {
        switch (m_Step)
        {
            case eSTEP.INIT:
                // The base object was switched off by SetEnable(false), so it must be active again
                // for the opening to be seen.
                m_BaseObject?.SetActive(true);
                m_Animator?.SetTrigger(VantelUtil.animator.open());
                SetText(m_TextArray[(int)eTEXT.BUTTON_INFO_TEXT], "");
                m_Step = eSTEP.OPENING;
                CSoundManager.PlaySE(CSoundManager.eID.WINOPEN, Vector3.Zero);
                break;
            case eSTEP.OPENING when IsAnimEnd():
                SetText(m_TextArray[(int)eTEXT.BUTTON_INFO_TEXT], CStringParam.Text(CStringParam.eSTRING.INFO_BUTTON_PAUSE_0));
                SetTouches(true);
                m_Step = eSTEP.MAIN;
                break;
            case eSTEP.EXIT:
                m_Animator?.SetTrigger(VantelUtil.animator.close());
                m_Step = eSTEP.CLOSING;
                break;
            case eSTEP.CLOSING when IsAnimEnd():
                SetEnable(false);
                m_Pause.End();
                break;
            case eSTEP.RETIRE_DIALOG:
                CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, CStringParam.Text(CStringParam.eSTRING.PAUSEMENU_RETIRE_DIALOG_TITLE), CStringParam.Text(RetireBody()));
                m_Step = eSTEP.RETIRE_WAIT;
                break;
            // The result is read only once the dialog has stopped running.
            case eSTEP.RETIRE_WAIT when !CGIndCommonDialog.IsRuning():
                RetireAnswered();
                break;
            case eSTEP.LEAVING when !CFade.IsFade():
                Leave();
                break;
        }
    }

    private bool IsAnimEnd() => m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, 0);

    private static CStringParam.eSTRING RetireBody()
    {
        // This test must come first: IsFreeMission is false for this mission too, so it would
        // otherwise get the BODY2 text.
        if (CSceneManager.TryGetInstance() is { m_MissionId: CGameManager.SPMISSIONID })
        {
            return CStringParam.eSTRING.PAUSEMENU_RETIRE_DIALOG_BODY;
        }

        return IsFreeMission() ? CStringParam.eSTRING.PAUSEMENU_RETURNBASE_BODY_DIALOG : CStringParam.eSTRING.PAUSEMENU_RETIRE_DIALOG_BODY2;
    }

    private void RetireAnswered()
    {
        if (CGIndCommonDialog.GetResult() != (int)CGIndCommonDialog.eRESULT.YES)
        {
            SetTouches(true);
            m_Step = eSTEP.MAIN;
            return;
        }

        m_Animator?.SetTrigger(VantelUtil.animator.close());
        BeginLeaving();
    }

    /// <summary>The music and the screen fade out while the game stays paused; then the mission is left.</summary>
    private void BeginLeaving()
    {
        // Other missions go on to the mission-failed screen, which requests its own auto-save on
        // exit unless the mission cannot be retired.
        if (IsFreeMission())
        {
            CSaveLoad.AutoSaveReq();
        }

        CSoundManager.StopBGMFade(CSoundManager.eBGMCHANNEL.BGM_0, LeaveFadeFrames, true);
        CSoundManager.StopBGMFade(CSoundManager.eBGMCHANNEL.BGM_1, LeaveFadeFrames, true);
        // The screen fades over the same 60 frames as the music, so waiting on CFade alone in
        // LEAVING covers both.
        CFade.SetFade(CFade.eTYPE.NORMAL, new Color(0f, 0f, 0f, 0f), Color.Black, LeaveFadeFrames, true);
        m_Step = eSTEP.LEAVING;
    }

    private void Leave()
    {
        CGameManager? game = CGameManager.GetInstance();
        // With no scene manager IsFreeMission is false, so that case also takes the mission-failed
        // route.
        if (IsFreeMission())
        {
            game?.LeaveMission();
        }
        else
        {
            game?.SetGameStatus(CGameManager.eGAMESTATUS.MISSIONFAILD);
        }

        // Hides the menu, resets the step to NONE and closes its input panel, so Leave runs once.
        SetEnable(false);
    }
}
