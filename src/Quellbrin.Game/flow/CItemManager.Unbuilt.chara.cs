using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Flow;

/// <summary>Money pickups that characters scatter.</summary>
public sealed partial class CItemManager
{
    /// <summary>A money pickup of a value under the field object.</summary>
    [Unbuilt]
    public static void CreateMoney(int money, Vector3 pos, bool bMoveStatus, float delay)
    {
    }
}
