using System.Reflection;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// The nine text columns of a row. A table is authored in English; at load every empty column of a text takes the
/// language's translation of the English one, or the English itself where the language has none yet. No getter falls
/// back to another language, so this is where the game learns to speak English for a missing translation.
/// </summary>
public static class TextColumns
{
    /// <summary>The column codes other than US, in the order of <see cref="CStringParam.LanguageFiles"/> without "en".</summary>
    private static readonly string[] Others = ["JP", "KR", "SP", "GM", "FR", "CHSimple", "CHTradi", "BN"];

    private static readonly string[] OtherFiles = Array.FindAll(CStringParam.LanguageFiles, file => file != "en");

    public static TRow[] FillFromUS<TRow>(ITableSource source, TRow[] rows)
    {
        var pairs = new List<(FieldInfo Us, FieldInfo Other, IReadOnlyDictionary<string, string> Texts)>();
        foreach (FieldInfo us in typeof(TRow).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            int at = us.Name.IndexOf("US", StringComparison.Ordinal);
            if (us.FieldType != typeof(string) || at < 0)
            {
                continue;
            }

            for (int i = 0; i < Others.Length; i++)
            {
                string code = Others[i];
                string name = us.Name[..at] + code + us.Name[(at + 2)..];
                FieldInfo? other = typeof(TRow).GetField(name) ?? typeof(TRow).GetField(us.Name[..at] + code);
                if (other is not null && other.FieldType == typeof(string))
                {
                    pairs.Add((us, other, source.ReadTableTexts(OtherFiles[i])));
                }
            }
        }

        foreach (TRow row in rows)
        {
            foreach ((FieldInfo us, FieldInfo other, IReadOnlyDictionary<string, string> texts) in pairs)
            {
                if (string.IsNullOrEmpty((string?)other.GetValue(row)))
                {
                    string english = (string?)us.GetValue(row) ?? "";
                    other.SetValue(row, texts.TryGetValue(english, out string? text) && text.Length > 0 ? text : english);
                }
            }
        }

        return rows;
    }
}
