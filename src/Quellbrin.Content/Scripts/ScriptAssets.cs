/*
 * Turns the index's scripts into named assets in two halves: Assemble reads and assembles the
 * files, and Register adds the results to the store. Load runs both in that order. Faults gather
 * in a ProblemList along the way; the overloads that make their own list log it at the end, while
 * the Load that is handed one leaves reporting to its caller.
 */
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
        Report(problems);
    }

    public static void Load(ContentIndex index, AssetStore store, ProblemList problems) => Register(Assemble(index, problems), store);

    /// <summary>Assembles every script, logging what is wrong; it touches no asset store, so it may run on a worker.</summary>
    public static List<(string Name, EventScriptAsset Script)> Assemble(ContentIndex index)
    {
        var problems = new ProblemList();
        List<(string Name, EventScriptAsset Script)> scripts = Assemble(index, problems);
        Report(problems);
        return scripts;
    }

    /// <summary>
    /// Touches the store, so unlike Assemble it belongs on whichever thread owns the store.
    /// </summary>
    public static void Register(List<(string Name, EventScriptAsset Script)> scripts, AssetStore store)
    {
        foreach ((string name, EventScriptAsset script) in scripts)
        {
            store.Add(name, script);
        }
    }

    private static List<(string Name, EventScriptAsset Script)> Assemble(ContentIndex index, ProblemList problems)
    {
        var scripts = new List<(string Name, EventScriptAsset Script)>();
        foreach (string name in index.Names("scripts"))
        {
            string path = index.Lookup("scripts", name)!;
            // A null result drops only this script: its faults are in problems and the loop goes
            // on, so three files with one bad give two assets.
            if (ScriptAssembler.Assemble(File.ReadAllText(path), index.Display(path), problems) is { } bytes)
            {
                scripts.Add((name, new EventScriptAsset(bytes)));
            }
        }

        return scripts;
    }

    private static void Report(ProblemList problems)
    {
        foreach (ContentProblem p in problems.Items)
        {
            Log.Error(p.ToString());
        }
    }
}
