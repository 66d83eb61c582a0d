using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>The mission's HUD, put away at its end.</summary>
public sealed partial class CSceneManager
{
    /// <summary>Whatever the mission's fields showed goes, the player's gauges and marks with it, so that the next screen or mission starts bare.</summary>
    private static void ClearMissionHud()
    {
        CGIndPlayerGauge.Clear();
        CGIndPlayerHUD.SetEnable(false);
        CGIndPlayerDying.SetEnable(false);
        CGIndBulletGauge.Clear();
        CGIndButtonInfo.Clear();
        CGIndCombatEval.SetEnable(false);
        CGIndMinMap.Clear();
        CGIndFieldName.Clear();
        CGIndMissionTitle.Clear();
        CGIndExtra.Clear();
        CGIndTutorial.ClearTutorialList();
        CGIndInfoMessage.Clear();
        CGIndLevelUp.Clear();
        CGIndSkillGet.Clear();
        CGIndSpItemGet.Clear();
        CGIndMissionClear.Clear();
        CGIndEnemyContact.Clear();
        CGIndEmergency.Clear();
    }
}
