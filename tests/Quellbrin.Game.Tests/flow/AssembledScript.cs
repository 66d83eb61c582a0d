using Quellbrin.Content;
using Quellbrin.Content.Scripts;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>Event scripts written in a test as text, through the same assembler as the authored ones.</summary>
public static class AssembledScript
{
    /// <summary>A script from text that must assemble without a problem, loaded but not yet started.</summary>
    public static CEventScripte Load(string text)
    {
        var problems = new ProblemList();
        byte[] bytes = ScriptAssembler.Assemble(text, "test", problems)!;
        Assert.True(problems.Items.Count == 0, string.Join("; ", problems.Items));
        var script = new CEventScripte { m_Name = "test" };
        Assert.True(script.LoadTextAsset(bytes));
        return script;
    }
}
