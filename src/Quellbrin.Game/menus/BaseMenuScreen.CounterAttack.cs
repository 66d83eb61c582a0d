/*
 * Plays the counter-attack sequence and then hands over to the mission. UpdateCounterAttackDemo
 * runs once a frame while the menu's step is COUNTERATTACKDEMO, and m_SubStep remembers where the
 * sequence stands: INIT, MAIN, VoiceStep, EXIT, SummaryStep, StartStep. Timed sub-steps wait on
 * Count, which accumulates in m_Counter, and the others wait for the running fade to end.
 * ShowSummary swaps the panels while the screen is black, and StartCounterAttack passes the
 * mission to the managers.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>The counter-attack: the alarm, the mission's summary between two fades, and the mission's start.</summary>
public abstract partial class BaseMenuScreen
{
    /// <summary>
    /// Limits for Count are in the units of GetDeltaTimeCount, of which the countdown reckons 60 to
    /// the second: 60 is one second, 260 about 4.3 and 300 five.
    /// </summary>
    private const float AlarmFrames = 60f;
    private const float VoiceFrames = 260f;
    private const float SirenFadeFrames = 160f;
    private const float SummaryFrames = 300f;
    private const float CounterAttackFadeFrames = 60f;
    private const float MusicFadeFrames = 10f;

    /// <summary>The sub-steps of the sequence between those named by the steps.</summary>
    private const eSTEP VoiceStep = (eSTEP)201;
    private const eSTEP SummaryStep = (eSTEP)301;
    private const eSTEP StartStep = (eSTEP)302;

    /// <summary>
    /// Kept from INIT so that the looping siren can be faded out and stopped when the voice's time
    /// is over.
    /// </summary>
    private CSoundSeInstance? m_Siren;

    /// <summary>
    /// Black with zero alpha, so a fade to or from Color.Black changes only the opacity.
    /// </summary>
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    private void UpdateCounterAttackDemo()
    {
        // Count changes m_Counter, yet it is safe as a guard because a guard is evaluated only
        // when its sub-step matches. While a guard is false no case runs, and the same sub-step is
        // tried again next frame.
        switch (m_SubStep)
        {
            case eSTEP.INIT:
                m_RebelliousBaseObject?.SetActive(true);
                m_RebelliousAnimator?.SetTrigger(VantelUtil.animator.open());
                CSoundManager.StopBGMFade(CSoundManager.eBGMCHANNEL.BGM_0, MusicFadeFrames, false);
                m_Siren = CSoundManager.PlaySE(CSoundManager.eID.SIREN, Vector3.Zero, 1f, loop: true);
                m_Counter = 0f;
                m_SubStep = eSTEP.MAIN;
                break;
            case eSTEP.MAIN when Count(AlarmFrames):
                CSoundManager.SetSeInstanceVolume(0.5f);
                CSoundManager.PlaySE(CSoundManager.eID.SYS_COUNTERATTACKSTART1, Vector3.Zero);
                m_SubStep = VoiceStep;
                break;
            case VoiceStep when Count(VoiceFrames):
                m_Siren?.SetFade(CSoundSeInstance.eFADETYPE.FADEOUT_STOP, SirenFadeFrames);
                CFade.SetFade(CFade.eTYPE.NORMAL, Clear, Color.Black, CounterAttackFadeFrames, bNotPause: true);
                m_SubStep = eSTEP.EXIT;
                break;
            case eSTEP.EXIT when !CFade.IsFade():
                ShowSummary();
                m_SubStep = SummaryStep;
                break;
            // The fade is tested before Count, so the 300 units start only once the summary is
            // fully visible.
            case SummaryStep when !CFade.IsFade() && Count(SummaryFrames):
                CFade.SetFade(CFade.eTYPE.NORMAL, Clear, Color.Black, CounterAttackFadeFrames, bNotPause: true);
                m_SubStep = StartStep;
                break;
            case StartStep when !CFade.IsFade():
                StartCounterAttack();
                break;
        }
    }

    /// <summary>Adds the frame's time to the counter; true, with the counter back at 0, once it reaches the limit.</summary>
    private bool Count(float limit)
    {
        // Time past the limit is dropped, not carried over: with a limit of 60, a counter of 59.5
        // plus 1 returns true and leaves 0, not 0.5.
        m_Counter += libdef.GetDeltaTimeCount();
        if (m_Counter < limit)
        {
            return false;
        }

        m_Counter = 0f;
        return true;
    }

    /// <summary>
    /// Runs under the black screen, so the change of panels is not seen. With no mission row the
    /// story panel is left alone, but the sequence still runs on to StartCounterAttack, which then
    /// returns to the lobby.
    /// </summary>
    private void ShowSummary()
    {
        m_Counter = 0f;
        m_RebelliousBaseObject?.SetActive(false);
        m_BaseObject?.SetActive(false);
        m_OngoingBaseObject?.SetActive(false);
        ShowField(false);
        CCameraHelper.SetBackGroundColor(Color.Black);
        CMissionParamData mission = CGameManager.MissionParam.GetCounterAttackMission(CGameManager.GameData.m_CounterAttackCount);
        if (mission.m_Id != -1)
        {
            m_StoryBaseObject?.SetActive(true);
            SetText(StoryText, mission.GetSummary());
        }

        CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, Clear, CounterAttackFadeFrames, bNotPause: true);
    }

    /// <summary>
    /// Sets the counter-attack mission up and starts it. With no mission row for the count there is nothing to start:
    /// the lobby comes back instead of a mission with whatever the managers held before.
    /// </summary>
    private void StartCounterAttack()
    {
        // Without either manager nothing is changed; the sub-step remains StartStep, so the next
        // frame tries again.
        if (CGameManager.Instance is not { } manager || CSceneManager.TryGetInstance() is not { } scene)
        {
            return;
        }

        CGameData data = CGameManager.GameData;
        CMissionParamData mission = CGameManager.MissionParam.GetCounterAttackMission(data.m_CounterAttackCount);
        if (mission.m_Id == -1)
        {
            manager.SetGameStatus(CGameManager.eGAMESTATUS.LOBBY);
            return;
        }

        // The mission row has already been looked up, so an override that changes the count does
        // not alter which mission starts.
        BeforeCounterAttack(manager);
        scene.m_MissionId = mission.m_Id;
        scene.m_RespawnMax = mission.GetRespawnMax();
        scene.m_ReqStartFieldName = mission.m_StartField;
        // A start demo number of -1 means none: the status requested below is then GAME, otherwise
        // DEMO.
        manager.m_ReqDemoNo = mission.m_StartDemoNo;
        if (mission.m_CondFlag != -1)
        {
            data.SetFlag(mission.m_CondFlag, true);
        }

        // The new-mission flags go by the row's index, not by the mission id, hence the
        // conversion.
        int idx = CGameManager.MissionParam.GetIdxFromId(mission.m_Id);
        data.SetNewMissionFlag(idx, false);
        data.SetNewClearMissionFlag(idx);
        manager.SetGameStatus(manager.m_ReqDemoNo == -1 ? CGameManager.eGAMESTATUS.GAME : CGameManager.eGAMESTATUS.DEMO);
        CGIndNowLoading.TryGetInstance()?.SetTimeCheck(true);
    }

    /// <summary>Just before the counter-attack mission is set up.</summary>
    protected virtual void BeforeCounterAttack(CGameManager manager)
    {
    }
}
