/*
 * Runs the screenshot routine frame by frame and checks the flag it hands to its callback: true
 * for a time-out, false for a saved picture. Without a display the routine waits until it gives
 * up. With one, the test plays the host's part between two frames: it fills the queued capture and
 * completes it, and the routine answers in the next frame.
 */
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

public sealed class ScreenshotCaptureTests : HudTest
{
    private sealed class Runner : Component;

    private readonly List<bool> _answers = [];

    /// <summary>
    /// StartRoutine is called on a component, so the empty Runner exists to host the routine.
    /// </summary>
    private void StartCapture() =>
        new GameObject("runner").AddComponent<Runner>().StartRoutine(CScreenshotCapture.Capture("image.png", _answers.Add));

    [Fact]
    public void Without_a_display_no_file_is_written_and_the_capture_times_out_after_five_seconds_of_game_time()
    {
        GamePlatform.Current.Files.Write("image.png", "old"u8);
        StartCapture();
        Assert.False(GamePlatform.Current.Files.Exists("image.png"), "an earlier picture is removed first");

        // At 60 frames a second, 299 frames last about 4.98 seconds, just short of the limit; two
        // more pass it.
        Frames(299);
        Assert.Empty(_answers);
        Frames(2);
        Assert.Equal([true], _answers);
        Assert.False(GamePlatform.Current.Files.Exists("image.png"));
    }

    [Fact]
    public void With_a_display_the_frame_is_saved_in_the_persistent_folder_and_the_capture_reports_no_time_out()
    {
        RenderSystem system = RenderSystem.Of(World);
        system.HasDisplay = true;
        StartCapture();
        World.Frame();
        Assert.Empty(_answers);

        // What a host does after drawing the frame: it fills the captures, and the engine saves those into files.
        Assert.Single(system.Captures);
        system.Captures[0].Target.Fill(Engine.Maths.Color.Red);
        system.CompleteCaptures();
        World.Frame();

        Assert.Equal([false], _answers);
        byte[] png = File.ReadAllBytes(CScreenshotCapture.CapturePath("image.png"));
        Assert.Equal(Path.Combine(DataFolder, GamePlatform.FilesFolderName, "image.png"), CScreenshotCapture.CapturePath("image.png"));
        Assert.Equal("\u0089PNG", System.Text.Encoding.Latin1.GetString(png, 0, 4));
        // A PNG starts with an 8-byte signature, a 4-byte length and a 4-byte chunk type, so the
        // width lies at byte 16 and the height at 20.
        Assert.Equal(1280, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(720, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
