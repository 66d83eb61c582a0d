using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

/// <summary>One string id's texts, one column per language.</summary>
public sealed class CStringParamData
{
    public string m_StringJP = "";
    public string m_StringKR = "";
    public string m_StringUS = "";
    public string m_StringSP = "";
    public string m_StringGM = "";
    public string m_StringFR = "";
    public string m_StringCH_Simple = "";
    public string m_StringCH_Tradi = "";
    public string m_StringBN = "";

    /// <summary>1 marks a dialog title, 2 a dialog body.</summary>
    public int m_DialogCheck;

    public string GetString() => CStringParam.Pick(
        m_StringJP, m_StringKR, m_StringUS, m_StringSP, m_StringGM, m_StringFR, m_StringCH_Simple, m_StringCH_Tradi, m_StringBN);
}

/// <summary>The localised strings; row n holds the texts of id n. Rows are shared, not copied.</summary>
public sealed partial class CStringParam
{
    /// <summary>The string files' names of the nine text columns, in column order.</summary>
    public static readonly string[] LanguageFiles = ["ja", "ko", "en", "es", "de", "fr", "zh-Hans", "zh-Hant", "pt"];

    public CStringParamData[] m_Param = [];

    public int GetNum() => m_Param.Length;

    /// <summary>The row itself; an id at or past the end gives row 0.</summary>
    public CStringParamData Get(int idx)
    {
        if (m_Param.Length == 0)
        {
            return Blank;
        }

        return idx >= m_Param.Length || idx < 0 ? m_Param[0] : m_Param[idx];
    }

    public string GetString(int idx) => Get(idx).GetString();

    public string GetString(eSTRING id) => Get((int)id).GetString();

    /// <summary>A text of the string table in the current language, through the game manager's table.</summary>
    public static string Text(eSTRING id) => CGameManager.StringParam.GetString(id);

    /// <summary>Picks one of nine columns, given in table order, by the current language. No column falls back to another.</summary>
    public static string Pick(string jp, string kr, string us, string sp, string gm, string fr, string chSimple, string chTradi, string bn) =>
        CGameManager.ConfigData.m_Language switch
        {
            CConfigData.eLANGUAGE.JP => jp,
            CConfigData.eLANGUAGE.US => us,
            CConfigData.eLANGUAGE.FRENCH => fr,
            CConfigData.eLANGUAGE.GERMAN => gm,
            CConfigData.eLANGUAGE.SPANISH => sp,
            CConfigData.eLANGUAGE.CH_SIMPLE => chSimple,
            CConfigData.eLANGUAGE.CH_TRADI => chTradi,
            CConfigData.eLANGUAGE.KR => kr,
            CConfigData.eLANGUAGE.BN => bn,
            _ => us,
        };

    /// <summary>A text with every line feed turned into one space.</summary>
    public static string DelEnter(string text) => string.IsNullOrEmpty(text) ? text : text.Replace('\n', ' ');

    /// <summary>Builds the table from the string files: one row per id, each language filled from English where it lacks a text.</summary>
    public static CStringParam Load(ITableSource source)
    {
        var languages = new IReadOnlyDictionary<string, string>[LanguageFiles.Length];
        for (int i = 0; i < LanguageFiles.Length; i++)
        {
            languages[i] = source.ReadStrings(LanguageFiles[i]);
        }

        string[] names = Enum.GetNames<eSTRING>();
        var rows = new CStringParamData[names.Length];
        foreach (string name in names)
        {
            int id = (int)Enum.Parse<eSTRING>(name);
            string us = languages[2].TryGetValue(name, out string? en) ? en : "";
            string Of(int column) => languages[column].TryGetValue(name, out string? t) && t.Length > 0 ? t : us;
            rows[id] = new CStringParamData
            {
                m_StringJP = Of(0),
                m_StringKR = Of(1),
                m_StringUS = us,
                m_StringSP = Of(3),
                m_StringGM = Of(4),
                m_StringFR = Of(5),
                m_StringCH_Simple = Of(6),
                m_StringCH_Tradi = Of(7),
                m_StringBN = Of(8),
            };
        }

        return new CStringParam { m_Param = rows };
    }

    private static readonly CStringParamData Blank = new();
}
