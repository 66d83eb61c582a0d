using Quellbrin.Content;
using Quellbrin.Content.Strings;
using Quellbrin.Content.Tables;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

/// <summary>The authored tables and strings, read through the content loader.</summary>
public sealed class ContentTables : ITableSource
{
    private readonly ContentIndex _index = ContentIndex.Open(ContentIndex.FindRoot());

    public TRow[] ReadRows<TRow>(string table)
        where TRow : new() => [.. new TableLoader(_index).Load<TRow>(table)];

    public IReadOnlyDictionary<string, string> ReadStrings(string language) =>
        language == StringTable.English || _index.Contains("strings", language)
            ? StringTable.Load(_index, language).Texts
            : new Dictionary<string, string>();
}

/// <summary>
/// A fresh world, a platform on a folder of its own (with the save pass phrase set), the authored tables, and a new
/// game in the live record. An error logged while the test ran fails it.
/// </summary>
public abstract class FoundationTest : WorldTest
{
    public const string PassPhrase = "tOmuK7#!2";

    private static readonly Lazy<ContentTables> Tables = new(() => new ContentTables());

    protected FoundationTest(SystemLanguage language = SystemLanguage.English)
    {
        DataFolder = Directory.CreateTempSubdirectory("qb-foundation-").FullName;
        string settings = Path.Combine(DataFolder, GamePlatform.SettingsFileName);
        File.WriteAllText(settings, "{ \"" + CSaveLoad_PC.PassPhraseSetting + "\": \"" + PassPhrase + "\", \"webPassKey\": \"web-test\" }");
        GamePlatform.Current = GamePlatform.Open(DataFolder, Settings.Load(settings), new DeviceInfo(DeviceInfo.PhonePlatform, language, "test", "test"));
        LoadTables(Tables.Value);
        CGameManager.GameData = new CGameData();
        CGameManager.GameData.Init(false);
    }

    protected string DataFolder { get; }

    protected static CGameData Live => CGameManager.GameData;

    protected static void LoadTables(ITableSource source)
    {
        CGameManager.StringParam = CStringParam.Load(source);
        CGameManager.EquipParam = CEquipParam.Load(source);
        CGameManager.ItemParam = CItemParam.Load(source);
        CGameManager.SkillParam = CSkillParam.Load(source);
        CGameManager.MissionParam = CMissionParam.Load(source);
        CGameManager.FieldParam = CFieldParam.Load(source);
        CGameManager.CommuParam = CCommuParam.Load(source);
        CGameManager.DemoParam = CDemoParam.Load(source);
        CGameManager.JournalParam = CJournalParam.Load(source);
        CGameManager.TutorialParam = CTutorialParam.Load(source);
        CGameManager.CharaParam = CCharaParam.Load(source);
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
