namespace Quellbrin.Content.Strings;

/// <summary>
/// Which of the game's languages are finished. Until a language is, English fills what it lacks; once it is,
/// ./dev check holds it to a text for every string id and every table text.
/// </summary>
public static class Languages
{
    /// <summary>The string files' names of the finished languages; English always is.</summary>
    public static readonly string[] Complete = [StringTable.English, "de", "ja", "fr", "es", "pt", "ko", "zh-Hans", "zh-Hant"];
}
