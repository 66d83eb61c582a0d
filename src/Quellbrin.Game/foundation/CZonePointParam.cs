namespace Quellbrin.Game.Foundation;

/// <summary>One zone on the mission-select map.</summary>
public sealed class sZonePointParamData
{
    public int m_No;
    public int m_Size;
    public int m_AppendCondId = -1;

    /// <summary>When given, decides instead of <see cref="m_AppendCondId"/>.</summary>
    public int m_AppendCondFlag = -1;
    public int m_ClearCondId = -1;
    public int m_ClearCondFlag = -1;
}

/// <summary>The zones of the mission-select map; its reader walks the rows.</summary>
public sealed class CZonePointParam
{
    public const string TableName = "zones";

    public sZonePointParamData[] m_Param = [];

    public static CZonePointParam Load(ITableSource source) => new() { m_Param = TextColumns.FillFromUS(source, source.ReadRows<sZonePointParamData>(TableName)) };
}
