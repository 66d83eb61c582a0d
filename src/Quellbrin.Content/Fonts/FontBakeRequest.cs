namespace Quellbrin.Content.Fonts;

/// <summary>What to bake: the characters the strings use, the size, the families to try in order, and the atlas padding.</summary>
public sealed record FontBakeRequest(string Name, string Characters)
{
    /// <summary>Play for type, Noto Sans CJK for the scripts it lacks, then whatever sans the system has.</summary>
    public static readonly string[] DefaultFamilies = ["Play", "Noto Sans CJK JP", "sans-serif"];

    /// <summary>Pixels per em of the baked glyphs.</summary>
    public float PixelSize { get; init; } = 32f;

    /// <summary>Empty pixels around each glyph in the atlas, so that filtering never bleeds between them.</summary>
    public int Padding { get; init; } = 2;

    public IReadOnlyList<string> Families { get; init; } = DefaultFamilies;

    /// <summary>Also bakes bold glyphs for the &lt;b&gt; markup.</summary>
    public bool Bold { get; init; } = true;
}
