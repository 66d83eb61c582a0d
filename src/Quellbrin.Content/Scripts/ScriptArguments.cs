/*
 * Converts a single script argument between its text and the 32-bit word stored in the bytecode.
 * ScriptAssembler calls Read for each argument after the opcode; a null makes it report a problem,
 * worded by Expected. Numbers, lengths and switches are handled by kind, and the other kinds are
 * names of the enumeration that ScriptOp.NamesOf gives. Text words are indexes into the caller's
 * string list, which Read extends. Read, Write and Expected each switch on the kind, so a new kind
 * or form has to be considered in all three.
 */
using System.Globalization;
using System.Text;
using Quellbrin.Game.Flow;

namespace Quellbrin.Content.Scripts;

/// <summary>How each kind of argument is written in a script's text and read back from its word.</summary>
public static class ScriptArguments
{
    /// <summary>Fixed-point words hold thousandths.</summary>
    private const double FixedScale = 1000.0;

    /// <summary>
    /// "2s" as Frames gives the word 120; FixedFrames scales the same 120 by FixedScale to 120000.
    /// </summary>
    private const double FramesPerSecond = 60.0;

    /// <summary>Script waits count down at double speed.</summary>
    private const double WaitWordsPerSecond = 120.0;

    /// <summary>The word of a written argument; none when it cannot be read as that kind.</summary>
    public static int? Read(eSCRIPTARG kind, string token, bool quoted, List<string> strings)
    {
        // Text is the one kind that must be quoted; the others refuse a quoted token, so a 5 in
        // quotes is no number.
        if (kind == eSCRIPTARG.Text)
        {
            return quoted ? Intern(strings, token) : null;
        }

        if (quoted)
        {
            return null;
        }

        // A kind with no arm here goes to ReadName and so needs an enumeration from
        // ScriptOp.NamesOf. For a wait, "30f" gives 60, while a bare "30" stays 30.
        return kind switch
        {
            eSCRIPTARG.Int => ReadInt(token),
            eSCRIPTARG.Bool => token switch
            {
                "on" or "true" or "yes" => 1,
                "off" or "false" or "no" => 0,
                _ => ReadInt(token),
            },
            eSCRIPTARG.Fixed => ReadNumber(token) is { } v ? Round(v * FixedScale) : null,
            eSCRIPTARG.FixedFrames => ReadLength(token, FramesPerSecond, framesScale: 1.0) is { } v ? Round(v * FixedScale) : null,
            eSCRIPTARG.Frames => ReadLength(token, FramesPerSecond, framesScale: 1.0) is { } v ? Round(v) : null,
            eSCRIPTARG.Wait => token == "forever" ? -1 : ReadLength(token, WaitWordsPerSecond, framesScale: 2.0) is { } v ? Round(v) : null,
            _ => ReadName(kind, token),
        };
    }

    /// <summary>The written form of a word, which reads back to the same word.</summary>
    public static string Write(eSCRIPTARG kind, int word, IReadOnlyList<string> strings) => kind switch
    {
        eSCRIPTARG.Int => word.ToString(CultureInfo.InvariantCulture),
        eSCRIPTARG.Bool => word switch
        {
            1 => "on",
            0 => "off",
            _ => word.ToString(CultureInfo.InvariantCulture),
        },
        eSCRIPTARG.Fixed => Decimal(word / FixedScale),
        eSCRIPTARG.FixedFrames => Decimal(word / FixedScale) + "f",
        eSCRIPTARG.Frames => word.ToString(CultureInfo.InvariantCulture) + "f",
        eSCRIPTARG.Wait => word == -1 ? "forever" : word.ToString(CultureInfo.InvariantCulture),
        eSCRIPTARG.Text => word >= 0 && word < strings.Count ? Quote(strings[word]) : word.ToString(CultureInfo.InvariantCulture),
        _ => WriteName(kind, word),
    };

    /// <summary>What a kind expects, for messages.</summary>
    public static string Expected(eSCRIPTARG kind) => kind switch
    {
        eSCRIPTARG.Int => "a whole number",
        eSCRIPTARG.Bool => "on or off",
        eSCRIPTARG.Fixed => "a number",
        eSCRIPTARG.FixedFrames or eSCRIPTARG.Frames => "a length in seconds (2s) or frames (30f)",
        eSCRIPTARG.Wait => "a length in seconds (2s), frames (30f), a word count, or forever",
        eSCRIPTARG.Text => "a quoted text",
        _ => "a name of " + ScriptOp.NamesOf(kind)!.Name + " or a number",
    };

    /// <summary>
    /// Gives equal texts one shared index, which becomes the argument's word. Entries must keep
    /// their place from then on, as words already read point to them and Pack writes the list in
    /// this order.
    /// </summary>
    private static int Intern(List<string> strings, string text)
    {
        int at = strings.IndexOf(text);
        if (at >= 0)
        {
            return at;
        }

        strings.Add(text);
        return strings.Count - 1;
    }

    private static int? ReadInt(string token)
    {
        // Hex digits fill the 32 bits directly, so 0xFFFFFFFF is -1. A token with bad digits falls
        // through to the decimal parse, which refuses it as well.
        if (token.StartsWith("0x", StringComparison.Ordinal) &&
            int.TryParse(token.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int hex))
        {
            return hex;
        }

        return int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : null;
    }

    private static double? ReadNumber(string token) =>
        double.TryParse(token, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double v) ? v : null;

    /// <summary>"2s" is seconds, "30f" frames, a bare number the unit of the word itself.</summary>
    private static double? ReadLength(string token, double perSecond, double framesScale)
    {
        // A null from ReadNumber stays null through the multiplication, so a lone "s" is refused.
        if (token.EndsWith('s'))
        {
            return ReadNumber(token[..^1]) * perSecond;
        }

        if (token.EndsWith('f'))
        {
            return ReadNumber(token[..^1]) * framesScale;
        }

        return ReadNumber(token);
    }

    /// <summary>
    /// The range is tested before the cast, so a value too large for an int gives null, and so does
    /// NaN, which fails the comparisons. Halves go away from zero: "2.5f" is 3 frames, where the
    /// default rounding would give 2.
    /// </summary>
    private static int? Round(double v) => v is >= int.MinValue and <= int.MaxValue ? (int)Math.Round(v, MidpointRounding.AwayFromZero) : null;

    private static int? ReadName(eSCRIPTARG kind, string token)
    {
        // Numbers come first and are not checked against the names, so a word that WriteName had
        // to write as a number can be read back.
        if (ReadInt(token) is { } number)
        {
            return number;
        }

        Type names = ScriptOp.NamesOf(kind)!;
        return Enum.TryParse(names, token, ignoreCase: false, out object? value) && Enum.IsDefined(names, value) ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : null;
    }

    private static string WriteName(eSCRIPTARG kind, int word)
    {
        Type names = ScriptOp.NamesOf(kind)!;
        object value = Enum.ToObject(names, word);
        return Enum.IsDefined(names, value) ? value.ToString()! : word.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Three decimals are enough for thousandths, and trailing zeros are dropped: the word 1500 is
    /// written as 1.5 and 2000 as 2.
    /// </summary>
    private static string Decimal(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// These escapes are undone by the assembler's Tokenise. A raw line break would cut the command
    /// in two, since Parse splits the text at line breaks before it looks for quotes.
    /// </summary>
    private static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (char c in text)
        {
            quoted.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                _ => c.ToString(),
            });
        }

        return quoted.Append('"').ToString();
    }
}
