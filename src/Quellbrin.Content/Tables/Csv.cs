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
