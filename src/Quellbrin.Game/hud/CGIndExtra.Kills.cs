namespace Quellbrin.Game.Hud;

/// <summary>What kills count for the extra objective.</summary>
public static partial class CGIndExtra
{
    /// <summary>Counts a kill of that enemy kind when the objective counts them.</summary>
    [Unbuilt]
    public static bool AddEnemy(string code) => false;

    /// <summary>In the wave mode, adds to the bonus-item chance.</summary>
    [Unbuilt]
    public static void AddEndContentGetItemRate(int rate)
    {
    }

    /// <summary>Counts an item for the item objective when the id matches.</summary>
    [Unbuilt]
    public static void AddItem(int id, int element)
    {
    }
}
