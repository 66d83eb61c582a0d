using System.Reflection;
using nietras.SeparatedValues;
using Quellbrin.Content.Scenes;
using Quellbrin.Engine;

namespace Quellbrin.Content.Tables;

/// <summary>
/// Reads a table of content/tables/ into rows of a row class: a header row, then one record a line. Columns
/// map to the row's public fields (or settable properties) by name; enumerations by name or number; a list
/// field takes items joined with ';'. An empty cell keeps the field's declared "none". A bad cell or an
/// unknown column is reported with file, line and column.
/// </summary>
public sealed class TableLoader(ContentIndex index)
{
    /// <summary>The rows of a table; problems are logged, and a row keeps its "none" where a cell was bad.</summary>
    public List<TRow> Load<TRow>(string name)
        where TRow : new()
    {
        var problems = new ProblemList();
        List<TRow> rows = LoadChecked<TRow>(name, problems);
        foreach (ContentProblem p in problems.Items)
        {
            Log.Error(p.ToString());
        }

        return rows;
    }

    /// <summary>The rows of a table, its problems gathered and not logged.</summary>
    public List<TRow> LoadChecked<TRow>(string name, ProblemList problems)
        where TRow : new()
    {
        string? path = ContentIndex.IsValidName(name) ? index.Find("tables", name) : null;
        if (path is null)
        {
            return [];
        }

        return Read<TRow>(File.ReadAllText(path), index.Display(path), problems);
    }

    /// <summary>Reads rows from text; <paramref name="knownColumnsOnly"/> false lets columns without a field pass.</summary>
    public static List<TRow> Read<TRow>(string text, string display, ProblemList problems, bool knownColumnsOnly = true)
        where TRow : new()
    {
        var rows = new List<TRow>();
        try
        {
            using SepReader reader = Csv.Open(text);
            Column[] columns = MapColumns(typeof(TRow), reader.Header.ColNames, display, knownColumnsOnly ? problems : null);
            foreach (SepReader.Row row in reader)
            {
                if (Csv.HasOpenQuote(row))
                {
                    problems.Add(display, row.LineNumberFrom, 0, "malformed CSV: a quote that does not close; expected a closing '\"'");
                    break;
                }

                var record = new TRow();
                object boxed = record;
                for (int c = 0; c < columns.Length && c < row.ColCount; c++)
                {
                    ReadCell(columns[c], row[c].Span, boxed, row.LineNumberFrom, c, display, problems);
                }

                rows.Add((TRow)boxed);
            }
        }
        catch (InvalidDataException e)
        {
            problems.Add(display, Csv.LineOf(e.Message), 0, "malformed CSV: " + Csv.CellCounts(e.Message));
        }

        return rows;
    }

    /// <summary>A column and the member it fills; no member for an unknown column.</summary>
    private readonly record struct Column(string Name, FieldInfo? Field, PropertyInfo? Property)
    {
        public Type? Type => Field?.FieldType ?? Property?.PropertyType;

        public void Set(object row, object? value)
        {
            if (Field is not null)
            {
                Field.SetValue(row, value);
            }
            else
            {
                Property?.SetValue(row, value);
            }
        }
    }

    private static Column[] MapColumns(Type rowType, IReadOnlyList<string> names, string display, ProblemList? problems)
    {
        var columns = new Column[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            string name = names[i].Trim();
            FieldInfo? f = rowType.GetField(name, BindingFlags.Instance | BindingFlags.Public);
            PropertyInfo? p = f is null ? rowType.GetProperty(name, BindingFlags.Instance | BindingFlags.Public) : null;
            if (f is null && p is not { CanWrite: true })
            {
                problems?.Add(display, 1, i + 1, "unknown column '" + name + "': expected a field of " + rowType.Name);
            }

            columns[i] = new Column(name, f, p is { CanWrite: true } ? p : null);
        }

        return columns;
    }

    private static void ReadCell(Column column, ReadOnlySpan<char> cell, object row, int line, int index, string display, ProblemList problems)
    {
        Type? type = column.Type;
        if (type is null || cell.IsEmpty)
        {
            return;
        }

        string text = cell.ToString();
        object? value = Parse(text, type);
        if (value is null)
        {
            problems.Add(display, line, index + 1, "bad cell '" + text + "' in column '" + column.Name + "': expected " + Expected(type));
            return;
        }

        column.Set(row, value);
    }

    private static object? Parse(string text, Type type)
    {
        Type? item = type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        if (type == typeof(bool) && text is "0" or "1")
        {
            return text == "1";
        }

        if (item is null)
        {
            return ValueReader.ParseScalar(text.Trim(), type);
        }

        string[] parts = text.Split(';');
        var array = Array.CreateInstance(item, parts.Length);
        for (int i = 0; i < parts.Length; i++)
        {
            object? v = ValueReader.ParseScalar(parts[i].Trim(), item);
            if (v is null)
            {
                return null;
            }

            array.SetValue(v, i);
        }

        if (type.IsArray)
        {
            return array;
        }

        var list = (System.Collections.IList)Activator.CreateInstance(type)!;
        foreach (object? v in array)
        {
            list.Add(v);
        }

        return list;
    }

    private static string Expected(Type type) => type switch
    {
        _ when type.IsArray => "items joined with ';', each " + Expected(type.GetElementType()!),
        _ when type.IsEnum => "a name or number of " + type.Name,
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(float) || type == typeof(double) => "a number",
        _ when type.IsPrimitive => "a whole number that fits " + type.Name,
        _ => "a value of " + type.Name,
    };
}
