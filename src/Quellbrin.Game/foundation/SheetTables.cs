namespace Quellbrin.Game.Foundation;

/// <summary>The shop's price sheets: gems, gas, material boxes, equipment boxes and faces, in that order.</summary>
public sealed class BusinessModel
{
    public const string TableName = "businessmodel";

    public sealed class Param
    {
        public int Value1;
        public int Value2;
        public int Value3;
    }

    public sealed class Sheet
    {
        public string name = "";
        public List<Param> list = [];
    }

    public List<Sheet> sheets = [];

    public static BusinessModel Load(ITableSource source)
    {
        var table = new BusinessModel();
        foreach ((string name, Param[] rows) in source.ReadSheets<Param>(TableName))
        {
            table.sheets.Add(new Sheet { name = name, list = [.. rows] });
        }

        return table;
    }
}

/// <summary>The enemies of the lobby's defence mode, in sheet 0.</summary>
public sealed class DefenceStrongPoint
{
    public const string TableName = "defence";

    public sealed class Param
    {
        public string ResName = "";
        public int Level;
        public int Gold;
        public int Life;
    }

    public sealed class Sheet
    {
        public string name = "";
        public List<Param> list = [];
    }

    public List<Sheet> sheets = [];

    public static DefenceStrongPoint Load(ITableSource source)
    {
        var table = new DefenceStrongPoint();
        foreach ((string name, Param[] rows) in source.ReadSheets<Param>(TableName))
        {
            table.sheets.Add(new Sheet { name = name, list = [.. rows] });
        }

        return table;
    }
}
