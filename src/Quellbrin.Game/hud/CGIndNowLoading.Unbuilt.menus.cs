namespace Quellbrin.Game.Hud;

public static partial class CGIndNowLoading
{
    /// <summary>When set, the indicator shows only after loads have been pending for 300 frames.</summary>
    [Unbuilt]
    public static bool m_bTimeCheck;
}
