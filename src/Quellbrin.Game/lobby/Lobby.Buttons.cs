using System.Globalization;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>The lobby's own buttons: the way to each screen, the game-services sub-menu, the links and the rewards.</summary>
public partial class Lobby
{
    /// <summary>Places in <see cref="listButton"/>; the rewards button follows the mission button into view.</summary>
    public enum eBUTTON
    {
        AD = 0,
        EQUIP = 1,
        MISSION = 2,
        SKILL = 3,
        SHOP = 4,
        LEADERBOARD = 5,
        ACHIEVEMENT = 6,
        GPGS = 7,
        SYSTEM = 8,
        SHARE = 9,
        YOUTUBE = 10,
        EXIT = 11,
    }

    public const string GpgsOpenTrigger = "gpgs_open";
    public const string GpgsCloseTrigger = "gpgs_close";

    /// <summary>The game-services sub-menu.</summary>
    public Animator? m_aniGPGS;

    /// <summary>The wave information above the field.</summary>
    public GameObject? TopWaveInfo;

    public Text? m_textTopWave;

    /// <summary>The wave number last written to <see cref="m_textTopWave"/>, so that the text is built only when it changes.</summary>
    private int m_shownTopWave = -1;

    /// <summary>The cut-scene root; while one plays, the back key is the cut-scene's.</summary>
    public const string DemoObjectName = "demo";

    protected override void Update()
    {
        UpdateStartup();
        UpdateBackKey();
        if (listButton.Count > (int)eBUTTON.MISSION && !listButton[(int)eBUTTON.AD].GameObject.ActiveSelf
            && listButton[(int)eBUTTON.MISSION].GameObject.ActiveSelf)
        {
            listButton[(int)eBUTTON.AD].GameObject.SetActive(true);
        }

        if (m_textTopWave is not null && m_shownTopWave != m_currentWave)
        {
            m_shownTopWave = m_currentWave;
            m_textTopWave.Value = WaveText(m_currentWave);
        }
    }

    /// <summary>
    /// With the lobby's buttons up, no panel open and no cut-scene playing, the back key asks whether to quit. An open
    /// panel (the shop, a dialog, the journal) takes the key itself, so one press never does both.
    /// </summary>
    private void UpdateBackKey()
    {
        if (listButton.Count > (int)eBUTTON.MISSION && listButton[(int)eBUTTON.MISSION].GameObject.ActiveInHierarchy
            && World.Current.FindObject(DemoObjectName) is null && InputState.Current.TryConsumeBack())
        {
            OnClickExit();
        }
    }

    public static string WaveText(int wave) => wave.ToString(CultureInfo.InvariantCulture) + " WAVE";

    /// <summary>Shows or hides every button; the rewards button comes a frame later, with the mission button.</summary>
    public void SetButtons(bool bOn)
    {
        foreach (Button button in listButton)
        {
            button.GameObject.SetActive(bOn);
        }

        DisableButtonsToMissingScreens();

        if (listButton.Count > 0)
        {
            listButton[(int)eBUTTON.AD].GameObject.SetActive(false);
        }

        TopWaveInfo?.SetActive(bOn);
        if (CGameManager.GameData.ReceiveYoutubeGemReward)
        {
            Balloon?.SetActive(false);
        }
    }

    /// <summary>The buttons that lead to a screen of their own, by their place.</summary>
    private static readonly (eBUTTON Button, CGameManager.eGAMESTATUS Screen)[] ScreenButtons =
    [
        (eBUTTON.EQUIP, CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU),
        (eBUTTON.MISSION, CGameManager.eGAMESTATUS.MISSIONMENU),
        (eBUTTON.SKILL, CGameManager.eGAMESTATUS.SKILLTREEMENU),
        (eBUTTON.SYSTEM, CGameManager.eGAMESTATUS.SYSTEMMENU),
    ];

    /// <summary>A button whose screen is not in the content is shown, but disabled.</summary>
    private void DisableButtonsToMissingScreens()
    {
        foreach ((eBUTTON place, CGameManager.eGAMESTATUS screen) in ScreenButtons)
        {
            if ((int)place < listButton.Count)
            {
                listButton[(int)place].Interactable = CGameManager.HasScreen(screen);
            }
        }
    }

    public void OnClickEquipMenu() => RequestScreen(CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU);

    public void OnClickSkillMenu() => RequestScreen(CGameManager.eGAMESTATUS.SKILLTREEMENU);

    public void OnClickMissionMenu() => RequestScreen(CGameManager.eGAMESTATUS.MISSIONMENU);

    private static void RequestScreen(CGameManager.eGAMESTATUS status)
    {
        if (CGameManager.TryGetInstance() is { } manager)
        {
            manager.m_bUI = true;
            manager.SetGameStatus(status);
        }
    }

    public void OnClickShop()
    {
        if (CGameManager.TryGetInstance() is { } manager)
        {
            manager.m_bUI = true;
        }

        UIPanelShop.Find()?.Open();
    }

    /// <summary>The system menu, which returns to the lobby.</summary>
    public void OnClickSystem()
    {
        if (CGameManager.TryGetInstance() is { } manager)
        {
            manager.m_bTitleSystemMenu = false;
            manager.SetGameStatus(CGameManager.eGAMESTATUS.SYSTEMMENU);
        }
    }

    /// <summary>Opens or closes the game-services sub-menu, by whether its first button shows.</summary>
    public void OnClickGPGS()
    {
        if (m_aniGPGS is null || listButton.Count <= (int)eBUTTON.LEADERBOARD)
        {
            return;
        }

        bool open = CanvasGroup.AlphaOf(listButton[(int)eBUTTON.LEADERBOARD].GameObject) != 0f;
        m_aniGPGS.SetTrigger(open ? GpgsCloseTrigger : GpgsOpenTrigger);
    }

    public void OnClickNaverCafe() => OpenAddress(ServiceSettings.CommunityAddress, ServiceSettings.DefaultCommunityAddress);

    public void OnClickKakaotalk() => OpenAddress(ServiceSettings.ChatAddress, ServiceSettings.DefaultChatAddress);

    public void OnClickAD() => PanelAD?.Open();
}
