using System.Reflection;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// The nine text columns of a row. No getter falls back to another language, so at load every empty column of a text
/// takes the English one: the game then speaks English where a language has no text yet.
/// </summary>
public static class TextColumns
{
    private static readonly string[] Others = ["JP", "KR", "SP", "GM", "FR", "CHSimple", "CHTradi", "BN"];

    public static TRow[] FillFromUS<TRow>(TRow[] rows)
    {
        var pairs = new List<(FieldInfo Us, FieldInfo Other)>();
        foreach (FieldInfo us in typeof(TRow).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            int at = us.Name.IndexOf("US", StringComparison.Ordinal);
            if (us.FieldType != typeof(string) || at < 0)
            {
                continue;
            }

            foreach (string code in Others)
            {
                string name = us.Name[..at] + code + us.Name[(at + 2)..];
                FieldInfo? other = typeof(TRow).GetField(name) ?? typeof(TRow).GetField(us.Name[..at] + code);
                if (other is not null && other.FieldType == typeof(string))
                {
                    pairs.Add((us, other));
                }
            }
        }

        foreach (TRow row in rows)
        {
            foreach ((FieldInfo us, FieldInfo other) in pairs)
            {
                if (string.IsNullOrEmpty((string?)other.GetValue(row)))
                {
                    other.SetValue(row, us.GetValue(row));
                }
            }
        }

        return rows;
    }
}
