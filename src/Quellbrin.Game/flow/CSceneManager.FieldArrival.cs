using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>A field's set-up once its characters are ready: the camera's bounds, and the player, allies and what the player carries placed at the way in.</summary>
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

        if (player.m_Child is { } child)
        {
            child.Transform.Position = m_ChangeCharaPos;
        }

        if (m_MissionId == CGameManager.SPMISSIONID)
        {
            StandUpright(player, yaw);
        }
    }

    /// <summary>The wave mission's fields all stand the right way up: whatever gravity the player left with is undone.</summary>
    private static void StandUpright(CChara player, float yaw)
    {
        player.m_RollZ = 0f;
        player.m_TargetRollZ = 0f;
        player.Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
    }

    /// <summary>The field is entered: its radio lines and hints are gathered, its name shows, the pickups' trails come back and the player's mark shows on the corner map when the field is on it.</summary>
    private void GreetField()
    {
        CGIndCommuMessage.MakeCommuMessageList(m_FieldName);
        CGIndTutorial.MakeTutorialList(m_FieldName);
        CGIndFieldName.Open(m_FieldName);
        CItemManager.FieldChange(CItemManager.eFIELDCHANGESTEP.INIT_1, Vector3.Zero);
        CGIndCaption.ClearCaption();
        if (CGIndMinMap.TryGetInstance() is { } map)
        {
            CGIndMinMap.SetPlayerIconActive(map.CurrentWorld >= 0);
        }
    }
}
