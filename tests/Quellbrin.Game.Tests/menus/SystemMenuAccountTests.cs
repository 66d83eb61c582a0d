using System.Net;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;
using Quellbrin.Game.TOVRAMINE;
using Quellbrin.Services;
using Quellbrin.Services.Web;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The options' account controls against the local web stand-in, and against a service that is down.</summary>
public sealed class SystemMenuAccountTests : MenuTest
{
    private const string Guest = "guest-0001";
    private const string Account = Base + "option/account/";
    private const string Base = "systemmenu/canvas/base/";
    /// <summary>
    /// In this dialog yes is the left button, while a plain notice is closed by the centre one.
    /// </summary>
    private const string DialogYes = "PublisherDialog/UIPanelDialog/base/button_l";
    private const string DialogOk = "PublisherDialog/UIPanelDialog/base/button_c";

    private readonly WebStandInStore _store;

    public SystemMenuAccountTests()
    {
        InstallQuietServices();
        _store = new WebStandInStore(Path.Combine(GamePlatform.Current.ServicesFolder, LocalServices.WebFolder));
        // The login kind and the id are set before VurelService is initialised below with the same
        // id.
        GamePlatform.Current.Preferences.SetInt(Common.Const.IsVurelSave, Common.Const.GuestLogin);
        GamePlatform.Current.Preferences.SetString(Common.Const.UUID, Guest);
        // The record in play, as the lobby leaves it.
        Live.m_Gem = 10;
        Live.IsLoaded = true;
        Session!.World.FindComponent<VurelService>()!.Initialize(Guest);
    }

    private static CGameData Live => CGameManager.GameData;

    private static UIPanelDialog Dialog => UIPanelDialog.Instance!;

    private CSystemMenu? Menu => TryFind(CSystemMenu.SceneName)?.GetComponent<CSystemMenu>();

    private void Open()
    {
        // With this flag false the screen opens on its option page; with it true, the pad page
        // opens instead.
        CGameManager.Instance!.m_bTitleSystemMenu = false;
        CGameManager.Instance.SetGameStatus(CGameManager.eGAMESTATUS.SYSTEMMENU);
        Until(() => Menu is { MenuType: CSystemMenu.eMENUTYPE.OPTION, SubStep: (int)CSystemMenu.eSTEP.MAIN });
        Session.Frame();
    }

    /// <summary>Runs until the publisher dialog shows; the stand-in answers on the thread pool, so frames leave it time.</summary>
    private void UntilDialog()
    {
        // Showing is not enough: the wait also needs m_bCanClose, so that the click that follows
        // can be answered. The sleep gives the worker threads real time between frames.
        Until(() =>
        {
            Thread.Sleep(1);
            return Dialog.IsShowing && Dialog.m_bCanClose;
        }, 600);
    }

    /// <summary>A button of the account, its question answered yes, and the notice that follows read and closed.</summary>
    private string Ask(string button)
    {
        Click(Account + button);
        UntilDialog();
        Click(DialogYes);
        // The question has to be gone before Notice starts waiting. Otherwise its wait could be
        // met by the question itself, and the question's text would be returned as the notice.
        Until(() => !Dialog.IsShowing);
        return Notice();
    }

    private string Notice()
    {
        UntilDialog();
        // The text is taken while the notice is still up, before the click that closes it.
        string text = Dialog.Message!.Value;
        Click(DialogOk);
        Until(() => !Dialog.IsShowing);
        return text;
    }

    private static string Text(S id) => CStringParam.Text(id);

    private byte[]? HeldFor(string user) => _store.ReadRecord(user);

    /// <summary>
    /// Decodes into a fresh CGameData, so looking at a stored record leaves the live one alone.
    /// Bytes that don't load fail the test here.
    /// </summary>
    private static int GemsOf(byte[] record)
    {
        var read = new CGameData();
        Assert.True(read.LoadGameData(record));
        return read.m_Gem;
    }

    /// <summary>
    /// Swaps the web transport for one whose handler answers 502 without touching the network. The
    /// store's files stay in place, so HeldFor can still show what the service held.
    /// </summary>
    private static void ServiceDown() =>
        GamePlatform.Current.Services.Web = new HttpWebTransport(new Down(), LocalServices.StandInAddress, TimeSpan.FromSeconds(1));

    private sealed class Down : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.BadGateway));
    }

    /// <summary>
    /// A backup says so only when the service took it; a restore loads the service's record over the one in play,
    /// saves it as the record played next, and leaves the service's copy as it was.
    /// </summary>
    [Fact]
    public void Back_up_then_restore_brings_the_backed_up_record_back_into_play()
    {
        Open();
        Assert.Equal("GUEST ID : " + Guest, Find(Account + "google_id").GetComponent<Text>()!.Value);
        Assert.Equal(Text(S.UILOCALIZE_SAVE_COMPLETED), Ask("button_save"));
        // Read from the store itself, so the completed message is backed by a record that arrived.
        Assert.Equal(10, GemsOf(HeldFor(Guest)!));

        // Moves the live count away from the backed-up 10. A restore that did nothing would leave
        // 999 and fail below.
        Live.m_Gem = 999;
        Assert.Equal(Text(S.UILOCALIZE_LOAD_COMPLETED), Ask("button_load"));
        Assert.Equal(10, Live.m_Gem);
        Assert.True(Live.IsLoaded);
        Assert.Equal(10, GemsOf(HeldFor(Guest)!));
        // Loads the main slot again through the save system, which shows that the restore reached
        // the saved record as well as memory.
        int request = CSaveLoad.LoadReq(CSaveLoad.eSAVEDATATYPE.DATA0);
        Assert.Equal(10, GemsOf(CSaveLoad.GetLoadBuffer(request)!));
    }

    [Fact]
    public void A_restore_with_nothing_held_says_so_and_keeps_the_record_in_play()
    {
        Open();
        // 42 differs from the 10 set by the constructor, so a reset or a reload of the record
        // would show.
        Live.m_Gem = 42;
        Assert.Equal(Text(S.SYSTEMMENU_CLOUD_NOTHING_LOADED), Ask("button_load"));
        Assert.Equal(42, Live.m_Gem);
        Assert.True(Live.IsLoaded);
    }

    [Fact]
    public void With_the_service_down_backup_and_restore_say_so_and_nothing_is_lost()
    {
        // The service holds 10 gems and the live record is later set to 77. A backup that got
        // through would turn the held 10 into 77, and a restore that got through would turn the
        // live 77 into 10.
        _store.WriteRecord(Guest, Live.SaveGameData());
        ServiceDown();
        Open();
        Live.m_Gem = 77;
        Assert.Equal(Text(S.SYSTEMMENU_CLOUD_UNREACHABLE), Ask("button_save"));
        Assert.Equal(Text(S.SYSTEMMENU_CLOUD_UNREACHABLE), Ask("button_load"));
        Assert.Equal(77, Live.m_Gem);
        Assert.True(Live.IsLoaded);
        Assert.Equal(10, GemsOf(HeldFor(Guest)!));
        Warnings.Clear();
    }

    [Fact]
    public void A_coupon_gives_its_gift_once_and_a_wrong_or_used_code_is_refused()
    {
        Open();
        InputField code = Find(Account + "coupon_field").GetComponent<InputField>()!;
        code.Value = "SALTSEA-WELCOME";
        Click(Account + "button_coupon");
        UntilDialog();
        Assert.Equal("COUPON", Dialog.Title!.Value);
        Assert.Equal("Welcome to the salvage corps: 50 gems.", Notice());
        // The 10 gems from the constructor plus the gift of 50.
        Assert.Equal(60, Live.m_Gem);
        // The gift is saved as it is given, without leaving the screen.
        Assert.True(GamePlatform.Current.Files.Exists(CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA0)!));

        // The field still holds the code just redeemed, so this is its second use.
        Click(Account + "button_coupon");
        Assert.Equal(Text(S.UILOCALIZE_COUPON_ALREADY_USED), Notice());
        code.Value = "NO-SUCH-CODE";
        Click(Account + "button_coupon");
        Assert.Equal(Text(S.UILOCALIZE_WRONGCOUPON), Notice());
        Assert.Equal(60, Live.m_Gem);
    }

    /// <summary>A banned account can only quit: its one button closes the game, and the back key does nothing.</summary>
    [Fact]
    public void Signing_in_to_a_banned_account_leaves_only_quitting()
    {
        IGameServices services = GamePlatform.Current.Services.GameServices!;
        // Signs in and out again just to learn the id the service gives; the test proper must
        // start signed out, with the login button on offer.
        services.Login((_, _) => { });
        string user = services.UserId;
        services.LogOut();
        // Nothing has been written to the store yet, and WriteAllText doesn't create a missing
        // folder. The bans file is a JSON array of user ids.
        Directory.CreateDirectory(_store.Folder);
        File.WriteAllText(Path.Combine(_store.Folder, WebStandInStore.BansFile), "[\"" + user + "\"]");
        Open();

        Click(Account + "button_login");
        UntilDialog();
        Click(DialogYes);
        // The sign-in question uses this same dialog, so the wait also compares the message to be
        // sure that the ban notice is up.
        Until(() =>
        {
            Thread.Sleep(1);
            return Dialog is { IsShowing: true, m_bCanClose: true } && Dialog.Message!.Value == Text(S.UILOCALIZE_INFO_BANNED);
        }, 600);
        Assert.False(Find(Account + "button_login").ActiveSelf);
        Back();
        Assert.True(Dialog.IsShowing);
        Assert.False(Find("PublisherDialog/UIPanelDialog/base/button_r").ActiveSelf);
        // The button that meant yes in the question now quits the game.
        Click(DialogYes);
        Assert.True(GamePlatform.Current.Lifecycle.QuitRequested);
    }

    /// <summary>Signing in plays the account's record; switching back to the guest plays the guest's, not the account's.</summary>
    [Fact]
    public void Signing_in_and_switching_back_to_the_guest_each_play_their_own_record()
    {
        IGameServices services = GamePlatform.Current.Services.GameServices!;
        services.Login((_, _) => { });
        string user = services.UserId;
        services.LogOut();
        // 500 gems mark the account's record and 10 the guest's, so the count alone tells whose
        // record is in play.
        var account = new CGameData();
        account.Init(false);
        account.m_Gem = 500;
        _store.WriteRecord(user, account.SaveGameData());
        _store.WriteRecord(Guest, Live.SaveGameData());
        Open();

        Click(Account + "button_login");
        UntilDialog();
        Click(DialogYes);
        Until(() => !Dialog.IsShowing);
        // No notice is closed here; success shows in the live gems and in the menu's cloud state.
        Until(() =>
        {
            Thread.Sleep(1);
            return Live.m_Gem == 500 && Menu!.Cloud == CSystemMenu.eCLOUD.LOADED;
        }, 600);
        Assert.Equal("USER ID : " + user, Find(Account + "google_id").GetComponent<Text>()!.Value);
        Assert.True(Find(Account + "server_toggle").GetComponent<Toggle>()!.IsOn);

        Click(Account + "server_toggle");
        // Waits for any end of the request, not just success, so a failure shows as a wrong state
        // in the next assertion.
        Until(() =>
        {
            Thread.Sleep(1);
            return Menu!.Cloud is not CSystemMenu.eCLOUD.PENDING;
        }, 600);
        Assert.Equal(CSystemMenu.eCLOUD.LOADED, Menu!.Cloud);
        Assert.Equal(10, Live.m_Gem);
        Assert.Equal(Common.Const.GuestLogin, GamePlatform.Current.Preferences.GetInt(Common.Const.IsVurelSave));
        Assert.False(services.IsLoggedIn);
        // The account's copy still has its 500 gems: switching to the guest did not write the
        // guest's record over it.
        Assert.Equal(500, GemsOf(HeldFor(user)!));
    }
}
