using System.Text;
using System.Text.Json;
using Quellbrin.Dev.Play;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.TOVRAMINE;

namespace Quellbrin.Game.Tests.Play;

public sealed class GameRunTests : PlayTest
{
    /// <summary>
    /// The web service answers on a worker that may run while the frame that asked is still going or after it is
    /// over; either way the reply must carry the same instant, or a saved record differs from run to run.
    /// </summary>
    [Fact]
    public void The_web_clock_holds_still_from_a_frame_until_the_next_begins()
    {
        using GameRun run = Start();
        ClockReader reader = new GameObject("clock reader").AddComponent<ClockReader>();
        run.Frame();
        run.Frame();
        long askedInFrame = reader.Read;

        Assert.Equal(askedInFrame, ServerTime(run.Platform));
        Assert.Equal(RunOptions.DefaultClock.ToUnixTimeMilliseconds() + (1000 / 60), askedInFrame);
    }

    /// <summary>Asks the web service for its time, and waits for the reply.</summary>
    private static long ServerTime(GamePlatform platform)
    {
        string key = platform.Settings.Get(ServiceSettings.WebPassKey);
        byte[] form = VurelService.EncodeForm(platform.Settings.Get(ServiceSettings.WebServiceName), "getCurrentTime", "{}", key);
        WebReply reply = platform.Services.Web!.Post(form, VurelService.FormContentType).Result;
        string plain = Security.DecryptBytes(reply.Body, key)!.TrimEnd('\0');
        using JsonDocument json = JsonDocument.Parse(Encoding.UTF8.GetBytes(plain));
        return json.RootElement.GetProperty("currentTime").GetInt64();
    }

    /// <summary>Reads the web service's time in the middle of every frame.</summary>
    private sealed class ClockReader : Component
    {
        public long Read;

        protected override void Update() => Read = ServerTime(GamePlatform.Current);
    }
}
