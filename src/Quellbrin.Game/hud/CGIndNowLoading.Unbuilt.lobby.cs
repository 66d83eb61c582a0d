namespace Quellbrin.Game.Hud;

/// <summary>The now-loading indicator.</summary>
[Unbuilt]
public static partial class CGIndNowLoading
{
    /// <summary>Keeps the indicator showing while a screen waits on the web service.</summary>
    [Unbuilt]
    public static bool m_bForceDisp;
}
