using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Flow;

/// <summary>The mission summary, which pops up in the tutorial window a little after the player takes control in a free mission.</summary>
public sealed partial class CSceneManager
{
    /// <summary>Frames before the summary opens: the first time in a mission, then every later time.</summary>
    private const float SummaryFirstDelay = 30f;
    private const float SummaryLaterDelay = 90f;

    /// <summary>The mission whose summary also opens the lobby's dialog.</summary>
    private const int LobbyTutorialMission = 100;

    /// <summary>The countdown to the summary pop-up, in frames.</summary>
    public float m_MissionSummaryOpenDelayTime;

    /// <summary>The countdown has been armed once in this mission.</summary>
    public bool m_bMissionSummaryOpenFirst;

    /// <summary>Schedules the mission summary to open: 30 frames after the first call in a mission, 90 after later ones; never in the added mission 181.</summary>
    public void SetMissionSummaryOpenDelayTime()
    {
        if (m_MissionId == CGameManager.ADDNEWMISSIONID1)
        {
            return;
        }

        m_MissionSummaryOpenDelayTime = m_bMissionSummaryOpenFirst ? SummaryLaterDelay : SummaryFirstDelay;
        m_bMissionSummaryOpenFirst = true;
    }

    /// <summary>Counts down in normal play of an uncleared field; at 0 the summary opens.</summary>
    private void UpdateMissionSummary()
    {
        if (!m_bField || m_bMissionClear || m_MissionSummaryOpenDelayTime <= 0f || m_Step != eSTEP.MAIN)
        {
            return;
        }

        m_MissionSummaryOpenDelayTime -= libdef.GetDeltaTimeCount();
        if (m_MissionSummaryOpenDelayTime > 0f)
        {
            return;
        }

        CGIndTutorial.ForceOpen(CGameManager.MissionParam.Get(m_MissionId).GetSummary());
        if (m_MissionId == LobbyTutorialMission)
        {
            UIPanelDialog.Instance?.Open(CStringParam.Text(CStringParam.eSTRING.TUTORIAL_STAGE_03_MENU), CStringParam.Text(CStringParam.eSTRING.TUTORIAL_STAGE_03_DESC));
        }
    }
}
