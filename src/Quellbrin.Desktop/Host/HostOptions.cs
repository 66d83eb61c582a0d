using System.CommandLine;

namespace Quellbrin.Desktop.Host;

/// <summary>What the command line asks of the game.</summary>
public sealed record HostOptions(string? DataFolder, bool Developer)
{
    /// <summary>Reads the command line. Prints help or the fault itself and gives an exit code when the game is not to start.</summary>
    public static HostOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder for saves, preferences, service records and the log.",
            HelpName = "DIR",
        };
        var developer = new Option<bool>("--developer")
        {
            Description = "Let the developer keys and menus reach the game.",
        };
        var root = new RootCommand("Quellbrin, a side-view action game.") { dataDir, developer };

        ParseResult result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var fault in result.Errors)
            {
                error.WriteLine($"quellbrin: {fault.Message}");
            }

            error.WriteLine("Try 'quellbrin --help'.");
            exitCode = ExitCodes.Usage;
            return null;
        }

        HostOptions? options = null;
        root.SetAction(parsed =>
        {
            options = new HostOptions(parsed.GetValue(dataDir), parsed.GetValue(developer));
            return ExitCodes.Ok;
        });
        exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        return options;
    }
}
