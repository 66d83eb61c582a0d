#pragma warning disable CS8981 // The base library keeps its established lower-case name.

namespace Quellbrin.Game.Foundation;

public static partial class libdef
{
    /// <summary>The width of one line of text from its precomputed glyph and kerning lists.</summary>
    [Unbuilt]
    public static float CalcStringEnterWidthFromIndexList(int fontId, string? text, List<int> indexList, List<float> kerningList, int lineNo, int flag, float kerning) => 0f;
}
