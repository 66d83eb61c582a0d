using Quellbrin.Content;
using Quellbrin.Content.Strings;
using Quellbrin.Content.Tables;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Desktop.Session;

/// <summary>The authored tables and strings of the content folder, as the game manager reads them at boot.</summary>
public sealed class ContentTableSource(ContentIndex index) : ITableSource
{
    public TRow[] ReadRows<TRow>(string table)
        where TRow : new() => [.. new TableLoader(index).Load<TRow>(table)];

    public IReadOnlyDictionary<string, string> ReadStrings(string language) =>
        language == StringTable.English || index.Contains("strings", language)
            ? StringTable.Load(index, language).Texts
            : new Dictionary<string, string>();
}
