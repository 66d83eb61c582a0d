namespace Quellbrin.Engine.Text;

/// <summary>
/// One character of a baked font. The atlas rectangle is in pixels from the atlas's top left; the quad is as large
/// as that rectangle at the font's baked pixel size. The bearing places the quad's top left corner from the pen on
/// the baseline, x to the right and y up; the advance moves the pen on.
/// </summary>
public readonly record struct Glyph(int Code, int AtlasX, int AtlasY, int Width, int Height, float BearingX, float BearingY, float Advance);

/// <summary>A pen adjustment, in baked pixels, between two characters that follow each other.</summary>
public readonly record struct KerningPair(int First, int Second, float Amount);
