using Quellbrin.Engine;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The root of the running game, the one component of the boot scene. It fixes the display and timing, makes the
/// other global managers as its children, loads the manager scenes and then runs the game-status machine, one screen
/// scene at a time.
/// </summary>
public sealed partial class CGameManager : Singleton<CGameManager>
{
    public const int WAVENOMAX = 320;

    /// <summary>The first of the added missions: this one has no mission-summary pop-up.</summary>
    public const int ADDNEWMISSIONID1 = 181;

    /// <summary>Scale of the skill tree's info texts in languages other than Japanese.</summary>
    public const float LOCALIZECOMTEXT_SCALE = 0.8f;

    /// <summary>The height that the screen is scaled down to at most.</summary>
    private const int MaxScreenHeight = 720;

    /// <summary>The scenes loaded at boot that stay for the whole run, in this order: the managers, the shop, and the cameras of play.</summary>
    public static readonly string[] ManagerScenes = ["snd_manager", "fontmanager", "itemmanager", "effectmanager", "shotmanager", "ind_common", "publisherdialog", "lobbyservices", "VurelShop", "camerarig"];

    /// <summary>Set once the game manager exists: managers that can also run in a scene of their own test it.</summary>
    public static bool m_bInit;

    /// <summary>Where the boot reads the parameter tables; set by whoever starts the game.</summary>
    public static ITableSource? TableSource { get; set; }

    public enum eMAINSTEP
    {
        INIT = 0,
        LOADCONFIG = 50,
        MAIN = 100,
    }

    public enum eSTEP
    {
        INIT = 0,
        MAIN = 1,
    }

    private static class InitStep
    {
        public const int Load = 0;
        public const int Register = 1;
        public const int Wait = 2;
        public const int Finish = 100;
    }

    public eMAINSTEP m_MainStep = eMAINSTEP.INIT;
    public int m_SubMainStep;
    public eGAMESTATUS m_GameStatus = eGAMESTATUS.NONE;
    public eGAMESTATUS m_NextGameStatus = eGAMESTATUS.NONE;

    /// <summary>0 while the current status waits to be entered, 1 once it is.</summary>
    public int m_Step;

    /// <summary>The number of the cut-scene that DEMO loads.</summary>
    public int m_ReqDemoNo = 1;
    public bool m_bPostEffect = true;

    /// <summary>The HUD may open; the lobby clears it and its buttons set it again.</summary>
    public bool m_bUI = true;

    /// <summary>Squad allies may join a mission.</summary>
    public bool m_bNpc = true;

    /// <summary>A developer switch of the boot scene, off in play: hidden pipwicks are labelled on screen.</summary>
    public bool m_bPipwickDebug;

    /// <summary>The labels' camera mode, on from the start: the field camera draws back to show them, and its L button toggles it.</summary>
    [Runtime]
    public bool m_bPipwickDebugCameraMode;

    /// <summary>Screens that end return to the lobby rather than the base menu.</summary>
    public bool IsLobbyStartMode = true;

    /// <summary>Set by character creation before the opening cut-scene; the cut-scene clears it and starts the first mission.</summary>
    public bool IsOpening;
    public bool m_bTitleSystemMenu;
    public int m_BackupBaseMenuCursorX;
    public int m_BackupBaseMenuCursorY;

    public override int FrameOrder => FrameOrders.GameManager;

    /// <summary>Asks for a status; the change happens at the next run of the machine, and a later request replaces it.</summary>
    public void SetGameStatus(eGAMESTATUS status) => m_NextGameStatus = status;

    public void SetMainStep(eMAINSTEP step)
    {
        m_MainStep = step;
        m_SubMainStep = (int)eMAINSTEP.INIT;
    }

    protected override void Created()
    {
        GameTime.Scale = 1f;
        FitScreen();
        LoadTables();
        AddChild("CUserManager");
        AddChild("RankingManager").AddComponent<CRankingManager>();
        AddChild("CSaveLoad").AddComponent<CSaveLoad>();
        m_bInit = true;
        AddChild("InputManager").AddComponent<CInputManager>();
        AddChild("SceneManager").AddComponent<CSceneManager>();
        GameData = new CGameData();
        PadConfig = LoadPadConfig();
        ConfigData.DefaultSetting();
        m_LastScoreEntryTime = 0f;
        m_bPipwickDebugCameraMode = true;
    }

    protected override void Start()
    {
        StartRoutine(SetTimer());
        m_MainStep = eMAINSTEP.INIT;
        m_SubMainStep = InitStep.Load;
    }

    protected override void Update()
    {
        InterfaceFonts.Follow(ConfigData.m_Language);
        UpdateDebugMenu();
        switch (m_MainStep)
        {
            case eMAINSTEP.MAIN:
                UpdateMain();
                break;
            case eMAINSTEP.INIT:
                UpdateInit();
                break;
        }
    }

    protected override void OnManagerDestroyed()
    {
        m_bInit = false;
    }

    /// <summary>A screen up to 720 pixels high keeps its size; a higher one is scaled to 720 with the same aspect.</summary>
    public static (int Width, int Height) FitResolution(int width, int height)
    {
        float s = MathF.Min((float)MaxScreenHeight / height, 1f);
        return ((int)(width * s), (int)(height * s));
    }

    private static void FitScreen() => (Screen.Width, Screen.Height) = FitResolution(Screen.Width, Screen.Height);

    private static void LoadTables()
    {
        if (TableSource is not { } source)
        {
            Log.Error("CGameManager : no table source, the tables stay empty");
            return;
        }

        (ITableSource From, Task<ParamTables> Reading)? ahead = _tablesAhead;
        _tablesAhead = null;
        Use(ahead is { } a && a.From == source ? a.Reading.GetAwaiter().GetResult() : ReadTables(source));
    }

    /// <summary>The tables being read on a worker ahead of the boot, from the source they were read from.</summary>
    private static (ITableSource From, Task<ParamTables> Reading)? _tablesAhead;

    /// <summary>
    /// Starts reading every table from <see cref="TableSource"/> on a worker, for the next boot to take in place of
    /// reading them itself; the splash shows meanwhile. Nothing is stored until the boot.
    /// </summary>
    public static void ReadTablesAhead()
    {
        if (TableSource is { } source)
        {
            _tablesAhead = (source, Task.Run(() => ReadTables(source)));
        }
    }

    /// <summary>Every parameter table, as read from one source.</summary>
    private sealed record ParamTables(
        CStringParam String, CCharaParam Chara, CSkillParam Skill, CFieldParam Field, CItemParam Item, CEquipParam Equip,
        CMissionParam Mission, CCommuParam Commu, CDemoParam Demo, CTutorialParam Tutorial, CJournalParam Journal);

    /// <summary>Reads every table; it stores nothing, so it may run on a worker.</summary>
    private static ParamTables ReadTables(ITableSource source) => new(
        CStringParam.Load(source), CCharaParam.Load(source), CSkillParam.Load(source), CFieldParam.Load(source),
        CItemParam.Load(source), CEquipParam.Load(source), CMissionParam.Load(source), CCommuParam.Load(source),
        CDemoParam.Load(source), CTutorialParam.Load(source), CJournalParam.Load(source));

    private static void Use(ParamTables tables)
    {
        StringParam = tables.String;
        CharaParam = tables.Chara;
        SkillParam = tables.Skill;
        FieldParam = tables.Field;
        ItemParam = tables.Item;
        EquipParam = tables.Equip;
        MissionParam = tables.Mission;
        CommuParam = tables.Commu;
        DemoParam = tables.Demo;
        TutorialParam = tables.Tutorial;
        JournalParam = tables.Journal;
    }

    /// <summary>Reads every parameter table from source; tests and tools that run without the manager's boot call it too.</summary>
    public static void LoadTables(ITableSource source) => Use(ReadTables(source));

    private GameObject AddChild(string name) => new(name, Transform);

    private void UpdateInit()
    {
        switch (m_SubMainStep)
        {
            case InitStep.Load:
                foreach (string scene in ManagerScenes)
                {
                    CSceneLoader.LoadLevelAdditiveAsync(scene);
                }

                m_SubMainStep = InitStep.Register;
                break;
            case InitStep.Register:
                m_SubMainStep = InitStep.Wait;
                break;
            case InitStep.Wait:
                if (CSceneLoader.GetNum() == 0)
                {
                    m_SubMainStep = InitStep.Finish;
                }

                break;
            case InitStep.Finish:
                m_Pause = 0;
                m_DebugPause = 0;
                GameData.Init(false);
                MakeRandomItemGroupList();
                m_GameStatus = eGAMESTATUS.NONE;
                m_NextGameStatus = eGAMESTATUS.TITLE;
                CFade.MakeBackupTexture();
                m_MainStep = eMAINSTEP.MAIN;
                m_SubMainStep = InitStep.Load;
                break;
        }
    }

    private void UpdateMain()
    {
        UpdateGameStatus();
        FlushScoreUpdate();
        AddPlayTime();
    }

    /// <summary>Play time counts 3,600 units a second.</summary>
    private static void AddPlayTime()
    {
        long time = GameData.m_PlayTime + (long)(libdef.GetUnscaledTimeCount() * GameClock.FramesPerSecond);
        GameData.m_PlayTime = (int)Math.Min(time, CGameData.PLAYTIME_MAX);
    }
}
