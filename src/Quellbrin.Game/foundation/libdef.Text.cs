#pragma warning disable CS8981 // The base library keeps its established lower-case name.

namespace Quellbrin.Game.Foundation;

public static partial class libdef
{
    /// <summary>The number of line feeds in a text.</summary>
    public static int CalcEnterNum(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The characters on line <paramref name="lineNo"/>; a line past the end gives the last line's count.</summary>
    public static int CalcStringEnter(string? text, int lineNo)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        int line = 0;
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                if (line == lineNo)
                {
                    return count;
                }

                line++;
                count = 0;
                continue;
            }

            count++;
        }

        return count;
    }
}
