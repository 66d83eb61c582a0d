using System.Text.Json;
using Quellbrin.Engine;
using Quellbrin.Engine.Time;

namespace Quellbrin.Game.Lobby;

/// <summary>The server clock and the Korea clock, set by each time reply and ticking once a second of game time.</summary>
public partial class VurelService
{
    private static readonly TimeSpan KoreaOffset = TimeSpan.FromHours(9);
    private static readonly TimeSpan OneSecond = TimeSpan.FromSeconds(1);

    /// <summary>Game seconds gathered towards the next tick; a pause (time scale 0) holds the clock.</summary>
    private float m_oneSecond;

    private void ResponseServerTime(string text)
    {
        using JsonDocument? reply = WireJson.ReadObject(text);
        if (reply is null || !reply.RootElement.TryGetProperty("currentTime", out JsonElement time)
            || !time.TryGetInt64(out long milliseconds))
        {
            Log.Warn("getCurrentTime answered without a readable time; the clock stays as it was.");
            return;
        }

        ServerTime = TimeSpan.FromMilliseconds(milliseconds);
        KoreaTime = ServerTime + KoreaOffset;
        Log.Info($"<color=blue><b>Server Time is {ServerTime.Hours}:{ServerTime.Minutes}:{ServerTime.Seconds}</b></color>");
        m_oneSecond = 0;
        m_Initialized = true;
    }

    /// <summary>The clock's tick: one second is added for each second of scaled game time.</summary>
    private void UpdateClock()
    {
        if (!m_Initialized)
        {
            return;
        }

        m_oneSecond += GameTime.Delta;
        while (m_oneSecond >= 1f)
        {
            m_oneSecond -= 1f;
            ServerTime += OneSecond;
            KoreaTime += OneSecond;
        }
    }
}
