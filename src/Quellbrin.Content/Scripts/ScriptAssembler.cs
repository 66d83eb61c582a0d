using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Quellbrin.Game.Flow;

namespace Quellbrin.Content.Scripts;

/// <summary>
/// Assembles the readable script language of content/scripts/ into the bytecode that the interpreter runs. A line
/// holds one command: its mnemonic, then its arguments, separated by spaces; "#" starts a comment.
/// <code>
/// set_chara_control off
/// indicator MISSIONTITLE 0 0
/// wait 1.5s                      # script waits run at double speed: this is the word 180
/// caption -1 "Hold the line."    # texts go to the script's string table
/// set_fade NORMAL 0 0 0 1  0 0 0 0  0.5s
/// </code>
/// Numbers: decimals where the word is fixed point (× 1000); lengths in seconds ("2s") or frames ("30f"); flags,
/// statuses, sounds, music, strings, actions, indicators and fade types by name or number; switches as on or off.
/// </summary>
public static class ScriptAssembler
{
    /// <summary>The format version written into the header.</summary>
    public const int Version = 1;

    private static readonly Dictionary<string, ScriptOp> ByMnemonic = MakeMnemonics();

    /// <summary>The command of a mnemonic; none when there is no such command.</summary>
    public static ScriptOp? Find(string mnemonic) => ByMnemonic.GetValueOrDefault(mnemonic);

    /// <summary>Assembles a script's text; faults go to the list with the file and line, and give no bytes.</summary>
    public static byte[]? Assemble(string text, string file, ProblemList problems)
    {
        var words = new List<int>();
        var strings = new List<string>();
        int before = problems.Count;
        List<(int Line, int Start)> commands = Parse(text, file, problems, words, strings);
        return problems.Count > before ? null : Pack(words, strings, commands.Count);
    }

    /// <summary>
    /// Reads a script's text into its words and strings; each command read comes back with its line and the position
    /// of its opcode among the words.
    /// </summary>
    public static List<(int Line, int Start)> Parse(string text, string file, ProblemList problems, List<int> words, List<string> strings)
    {
        var commands = new List<(int, int)>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            List<(string Token, int Column, bool Quoted)>? tokens = Tokenise(lines[i], file, i + 1, problems);
            if (tokens is null || tokens.Count == 0)
            {
                continue;
            }

            int start = words.Count;
            if (AssembleLine(tokens, file, i + 1, words, strings, problems))
            {
                commands.Add((i + 1, start));
            }
        }

        return commands;
    }

    /// <summary>The header, the words and the NUL-ended strings, little-endian.</summary>
    public static byte[] Pack(IReadOnlyList<int> words, IReadOnlyList<string> strings, int commands)
    {
        var stream = new MemoryStream();
        var word = new byte[4];
        void Write(int value)
        {
            BinaryPrimitives.WriteInt32LittleEndian(word, value);
            stream.Write(word);
        }

        Write(Version);
        Write(commands);
        Write(words.Count * 4);
        Write(CEventScripte.HeaderBytes + (words.Count * 4));
        foreach (int w in words)
        {
            Write(w);
        }

        foreach (string s in strings)
        {
            stream.Write(Encoding.UTF8.GetBytes(s));
            stream.WriteByte(0);
        }

        return stream.ToArray();
    }

    private static bool AssembleLine(List<(string Token, int Column, bool Quoted)> tokens, string file, int line, List<int> words, List<string> strings, ProblemList problems)
    {
        (string name, int column, _) = tokens[0];
        if (Find(name) is not { } op)
        {
            problems.Add(file, line, column, "unknown command '" + name + "'");
            return false;
        }

        if (tokens.Count - 1 != op.Args.Length)
        {
            problems.Add(file, line, column, name + " takes " + op.Args.Length + " arguments (" + Describe(op) + "), not " + (tokens.Count - 1));
            return false;
        }

        words.Add(op.Op);
        bool ok = true;
        for (int a = 0; a < op.Args.Length; a++)
        {
            (string token, int at, bool quoted) = tokens[a + 1];
            if (ScriptArguments.Read(op.Args[a], token, quoted, strings) is { } value)
            {
                words.Add(value);
            }
            else
            {
                problems.Add(file, line, at, "argument " + (a + 1) + " of " + name + ": expected " + ScriptArguments.Expected(op.Args[a]) + ", not '" + token + "'");
                words.Add(0);
                ok = false;
            }
        }

        return ok;
    }

    /// <summary>The argument kinds of a command, for messages.</summary>
    public static string Describe(ScriptOp op)
    {
        var parts = new string[op.Args.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = ScriptArguments.Expected(op.Args[i]);
        }

        return string.Join(", ", parts);
    }

    private static List<(string Token, int Column, bool Quoted)>? Tokenise(string line, string file, int lineNo, ProblemList problems)
    {
        var tokens = new List<(string, int, bool)>();
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            if (char.IsWhiteSpace(c))
            {
                i++;
            }
            else if (c == '#')
            {
                break;
            }
            else if (c == '"')
            {
                int start = i;
                var text = new StringBuilder();
                i++;
                while (i < line.Length && line[i] != '"')
                {
                    if (line[i] == '\\' && i + 1 < line.Length)
                    {
                        i++;
                        text.Append(line[i] == 'n' ? '\n' : line[i]);
                    }
                    else
                    {
                        text.Append(line[i]);
                    }

                    i++;
                }

                if (i >= line.Length)
                {
                    problems.Add(file, lineNo, start + 1, "a text that is not closed with '\"'");
                    return null;
                }

                i++;
                tokens.Add((text.ToString(), start + 1, true));
            }
            else
            {
                int start = i;
                while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
                {
                    i++;
                }

                tokens.Add((line[start..i], start + 1, false));
            }
        }

        return tokens;
    }

    private static Dictionary<string, ScriptOp> MakeMnemonics()
    {
        var map = new Dictionary<string, ScriptOp>(StringComparer.Ordinal);
        foreach (ScriptOp? op in CEventScripte.OpTable)
        {
            if (op is not null)
            {
                map.Add(op.Mnemonic, op);
            }
        }

        return map;
    }
}
