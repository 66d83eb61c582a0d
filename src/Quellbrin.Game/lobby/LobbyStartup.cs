using System.Text;
using System.Text.Json;
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.TOVRAMINE;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The lobby's start-up chain: who the player is, whether they are banned, and which saved record to play. The service
/// can never cost the player progress or strand them: every failure goes on with the file, and character creation is
/// chosen only when neither the file nor the service holds a record.
/// </summary>
public sealed partial class LobbyStartup
{
    public enum eRESULT
    {
        NONE = 0,
        BANNED = 1,
        BASEMENU = 2,
        CHARAMAKEMENU = 3,
    }

    /// <summary>Where an unreadable main save is kept, beside the save folder, before anything can overwrite it.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>The player figures of a man and of a woman.</summary>
    public const string ManCharaName = "human000";

    public const string WomanCharaName = "human001";

    private readonly VurelService? m_vurelService;

    /// <summary>Where this start-up kept a main save it could not read; null when it kept none.</summary>
    private string? m_KeptAs;

    /// <summary>A start-up without a web service client plays the saved file.</summary>
    public LobbyStartup(VurelService? vurelService)
    {
        m_vurelService = vurelService;
    }

    public eRESULT Result { get; private set; }

    public bool IsDone => Result != eRESULT.NONE;

    /// <summary>Identifies the player and starts the ban check; the restore follows it.</summary>
    public void Begin()
    {
        if (m_vurelService is null)
        {
            LoadLocalData();
            return;
        }

        Preferences preferences = GamePlatform.Current.Preferences;
        if (preferences.GetInt(Common.Const.IsVurelSave) == Common.Const.GuestLogin)
        {
            Identified(GuestId(preferences));
            return;
        }

        IGameServices? services = GamePlatform.Current.Services.GameServices;
        if (services is null)
        {
            Log.Warn("No game services are installed; the lobby plays the saved file.");
            LoadLocalData();
        }
        else if (services.IsLoggedIn)
        {
            Identified(services.UserId);
        }
        else
        {
            services.Login((success, _) =>
            {
                if (success)
                {
                    Identified(services.UserId);
                }
                else
                {
                    Log.Warn("The sign-in failed; the lobby plays the saved file.");
                    LoadLocalData();
                }
            });
        }
    }

    /// <summary>The guest's id: made once, as a GUID in its 36-character form, and stored before the first request.</summary>
    public static string GuestId(Preferences preferences)
    {
        string id = preferences.GetString(Common.Const.UUID);
        if (id.Length == 0)
        {
            RandomSource random = World.Current.Random;
            Span<byte> bytes = stackalloc byte[16];
            BitConverter.TryWriteBytes(bytes, random.NextULong());
            BitConverter.TryWriteBytes(bytes[8..], random.NextULong());
            id = new Guid(bytes).ToString("D");
            preferences.SetString(Common.Const.UUID, id);
        }

        return id;
    }

    private void Identified(string userId)
    {
        if (m_vurelService is null)
        {
            LoadLocalData();
            return;
        }

        m_vurelService.Initialize(userId);
        m_vurelService.RequestCheckBanned(ResCheckBanned, _ => RequestRestore());
    }

    /// <summary>The ban check: "success" true means banned. An answer that cannot be read counts as not banned.</summary>
    private void ResCheckBanned(string data)
    {
        using JsonDocument? reply = WireJson.ReadObject(data);
        if (reply is not null && reply.RootElement.TryGetProperty("success", out JsonElement banned) && banned.ValueKind == JsonValueKind.True)
        {
            Result = eRESULT.BANNED;
            return;
        }

        RequestRestore();
    }

    private void RequestRestore()
    {
        if (m_vurelService is null)
        {
            Finish(null);
            return;
        }

        m_vurelService.RequestLoadData(ResLoadData, _ => Finish(null));
    }

    /// <summary>The restore: a held record is a candidate; one space, an error, or any other answer leaves the file alone.</summary>
    private void ResLoadData(string data)
    {
        using JsonDocument? reply = WireJson.ReadObject(data);
        byte[]? detail = null;
        if (reply is not null && reply.RootElement.TryGetProperty("success", out JsonElement success) && success.ValueKind == JsonValueKind.True
            && reply.RootElement.TryGetProperty("info", out JsonElement info) && info.TryGetInt32(out int code) && code == 0
            && reply.RootElement.TryGetProperty("detail", out JsonElement bytes))
        {
            detail = WireJson.ReadBytes(bytes);
            if (detail is not null && !VurelService.PassesCheck(reply.RootElement, detail))
            {
                Log.Warn("The service's copy of the record fails its check; it is not loaded.");
                detail = null;
            }
        }
        else
        {
            Log.Warn("ResLoadData faild; the lobby plays the saved file.");
        }

        if (detail is not null && Encoding.UTF8.GetString(detail) == " ")
        {
            detail = null;
        }

        Finish(detail);
    }

    /// <summary>The file alone, when there is no service to ask.</summary>
    public void LoadLocalData() => Finish(null);

    private void Finish(byte[]? cloud)
    {
        CGameData live = CGameManager.GameData;
        if (!live.IsLoaded)
        {
            byte[]? chosen = ChooseRecord(ReadLocalCandidate(), ReadCandidate(cloud));
            bool loaded = chosen is not null && live.LoadGameData(chosen);
            if (m_KeptAs is not null)
            {
                CSaveLoad.NoticeDamagedSave(Path.GetFileName(m_KeptAs), copyLoaded: loaded);
            }

            if (!loaded)
            {
                Result = eRESULT.CHARAMAKEMENU;
                return;
            }
        }

        SetReqCharaName(live);
        Result = eRESULT.BASEMENU;
    }

    /// <summary>The player's figure follows the loaded record's sex, not whatever the last creation left.</summary>
    private static void SetReqCharaName(CGameData data)
    {
        if (CSceneManager.TryGetInstance() is { } scene)
        {
            scene.m_ReqCharaName = data.m_CharaData.m_Sex == (int)CCharaData.eSEXTYPE.MAN ? ManCharaName : WomanCharaName;
        }
    }
}
