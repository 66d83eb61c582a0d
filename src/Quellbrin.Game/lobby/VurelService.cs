using System.Security.Cryptography;
using System.Text.Json;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The game's one client of the publisher's web service: server time, cloud backup and restore of the saved record,
/// the ban check and coupons. It lives on the game manager's object for the whole run. Every request ends in exactly
/// one of its two callbacks, on a later frame, within the transport's time-out.
/// </summary>
public partial class VurelService : Component
{
    /// <summary>The setting that holds the web service's pass key.</summary>
    public const string PassKeySetting = ServiceSettings.WebPassKey;

    /// <summary>How a request's caller receives the deciphered reply text.</summary>
    public delegate void CallbackSuccess(string text);

    /// <summary>How a request's caller learns that no usable reply came; the reason holds no user data.</summary>
    public delegate void CallbackFailed(string reason);

    /// <summary>
    /// The field of a backup and of its restore that holds the record's check: the SHA-256 of its bytes in lower-case
    /// hex. A restore of a record backed up before the check was sent has none, and is taken as it is.
    /// </summary>
    public const string RecordCheckField = "sha256";

    /// <summary>The check of a record's bytes, as a backup sends it.</summary>
    public static string RecordCheck(byte[] record) => Convert.ToHexStringLower(SHA256.HashData(record));

    /// <summary>False when a restore's reply carries a check that its record's bytes fail.</summary>
    public static bool PassesCheck(JsonElement reply, byte[] record) =>
        !reply.TryGetProperty(RecordCheckField, out JsonElement check)
        || (check.ValueKind == JsonValueKind.String && check.GetString() == RecordCheck(record));

    /// <summary>The service name sent with every request; from the settings.</summary>
    public string ServiceName = "";

    /// <summary>The pass phrase of the wire cipher; from the settings, never logged.</summary>
    public string PasswordKey = "";

    private string m_szUserID = "";

    /// <summary>The request record, reused by every request builder. Insertion order is the wire order.</summary>
    private readonly Dictionary<string, object> m_reqData = new(StringComparer.Ordinal);

    private bool m_Initialized;

    /// <summary>Time since 1970 by the service; zero before its first reply.</summary>
    public static TimeSpan ServerTime { get; set; }

    /// <summary>The service's time in Korea, nine hours ahead of it.</summary>
    public static TimeSpan KoreaTime { get; set; }

    public string UserID => m_szUserID;

    public bool Initialized => m_Initialized;

    /// <summary>The Korea date and time as a plain value; 1970-01-01 00:00 before the first time reply.</summary>
    public static DateTime Today => DateTime.UnixEpoch.Add(KoreaTime);

    /// <summary>A new service knows no time until its first reply: the clock of an earlier game in this process does not carry over.</summary>
    protected override void Created()
    {
        ServerTime = TimeSpan.Zero;
        KoreaTime = TimeSpan.Zero;
        Settings settings = GamePlatform.Current.Settings;
        ServiceName = settings.Get(ServiceSettings.WebServiceName);
        PasswordKey = settings.Get(ServiceSettings.WebPassKey);
    }

    /// <summary>Stores the user id and asks for the server time.</summary>
    public void Initialize(string userId)
    {
        m_szUserID = userId;
        RequestServerTime();
    }

    /// <summary>
    /// Asks for the service's time. The service reads nothing of the request, so it goes out empty: a record left over
    /// from a backup would send the whole save again.
    /// </summary>
    public void RequestServerTime()
    {
        m_reqData.Clear();
        _ = Request(m_reqData, "getCurrentTime", ResponseServerTime, null);
    }

    /// <summary>
    /// Backs the record up, with its check beside it (<see cref="RecordCheckField"/>) for the restore to prove it by. The
    /// request record is filled now; the cipher runs away from the main thread.
    /// </summary>
    public void RequestSaveData(byte[] data, CallbackSuccess? callback, CallbackFailed? failed = null)
    {
        m_reqData.Clear();
        m_reqData["uid"] = m_szUserID;
        m_reqData["data"] = data;
        m_reqData[RecordCheckField] = RecordCheck(data);
        PendingBackup = Request(m_reqData, "userDataBackup", callback, failed);
    }

    /// <summary>The last backup on its way, for callers that must wait for it off the main thread.</summary>
    public Task? PendingBackup { get; private set; }

    public void RequestLoadData(CallbackSuccess callback, CallbackFailed? failed = null)
    {
        m_reqData.Clear();
        m_reqData["uid"] = m_szUserID;
        _ = Request(m_reqData, "userDataRestore", callback, failed);
    }

    public void RequestCheckBanned(CallbackSuccess callback, CallbackFailed? failed = null)
    {
        m_reqData.Clear();
        m_reqData["userId"] = m_szUserID;
        _ = Request(m_reqData, "getBannedUser", callback, failed);
    }

    public void RequestCoupon(string coupon, CallbackSuccess callback, CallbackFailed? failed = null)
    {
        m_reqData.Clear();
        m_reqData["coupon"] = coupon;
        m_reqData["userId"] = m_szUserID;
        _ = Request(m_reqData, "confirmCoupon", callback, failed);
    }

    /// <summary>True when a request must not be sent: no service name, no key, or no user id (which starts a sign-in).</summary>
    public virtual bool CheckError()
    {
        if (ServiceName.Length == 0)
        {
            Log.Error("VurelService 서비스 이름이 설정 되어 있지 않습니다.");
            return true;
        }

        if (PasswordKey.Length == 0)
        {
            Log.Error("VurelService 암호화 키가 설정 되어 있지 않습니다.");
            return true;
        }

        if (m_szUserID.Length == 0)
        {
            Log.Warn("VurelService 유저ID가 초기화 되지 않았습니다.");
            SignInForUserId();
            return true;
        }

        return false;
    }

    private void SignInForUserId()
    {
        IGameServices? services = GamePlatform.Current.Services.GameServices;
        services?.Login((success, _) =>
        {
            if (success && IsAlive)
            {
                Log.Info("The web service's user id now comes from the platform's sign-in.");
                m_szUserID = services.UserId;
                RequestServerTime();
            }
        });
    }
}
