using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>A marker where an energy crystal lies in the field, unless it was taken in this mission already.</summary>
public sealed class CItemGassCrystalRequest : Component
{
    /// <summary>The missions it lies in; none or empty for every one.</summary>
    public List<int>? m_MissionIdList;

    /// <summary>0 small, 1 big, 2 life.</summary>
    public int m_Size;

    protected override void Created()
    {
        int idx = CSceneManager.GetGassCrystalIdx();
        if (CSceneManager.GetInstance() is { } scene && !CSceneManager.IsGetGassCrystalIdx(scene.m_FieldIdx, idx) && IsMission(scene.m_MissionId))
        {
            CItemManager.CreateGrassCrystal(CItemManager.eID.CAPA_S + m_Size, Transform.Position, idx, false, 0f);
        }

        GameObject.Destroy();
    }

    private bool IsMission(int missionId) => m_MissionIdList is not { Count: > 0 } list || list.Contains(missionId);
}
