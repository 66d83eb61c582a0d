using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>An object that is there only in the missions of its list; with no list it always is.</summary>
public sealed class CFieldObjectMissionActiveList : Component
{
    public int[]? m_MissionIdTbl;

    protected override void Created()
    {
        if (m_MissionIdTbl != null && (CSceneManager.GetInstance() is not { } scene || Array.IndexOf(m_MissionIdTbl, scene.m_MissionId) < 0))
        {
            GameObject.SetActive(false);
        }
    }
}
