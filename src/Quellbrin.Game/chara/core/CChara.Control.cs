using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>The player's control and the pull of dropped items, as the game flow and scripts switch them.</summary>
public partial class CChara
{
    /// <summary>Dropped items and money fly to the player.</summary>
    public static bool ms_bAdsorbItem;

    /// <summary>
    /// Gives the player control back: the on-screen pad comes back outside the lobby, pausing is allowed, a free mission
    /// schedules its summary, and the player gauge and mini-map open.
    /// </summary>
    public static void OnControl()
    {
        CSceneManager? scene = CSceneManager.TryGetInstance();
        if (!ms_bControl && scene is not { IsLobbyField: true })
        {
            CVirtualJoystick.TryGetInstance()?.SetType(CVirtualJoystick.eTYPE.GAMEPAD);
        }

        ms_bControl = true;
        if (scene != null)
        {
            scene.m_bEnablePause = true;
            if (scene.m_MissionType == CMissionParamData.eTYPE.FREE && scene.m_Step == CSceneManager.eSTEP.MAIN)
            {
                scene.SetMissionSummaryOpenDelayTime();
            }
        }

        CGIndPlayerGauge.Open();
        CGIndMinMap.Open();
    }

    /// <summary>Takes control away and hides the on-screen pad.</summary>
    public static void OffControl()
    {
        ms_bControl = false;
        CVirtualJoystick.TryGetInstance()?.SetType(CVirtualJoystick.eTYPE.OFF);
    }

    public static void OnAdsorbItem() => ms_bAdsorbItem = true;

    public static void OffAdsorbItem() => ms_bAdsorbItem = false;
}
