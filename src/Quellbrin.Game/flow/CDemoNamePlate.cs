namespace Quellbrin.Game.Flow;

/// <summary>The name plate of a cut-scene.</summary>
[Unbuilt]
public static partial class CDemoNamePlate
{
    [Unbuilt]
    public static void Open(int type)
    {
    }
}
