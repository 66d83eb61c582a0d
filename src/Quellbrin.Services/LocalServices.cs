using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Lobby;
using Quellbrin.Services.Ads;
using Quellbrin.Services.GameServices;
using Quellbrin.Services.Sharing;
using Quellbrin.Services.Web;

namespace Quellbrin.Services;

/// <summary>
/// Installs the outside services on a platform. With no endpoint in the settings the web client talks to the local
/// stand-in and no connection is made; with one, the same client posts to it over HTTP.
/// </summary>
public static class LocalServices
{
    public const string WebFolder = "web";
    public const string GameServicesFolder = "gameservices";
    public const string SharedFolder = "shared";

    /// <summary>The address under which the stand-in answers; it is never resolved.</summary>
    public static readonly Uri StandInAddress = new("http://web-stand-in.invalid/service");

    /// <param name="realSeconds">The engine's real-time clock, for the advertisement card.</param>
    public static void Install(GamePlatform platform, Func<double> realSeconds)
    {
        Settings settings = platform.Settings;
        platform.Services.Web = CreateWeb(settings, platform.ServicesFolder, () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        platform.Services.GameServices = new LocalGameServices(Path.Combine(platform.ServicesFolder, GameServicesFolder), AchievementIds(settings));
        platform.Services.Advertising = new LocalAdvertising(realSeconds);
        platform.Services.Sharing = new LocalSharing(Path.Combine(platform.ServicesFolder, SharedFolder));
    }

    /// <summary>The web transport of the settings: the stand-in in the services folder, or the configured endpoint.</summary>
    public static HttpWebTransport CreateWeb(Settings settings, string servicesFolder, Func<long> utcMilliseconds)
    {
        TimeSpan timeout = ServiceSettings.WebTimeout(settings);
        string endpoint = settings.Get(ServiceSettings.WebEndpoint);
        if (endpoint.Length > 0 && Uri.TryCreate(endpoint, UriKind.Absolute, out Uri? address)
            && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp))
        {
            Log.Info("The web service is the configured endpoint.");
            return new HttpWebTransport(new SocketsHttpHandler(), address, timeout);
        }

        if (endpoint.Length > 0)
        {
            Log.Warn("The web endpoint in the settings is not an http or https address; the local stand-in answers instead.");
        }

        var store = new WebStandInStore(Path.Combine(servicesFolder, WebFolder));
        var standIn = new WebServiceStandIn(store, settings.Get(ServiceSettings.WebServiceName), settings.Get(ServiceSettings.WebPassKey), utcMilliseconds);
        return new HttpWebTransport(standIn, StandInAddress, timeout);
    }

    private static List<string> AchievementIds(Settings settings)
    {
        var ids = new List<string>(ServiceSettings.AchievementCount);
        for (int mission = 1; mission <= ServiceSettings.AchievementCount; mission++)
        {
            ids.Add(settings.Get(ServiceSettings.AchievementKey(mission)));
        }

        return ids;
    }
}
