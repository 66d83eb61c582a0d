/*
 * Checks that the enum of string ids is numbered from 0 without a gap and that en.csv, read
 * through StringTable from the repository root, names the same ids.
 */
using Quellbrin.Content;
using Quellbrin.Content.Strings;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

public class StringIdTests
{
    [Fact]
    public void The_string_ids_run_from_0_once_each_without_a_gap()
    {
        var values = (int[])Enum.GetValuesAsUnderlyingType<CStringParam.eSTRING>();
        Array.Sort(values);
        // A gap, a repeated number or a start other than 0 each breaks the match: 0, 1, 1, 3 would
        // be compared with 0, 1, 2, 3.
        Assert.Equal(Enumerable.Range(0, values.Length), values);
    }

    [Fact]
    public void The_English_strings_have_one_row_for_every_id_and_no_other()
    {
        var path = Path.Combine(FindRepoRoot(), "content", "strings", "en.csv");
        Assert.StartsWith("id,text\n", File.ReadAllText(path), StringComparison.Ordinal);

        // A quoted text may run over several lines, as the credits do: the rows are read as the game reads them.
        var problems = new ProblemList();
        var ids = StringTable.Read(File.ReadAllText(path), path, problems).Select(row => row.Id).ToList();
        Assert.Equal(0, problems.Count);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.DoesNotContain(ids, id => !Enum.IsDefined(typeof(CStringParam.eSTRING), id));
        // Rows carry the enum's names, not its numbers; both sides are sorted, so the order of the
        // rows in the file is free.
        Assert.Equal(Enum.GetNames<CStringParam.eSTRING>().Order(), ids.Order());
    }

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quellbrin.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("No folder above the test holds Quellbrin.slnx.");
    }
}
