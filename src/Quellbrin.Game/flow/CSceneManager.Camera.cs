using Quellbrin.Game.Combat;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>The mission's hold on the cameras: set up at its start, handed to the player once a field is ready, and let go at its end.</summary>
public sealed partial class CSceneManager
{
    /// <summary>
    /// A new mission's cameras: whatever the screen before left (a cut-scene holds the camera still at the origin),
    /// the field camera follows the player again and jumps to it; the interface camera frames the HUD; the picture is
    /// letterboxed when the player chose so and the screen's shape allows it.
    /// </summary>
    private static void SetupMissionCamera()
    {
        CCameraHelper.Reset();
        CCameraHelper.SetGUIType(CCameraGUI3D.eTYPE.NORMAL);
        bool wide = CGameManager.GameData.GetVal(CGameManager.eVAL.CINEMASCOPE) == 1 && CGIndCinemaScope.IsCinemaScopeEnable();
        CCamera.GetCamera()?.SetScreenMode(wide ? CCamera.eSCREEN.WIDE : CCamera.eSCREEN.NORMAL);
        CGIndCinemaScope.SetEnable(wide);
    }

    /// <summary>A field ready with no start event: the field camera jumps to the player and follows.</summary>
    private static void HandFieldCameraToPlayer()
    {
        CCameraHelper.orFLG(CCamera.FLAG.WARP);
        CCameraHelper.SetState(CCamera.eSTATE.FIELD);
    }
}
