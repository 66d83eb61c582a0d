using nietras.SeparatedValues;

namespace Quellbrin.Content.Tables;

/// <summary>What tables and strings share in reading CSV.</summary>
internal static class Csv
{
    public static SepReader Open(string text) => Sep.Reader(o => o with { Unescape = true, Sep = new Sep(',') }).FromText(text);

    /// <summary>True when a row ends inside quotes, which the reader would take as running to the end of the file.</summary>
    public static bool HasOpenQuote(in SepReader.Row row)
    {
        int quotes = 0;
        foreach (char c in row.Span)
        {
            if (c == '"')
            {
                quotes++;
            }
        }

        return (quotes & 1) != 0;
    }

    /// <summary>
    /// The reader's complaint of a row whose cells do not match the header, in one line: the cells found and those
    /// expected. Its own message runs over several lines and quotes the row.
    /// </summary>
    public static string CellCounts(string message)
    {
        int? found = NumberBefore(message, " column(s) on row");
        int? expected = NumberBefore(message, " column(s) matching header");
        return found is { } f && expected is { } e
            ? "found " + f + " cell" + (f == 1 ? "" : "s") + " on the line; expected " + e + " as in the header, and quotes that close"
            : message.ReplaceLineEndings(" ") + "; expected the same number of cells on every line, and quotes that close";
    }

    /// <summary>The whole number just before a phrase of the message, or null.</summary>
    private static int? NumberBefore(string message, string phrase)
    {
        int end = message.IndexOf(phrase, StringComparison.Ordinal);
        int start = end;
        while (start > 0 && char.IsDigit(message[start - 1]))
        {
            start--;
        }

        return end > 0 && int.TryParse(message.AsSpan(start, end - start), out int n) ? n : null;
    }

    /// <summary>The line number that the reader's message names, or 0.</summary>
    public static int LineOf(string message)
    {
        int at = message.IndexOf("line", StringComparison.OrdinalIgnoreCase);
        if (at < 0)
        {
            return 0;
        }

        int i = at + 4;
        while (i < message.Length && !char.IsDigit(message[i]))
        {
            i++;
        }

        int start = i;
        while (i < message.Length && char.IsDigit(message[i]))
        {
            i++;
        }

        return int.TryParse(message.AsSpan(start, i - start), out int n) ? n : 0;
    }
}
