using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>Where the field's pipwick hides, unless it was found before; none shows in the first mission until it is cleared.</summary>
public sealed class CItemPipwickRequest : Component
{
    /// <summary>The first mission, whose fields hide no pipwick until it has been cleared once.</summary>
    private const int FirstMission = 1;

    protected override void Created()
    {
        if (CSceneManager.GetInstance() is { } scene && !CGameManager.GameData.GetFlag(CItemPipwickInstance.FoundFlag(scene.m_FieldIdx))
            && (scene.m_MissionId != FirstMission || CGameManager.MissionScoreBoard.IsMissionClear(FirstMission)))
        {
            var pipwick = new GameObject(CItemPipwickInstance.ObjectName);
            pipwick.AddComponent<CItemPipwickInstance>();
            pipwick.Transform.Position = Transform.Position;
        }

        GameObject.Destroy();
    }
}
