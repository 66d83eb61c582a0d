using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Chara;

/// <summary>Floors that go away take their standers' hold on them along.</summary>
public partial class CCharaManager
{
    /// <summary>Every character standing on that floor loses it; with none, every character loses its floor.</summary>
    public static void ClearFloorTransformFormTransfrom(Transform? ts)
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (ts == null || c.m_FloorTransform == ts)
            {
                c.m_FloorTransform = null;
            }
        }
    }
}
