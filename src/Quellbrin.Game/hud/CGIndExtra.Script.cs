namespace Quellbrin.Game.Hud;

/// <summary>Opening and closing the extra objective, as event scripts do.</summary>
public static partial class CGIndExtra
{
    /// <summary>Opens an extra objective (time 0, enemy 1, item 2, rescue 3, time stop 4, wave survival 5) with two texts.</summary>
    [Unbuilt]
    public static void Open(int type, string text0, string text1)
    {
    }

    [Unbuilt]
    public static bool IsAchevement() => true;

    [Unbuilt]
    public static void Close()
    {
    }

    /// <summary>A timed objective's time has run out.</summary>
    [Unbuilt]
    public static bool IsFaild() => false;
}
