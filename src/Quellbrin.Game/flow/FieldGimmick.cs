using Quellbrin.Engine.Physics;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Flow;

/// <summary>The rules by which field gimmicks accept a body in their volume and are switched on.</summary>
public static class FieldGimmick
{
    /// <summary>The character of a body that is not steered by an AI; none otherwise.</summary>
    public static CChara? PlayerOf(Collider other) =>
        other.GetComponentInParent<CChara>() is { } chara && !chara.IsAIControl() ? chara : null;

    /// <summary>Every flag of the table is set; a missing or empty table enables.</summary>
    public static bool IsEnable(CGameManager.eFLAG[]? flags)
    {
        if (flags == null)
        {
            return true;
        }

        foreach (CGameManager.eFLAG flag in flags)
        {
            if (!CGameManager.GameData.GetFlag(flag))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A mission id of 0 works in every mission; another only in its own.</summary>
    public static bool IsMission(int missionId) => missionId == 0 || CSceneManager.GetInstance() is { } scene && scene.m_MissionId == missionId;

    /// <summary>Event volumes fire only while the player has control, and each event once a mission.</summary>
    public static bool CanFire(string eventName) => CChara.ms_bControl && CChara.ms_EventColl && !CSceneManager.IsPlayedEvent(eventName);
}
