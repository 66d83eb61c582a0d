using Quellbrin.Content;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

/// <summary>The authored tables and strings of the repository's content folder, read as the game reads them at boot.</summary>
public sealed class ContentTables : ITableSource
{
    private readonly ContentTableSource _source = new(ContentIndex.Open(ContentIndex.FindRoot()));

    public TRow[] ReadRows<TRow>(string table)
        where TRow : new() => _source.ReadRows<TRow>(table);

    public IReadOnlyDictionary<string, string> ReadStrings(string language) => _source.ReadStrings(language);

    public IReadOnlyDictionary<string, string> ReadTableTexts(string language) => _source.ReadTableTexts(language);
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
        CGameManager.LoadTables(Tables.Value);
        CGameManager.GameData = new CGameData();
        CGameManager.GameData.Init(false);
    }

    protected string DataFolder { get; }

    protected static CGameData Live => CGameManager.GameData;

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
