/*
 * Runs the benchmark command: Create wires the options to Run, which is handed the figures that
 * Discover collects by reflection when the command is invoked. Run narrows them by name, measures
 * each in turn through TryMeasure and prints a line for it as it finishes. A missed target and a
 * failed measurement both lead to exit code 1, but neither stops the figures after it. Building
 * the list of figures measures nothing, since the work sits in each figure's Measure delegate.
 */
using System.CommandLine;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Quellbrin.Dev.Bench;

/// <summary>./dev bench: measures every registered figure and prints it beside its target.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "End with one line: a JSON object of each figure's name to its value." };
        var only = new Option<string[]>("--only")
        {
            Description = "Measure only the figures whose names contain one of these words.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("bench", "Measure the performance figures and compare each with its target.") { json, only };
        command.SetAction(parsed => Run(Discover(), parsed.GetValue(only) ?? [], parsed.GetValue(json), parsed.InvocationConfiguration.Output));
        return command;
    }

    /// <summary>Measures the figures in order and reports; the exit code is 1 when one missed its target.</summary>
    public static int Run(IReadOnlyList<BenchFigure> figures, IReadOnlyList<string> only, bool json, TextWriter output)
    {
        var chosen = new List<BenchFigure>();
        foreach (BenchFigure figure in figures)
        {
            // An empty filter takes every figure; otherwise one matching word is enough, in any
            // case: "FIGHT" picks "fight_p99_ms" and "brawler_fight_p99_ms".
            if (only.Count == 0 || only.Any(word => figure.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
            {
                chosen.Add(figure);
            }
        }

        if (chosen.Count == 0)
        {
            output.WriteLine("No figure to measure.");
        }

        // Max throws on an empty sequence, so an empty choice gets width 0 and falls through to
        // exit code 0.
        int width = chosen.Count == 0 ? 0 : chosen.Max(f => f.Name.Length);
        var values = new Dictionary<string, double>(StringComparer.Ordinal);
        bool missed = false;
        foreach (BenchFigure figure in chosen)
        {
            if (TryMeasure(figure, out double value) is { } failure)
            {
                missed = true;
                output.WriteLine($"{figure.Name.PadRight(width)}  could not be measured: {failure}");
                // A failed figure is never stored in the values, so the JSON object leaves its
                // name out and the NaN never reaches the serializer, which would throw on it.
                continue;
            }

            values[figure.Name] = value;
            bool ok = figure.Meets(value);
            missed |= !ok;
            string target = (figure.Comparison == Comparison.AtMost ? "<= " : ">= ") + Number(figure.Target);
            output.WriteLine($"{figure.Name.PadRight(width)}  {Number(value),10}  {target,-12}  {(ok ? "ok" : "MISSED")}");
        }

        if (json)
        {
            output.WriteLine(JsonSerializer.Serialize(values));
        }

        return missed ? 1 : 0;
    }

    /// <summary>
    /// Measures one figure; a measurement that fails (a playthrough that does not finish, a display that is missing)
    /// gives the first line of why, and the other figures are still measured.
    /// </summary>
    private static string? TryMeasure(BenchFigure figure, out double value)
    {
        // Only InvalidOperationException counts as a failed measurement; any other exception
        // leaves Run and ends the whole bench.
        try
        {
            value = figure.Measure();
            return null;
        }
        catch (InvalidOperationException fault)
        {
            value = double.NaN;
            string message = fault.Message;
            int end = message.IndexOf('\n', StringComparison.Ordinal);
            return end < 0 ? message : message[..end];
        }
    }

    /// <summary>Every figure of every <see cref="IBenchSource"/> in the tool, sources in name order.</summary>
    public static IReadOnlyList<BenchFigure> Discover()
    {
        var figures = new List<BenchFigure>();
        // Abstract types and the interface itself are left out because they cannot be instantiated
        // below. Ordinal order on the full name keeps the report's order the same on every
        // machine.
        var sources = typeof(BenchCommand).Assembly.GetTypes()
            .Where(t => typeof(IBenchSource).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (Type type in sources)
        {
            var source = (IBenchSource)Activator.CreateInstance(type)!;
            figures.AddRange(source.Figures());
        }

        return figures;
    }

    /// <summary>
    /// Rounds for print only: 123.456 gives "123.5" and 0.1234 gives "0.123". The target is checked
    /// on the unrounded value, so 2.0004 against at most 2 prints as "2" yet reads MISSED.
    /// </summary>
    private static string Number(double value) =>
        value.ToString(Math.Abs(value) >= 100 ? "0.#" : "0.###", CultureInfo.InvariantCulture);
}
