using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Flow;

/// <summary>Items that reach the inventory without a pickup.</summary>
public partial class CItemManager
{
    /// <summary>Adds an item with its element to the inventory for a character.</summary>
    [Unbuilt]
    public static void AddItem(int itemId, int element, CChara? chara)
    {
    }
}
