namespace Quellbrin.Game.Foundation;

/// <summary>
/// Reads the authored tables for the game: rows by table name, one object per row with its public fields set from the
/// columns of the same name, and the localised strings of one language keyed by string name.
/// </summary>
public interface ITableSource
{
    /// <summary>The rows of a table in authored order.</summary>
    TRow[] ReadRows<TRow>(string table)
        where TRow : new();

    /// <summary>The named sheets of a sheet table, each with its rows in order.</summary>
    IReadOnlyList<(string Name, TRow[] Rows)> ReadSheets<TRow>(string table)
        where TRow : new();

    /// <summary>The texts of one language by string name; a language with no file gives an empty map.</summary>
    IReadOnlyDictionary<string, string> ReadStrings(string language);
}
