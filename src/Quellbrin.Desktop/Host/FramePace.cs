using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Desktop.Host;

/// <summary>
/// How often the window shows a frame: 60 times a second, or 30 once the soldier's record has the 60-fps switch off.
/// The game's own frames run at 60 a second either way; the world runs two of them for each frame shown.
/// </summary>
public static class FramePace
{
    public const double Full = 1.0 / 60.0;
    public const double Half = 1.0 / 30.0;

    /// <summary>Seconds from one shown frame to the next; a record not yet loaded (the title, creation) shows them all.</summary>
    public static double SecondsPerShownFrame(CGameData record) =>
        record.IsLoaded && record.GetVal(CGameManager.eVAL.FPS60) == 0 ? Half : Full;
}
