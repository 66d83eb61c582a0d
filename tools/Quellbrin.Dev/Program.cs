using System.CommandLine;
using Quellbrin.Dev.Bench;
using Quellbrin.Dev.Check;

var root = new RootCommand("Quellbrin's developer tools. Never shipped to players.")
{
    BenchCommand.Create(),
    CheckCommand.Create(),
};

return root.Parse(args).Invoke();
