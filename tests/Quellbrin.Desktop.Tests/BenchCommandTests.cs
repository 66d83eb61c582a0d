/*
 * Checks the bench command's report, its exit code and the names of the figures it discovers. The
 * first test hands Run two figures with fixed measurements, one that meets its target and one that
 * misses, and reads the printed lines back.
 */
using System.Text.Json;
using Quellbrin.Dev.Bench;

namespace Quellbrin.Desktop.Tests;

public sealed class BenchCommandTests
{
    [Fact]
    public void Each_figure_is_printed_beside_its_target_and_the_json_line_comes_last()
    {
        BenchFigure[] figures =
        [
            new("frame_ms", 16.7, Comparison.AtMost, () => 4.25),
            new("quads_per_frame", 1500, Comparison.AtLeast, () => 900),
        ];
        var output = new StringWriter();

        int code = BenchCommand.Run(figures, [], json: true, output);

        string[] lines = output.ToString().TrimEnd().Split('\n');
        // 4.25 is at most 16.7 and passes, but 900 is below 1500, and that single miss makes the
        // exit code 1.
        Assert.Equal(1, code);
        Assert.Matches(@"^frame_ms\s+4\.25\s+<= 16\.7\s+ok$", lines[0].TrimEnd());
        Assert.Matches(@"^quads_per_frame\s+900\s+>= 1500\s+MISSED$", lines[1].TrimEnd());
        var values = JsonSerializer.Deserialize<Dictionary<string, double>>(lines[^1])!;
        Assert.Equal(new Dictionary<string, double> { ["frame_ms"] = 4.25, ["quads_per_frame"] = 900 }, values);
    }

    [Fact]
    public void The_registered_figures_have_distinct_names()
    {
        var names = BenchCommand.Discover().Select(f => f.Name).ToList();
        Assert.NotEmpty(names);
        // Names serve as keys in the JSON line, where two figures of the same name would collide.
        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
