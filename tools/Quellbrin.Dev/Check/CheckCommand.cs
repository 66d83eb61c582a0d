using System.CommandLine;
using Quellbrin.Content;
using Quellbrin.Content.Checks;

namespace Quellbrin.Dev.Check;

/// <summary>./dev check: every reference in the content that leads nowhere, and every value known to hang the game.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var content = new Option<string>("--content") { Description = "The content folder to check; by default the working copy's." };
        var command = new Command("check", "Check the content without playing: each problem with its file and line. Exits 0 only when there is none.") { content };
        command.SetAction(parsed => ContentCheck.Run(parsed.GetValue(content) ?? ContentIndex.FindRoot(), CheckRegistry.Standard(), parsed.InvocationConfiguration.Output));
        return command;
    }
}
