/*
 * Checks that a record gets the half frame rate only when it is loaded and its FPS60 value is 0;
 * an unloaded record gets the full rate even with that value at 0.
 */
using Quellbrin.Desktop.Host;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Desktop.Tests;

public sealed class FramePaceTests
{
    [Theory]
    [InlineData(true, 1, FramePace.Full)]
    [InlineData(true, 0, FramePace.Half)]
    [InlineData(false, 0, FramePace.Full)]
    public void The_window_shows_half_the_frames_only_for_a_loaded_soldier_with_60_fps_switched_off(bool loaded, int fps60, double seconds)
    {
        var record = new CGameData { IsLoaded = loaded };
        record.SetVal(CGameManager.eVAL.FPS60, fps60);
        Assert.Equal(seconds, FramePace.SecondsPerShownFrame(record));
    }
}
