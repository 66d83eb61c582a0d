namespace Quellbrin.Content.Art;

/// <summary>How parts are laid out: pixels of padding about each part, the largest page side, a scale over the file's own.</summary>
public sealed record AtlasOptions(int Padding = 2, int MaxPageSize = 2048, float Scale = 1f);
