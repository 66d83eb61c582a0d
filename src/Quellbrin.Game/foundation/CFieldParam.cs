namespace Quellbrin.Game.Foundation;

/// <summary>One field: a scene that a mission moves through, with its music, footsteps and ground effects.</summary>
public sealed class CFieldParamData
{
    /// <summary>The field's scene name.</summary>
    public string m_Code = "";
    public string m_NameJP = "", m_NameKR = "", m_NameUS = "", m_NameSP = "", m_NameGM = "", m_NameFR = "", m_NameCHSimple = "", m_NameCHTradi = "", m_NameBN = "";
    public int m_TorchLightFilter;
    public int m_FieldBgm = -1;
    public int m_FieldBattleBgm = -1;
    public int m_FootSeType;

    /// <summary>-1 leaves the reverb off; 0 and above turn the cave reverb on.</summary>
    public int m_Reverb = -1;
    public int m_FloorSlopeHosei;
    public int m_EarthQuake;
    public int m_TowerShake;

    public CFieldParamData Clone() => (CFieldParamData)MemberwiseClone();

    public string GetName() => CStringParam.Pick(m_NameJP, m_NameKR, m_NameUS, m_NameSP, m_NameGM, m_NameFR, m_NameCHSimple, m_NameCHTradi, m_NameBN);
}

/// <summary>The field table; a missing code gives a row whose code reads "none".</summary>
public sealed class CFieldParam
{
    public const string TableName = "fields";

    public List<CFieldParamData> m_Param = [];

    public static CFieldParam Load(ITableSource source) => new() { m_Param = [.. TextColumns.FillFromUS(source, source.ReadRows<CFieldParamData>(TableName))] };

    public int GetNum() => m_Param.Count;

    public CFieldParamData GetFromIdx(int idx) => m_Param[idx].Clone();

    public string GetCode(int idx) => m_Param[idx].m_Code;

    public CFieldParamData Get(string code)
    {
        int idx = GetIdx(code);
        return idx < 0 ? new CFieldParamData { m_Code = "none" } : m_Param[idx].Clone();
    }

    public int GetIdx(string code)
    {
        for (int i = 0; i < m_Param.Count; i++)
        {
            if (m_Param[i].m_Code == code)
            {
                return i;
            }
        }

        return -1;
    }

    public int GetEarthQuake(int idx) => m_Param[idx].m_EarthQuake;

    public int GetTowerShake(int idx) => m_Param[idx].m_TowerShake;

    public int GetFootSE(int idx) => m_Param[idx].m_FootSeType;
}
