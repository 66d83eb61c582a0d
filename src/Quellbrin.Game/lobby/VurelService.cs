using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.TOVRAMINE;

namespace Quellbrin.Game.Lobby;

/// <summary>The web service client: server time, cloud backup, ban check and coupons.</summary>
[Unbuilt]
public partial class VurelService : Component
{
    /// <summary>The setting that holds the web service's pass key.</summary>
    public const string PassKeySetting = "webPassKey";

    /// <summary>How a request's caller receives the reply text.</summary>
    public delegate void CallbackSuccess(string text);

    /// <summary>Time since 1970 by the service; zero before its first reply.</summary>
    public static TimeSpan ServerTime { get; set; }

    /// <summary>The backup being enciphered, away from the main thread, for the request that sends it.</summary>
    public Task<string>? PendingBackup { get; private set; }

    /// <summary>Backs the record up: its bytes are enciphered on a worker thread; sending them is still to be written.</summary>
    [Unbuilt]
    public void RequestSaveData(byte[] data, CallbackSuccess? callback)
    {
        string key = GamePlatform.Current.Settings.Get(PassKeySetting);
        byte[] copy = (byte[])data.Clone();
        PendingBackup = Task.Run(() => Security.Encrypt(copy, key));
    }
}
