using Quellbrin.Content.Tables;

namespace Quellbrin.Content.Checks;

/// <summary>
/// Reads every table: against its row class where one is registered, else for its form alone. A table that
/// a row class expects and the content lacks is reported too.
/// </summary>
public sealed class TablesCheck : ICheck
{
    private readonly Dictionary<string, Action<TableLoader, string, ProblemList>> _rows = new(StringComparer.Ordinal);

    public string Name => "tables";

    /// <summary>Names the row class of a table.</summary>
    public TablesCheck Register<TRow>(string table)
        where TRow : new()
    {
        _rows[table] = static (loader, name, problems) => loader.LoadChecked<TRow>(name, problems);
        return this;
    }

    public void Run(CheckContext context)
    {
        var loader = new TableLoader(context.Index);
        foreach (string name in context.Index.Names("tables"))
        {
            if (_rows.TryGetValue(name, out var read))
            {
                read(loader, name, context.Problems);
            }
            else
            {
                string path = context.Index.Lookup("tables", name)!;
                TableLoader.Read<FormOnly>(File.ReadAllText(path), context.Index.Display(path), context.Problems, knownColumnsOnly: false);
            }
        }

        foreach (string name in _rows.Keys)
        {
            if (!context.Index.Contains("tables", name))
            {
                context.Problems.Add("content/tables/" + name + ".csv", 0, 0, "table '" + name + "' is missing: expected it for its row class");
            }
        }
    }

    /// <summary>A row of a table whose row class is not registered: only the form is read.</summary>
    private sealed class FormOnly;
}
