using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Flow;

/// <summary>
/// A field's arrival, once its characters are set up: the camera takes the field's clip box, and the player and
/// the squad stand at the entry point or where the exit that was taken leads.
/// </summary>
public sealed partial class CSceneManager
{
    /// <summary>Arrivals standing on the ground are put down a little above it, so they land on it.</summary>
    private static readonly Vector3 StandingArrivalLift = new(0f, 0.5f, 0f);

    /// <summary>The player and the three allies.</summary>
    private const int ArrivingIds = 4;

    private void SetupFieldArrival()
    {
        CField? field = GetField();
        if (field != null && CCamera.GetCamera() is { } camera)
        {
            camera.m_ClipMin = camera.m_BaseLockClipMin = field.m_CameraClipMin;
            camera.m_ClipMax = camera.m_BaseLockClipMax = field.m_CameraClipMax;
            camera.m_FieldCameraZoom = Vector3.Zero;
        }

        if (field != null && m_bUseCharaEntryPoint && field.Transform.Find(EntryPointName) is { } entry)
        {
            m_ChangeCharaPos = entry.Position;
            m_bChangeCharaFloat = false;
        }

        CCharaManager.InitFieldParam();
        if (CChara.GetControlChara() is not { } player)
        {
            return;
        }

        CItemManager.FieldChange(CItemManager.eFIELDCHANGESTEP.INIT_0, m_ChangeCharaPos - player.Transform.Position);
        CCharaManager.SetupFieldChange();
        Vector3 at = m_ChangeCharaPos + (m_bChangeCharaFloat ? Vector3.Zero : StandingArrivalLift);
        float heading = player.Transform.Rotation.EulerAngles.Y;
        for (int id = 0; id < ArrivingIds; id++)
        {
            CCharaHelper.SetDefaultKamae(id, at, heading, m_bChangeCharaFloat);
        }

        if (m_MissionId == CGameManager.SPMISSIONID)
        {
            player.m_RollZ = player.m_TargetRollZ = 0f;
            player.Transform.Rotation = Quaternion.Euler(0f, heading, 0f);
        }
    }
}
