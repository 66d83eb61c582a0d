using System.CommandLine;
using Quellbrin.Dev.Bench;

var root = new RootCommand("Quellbrin's developer tools. Never shipped to players.")
{
    BenchCommand.Create(),
};

return root.Parse(args).Invoke();
