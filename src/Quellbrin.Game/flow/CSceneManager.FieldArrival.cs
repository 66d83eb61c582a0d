using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Flow;

/// <summary>A field's set-up once its characters are ready: the camera's bounds, and the player and allies placed at the way in.</summary>
public sealed partial class CSceneManager
{
    /// <summary>Ids of the player and the three squad allies, who arrive together.</summary>
    private const int ArrivingCharaCount = 4;

    /// <summary>A character that arrives on foot is set down this far above the way in, and lands.</summary>
    private static readonly Vector3 ArrivalLift = new(0f, 0.5f, 0f);

    private void ArriveOnField()
    {
        CField? field = GetField();
        if (field is not null)
        {
            CCameraHelper.SetFieldClip(field.m_CameraClipMin, field.m_CameraClipMax);
        }

        if (field is not null && m_bUseCharaEntryPoint && field.Transform.Find(EntryPointName) is { } entry)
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
        Vector3 at = m_bChangeCharaFloat ? m_ChangeCharaPos : m_ChangeCharaPos + ArrivalLift;
        float yaw = player.Transform.Rotation.EulerAngles.Y;
        for (int id = CChara.PlayerId; id < CChara.PlayerId + ArrivingCharaCount; id++)
        {
            CCharaHelper.SetDefaultKamae(id, at, yaw, m_bChangeCharaFloat);
        }
    }
}
