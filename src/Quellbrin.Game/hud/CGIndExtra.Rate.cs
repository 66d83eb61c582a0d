namespace Quellbrin.Game.Hud;

/// <summary>The extra objective's item rate, which the waves of the wave-survival mission raise.</summary>
public static partial class CGIndExtra
{
    [Unbuilt]
    public static void AddEndContentGetItemRate(int add)
    {
    }
}
