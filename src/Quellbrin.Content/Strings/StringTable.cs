using System.Text.RegularExpressions;
using nietras.SeparatedValues;
using Quellbrin.Engine;

namespace Quellbrin.Content.Strings;

/// <summary>
/// The texts of one language by string id, from content/strings/&lt;language&gt;.csv with the columns
/// <c>id,text</c>. English fills every id that the language lacks.
/// </summary>
public sealed partial class StringTable
{
    public const string English = "en";

    private readonly Dictionary<string, string> _texts;

    private StringTable(string language, Dictionary<string, string> texts)
    {
        Language = language;
        _texts = texts;
    }

    public string Language { get; }

    public int Count => _texts.Count;

    public IReadOnlyDictionary<string, string> Texts => _texts;

    /// <summary>The language's texts over English; problems are logged.</summary>
    public static StringTable Load(ContentIndex index, string language)
    {
        var problems = new ProblemList();
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string id, Entry e) in ReadFile(index, English, problems))
        {
            texts[id] = e.Text;
        }

        if (language != English && ContentIndex.IsValidName(language))
        {
            foreach ((string id, Entry e) in ReadFile(index, language, problems))
            {
                texts[id] = e.Text;
            }
        }

        foreach (ContentProblem p in problems.Items)
        {
            Log.Error(p.ToString());
        }

        return new StringTable(language, texts);
    }

    /// <summary>The text of an id, or the id itself with one log line.</summary>
    public string Get(string id)
    {
        if (_texts.TryGetValue(id, out string? text))
        {
            return text;
        }

        Log.WarnOnce("string:" + id, "String '" + id + "' is not in the content");
        return id;
    }

    public bool TryGet(string id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? text) => _texts.TryGetValue(id, out text);

    /// <summary>The texts of an enumeration of string ids, indexed by each id's value; an id without text gets its name.</summary>
    public string[] ToArray<TEnum>()
        where TEnum : struct, Enum
    {
        TEnum[] ids = Enum.GetValues<TEnum>();
        int size = 0;
        foreach (TEnum id in ids)
        {
            size = Math.Max(size, Convert.ToInt32(id, System.Globalization.CultureInfo.InvariantCulture) + 1);
        }

        string[] texts = new string[size];
        foreach (TEnum id in ids)
        {
            string name = id.ToString();
            texts[Convert.ToInt32(id, System.Globalization.CultureInfo.InvariantCulture)] = _texts.GetValueOrDefault(name, name);
        }

        return texts;
    }

    /// <summary>A text and the line it is on.</summary>
    public readonly record struct Entry(string Text, int Line);

    /// <summary>The entries of one language file in file order, its problems gathered.</summary>
    public static List<(string Id, Entry Entry)> ReadFile(ContentIndex index, string language, ProblemList problems)
    {
        string? path = index.Find("strings", language);
        return path is null ? [] : Read(File.ReadAllText(path), index.Display(path), problems);
    }

    public static List<(string Id, Entry Entry)> Read(string text, string display, ProblemList problems) => Read(text, display, problems, "id");

    /// <summary>The entries of a two-column file whose first column, named <paramref name="key"/>, is unique.</summary>
    public static List<(string Id, Entry Entry)> Read(string text, string display, ProblemList problems, string key)
    {
        var list = new List<(string, Entry)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            using SepReader reader = Tables.Csv.Open(text);
            IReadOnlyList<string> cols = reader.Header.ColNames;
            if (cols.Count != 2 || cols[0] != key || cols[1] != "text")
            {
                problems.Add(display, 1, 1, "expected the header '" + key + ",text'");
                return list;
            }

            foreach (SepReader.Row row in reader)
            {
                if (Tables.Csv.HasOpenQuote(row))
                {
                    problems.Add(display, row.LineNumberFrom, 0, "malformed CSV: a quote that does not close; expected a closing '\"'");
                    break;
                }

                string id = row[0].ToString();
                if (id.Length == 0)
                {
                    problems.Add(display, row.LineNumberFrom, 1, "expected a " + (key == "id" ? "string id" : "key"));
                }
                else if (!seen.Add(id))
                {
                    problems.Add(display, row.LineNumberFrom, 1, (key == "id" ? "string id '" : "key '") + id + "' appears twice: expected each once");
                }
                else
                {
                    list.Add((id, new Entry(row[1].ToString(), row.LineNumberFrom)));
                }
            }
        }
        catch (InvalidDataException e)
        {
            problems.Add(display, Tables.Csv.LineOf(e.Message), 0, "malformed CSV: " + Tables.Csv.CellCounts(e.Message));
        }

        return list;
    }

    /// <summary>The placeholders of a text, such as "{0}", sorted, with no repeats.</summary>
    public static List<string> Placeholders(string text)
    {
        var list = new List<string>();
        foreach (Match m in PlaceholderPattern().Matches(text))
        {
            if (!list.Contains(m.Value))
            {
                list.Add(m.Value);
            }
        }

        list.Sort(StringComparer.Ordinal);
        return list;
    }

    [GeneratedRegex(@"\{[0-9]+\}")]
    private static partial Regex PlaceholderPattern();
}
