using Quellbrin.Content.Checks;
using Quellbrin.Game.Flow;

namespace Quellbrin.Content.Scripts;

/// <summary>
/// Assembles every script and reports what can never run on: faults of the text, and waits that hold for ever (a wait
/// of 0 or less other than the word of forever, and a count-or-time-out wait whose time-out is 0 or less).
/// </summary>
public sealed class ScriptsCheck : ICheck
{
    private const int WaitOp = 4;
    private const int CountOrTimeOutOp = 14;

    /// <summary>The wait's word of "forever": held on purpose, where any other length of 0 or less is a fault.</summary>
    private const int Forever = -1;

    public string Name => "scripts";

    public void Run(CheckContext context)
    {
        foreach (string name in context.Index.Names("scripts"))
        {
            string path = context.Index.Lookup("scripts", name)!;
            string file = context.Index.Display(path);
            var words = new List<int>();
            foreach ((int line, int start) in ScriptAssembler.Parse(File.ReadAllText(path), file, context.Problems, words, []))
            {
                if (words[start] == WaitOp && words[start + 1] <= 0 && words[start + 1] != Forever)
                {
                    context.Problems.Add(file, line, 1, "a wait of 0 or less holds the script for ever: give it a length, or forever on purpose");
                }
                else if (words[start] == CountOrTimeOutOp && words[start + 2] <= 0)
                {
                    context.Problems.Add(file, line, 1, "a time-out of 0 or less holds the script for ever: give it a length");
                }
            }
        }
    }
}
