namespace Quellbrin.Game.Foundation;

/// <summary>One bonus kind of the combat evaluation; row n is bonus type n.</summary>
public sealed class CMissionBonusParamData
{
    public string m_NameJP = "", m_NameKR = "", m_NameUS = "", m_NameSP = "", m_NameGM = "", m_NameFR = "", m_NameCHSimple = "", m_NameCHTradi = "", m_NameBN = "";

    /// <summary>Points of the bonus; rows 0 to 2 are computed instead.</summary>
    public int m_Score;

    public CMissionBonusParamData Clone() => (CMissionBonusParamData)MemberwiseClone();

    public string GetName() => CStringParam.Pick(m_NameJP, m_NameKR, m_NameUS, m_NameSP, m_NameGM, m_NameFR, m_NameCHSimple, m_NameCHTradi, m_NameBN);
}

/// <summary>The mission bonuses, held by the combat-evaluation manager.</summary>
public sealed class CMissionBonusParam
{
    public const string TableName = "missionbonus";

    public CMissionBonusParamData[] m_Param = [];

    public static CMissionBonusParam Load(ITableSource source) => new() { m_Param = TextColumns.FillFromUS(source, source.ReadRows<CMissionBonusParamData>(TableName)) };

    public int GetNum() => m_Param.Length;

    public CMissionBonusParamData Get(int idx) => m_Param[idx].Clone();
}
