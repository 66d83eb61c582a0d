/*
 * Holds the string files against the ids of CStringParam.eSTRING, against English and against the
 * formats declared in an assembly. Run reads English first into a dictionary by id, which
 * CheckFormats and CheckLanguage then use as their reference, so it must be filled before either
 * is called. Faults are added to the context's problem list and the reading goes on; only a
 * missing English file stops the check early.
 */
using System.Globalization;
using System.Reflection;
using Quellbrin.Content.Strings;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Content.Checks;

/// <summary>
/// Reads every language: English must hold exactly the game's string ids; another language may lack ids
/// but not add any, and each of its texts has the placeholders of the English one. A text that the code fills
/// in holds a placeholder for each value it is given, and none past them.
/// </summary>
public sealed class StringsCheck(Assembly? declaring = null) : ICheck
{
    /// <summary>The assembly whose string formats are read: the game's.</summary>
    private readonly Assembly _declaring = declaring ?? typeof(StringFormat1).Assembly;

    public string Name => "strings";

    public void Run(CheckContext context)
    {
        ProblemList problems = context.Problems;
        string englishFile = "content/strings/" + StringTable.English + ".csv";
        if (!context.Index.Contains("strings", StringTable.English))
        {
            problems.Add(englishFile, 0, 0, "English is missing: expected the file, with a text for each string id of the game");
            return;
        }

        var english = new Dictionary<string, StringTable.Entry>(StringComparer.Ordinal);
        foreach ((string id, StringTable.Entry e) in StringTable.ReadFile(context.Index, StringTable.English, problems))
        {
            // Stored before the id is tested, so an unknown id is reported for English alone and
            // not again for each language that copies it. If an id comes twice, the later entry
            // stands.
            english[id] = e;
            // Given a string, IsDefined matches names only, with case; the digits of a value do
            // not pass.
            if (!Enum.IsDefined(typeof(CStringParam.eSTRING), id))
            {
                problems.Add(englishFile, e.Line, 1, "unknown string id '" + id + "': expected a name of CStringParam.eSTRING");
            }
        }

        foreach (string id in Enum.GetNames<CStringParam.eSTRING>())
        {
            if (!english.ContainsKey(id))
            {
                problems.Add(englishFile, 0, 0, "string id '" + id + "' has no English text: expected a line '" + id + ",...'");
            }
        }

        CheckFormats(problems, englishFile, english);
        foreach (string language in context.Index.Names("strings"))
        {
            if (language != StringTable.English)
            {
                CheckLanguage(context, language, english);
            }
        }
    }

    private static void CheckLanguage(CheckContext context, string language, Dictionary<string, StringTable.Entry> english)
    {
        string file = "content/strings/" + language + ".csv";
        foreach ((string id, StringTable.Entry e) in StringTable.ReadFile(context.Index, language, context.Problems))
        {
            // Without an English entry there are no placeholders to compare, so the id is reported
            // and its text skipped.
            if (!english.TryGetValue(id, out StringTable.Entry en))
            {
                context.Problems.Add(file, e.Line, 1, "unknown string id '" + id + "': expected an id of English");
                continue;
            }

            List<string> want = StringTable.Placeholders(en.Text);
            List<string> have = StringTable.Placeholders(e.Text);
            // Compares order and number as well as content: [{0} {1}] against [{0}] is a fault,
            // and so is [{1} {0}].
            if (!want.SequenceEqual(have))
            {
                context.Problems.Add(file, e.Line, 2, "text of '" + id + "' has placeholders [" + string.Join(" ", have) + "]: expected those of English, [" + string.Join(" ", want) + "]");
            }
        }
    }

    /// <summary>
    /// Tests English alone; other languages are tied to the same placeholders through
    /// CheckLanguage.
    /// </summary>
    private void CheckFormats(ProblemList problems, string file, Dictionary<string, StringTable.Entry> english)
    {
        foreach (DeclaredFormats.Use use in DeclaredFormats.Of(_declaring))
        {
            // Run has already reported a name of the enum that has no English text, so it is not
            // reported twice.
            if (!english.TryGetValue(use.Id.ToString(), out StringTable.Entry e))
            {
                continue;
            }

            List<string> have = StringTable.Placeholders(e.Text);
            // Each value needs its own placeholder: with 2 values the text must hold {0} and {1},
            // and each one lacking is a problem of its own.
            for (int i = 0; i < use.Args; i++)
            {
                string want = "{" + i.ToString(CultureInfo.InvariantCulture) + "}";
                if (!have.Contains(want))
                {
                    problems.Add(file, e.Line, 2, "text of '" + use.Id + "' lacks " + want + ": " + use.Owner + " fills it in with " + use.Args + " value" + (use.Args == 1 ? "" : "s"));
                }
            }

            foreach (string p in have)
            {
                // Cuts the braces off, so "{12}" is read as 12; the parse needs plain digits
                // between them. Indices start at 0, so with 2 values {2} is already one too far,
                // and with 0 values any placeholder is a fault.
                if (int.Parse(p.AsSpan(1, p.Length - 2), CultureInfo.InvariantCulture) >= use.Args)
                {
                    problems.Add(file, e.Line, 2, "text of '" + use.Id + "' holds " + p + ", but " + use.Owner + " fills it in with only " + use.Args + " value" + (use.Args == 1 ? "" : "s") + ": expected placeholders below {" + use.Args + "}");
                }
            }
        }
    }
}
