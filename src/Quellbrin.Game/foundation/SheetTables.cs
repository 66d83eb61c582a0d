namespace Quellbrin.Game.Foundation;

/// <summary>A table whose rows fall into named sheets, kept in the order each sheet's first row comes.</summary>
public abstract class SheetTable<TParam>
{
    public sealed class Sheet
    {
        public string name = "";
        public List<TParam> list = [];
    }

    public List<Sheet> sheets = [];

    /// <summary>Puts a row at the end of the sheet of that name, opening the sheet at its first row.</summary>
    protected void Add(string sheetName, TParam row)
    {
        foreach (Sheet sheet in sheets)
        {
            if (sheet.name == sheetName)
            {
                sheet.list.Add(row);
                return;
            }
        }

        sheets.Add(new Sheet { name = sheetName, list = [row] });
    }
}

/// <summary>The shop's price sheets: gems, gas, material boxes, equipment boxes and faces, in that order.</summary>
public sealed class BusinessModel : SheetTable<BusinessModel.Param>
{
    public const string TableName = "businessmodel";

    public sealed class Param
    {
        public int Value1;
        public int Value2;
        public int Value3;
    }

    /// <summary>A line of the table's file: the sheet it belongs to and the row.</summary>
    public sealed class SheetRow
    {
        public string sheet = "";
        public int Value1;
        public int Value2;
        public int Value3;
    }

    /// <summary>The sheets in the order their first rows come, each with its rows in order.</summary>
    public static BusinessModel Load(ITableSource source)
    {
        var table = new BusinessModel();
        foreach (SheetRow row in source.ReadRows<SheetRow>(TableName))
        {
            table.Add(row.sheet, new Param { Value1 = row.Value1, Value2 = row.Value2, Value3 = row.Value3 });
        }

        return table;
    }
}

/// <summary>The enemies of the lobby's defence mode, in sheet 0.</summary>
public sealed class DefenceStrongPoint : SheetTable<DefenceStrongPoint.Param>
{
    public const string TableName = "defence";

    public sealed class Param
    {
        public string ResName = "";
        public int Level;
        public int Gold;
        public int Life;
    }

    /// <summary>A line of the table's file: the sheet it belongs to and the row.</summary>
    public sealed class SheetRow
    {
        public string sheet = "";
        public string ResName = "";
        public int Level;
        public int Gold;
        public int Life;
    }

    /// <summary>The sheets in the order their first rows come, each with its rows in order.</summary>
    public static DefenceStrongPoint Load(ITableSource source)
    {
        var table = new DefenceStrongPoint();
        foreach (SheetRow row in source.ReadRows<SheetRow>(TableName))
        {
            table.Add(row.sheet, new Param { ResName = row.ResName, Level = row.Level, Gold = row.Gold, Life = row.Life });
        }

        return table;
    }
}
