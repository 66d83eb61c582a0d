/*
 * Holds the journal table: each row carries its title and text in nine languages, plus category,
 * condition and flag numbers. Load reads the rows once into m_Param, and readers then walk indexes
 * from 0 to GetNum() - 1. They receive copies, so changing a returned entry leaves the table as it
 * was.
 */
namespace Quellbrin.Game.Foundation;

/// <summary>One journal entry and what unlocks it.</summary>
public sealed class CJournalParamData
{
    public enum eCATEGORY
    {
        JOURNAL = 0,
        ENEMY = 1,
        HELP = 2,
    }

    public enum eCOND
    {
        NONE = 0,
        MISSIONCLEAR = 1,
        MISSIONCLEARNUM = 2,
    }

    public string m_TitleJP = "", m_TitleKR = "", m_TitleUS = "", m_TitleSP = "", m_TitleGM = "", m_TitleFR = "", m_TitleCHSimple = "", m_TitleCHTradi = "", m_TitleBN = "";
    public string m_JournalJP = "", m_JournalKR = "", m_JournalUS = "", m_JournalSP = "", m_JournalGM = "", m_JournalFR = "", m_JournalCHSimple = "", m_JournalCHTradi = "", m_JournalBN = "";
    public int m_Id;
    public int m_Category;
    public int m_Notice;
    public int m_Place = -1;
    public int m_Cond;
    public int m_CondParam;
    public int m_Flag = -1;
    public int m_ImageId;

    /// <summary>
    /// A shallow copy is enough, because the fields are only ints and immutable strings.
    /// </summary>
    public CJournalParamData Clone() => (CJournalParamData)MemberwiseClone();

    /// <summary>
    /// The line-break removal works on the picked string, so the stored title keeps its form for
    /// callers that pass false.
    /// </summary>
    public string GetTitle(bool bDelEnter)
    {
        string title = CStringParam.Pick(m_TitleJP, m_TitleKR, m_TitleUS, m_TitleSP, m_TitleGM, m_TitleFR, m_TitleCHSimple, m_TitleCHTradi, m_TitleBN);
        return bDelEnter ? CStringParam.DelEnter(title) : title;
    }

    public string GetJournal() => CStringParam.Pick(m_JournalJP, m_JournalKR, m_JournalUS, m_JournalSP, m_JournalGM, m_JournalFR, m_JournalCHSimple, m_JournalCHTradi, m_JournalBN);
}

/// <summary>The journal entries.</summary>
public sealed class CJournalParam
{
    public const string TableName = "journal";

    public CJournalParamData[] m_Param = [];

    public static CJournalParam Load(ITableSource source) => new() { m_Param = TextColumns.FillFromUS(source, source.ReadRows<CJournalParamData>(TableName)) };

    public int GetNum() => m_Param.Length;

    /// <summary>
    /// Takes a row index, not an m_Id; an index outside the table throws.
    /// </summary>
    public CJournalParamData GetFormIdx(int idx) => m_Param[idx].Clone();
}
