using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Chara;

public partial class CCharaManager
{
    /// <summary>Every character standing on that floor loses it; with none, every character loses its floor.</summary>
    [Unbuilt]
    public static void ClearFloorTransformFormTransfrom(Transform? ts)
    {
    }
}
