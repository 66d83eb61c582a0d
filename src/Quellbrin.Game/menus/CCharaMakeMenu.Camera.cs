using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Menus;

/// <summary>The dressing room's cameras: fixed on the preview stand, away from any field, and heard dry.</summary>
public partial class CCharaMakeMenu
{
    /// <summary>The main camera's place before the stand, and the stand's place, in units.</summary>
    public static readonly Vector3 CameraPos = new(100f, 0f, -10.4f);
    public static readonly Vector3 StandPos = new(100f, 0f, 0f);

    private static void SetupCamera()
    {
        CCameraHelper.SetFollowId(CSceneManager.ManFigureId);
        CCameraHelper.SetState(CCamera.eSTATE.FIX);
        CCameraHelper.SetPos(CameraPos);
        CCameraHelper.EnablePostEffect(false);
        CCameraHelper.SetReverbZone(CCameraHelper.ReverbOff);
        CCameraHelper.SetGUIType(CCameraGUI3D.eTYPE.NORMAL);
        CCameraHelper.SetGUI3DPos(new Vector3(CameraPos.X, CameraPos.Y, CameraPos.Z * CCameraHelper.CalcUIExpandRate()));
    }
}
