namespace Quellbrin.Game.Foundation;

/// <summary>One cut-scene and where and when it plays; its scene is "demo" and the number in four digits.</summary>
public sealed class CDemoParamData
{
    /// <summary>Where a cut-scene or journal entry may come up.</summary>
    public enum ePLACE
    {
        NONE = -1,
        DEMO = 0,
        BASEMENU = 1,
        WEAPONMENU = 2,
        SKILLTREEMENU = 3,
        MISSIONMENU = 4,
    }

    public enum eCOND
    {
        NONE = 0,
        MISSIONCLEAR = 1,
        MISSIONCLEARNUM = 2,
        FREEMISSIONCLEARNUM = 3,
        ZOMBIEOPEN = 4,
    }

    /// <summary>The cut-scene number, below 1024.</summary>
    public int m_Id;
    public int m_Place = -1;
    public int m_Cond;
    public int m_CondParam;
    public int m_Flag = -1;

    public CDemoParamData Clone() => (CDemoParamData)MemberwiseClone();
}

/// <summary>The cut-scene triggers.</summary>
public sealed class CDemoParam
{
    public const string TableName = "cutscenes";

    public CDemoParamData[] m_Param = [];

    public static CDemoParam Load(ITableSource source) => new() { m_Param = TextColumns.FillFromUS(source, source.ReadRows<CDemoParamData>(TableName)) };

    public int GetNum() => m_Param.Length;

    public int GetId(int idx) => m_Param[idx].m_Id;

    public CDemoParamData GetFormIdx(int idx) => m_Param[idx].Clone();
}
