using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>An object that is there only in one mission, and only until a flag is set.</summary>
public sealed class CFieldObjectMissionActive : Component
{
    /// <summary>The mission; 0 here is no mission at all, not every one.</summary>
    public int m_MissionId;

    /// <summary>The object goes once this flag is set; NONE never sets.</summary>
    public CGameManager.eFLAG m_NotFlag = CGameManager.eFLAG.NONE;

    protected override void Start()
    {
        bool mission = CSceneManager.GetInstance() is { } scene && scene.m_MissionId == m_MissionId;
        bool flagClear = m_NotFlag == CGameManager.eFLAG.NONE || !CGameManager.GameData.GetFlag(m_NotFlag);
        if (!(mission && flagClear))
        {
            GameObject.SetActive(false);
        }
    }
}
