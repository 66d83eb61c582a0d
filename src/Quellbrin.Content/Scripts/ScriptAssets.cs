using Quellbrin.Engine;
using Quellbrin.Engine.Assets;
using Quellbrin.Game.Flow;

namespace Quellbrin.Content.Scripts;

/// <summary>Assembles every script of content/scripts/ into an asset store, by name, for the interpreter to load.</summary>
public static class ScriptAssets
{
    public static void Load(ContentIndex index, AssetStore store)
    {
        var problems = new ProblemList();
        Load(index, store, problems);
        foreach (ContentProblem p in problems.Items)
        {
            Log.Error(p.ToString());
        }
    }

    public static void Load(ContentIndex index, AssetStore store, ProblemList problems)
    {
        foreach (string name in index.Names("scripts"))
        {
            string path = index.Lookup("scripts", name)!;
            if (ScriptAssembler.Assemble(File.ReadAllText(path), index.Display(path), problems) is { } bytes)
            {
                store.Add(name, new EventScriptAsset(bytes));
            }
        }
    }
}
