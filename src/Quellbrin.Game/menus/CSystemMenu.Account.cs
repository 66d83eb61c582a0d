using System.Collections;
using System.Text;
using System.Text.Json;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The account controls of the option page: the sign-in or the guest id, the ban check, backing the record up to the
/// game service and restoring it, and coupons. A request that gets no usable answer changes nothing and says so.
/// </summary>
public sealed partial class CSystemMenu
{
    /// <summary>How the last cloud request ended, for the notice that follows it.</summary>
    public enum eCLOUD
    {
        NONE = 0,
        PENDING = 1,
        SAVED = 2,
        LOADED = 3,
        NOTHING_LOADED = 4,
        UNREACHABLE = 5,
    }

    private const string UserIdCaption = "USER ID : ";
    private const string GuestIdCaption = "GUEST ID : ";
    private const string LoggedOutCaption = "Log Out";
    private const string IPhonePlatform = "IPhonePlayer";

    /// <summary>The notice after a backup or a restore waits at least this long, in seconds of game time.</summary>
    private static readonly Wait NoticeDelay = Wait.Seconds(0.8f);

    /// <summary>Set in the scene: the id line, the coupon field, the account's buttons and the account-record switch.</summary>
    public Text? m_googleID;
    public InputField? m_CouponCODE;
    public Button? BtnLogin;
    public Button? m_BtnSave;
    public Button? m_BtnLoad;
    public Button? BtnReview;
    public Toggle? ToggleServerData;

    /// <summary>The captions of the account's buttons, in the order of <see cref="AccountCaptions"/>.</summary>
    public Text?[] m_AccountTexts = [];

    private static readonly S[] AccountCaptions =
    [
        S.SYSTEMMENU_BTN_SIGNIN, S.SYSTEMMENU_BTN_BACKUP, S.SYSTEMMENU_BTN_RESTORE, S.SYSTEMMENU_SERVERDATA,
        S.SYSTEMMENU_COUPON_HINT, S.SYSTEMMENU_BTN_COUPON, S.SYSTEMMENU_BTN_MOREGAMES,
        S.SYSTEMMENU_BTN_REVIEW, S.SYSTEMMENU_BTN_SOCIAL, S.SYSTEMMENU_BTN_MAIL, S.PADCONFIG_BTN_CANCEL,
    ];

    private eCLOUD m_Cloud = eCLOUD.NONE;

    /// <summary>Whether a restore answer is to be loaded over the record in memory (so that a failed one can put the flag back).</summary>
    private bool m_bRestoring;

    public eCLOUD Cloud => m_Cloud;

    private static Preferences Prefs => GamePlatform.Current.Preferences;

    private static IGameServices? Services => GamePlatform.Current.Services.GameServices;

    private VurelService? Web => m_vurelService;

    private void StartAccount()
    {
        bool loggedIn = Services?.IsLoggedIn == true;
        SetId(loggedIn ? UserIdCaption + Services!.UserId : GuestIdCaption + Prefs.GetString(Common.Const.UUID));
        if (GamePlatform.Current.Device.Platform == IPhonePlatform)
        {
            BtnReview?.GameObject.SetActive(false);
        }

        ToggleServerData?.SetIsOnWithoutNotify(Prefs.GetInt(Common.Const.IsVurelSave) > Common.Const.GuestLogin);
        if (loggedIn)
        {
            HideAccountButtons();
        }
    }

    private void LocalizeAccount()
    {
        for (int i = 0; i < m_AccountTexts.Length && i < AccountCaptions.Length; i++)
        {
            if (m_AccountTexts[i] is { } text)
            {
                text.Value = CStringParam.Text(AccountCaptions[i]);
            }
        }
    }

    private void SetId(string text)
    {
        if (m_googleID is not null)
        {
            m_googleID.Value = text;
        }
    }

    private void HideAccountButtons()
    {
        m_BtnSave?.GameObject.SetActive(false);
        m_BtnLoad?.GameObject.SetActive(false);
        BtnLogin?.GameObject.SetActive(false);
    }

    private static string Text(S id) => CStringParam.Text(id);

    private static void Message(S body) => ShowDialog(dialog => dialog.Open(Text(S.UILOCALIZE_INFOMATION_TITLE), Text(body)));

    /// <summary>
    /// Opens the publisher dialog; one still showing (a question closing as its answer is worked out) is closed first,
    /// so that an answer that comes quickly is never dropped.
    /// </summary>
    private static void ShowDialog(Action<UIPanelDialog> open)
    {
        if (UIPanelDialog.Instance is not { } dialog)
        {
            return;
        }

        if (dialog.IsShowing)
        {
            dialog.Close(() => open(dialog));
        }
        else
        {
            open(dialog);
        }
    }

    public void OnClickGoogleLogin() =>
        UIPanelDialog.Instance?.Open(Text(S.UILOCALIZE_ACCOUNT), Text(S.ACCOUNT_DESC), OKUseGoogleAccount, false);

    public void OKUseGoogleAccount()
    {
        UIPanelDialog.Instance?.Close();
        if (Services is not { } services)
        {
            Log.Warn("No game services are installed; the sign-in cannot start.");
            Message(S.UILOCALIZE_GOOGLE_LOGIN_FAILED);
            return;
        }

        services.Login((success, error) =>
        {
            if (IsAlive)
            {
                LoginResult(services, success, error);
            }
        });
    }

    private void LoginResult(IGameServices services, bool success, string error)
    {
        CGIndNowLoading.SetForceDisp(true);
        if (!success)
        {
            Log.Warn(error);
            ToggleServerData?.SetIsOnWithoutNotify(false);
            Message(S.UILOCALIZE_GOOGLE_LOGIN_FAILED);
            CGIndNowLoading.SetForceDisp(false);
            return;
        }

        HideAccountButtons();
        Log.Info("Google ID is " + services.UserId);
        SetId(UserIdCaption + services.UserId);
        Web?.Initialize(services.UserId);
        ToggleServerData?.SetIsOnWithoutNotify(true);
        Prefs.SetInt(Common.Const.IsVurelSave, Common.Const.GoogleLogin);
        Web?.RequestCheckBanned(ResCheckBanned, ServiceDown);
    }

    /// <summary>"success" true means banned: the player can only quit. Any other answer goes on to the restore.</summary>
    public void ResCheckBanned(string data)
    {
        if (!IsAlive)
        {
            return;
        }

        using JsonDocument? reply = WireJson.ReadObject(data);
        if (reply is not null && reply.RootElement.TryGetProperty("success", out JsonElement banned) && banned.ValueKind == JsonValueKind.True)
        {
            CGIndNowLoading.SetForceDisp(false);
            ShowDialog(dialog => dialog.Open(Text(S.UILOCALIZE_INFOMATION_TITLE), Text(S.UILOCALIZE_INFO_BANNED), OnClickOK, true));
            return;
        }

        RequestRestore();
    }

    /// <summary>Asks for the record of the id in use, to be loaded over the one in memory.</summary>
    private void RequestRestore()
    {
        m_Cloud = eCLOUD.PENDING;
        m_bRestoring = true;
        GameData.IsLoaded = false;
        Web?.RequestLoadData(ResLoadData, ServiceDown);
    }

    /// <summary>A restore's answer; one that comes after the screen has gone is left to the lobby's own restore.</summary>
    public void ResLoadData(string data)
    {
        if (!IsAlive)
        {
            return;
        }

        using JsonDocument? reply = WireJson.ReadObject(data);
        if (reply is null)
        {
            Log.Warn("res is null");
            ServiceDown("the restore's answer is not a record");
            return;
        }

        JsonElement root = reply.RootElement;
        bool success = root.TryGetProperty("success", out JsonElement flag) && flag.ValueKind == JsonValueKind.True;
        int info = root.TryGetProperty("info", out JsonElement code) && code.TryGetInt32(out int value) ? value : -1;
        if (success && info == 0)
        {
            Log.Info("ResLoadData success");
            LoadDetail(root);
        }
        else
        {
            KeepRecord();
            m_Cloud = eCLOUD.NOTHING_LOADED;
            if (!success && info == 1)
            {
                CSaveLoad.SaveVurel();
            }
        }

        CGIndNowLoading.SetForceDisp(false);
    }

    /// <summary>
    /// Loads the service's record in place of the one in memory and saves it; one space means the service holds none,
    /// and the record in memory is backed up instead. A record that fails its check or does not load changes nothing.
    /// </summary>
    private void LoadDetail(JsonElement root)
    {
        byte[]? detail = root.TryGetProperty("detail", out JsonElement bytes) ? WireJson.ReadBytes(bytes) : null;
        if (detail is not null && Encoding.UTF8.GetString(detail) == " ")
        {
            KeepRecord();
            CSaveLoad.SaveVurel();
            m_Cloud = eCLOUD.NOTHING_LOADED;
            return;
        }

        if (detail is null || !VurelService.PassesCheck(root, detail) || !GameData.LoadGameData(detail))
        {
            Log.Warn("The service's record could not be loaded; the record in memory stays.");
            KeepRecord();
            m_Cloud = eCLOUD.NOTHING_LOADED;
            return;
        }

        m_bRestoring = false;
        CGameManager.ConfigData.m_ControlType = GameData.m_ControlType;
        SetUIValue();
        CSaveLoad.SaveVurel();
        m_Cloud = eCLOUD.LOADED;
    }

    /// <summary>A restore that loads nothing leaves the record in memory as the loaded one.</summary>
    private void KeepRecord()
    {
        if (m_bRestoring)
        {
            GameData.IsLoaded = true;
            m_bRestoring = false;
        }
    }

    /// <summary>No usable answer came: nothing changed, and the player is told.</summary>
    private void ServiceDown(string reason)
    {
        if (!IsAlive)
        {
            return;
        }

        Log.Warn("The game service gave no usable answer: " + reason + ".");
        KeepRecord();
        m_Cloud = eCLOUD.UNREACHABLE;
        CGIndNowLoading.SetForceDisp(false);
    }

    /// <summary>Switched off: the player goes on as the guest, whose own record the service is asked for.</summary>
    public void OnToggleServerData(bool on)
    {
        if (on || m_bUIUpdate)
        {
            return;
        }

        string guest = LobbyStartup.GuestId(Prefs);
        Web?.Initialize(guest);
        Services?.LogOut();
        Prefs.SetInt(Common.Const.IsVurelSave, Common.Const.GuestLogin);
        SetId(LoggedOutCaption);
        RequestRestore();
    }

    public void OnClickSave() =>
        UIPanelDialog.Instance?.Open(Text(S.UILOCALIZE_INFOMATION_TITLE), Text(S.UILOCALIZE_SAVE), OnClickSaveOK, false);

    public void OnClickSaveOK()
    {
        Web?.Initialize(Prefs.GetString(Common.Const.UUID));
        m_Cloud = eCLOUD.PENDING;
        int request = CSaveLoad.SaveReq(CSaveLoad.eSAVEDATATYPE.DATA0, ResSaveData, ServiceDown);
        if (CSaveLoad.GetResult(request) != CSaveLoad.eRESULT.SUCCESS)
        {
            m_Cloud = eCLOUD.NONE;
        }

        UIPanelDialog.Instance?.Close();
        StartRoutine(WaitOpenSave());
    }

    /// <summary>The save's own call comes first with no text; the service's answer follows.</summary>
    private void ResSaveData(string data)
    {
        if (data.Length == 0 || m_Cloud != eCLOUD.PENDING)
        {
            return;
        }

        using JsonDocument? reply = WireJson.ReadObject(data);
        bool saved = reply is not null && reply.RootElement.TryGetProperty("success", out JsonElement flag) && flag.ValueKind == JsonValueKind.True;
        m_Cloud = saved ? eCLOUD.SAVED : eCLOUD.UNREACHABLE;
    }

    public void OnClickLoad() =>
        UIPanelDialog.Instance?.Open(Text(S.UILOCALIZE_INFOMATION_TITLE), Text(S.UILOCALIZE_LOAD), OnClickLoadOK, false);

    public void OnClickLoadOK()
    {
        string guest = LobbyStartup.GuestId(Prefs);
        Web?.Initialize(guest);
        SetId(GuestIdCaption + guest);
        RequestRestore();
        UIPanelDialog.Instance?.Close();
        StartRoutine(WaitOpenLoad());
    }

    private IEnumerator WaitOpenSave() => WaitCloud();

    private IEnumerator WaitOpenLoad() => WaitCloud();

    /// <summary>After the delay, once the service has answered, the notice says what the answer did.</summary>
    private IEnumerator WaitCloud()
    {
        yield return NoticeDelay;
        while (m_Cloud == eCLOUD.PENDING)
        {
            yield return null;
        }

        switch (m_Cloud)
        {
            case eCLOUD.SAVED:
                Message(S.UILOCALIZE_SAVE_COMPLETED);
                break;
            case eCLOUD.LOADED:
                Message(S.UILOCALIZE_LOAD_COMPLETED);
                break;
            case eCLOUD.NOTHING_LOADED:
                Message(S.SYSTEMMENU_CLOUD_NOTHING_LOADED);
                break;
            case eCLOUD.UNREACHABLE:
                Message(S.SYSTEMMENU_CLOUD_UNREACHABLE);
                break;
        }
    }

    public void OnClickCoupon()
    {
        Log.Info("OnClickCoupon");
        string code = m_CouponCODE?.Value ?? "";
        if (code.Length == 0)
        {
            Log.Info("쿠폰 코드가 비어있습니다.");
            return;
        }

        Web?.RequestCoupon(code, ResCoupon, _ => Message(S.SYSTEMMENU_CLOUD_UNREACHABLE));
    }

    public void ResCoupon(string data)
    {
        using JsonDocument? reply = WireJson.ReadObject(data);
        if (reply is null)
        {
            Message(S.SYSTEMMENU_CLOUD_UNREACHABLE);
            return;
        }

        JsonElement root = reply.RootElement;
        if (!root.TryGetProperty("success", out JsonElement flag) || flag.ValueKind != JsonValueKind.True)
        {
            int detail = root.TryGetProperty("detail", out JsonElement code) && code.TryGetInt32(out int value) ? value : 0;
            S? body = detail switch
            {
                1 => S.UILOCALIZE_COUPON_ALREADY_USED,
                2 => S.UILOCALIZE_PROMOTIONCOUPON_ALREADY_USED,
                3 => S.UILOCALIZE_WRONGCOUPON,
                _ => null,
            };
            if (body is { } shown)
            {
                Message(shown);
            }

            return;
        }

        Log.Info(data);
        if (!root.TryGetProperty("item", out JsonElement item) || !GiveCouponItem(item))
        {
            return;
        }

        CSaveLoad.SaveVurel();
        string msg = item.TryGetProperty("msg", out JsonElement text) && text.ValueKind == JsonValueKind.String ? text.GetString() ?? "" : "";
        ShowDialog(dialog => dialog.Open("COUPON", msg));
    }

    /// <summary>Gems, money or capacity by the item's "Index"; false for any other index.</summary>
    private static bool GiveCouponItem(JsonElement item)
    {
        int index = item.TryGetProperty("Index", out JsonElement i) && i.TryGetInt32(out int n) ? n : 0;
        int value = item.TryGetProperty("Value", out JsonElement v) && v.TryGetInt32(out int m) ? m : 0;
        switch (index)
        {
            case 1:
                GameData.AddGem(value);
                return true;
            case 2:
                GameData.AddMoney(value);
                return true;
            case 3:
                CGameManager.CharaData.AddCapacity(value);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The banned player's only button: quit.</summary>
    public void OnClickOK() => GamePlatform.Current.Lifecycle.Quit();
}
