/*
 * Checks how CSV tables become lists of row objects and how mistakes in them are reported. Both
 * tests write one table into a temporary content folder and read it into Row, whose initial values
 * show which cells were left empty. Load returns the rows, while LoadChecked gathers problems in a
 * list that the test then inspects for place and wording.
 */
using Quellbrin.Content.Tables;
using Quellbrin.Content.Tests.Scenes;
using Quellbrin.Engine.Tests;

namespace Quellbrin.Content.Tests.Tables;

public sealed class TableLoaderTests : WorldTest
{
    /// <summary>A row class as the game writes them: "none" is each field's initial value.</summary>
    public sealed class Row
    {
        /// <summary>
        /// The initial value is -1 and not 0, so a cell that was skipped can be told from one that
        /// was read as zero.
        /// </summary>
        public int m_Id = -1;
        public string m_Name = "";
        public float m_Power = 1f;
        public Kind m_Kind;
        public bool m_Rare;
        public int[] m_Parts = [];
        public int m_Next = -1;

        /// <summary>
        /// A property among the fields: the Price column must reach it by name in the same way.
        /// </summary>
        public long Price { get; set; } = -1;
    }

    [Fact]
    public void Columns_fill_fields_by_name_and_an_empty_cell_keeps_the_fields_none()
    {
        // The second row leaves m_Power, m_Parts, Price and m_Next empty, so it must keep 1, an
        // empty array, -1 and -1. Its quoted name holds a comma that does not split the cell, and
        // 0 is read as false.
        using var folder = new ContentFolder(("tables/equip.csv", """
            m_Id,m_Name,m_Power,m_Kind,m_Rare,m_Parts,Price,m_Next
            0,Harbour blade,1.5,Second,true,3;4;5,120,1
            1,"Salt, coiled",,1,0,,,
            """));

        List<Row> rows = new TableLoader(folder.Index).Load<Row>("equip");

        Assert.Equal(2, rows.Count);
        Assert.Equal((0, "Harbour blade", 1.5f, Kind.Second, true, 120L, 1), (rows[0].m_Id, rows[0].m_Name, rows[0].m_Power, rows[0].m_Kind, rows[0].m_Rare, rows[0].Price, rows[0].m_Next));
        Assert.Equal([3, 4, 5], rows[0].m_Parts);
        Assert.Equal((1, "Salt, coiled", 1f, Kind.Second, false, -1L, -1), (rows[1].m_Id, rows[1].m_Name, rows[1].m_Power, rows[1].m_Kind, rows[1].m_Rare, rows[1].Price, rows[1].m_Next));
        Assert.Empty(rows[1].m_Parts);
    }

    /// <summary>A table, and the line, column and words of its first problem.</summary>
    public static TheoryData<string, int, int, string> Cases => new()
    {
        { "m_Id,m_Name\n0,a\nx,b\n", 3, 1, "bad cell 'x' in column 'm_Id': expected a whole number that fits Int32" },
        { "m_Id,m_Kind\n0,Third\n", 2, 2, "expected a name or number of Kind" },
        { "m_Id,m_Parts\n0,1;x\n", 2, 2, "items joined with ';'" },
        { "m_Id,m_Rare\n0,maybe\n", 2, 2, "true or false" },
        { "m_Id,m_Colour\n0,red\n", 1, 2, "unknown column 'm_Colour': expected a field of Row" },
        { "m_Id,m_Name\n0,a\n1,b,c\n", 3, 0, "malformed CSV: found 3 cells on the line; expected 2 as in the header, and quotes that close" },
        { "m_Id,m_Name,m_Kind\n0,a,First\n1,\"b,c\n", 3, 0, "malformed CSV: found 2 cells on the line; expected 3 as in the header" },
        { "m_Id,m_Name\n0,\"open\n1,b\n", 2, 0, "malformed CSV" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_table_is_reported_with_file_line_and_column(string csv, int line, int column, string expected)
    {
        using var folder = new ContentFolder(("tables/bad.csv", csv));
        var problems = new ProblemList();

        new TableLoader(folder.Index).LoadChecked<Row>("bad", problems);

        // One mistake must give exactly one problem, even where an open quote runs on over the
        // lines after it.
        ContentProblem p = Assert.Single(problems.Items);
        Assert.Equal(("content/tables/bad.csv", line, column), (p.File, p.Line, p.Column));
        Assert.Contains(expected, p.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', p.Message);
    }
}
