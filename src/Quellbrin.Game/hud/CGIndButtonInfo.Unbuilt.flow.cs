namespace Quellbrin.Game.Hud;

/// <summary>The hint that names the button a gimmick answers to.</summary>
[Unbuilt]
public static partial class CGIndButtonInfo
{
    public enum eTYPE
    {
        OPEN = 0,
        DESTROY = 1,
        SEARCH = 2,
        PICKUP = 3,
    }

    [Unbuilt]
    public static void Open(eTYPE type)
    {
    }

    [Unbuilt]
    public static void Close()
    {
    }
}
