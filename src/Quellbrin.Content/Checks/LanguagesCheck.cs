/*
 * Finds translation files with unknown names, table texts that match no English source, gaps in
 * finished languages and characters that no font can draw. Run first gathers the English strings
 * and the English texts of the tables, then reads each other language against them in one pass,
 * which also fills the two dictionaries that Completeness compares at the end of that pass. Glyphs
 * is called along the way for each text read, and for the English strings last. Everything found
 * goes to the context's problem list; the check itself keeps only its list of finished languages.
 */
using Quellbrin.Content.Fonts;
using Quellbrin.Content.Strings;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Content.Checks;

/// <summary>
/// The game's nine languages: a file of strings or table texts names one of them; a table text translates an English
/// text that a table holds, with its placeholders; a language marked complete has a text for every string id and
/// every table text (where the content carries the language at all); and every character of every language has an installed face to be baked from.
/// </summary>
public sealed class LanguagesCheck(IReadOnlyList<string>? complete = null) : ICheck
{
    /// <summary>The languages held to completeness: the finished ones.</summary>
    private readonly IReadOnlyList<string> _complete = complete ?? Languages.Complete;

    public string Name => "languages";

    public void Run(CheckContext context)
    {
        ProblemList problems = context.Problems;
        UnknownFiles(context, "strings");
        UnknownFiles(context, TableTexts.Kind);

        var english = new Dictionary<string, string>(StringComparer.Ordinal);
        // The throwaway ProblemList drops whatever the reader finds wrong in a strings file, here
        // and for the other languages below. Table texts are read with the real list instead, so
        // their reading faults are told by this check.
        foreach ((string id, StringTable.Entry e) in StringTable.ReadFile(context.Index, StringTable.English, new ProblemList()))
        {
            english[id] = e.Text;
        }

        List<TableTexts.Use> tableEnglish = TableTexts.EnglishOf(context.Index);
        // A set, since the loop below only asks whether a text exists; the list stays as well,
        // because Completeness needs the file and line of each use.
        var tableKeys = new HashSet<string>(tableEnglish.Select(static u => u.Text), StringComparer.Ordinal);
        foreach (string language in CStringParam.LanguageFiles)
        {
            if (language == StringTable.English)
            {
                continue;
            }

            bool complete = _complete.Contains(language);
            var strings = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach ((string id, StringTable.Entry e) in StringTable.ReadFile(context.Index, language, new ProblemList()))
            {
                strings[id] = e.Text;
                Glyphs(problems, "content/strings/" + language + ".csv", e.Line, e.Text);
            }

            string tableFile = "content/" + TableTexts.Kind + "/" + language + ".csv";
            var tables = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach ((string en, StringTable.Entry e) in TableTexts.ReadFile(context.Index, language, problems))
            {
                tables[en] = e.Text;
                Glyphs(problems, tableFile, e.Line, e.Text);
                // Placeholders are compared only once the key is known to be a table's text, so a
                // stale key gives one problem, not two. An empty translation is passed over here
                // and left to Completeness. Order and repeats count in the comparison: the same
                // placeholders in another order are a problem.
                if (!tableKeys.Contains(en))
                {
                    problems.Add(tableFile, e.Line, 1, "'" + Short(en) + "' is no English text of a table: expected one of a column such as m_NameUS, as it stands there");
                }
                else if (e.Text.Length > 0 && !StringTable.Placeholders(en).SequenceEqual(StringTable.Placeholders(e.Text)))
                {
                    problems.Add(tableFile, e.Line, 2, "the text of '" + Short(en) + "' has placeholders [" + string.Join(" ", StringTable.Placeholders(e.Text)) + "]: expected those of English, [" + string.Join(" ", StringTable.Placeholders(en)) + "]");
                }
            }

            // A content folder without the language's files does not carry it (a test's small folder).
            if (complete && (context.Index.Contains("strings", language) || context.Index.Contains(TableTexts.Kind, language)))
            {
                // Either file is enough to carry the language: with strings but no table texts,
                // each table text is told as missing.
                Completeness(problems, language, english, strings, tableEnglish, tables);
            }
        }

        foreach ((string id, string text) in english)
        {
            // The dictionary keeps no line numbers, so the line is 0 and the id is passed to name
            // the text in the message.
            Glyphs(problems, "content/strings/" + StringTable.English + ".csv", 0, text, id);
        }
    }

    private static void Completeness(ProblemList problems, string language, Dictionary<string, string> english, Dictionary<string, string> strings, List<TableTexts.Use> tableEnglish, Dictionary<string, string> tables)
    {
        string file = "content/strings/" + language + ".csv";
        foreach ((string id, string text) in english)
        {
            // An empty string passes only where the English is empty too.
            if (!strings.TryGetValue(id, out string? own) || (own.Length == 0 && text.Length > 0))
            {
                problems.Add(file, 0, 0, "string id '" + id + "' has no text in '" + language + "', a language marked complete: expected a line '" + id + ",...'");
            }
        }

        foreach (TableTexts.Use use in tableEnglish)
        {
            // Told at the table's own line, once for each entry of the list, so a text listed at
            // two lines gives two problems.
            if (!tables.TryGetValue(use.Text, out string? own) || own.Length == 0)
            {
                problems.Add(use.File, use.Line, 0, "the table text '" + Short(use.Text) + "' has no translation in content/" + TableTexts.Kind + "/" + language + ".csv, a language marked complete");
            }
        }
    }

    private static void UnknownFiles(CheckContext context, string kind)
    {
        foreach (string name in context.Index.Names(kind))
        {
            // English is a valid name for strings but not for table texts, whose keys are already
            // the English.
            if (Array.IndexOf(CStringParam.LanguageFiles, name) < 0 || (kind == TableTexts.Kind && name == StringTable.English))
            {
                string path = context.Index.Lookup(kind, name)!;
                context.Problems.Add(context.Index.Display(path), 0, 0, "'" + name + "' is no language of the game here: expected one of " + string.Join(", ", CStringParam.LanguageFiles) + (kind == TableTexts.Kind ? ", English aside" : ""));
            }
        }
    }

    private static void Glyphs(ProblemList problems, string file, int line, string text, string? id = null)
    {
        // With no font installed every character would seem missing, so the glyph check is
        // skipped.
        if (!FontBaker.AnyFontInstalled || text.Length == 0)
        {
            return;
        }

        List<string> missing = FontBaker.Undrawable(text);
        if (missing.Count > 0)
        {
            // X4 pads to four hex digits: 'é' is written U+00E9.
            problems.Add(file, line, 2, (id is null ? "" : "the text of '" + id + "': ") + "no installed face has " + string.Join(" ", missing.Select(static c => "U+" + ((int)c[0]).ToString("X4", System.Globalization.CultureInfo.InvariantCulture))) + ": expected characters that the interface font can bake");
        }
    }

    private static string Short(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
