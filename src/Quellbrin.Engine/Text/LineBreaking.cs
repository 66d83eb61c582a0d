namespace Quellbrin.Engine.Text;

/// <summary>Where lines may break: after spaces, and between characters of scripts written without spaces.</summary>
public static class LineBreaking
{
    /// <summary>Scripts whose characters may each start a line: kana, ideographs, hangul and full-width forms.</summary>
    public static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF'
        or >= '\uAC00' and <= '\uD7AF'
        or >= '\uF900' and <= '\uFAFF'
        or >= '\uFF00' and <= '\uFFEF';

    /// <summary>Closing marks and small kana that never begin a line.</summary>
    public static bool NeverStartsLine(char c) => "、。，．・：；？！ー）」』】〉》〕｝ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.!?)".Contains(c);

    /// <summary>Opening marks that never end a line.</summary>
    public static bool NeverEndsLine(char c) => "（「『【〈《〔｛(".Contains(c);

    /// <summary>Whether a line may break between two characters.</summary>
    public static bool CanBreakBetween(char before, char after)
    {
        if (NeverStartsLine(after) || NeverEndsLine(before))
        {
            return false;
        }

        if (char.IsWhiteSpace(before))
        {
            return true;
        }

        return IsCjk(before) || IsCjk(after);
    }
}
