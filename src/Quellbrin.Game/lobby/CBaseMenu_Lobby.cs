using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The lobby's base menu, the hub between missions: the base menu over the lobby's defence field, which it starts.
/// While it idles the status is GAME; it reports the cleared missions' achievements each time it comes up, holds the
/// countdown while the shop is open, and hides the lobby's buttons when the counter-attack begins.
/// </summary>
public sealed class CBaseMenu_Lobby : BaseMenuScreen
{
    public const string ShopPanelName = "VurelShop";
    public const string PanelTag = "Panel";
    public const string UiCameraTag = "UICamera";

    /// <summary>The camera stands this far left of its target, so that the menu leaves the field in view.</summary>
    public const float FieldCameraOffsetX = -2.5f;

    /// <summary>The base field number of the counter-attack count; no field scene is loaded for the lobby.</summary>
    public static int m_BaseMenuFieldNo = -1;

    public UIPanelShop? m_panelShop;

    private static readonly List<GameObject> s_Tagged = [];

    protected override void StartBaseField(int no)
    {
        m_BaseMenuFieldNo = no;
        CGIndJournalMenu.Load();
    }

    /// <summary>The lobby's template shows its journal button as it is authored.</summary>
    protected override void ShowPadParts(bool pad)
    {
        HelpText?.GameObject.SetActive(pad);
        ButtonInfoText?.GameObject.SetActive(pad);
    }

    protected override void UpdateLocalize()
    {
        Text? kept = TimeSubText;
        string heading = kept?.Value ?? "";
        base.UpdateLocalize();
        SetText(kept, heading);
    }

    protected override void Start()
    {
        InitMotGfx();
        ReqAchievement();
        base.Start();
        if (World.Current.FindWithTag(UiCameraTag)?.GetComponent<Engine.Rendering.Camera>() is { } camera && GetComponent<Canvas>() is { } canvas)
        {
            canvas.WorldCamera = camera;
        }

        s_Tagged.Clear();
        World.Current.FindAllWithTag(PanelTag, s_Tagged);
        foreach (GameObject panel in s_Tagged)
        {
            if (panel.Name == ShopPanelName)
            {
                m_panelShop = panel.GetComponent<UIPanelShop>();
            }
        }
    }

    /// <summary>The money last written into the counter; the text is built again only when the record's differs.</summary>
    private int m_ShownMoney = -1;

    public void UpdateMoney()
    {
        CGameData data = CGameManager.GameData;
        m_ShownMoney = data.GetMoeny();
        SetText(EnText, data.strMoney());
    }

    /// <summary>The defence's drops and the rewards reach the record while the menu idles: the counter follows it.</summary>
    protected override void Update()
    {
        base.Update();
        if (CGameManager.GameData.GetMoeny() != m_ShownMoney)
        {
            UpdateMoney();
        }
    }

    /// <summary>Reports again the achievement of every cleared mission from 1 to 15; the service's answer is not awaited.</summary>
    public static void ReqAchievement()
    {
        if (GamePlatform.Current.Services.GameServices is not { } services)
        {
            return;
        }

        Settings settings = GamePlatform.Current.Settings;
        for (int k = 1; k <= ServiceSettings.AchievementCount; k++)
        {
            if (CGameManager.MissionScoreBoard.IsMissionClear(k))
            {
                services.ReportProgress(settings.Get(ServiceSettings.AchievementKey(k)), 100);
            }
        }
    }

    /// <summary>The lobby's own notice check, which also counts the lobby's idle GAME status as the base.</summary>
    protected override bool CheckJournal()
    {
        if (CGIndJournalMenu.TryGetInstance() is not { } journal)
        {
            return true;
        }

        if (Hud.CGIndCommonDialog.IsRuning())
        {
            return false;
        }

        if (journal.IsCheckJournal())
        {
            return true;
        }

        if (JournalPlace() is not { } place || !CGIndJournalMenu.UnlockDue(place, out int notice))
        {
            return false;
        }

        journal.m_journalIdx = notice;
        journal.OpenPopUp();
        return true;
    }

    private static int? JournalPlace() => CGameManager.Instance?.m_GameStatus switch
    {
        CGameManager.eGAMESTATUS.BASEMENU or CGameManager.eGAMESTATUS.GAME => 1,
        CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU => 2,
        CGameManager.eGAMESTATUS.SKILLTREEMENU => 3,
        CGameManager.eGAMESTATUS.MISSIONMENU => 4,
        _ => null,
    };

    protected override void UpdateCamera()
    {
    }

    protected override void AdoptField()
    {
    }

    /// <summary>Silences the cross pad and starts the lobby's field; waits, asking again, until the journal is wired.</summary>
    protected override bool BeginMenuInit()
    {
        if (CInputManager.TryGetInstance() is { } input)
        {
            input.IsLobby = true;
        }

        Lobby.FindAndGet()?.Init();
        return CGIndJournalMenu.IsSetup();
    }

    protected override void PlaceCamera()
    {
        base.PlaceCamera();
        if (CCamera.GetCamera() is { } camera)
        {
            camera.m_FieldCameraOffset.X = FieldCameraOffsetX;
        }
    }

    protected override bool ShowsOngoing() => !CGameManager.MissionScoreBoard.IsFreeMissionAllClear();

    protected override void ApplyBackdropLook()
    {
    }

    protected override void OnScreenUp() => Lobby.FindAndGet()?.BlackScreenEnd();

    protected override void OnIdleFrame()
    {
        if (CVirtualJoystick.TryGetInstance() is { } joystick)
        {
            joystick.m_bEnable = false;
        }
    }

    protected override void OnIdlePassed() => CCameraHelper.SetState(CCamera.eSTATE.LOBBY);

    protected override bool IsCountdownHeld() => m_panelShop?.BaseObject is { ActiveSelf: true };

    protected override void OnCountdownOut() => Lobby.FindAndGet()?.SetButtons(false);

    protected override void PaintCountdownRed() => PaintRed(TimeText);

    protected override void BeforeCounterAttack(CGameManager manager) => manager.m_bUI = true;

    /// <summary>The cross pad works again, and the screen opened shows the HUD of any mission it starts.</summary>
    protected override void BeforeLeaving(CGameManager manager)
    {
        if (CInputManager.TryGetInstance() is { } input)
        {
            input.IsLobby = false;
        }

        manager.m_bUI = true;
    }

    /// <summary>The lobby's base menu on the objects tagged "UI", or null.</summary>
    public static CBaseMenu_Lobby? FindAndGet()
    {
        s_Tagged.Clear();
        World.Current.FindAllWithTag(Lobby.UiTag, s_Tagged);
        foreach (GameObject tagged in s_Tagged)
        {
            if (tagged.GetComponent<CBaseMenu_Lobby>() is { } menu)
            {
                return menu;
            }
        }

        return null;
    }
}
