/*
 * Serves table rows, interface strings and table translations from one content index. Rows and
 * strings are loaded anew on each call, while table translations are kept per language behind a
 * lock.
 */
using Quellbrin.Content;
using Quellbrin.Content.Strings;
using Quellbrin.Content.Tables;
using Quellbrin.Engine;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Desktop.Session;

/// <summary>The authored tables and strings of the content folder, as the game manager reads them at boot.</summary>
public sealed class ContentTableSource(ContentIndex index) : ITableSource
{
    public TRow[] ReadRows<TRow>(string table)
        where TRow : new() => [.. new TableLoader(index).Load<TRow>(table)];

    /// <summary>
    /// English is loaded without asking the index; another language with no strings entry yields an
    /// empty dictionary.
    /// </summary>
    public IReadOnlyDictionary<string, string> ReadStrings(string language) =>
        language == StringTable.English || index.Contains("strings", language)
            ? StringTable.Load(index, language).Texts
            : new Dictionary<string, string>();

    /// <summary>Read once per language: every table asks for the same translations.</summary>
    public IReadOnlyDictionary<string, string> ReadTableTexts(string language)
    {
        // Held through the load, so simultaneous callers for one language share a single load and
        // its problems are logged once. If the load throws, nothing is stored and the next call
        // tries again.
        lock (_tableTexts)
        {
            if (!_tableTexts.TryGetValue(language, out Dictionary<string, string>? texts))
            {
                var problems = new ProblemList();
                texts = TableTexts.Load(index, language, problems);
                foreach (ContentProblem p in problems.Items)
                {
                    Log.Error(p.ToString());
                }

                _tableTexts[language] = texts;
            }

            return texts;
        }
    }

    private readonly Dictionary<string, Dictionary<string, string>> _tableTexts = new(StringComparer.Ordinal);
}
