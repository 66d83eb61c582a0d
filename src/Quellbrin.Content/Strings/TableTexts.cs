using nietras.SeparatedValues;

namespace Quellbrin.Content.Strings;

/// <summary>
/// The texts of the tables in other languages: content/tabletexts/&lt;language&gt;.csv with the columns <c>en,text</c>,
/// each English text of a table's text column and its translation. One line serves every row and table that
/// holds the same English text, so a term reads the same wherever it stands. A table's text columns are its
/// columns with "US" in the name (m_NameUS, m_TutorialUS_A).
/// </summary>
public static class TableTexts
{
    /// <summary>The content kind of the translation files.</summary>
    public const string Kind = "tabletexts";

    /// <summary>The key column: the English text.</summary>
    public const string KeyColumn = "en";

    /// <summary>The translations of one language, by English text; none when the language has no file.</summary>
    public static Dictionary<string, string> Load(ContentIndex index, string language, ProblemList problems)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string english, StringTable.Entry e) in ReadFile(index, language, problems))
        {
            texts[english] = e.Text;
        }

        return texts;
    }

    /// <summary>The lines of one language's file in file order.</summary>
    public static List<(string English, StringTable.Entry Entry)> ReadFile(ContentIndex index, string language, ProblemList problems)
    {
        string? path = ContentIndex.IsValidName(language) ? index.Find(Kind, language) : null;
        return path is null ? [] : StringTable.Read(File.ReadAllText(path), index.Display(path), problems, KeyColumn);
    }

    /// <summary>True for the name of a table column that holds English text.</summary>
    public static bool IsTextColumn(string column) => column.StartsWith("m_", StringComparison.Ordinal) && column.Contains("US", StringComparison.Ordinal);

    /// <summary>A non-empty English text of a table and where it first stands.</summary>
    public readonly record struct Use(string Text, string File, int Line);

    /// <summary>Every non-empty English text of every table's text columns, each once, where it first stands.</summary>
    public static List<Use> EnglishOf(ContentIndex index)
    {
        var list = new List<Use>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string name in index.Names("tables"))
        {
            string path = index.Lookup("tables", name)!;
            try
            {
                using SepReader reader = Tables.Csv.Open(File.ReadAllText(path));
                IReadOnlyList<string> cols = reader.Header.ColNames;
                var textCols = new List<int>();
                for (int i = 0; i < cols.Count; i++)
                {
                    if (IsTextColumn(cols[i].Trim()))
                    {
                        textCols.Add(i);
                    }
                }

                foreach (SepReader.Row row in reader)
                {
                    foreach (int c in textCols)
                    {
                        string text = c < row.ColCount ? row[c].ToString() : "";
                        if (text.Length > 0 && seen.Add(text))
                        {
                            list.Add(new Use(text, index.Display(path), row.LineNumberFrom));
                        }
                    }
                }
            }
            catch (InvalidDataException)
            {
                // The tables check reports a malformed table; its texts are left out here.
                continue;
            }
        }

        return list;
    }
}
