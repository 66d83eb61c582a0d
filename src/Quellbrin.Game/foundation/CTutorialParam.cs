namespace Quellbrin.Game.Foundation;

/// <summary>One field tutorial page; the HUD marks it seen in game flag 700 + its row index.</summary>
public sealed class CTutorialParamData
{
    /// <summary>"none" for any field.</summary>
    public string m_FieldCode = "none";
    public string m_TutorialJP_A = "", m_TutorialKR_A = "", m_TutorialUS_A = "", m_TutorialSP_A = "", m_TutorialGM_A = "", m_TutorialFR_A = "", m_TutorialCHSimple_A = "", m_TutorialCHTradi_A = "", m_TutorialBN = "";
    public int m_Flag = -1;

    public CTutorialParamData Clone() => (CTutorialParamData)MemberwiseClone();

    public string GetTutorial() => CStringParam.Pick(m_TutorialJP_A, m_TutorialKR_A, m_TutorialUS_A, m_TutorialSP_A, m_TutorialGM_A, m_TutorialFR_A, m_TutorialCHSimple_A, m_TutorialCHTradi_A, m_TutorialBN);
}

/// <summary>The field tutorial pages, at most 24; its reader walks the rows.</summary>
public sealed class CTutorialParam
{
    public const string TableName = "tutorials";

    public CTutorialParamData[] m_Param = [];

    public static CTutorialParam Load(ITableSource source) => new() { m_Param = TextColumns.FillFromUS(source, source.ReadRows<CTutorialParamData>(TableName)) };
}
