namespace Quellbrin.Game.Foundation;

/// <summary>
/// Reads the authored tables for the game: the rows of a table by name, one object per row with its public fields set
/// from the columns of the same name (an empty cell keeps the field's declared value), and the localised strings of one
/// language by string name, English filling what the language lacks.
/// </summary>
public interface ITableSource
{
    /// <summary>The rows of a table in authored order; none when the table is missing.</summary>
    TRow[] ReadRows<TRow>(string table)
        where TRow : new();

    /// <summary>The texts of one language by string name.</summary>
    IReadOnlyDictionary<string, string> ReadStrings(string language);

    /// <summary>The translations of the tables' English texts into one language, by English text; none by default.</summary>
    IReadOnlyDictionary<string, string> ReadTableTexts(string language) => NoTexts;

    private static readonly IReadOnlyDictionary<string, string> NoTexts = new Dictionary<string, string>();
}
