/*
 * Checks how TextColumns.FillFromUS fills the language columns of table rows from their m_NameUS
 * text, using a small in-memory source that has translations for German alone.
 */
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

public sealed class TextColumnsTests
{
    /// <summary>Two rows in English, and German translations of one of their texts.</summary>
    private sealed class Source : ITableSource
    {
        public TRow[] ReadRows<TRow>(string table)
            where TRow : new() => [];

        public IReadOnlyDictionary<string, string> ReadStrings(string language) => new Dictionary<string, string>();

        /// <summary>
        /// "Overkill" has an empty translation, which must count as none, so its German column
        /// takes the English text.
        /// </summary>
        public IReadOnlyDictionary<string, string> ReadTableTexts(string language) => language == "de"
            ? new Dictionary<string, string> { ["Area evaluation"] = "Gebietswertung", ["Overkill"] = "" }
            : new Dictionary<string, string>();
    }

    [Fact]
    public void Each_language_column_takes_its_translation_of_the_English_text_or_the_English_where_it_has_none()
    {
        CMissionBonusParamData[] rows =
        [
            new() { m_NameUS = "Area evaluation" },
            new() { m_NameUS = "Overkill" },
            new() { m_NameUS = "Area evaluation", m_NameGM = "Authored" },
        ];

        TextColumns.FillFromUS(new Source(), rows);

        // French and Japanese have no texts here, so both fall back to English; the German already
        // in the third row must stay although a translation exists.
        Assert.Equal(("Gebietswertung", "Area evaluation", "Area evaluation"), (rows[0].m_NameGM, rows[0].m_NameFR, rows[0].m_NameJP));
        Assert.Equal("Overkill", rows[1].m_NameGM);
        Assert.Equal("Authored", rows[2].m_NameGM);
    }
}
