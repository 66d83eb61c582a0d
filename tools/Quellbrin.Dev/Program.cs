/*
 * Builds the root command from the subcommand that each tool's class creates, parses the arguments
 * against it and returns the invoked command's result as the exit code.
 */
using System.CommandLine;
using Quellbrin.Dev.Balance;
using Quellbrin.Dev.Bench;
using Quellbrin.Dev.Check;
using Quellbrin.Dev.Panels;
using Quellbrin.Dev.Play;
using Quellbrin.Dev.Sheet;
using Quellbrin.Dev.Shots;
using Quellbrin.Dev.Soak;

var root = new RootCommand("Quellbrin's developer tools. Never shipped to players.")
{
    BalanceCommand.Create(),
    BenchCommand.Create(),
    CheckCommand.Create(),
    PanelsCommand.Create(),
    PlayCommand.Create(),
    SheetCommand.Create(),
    ShotsCommand.Create(),
    SoakCommand.Create(),
};

return root.Parse(args).Invoke();
