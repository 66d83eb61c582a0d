using Quellbrin.Content;
using Quellbrin.Content.Scripts;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Tests.Combat;
using Quellbrin.Game.Tests.Foundation;
using Quellbrin.Services;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// The whole game started from its boot scene with no window, on a data folder of its own. An error logged while the
/// test ran fails it; warnings are kept for the test to read.
/// </summary>
public abstract class FlowTest : IDisposable
{
    private static readonly Lazy<GameContent> SharedContent = new(() => GameContent.Open());
    private readonly List<string> _errors = [];
    private readonly Action<LogLevel, string> _sink;

    protected FlowTest()
    {
        Log.ResetCounts();
        _sink = (level, line) =>
        {
            lock (_errors)
            {
                if (level == LogLevel.Error)
                {
                    _errors.Add(line);
                }
                else if (level == LogLevel.Warning)
                {
                    Warnings.Add(line);
                }
            }
        };
        Log.AddSink(_sink);
        DataFolder = Directory.CreateTempSubdirectory("qb-flow-").FullName;
        string settings = Path.Combine(DataFolder, GamePlatform.SettingsFileName);
        // The save pass phrase and the web client's name and key, as the shipped settings hold them.
        File.WriteAllText(settings, "{ \"" + CSaveLoad_PC.PassPhraseSetting + "\": \"" + FoundationTest.PassPhrase + "\", \"webServiceName\": \"quellbrin\", \"webPassKey\": \"web-test\" }");
        GamePlatform.Current = GamePlatform.Open(DataFolder, Settings.Load(settings), new DeviceInfo(DeviceInfo.PhonePlatform, SystemLanguage.English, "test", "test"));
    }

    /// <summary>10:00 in Korea on 1 January 2026, outside every hot-time window, so that no reward notice opens.</summary>
    protected const long QuietMorning = 1_767_229_200_000;

    /// <summary>The local stand-ins of the services, as the desktop host installs them, with the web clock held still.</summary>
    protected static void InstallQuietServices()
    {
        LocalServices.Install(GamePlatform.Current, () => 0);
        GamePlatform.Current.Services.Web = LocalServices.CreateWeb(GamePlatform.Current.Settings, GamePlatform.Current.ServicesFolder, () => QuietMorning);
    }

    protected string DataFolder { get; }

    protected List<string> Warnings { get; } = [];

    protected static GameContent Content => SharedContent.Value;

    /// <summary>Starts a session on the real content (unbaked unless given) and runs it until the boot has requested and entered TITLE.</summary>
    protected static GameSession BootToTitle(int seed = 1, GameContent? content = null)
    {
        GameSession session = GameSession.Start(content ?? Content, seed);
        RunUntil(session, () => CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE, m_Step: 1 }, 30);
        return session;
    }

    /// <summary>
    /// Takes the character manager out of the booted session. These tests run the real content without its baked
    /// figures, and the manager's passes land and pose characters by their figures' clips, which then never end.
    /// </summary>
    protected static void WithoutCharacterPasses(GameSession session) => session.World.FindObject("CharaManager")?.DestroyImmediate();

    /// <summary>
    /// Takes the soldiers out of the character table, so that a field's requests for them make nobody: a test of the
    /// fields' flow then stands apart from the soldiers' own behaviour.
    /// </summary>
    protected static void WithoutSoldiers()
    {
        var rows = new List<CCharaParamData>();
        foreach (CCharaParamData row in CGameManager.CharaParam.m_Param)
        {
            if (!row.m_Code.StartsWith("enemy", StringComparison.Ordinal))
            {
                rows.Add(row);
            }
        }

        CGameManager.CharaParam = new CCharaParam { m_Param = [.. rows] };
    }

    /// <summary>Marks the first-find pages as read: their pop-ups stand the game still until a player closes them.</summary>
    protected static void FirstFindsSeen()
    {
        foreach (CGameManager.eFLAG seen in new[] { CGameManager.eFLAG.TUTORIAL_GASSCRYSTAL, CGameManager.eFLAG.TUTORIAL_ITEM, CGameManager.eFLAG.TUTORIAL_MONEY, CGameManager.eFLAG.TUTORIAL_PIPWICK })
        {
            CGameManager.GameData.SetFlag(seen, true);
        }
    }

    /// <summary>The field's requests, seen between its load and the set-up that turns them into characters.</summary>
    protected static bool FieldRequests(GameSession session, string field, List<CCharaRequest> requests)
    {
        requests.Clear();
        if (CSceneManager.Instance!.m_FieldName == field)
        {
            session.World.FindComponents(requests, includeInactive: true);
        }

        return requests.Count > 0;
    }

    /// <summary>Boots to the title and plays the first mission up to its first field, without soldiers or first-find notices.</summary>
    protected static GameSession StartFirstField()
    {
        GameSession session = BootToTitle();
        WithoutSoldiers();
        FirstFindsSeen();
        Assert.True(CSceneManager.SetupMission(0, true, false));
        RunUntilFieldPlays(session, "field_001_001", 200);
        return session;
    }

    /// <summary>The figure a mission started from here gives the Warden.</summary>
    private const string WardenFigure = "human001";

    /// <summary>
    /// Boots the real content with these figures baked, so that their clips end, and plays the mission (by id) until
    /// the Warden has control on its first field.
    /// </summary>
    protected static GameSession StartMissionBaked(int missionId, params string[] figures)
    {
        // The scripts are read from the shared store.
        ScriptAssets.Load(BakedContent.Value.Index, AssetStore.Shared);
        // The Warden's own figure is baked too: without its nodes she carries no hit spheres, and nothing can hurt her.
        BakedContent.BakeFigures([.. figures, WardenFigure]);
        GameSession session = BootToTitle(content: BakedContent.Value);
        FirstFindsSeen();
        Assert.True(CSceneManager.SetupMission(CGameManager.MissionParam.GetIdxFromId(missionId), true, false));
        RunUntil(session, () => CSceneManager.Instance!.m_Step == CSceneManager.eSTEP.MAIN && CChara.ms_bControl, 900);
        return session;
    }

    /// <summary>Runs frames until the named field is up and playing; fails after the limit.</summary>
    protected static void RunUntilFieldPlays(GameSession session, string field, int limit) =>
        RunUntil(session, () => CSceneManager.Instance is { } scene && scene.m_FieldName == field && scene.m_Step == CSceneManager.eSTEP.MAIN, limit);

    /// <summary>Runs frames until the condition holds; fails after the limit. Returns the frames run.</summary>
    protected static int RunUntil(GameSession session, Func<bool> condition, int limit)
    {
        for (int i = 0; i < limit; i++)
        {
            if (condition())
            {
                return i;
            }

            session.Frame();
        }

        Assert.Fail("the condition did not hold within " + limit + " frames");
        return limit;
    }

    /// <summary>The character with the id, if there is one.</summary>
    protected static CChara? WithId(int id) => CChara.m_ObjectList.FirstOrDefault(c => c.m_Id == id);

    /// <summary>Whether the character with the id is in the field and fighting, not dead.</summary>
    protected static bool Up(int id) => WithId(id) is { m_bActive: true, m_Step: CChara.eSTEP.MAIN } c && !c.IsDead();

    /// <summary>Lets the web requests still on their way finish, so that nothing writes into the data folder once it goes.</summary>
    protected static void LetRequestsFinish(GameSession session)
    {
        VurelService client = session.World.FindComponent<VurelService>()!;
        RunUntil(session, () =>
        {
            Thread.Sleep(1);
            return client.PendingCount == 0 && client.PendingBackup is null or { IsCompleted: true };
        }, 2000);
    }

    protected List<string> TakeErrors()
    {
        lock (_errors)
        {
            var copy = new List<string>(_errors);
            _errors.Clear();
            return copy;
        }
    }

    public virtual void Dispose()
    {
        if (World.HasCurrent)
        {
            World.Current.Dispose();
        }

        Log.RemoveSink(_sink);
        GC.SuppressFinalize(this);
        Directory.Delete(DataFolder, recursive: true);
        Assert.Empty(_errors);
    }
}
