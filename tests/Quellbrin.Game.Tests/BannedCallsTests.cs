/*
 * Scans the game's source text for calls that would make a run depend on the clock, on chance or
 * on the disk, and tests the scanner itself on small snippets. Find passes a source through
 * CodeOnly, which blanks comments and literal text, and then tries the Banned patterns on each
 * line. Lex, SkipQuoted and SkipRaw do the blanking together: they share one position and one
 * output buffer, and Lex and SkipQuoted call each other for interpolated strings, whose holes are
 * code again. Newlines are kept, so a line number in the blanked text is also the line number in
 * the source.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quellbrin.Game.Tests;

/// <summary>
/// The rules must give the same run for the same seed and input, so wall-clock time, unseeded randomness and direct file
/// access stay out of them: the engine supplies time, the seeded random source and the game's files.
/// </summary>
public sealed class BannedCallsTests
{
    /// <summary>
    /// The order matters only for the report, since Find stops at the first pattern that matches a
    /// line. TickCount has no closing word boundary, so TickCount64 is caught too. The lookbehind
    /// before File and Directory lets names that merely end in those words pass, such as
    /// SaveFile.Length.
    /// </summary>
    private static readonly (Regex Pattern, string Why)[] Banned =
    [
        (new Regex(@"\bSystem\.Random\b"), "unseeded randomness"),
        (new Regex(@"\bnew\s+Random\s*\("), "unseeded randomness"),
        (new Regex(@"\bRandom\.Shared\b"), "unseeded randomness"),
        (new Regex(@"\bDateTime(Offset)?\.(Now|UtcNow|Today)\b"), "wall-clock time"),
        (new Regex(@"\bEnvironment\.TickCount"), "wall-clock time"),
        (new Regex(@"\bStopwatch\b"), "wall-clock time"),
        (new Regex(@"\bThread\.Sleep\b"), "wall-clock time"),
        (new Regex(@"\bSystem\.IO\.(File|Directory)\b"), "direct file access"),
        (new Regex(@"(?<!\w)File\."), "direct file access"),
        (new Regex(@"(?<!\w)Directory\."), "direct file access"),
        (new Regex(@"\bFileStream\b"), "direct file access"),
    ];

    [Fact]
    public void The_rules_make_no_banned_call()
    {
        string root = Path.Combine(RepositoryRoot(), "src", "Quellbrin.Game");
        var found = new List<string>();
        // A fixed ordinal order makes the failure message the same on each machine, whatever order
        // the file system lists files in.
        foreach (string path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string relative = Path.GetRelativePath(RepositoryRoot(), path).Replace('\\', '/');
            foreach (var (line, call) in Find(File.ReadAllText(path)))
            {
                found.Add($"{relative}:{line}: {call}");
            }
        }

        // All findings are gathered before the check, so one run reports them together.
        Assert.True(found.Count == 0, "The rules must not make these calls:\n" + string.Join('\n', found));
    }

    /// <summary>
    /// The number is the line on which the one finding is expected, and 0 means that nothing may be
    /// found.
    /// </summary>
    [Theory]
    [InlineData("var r = new Random(4);", 1)]
    [InlineData("var r = new System.Random();", 1)]
    [InlineData("int n = Random.Shared.Next();", 1)]
    [InlineData("var t = DateTime.Now;", 1)]
    [InlineData("var t = System.DateTime.UtcNow;", 1)]
    [InlineData("long t = Environment.TickCount64;", 1)]
    [InlineData("var w = Stopwatch.StartNew();", 1)]
    [InlineData("var b = System.IO.File.ReadAllBytes(p);", 1)]
    [InlineData("using static System.IO.File;", 1)]
    [InlineData("bool e = File.Exists(p);", 1)]
    [InlineData("Directory.CreateDirectory(p);", 1)]
    [InlineData("using var s = new FileStream(p, m);", 1)]
    [InlineData("Thread.Sleep(10);", 1)]
    [InlineData("var s = $\"{File.Exists(p)}\";", 1)]
    [InlineData("var a = 1;\nvar b = File.Exists(p);", 2)]
    [InlineData("// DateTime.Now is not for the rules", 0)]
    [InlineData("/* File.Exists(p)\n Stopwatch */ int x = 1;", 0)]
    [InlineData("string s = \"File.Exists\";", 0)]
    [InlineData("string s = @\"a \"\"quoted\"\" Stopwatch\";", 0)]
    [InlineData("string s = \"\"\"\n  Thread.Sleep(1)\n  \"\"\";", 0)]
    [InlineData("char c = '\"'; int x = 1;", 0)]
    [InlineData("var s = $\"{x} new Random(\";", 0)]
    [InlineData("var f = profile.SaveFile.Length; var d = m_Directory;", 0)]
    [InlineData("var r = new CRandom(7);", 0)]
    public void The_check_finds_calls_in_code_and_not_in_comments_or_text(string code, int line)
    {
        var found = Find(code);
        if (line == 0)
        {
            Assert.Empty(found);
        }
        else
        {
            Assert.Equal(line, Assert.Single(found).Line);
        }
    }

    /// <summary>
    /// Returns at most one finding per line, with line numbers counted from 1.
    /// </summary>
    private static List<(int Line, string Call)> Find(string source)
    {
        var found = new List<(int, string)>();
        string[] lines = CodeOnly(source).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            foreach (var (pattern, why) in Banned)
            {
                Match match = pattern.Match(lines[i]);
                if (match.Success)
                {
                    found.Add((i + 1, $"{match.Value.Trim()} ({why})"));
                    // Without this stop, a line such as "new System.IO.FileStream(File.Open" could
                    // be listed once for each pattern it meets.
                    break;
                }
            }
        }

        return found;
    }

    /// <summary>The source with comments and the text of literals blanked out; lines stay where they were.</summary>
    private static string CodeOnly(string source)
    {
        var code = new StringBuilder(source.Length);
        int i = 0;
        // A depth of -1 marks the outermost call, where a '}' is ordinary code and the scan runs
        // to the end of the source.
        Lex(source, ref i, code, interpolationDepth: -1);
        return code.ToString();
    }

    /// <summary>Copies code; stops at the '}' that closes an interpolation hole when <paramref name="interpolationDepth"/> is 0 or more.</summary>
    private static void Lex(string s, ref int i, StringBuilder code, int interpolationDepth)
    {
        // Counts the braces opened inside a hole, so that in {new[] { 1 }.Length} the inner '}' is
        // copied and only the last one ends the hole.
        int braces = 0;
        while (i < s.Length)
        {
            char c = s[i];
            char next = i + 1 < s.Length ? s[i + 1] : '\0';
            if (c == '/' && next == '/')
            {
                // The newline is left for the main loop, which copies it as code.
                while (i < s.Length && s[i] != '\n')
                {
                    Blank(s[i++], code);
                }
            }
            else if (c == '/' && next == '*')
            {
                int end = s.IndexOf("*/", i + 2, StringComparison.Ordinal);
                end = end < 0 ? s.Length : end + 2;
                while (i < end)
                {
                    Blank(s[i++], code);
                }
            }
            else if (c == '"' && next == '"' && i + 2 < s.Length && s[i + 2] == '"')
            {
                SkipRaw(s, ref i, code);
            }
            else if (c == '"' || c == '\'')
            {
                // Character literals take the same path, so the quote in '"' does not open a
                // string.
                SkipQuoted(s, ref i, code, c, verbatim: false, interpolated: false);
            }
            else if ((c == '@' || c == '$') && (next == '"' || ((next == '@' || next == '$') && i + 2 < s.Length && s[i + 2] == '"')))
            {
                bool verbatim = c == '@' || next == '@';
                bool interpolated = c == '$' || next == '$';
                int prefix = next == '"' ? 1 : 2;
                code.Append(' ', prefix);
                i += prefix;
                SkipQuoted(s, ref i, code, '"', verbatim, interpolated);
            }
            else
            {
                if (interpolationDepth >= 0)
                {
                    if (c == '{')
                    {
                        braces++;
                    }
                    else if (c == '}' && braces-- == 0)
                    {
                        return;
                    }
                }

                code.Append(c);
                i++;
            }
        }
    }

    /// <summary>
    /// Starts on the opening quote and ends just after the closing one, or at the end of the source
    /// if there is none. It writes one character for each one it reads, so columns hold as well as
    /// lines.
    /// </summary>
    private static void SkipQuoted(string s, ref int i, StringBuilder code, char quote, bool verbatim, bool interpolated)
    {
        code.Append(' ');
        i++;
        while (i < s.Length)
        {
            char c = s[i];
            // An escape is taken as a pair, so that \" does not end the literal. Verbatim strings
            // have no backslash escapes; there a doubled quote is the pair, handled next.
            if (!verbatim && c == '\\' && i + 1 < s.Length)
            {
                code.Append("  ");
                i += 2;
            }
            else if (c == quote && verbatim && i + 1 < s.Length && s[i + 1] == quote)
            {
                code.Append("  ");
                i += 2;
            }
            else if (c == quote)
            {
                code.Append(' ');
                i++;
                // A doubled brace is literal text and must be taken before the single brace, which
                // opens a hole.
                return;
            }
            else if (interpolated && c == '{' && i + 1 < s.Length && s[i + 1] == '{')
            {
                code.Append("  ");
                i += 2;
            }
            else if (interpolated && c == '{')
            {
                code.Append(' ');
                i++;
                // The hole goes back through Lex as code, so a banned call in $"{File.Exists(p)}"
                // is still found, and a string nested in the hole is still blanked.
                Lex(s, ref i, code, interpolationDepth: 0);
                // Lex stopped on the closing brace, which is blanked here; at the end of an
                // unfinished source there is none to pass.
                if (i < s.Length)
                {
                    code.Append(' ');
                    i++;
                }
            }
            else
            {
                Blank(c, code);
                i++;
            }
        }
    }

    private static void SkipRaw(string s, ref int i, StringBuilder code)
    {
        // A raw literal closes with as many quotes as opened it, so the run is counted first: one
        // opened by four may hold three in its text.
        int quotes = 0;
        while (i < s.Length && s[i] == '"')
        {
            quotes++;
            i++;
        }

        code.Append(' ', quotes);
        string closing = new('"', quotes);
        int end = s.IndexOf(closing, i, StringComparison.Ordinal);
        // Without a closing run, everything up to the end of the source counts as literal text.
        end = end < 0 ? s.Length : end + quotes;
        while (i < end)
        {
            Blank(s[i++], code);
        }
    }

    /// <summary>
    /// Newlines pass through, since Find derives its line numbers from them.
    /// </summary>
    private static void Blank(char c, StringBuilder code) => code.Append(c == '\n' ? '\n' : ' ');

    /// <summary>
    /// Climbs from the folder the tests run in until a folder holds the solution file, so the
    /// result does not depend on how deep the build output lies.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quellbrin.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The test runs outside the repository.");
    }
}
