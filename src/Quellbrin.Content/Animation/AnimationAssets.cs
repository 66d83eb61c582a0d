using Quellbrin.Content.Scenes;
using Quellbrin.Engine;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Assets;

namespace Quellbrin.Content.Animation;

/// <summary>
/// Loads the clips of content/clips/ and the animators of content/animators/ into an asset store, by name, so
/// that scenes name them as assets: <c>ClipPlayer: { Clip: door/open }</c>, <c>Animator: { Controller: warden }</c>.
/// </summary>
public static class AnimationAssets
{
    /// <summary>Loads every clip, then every animator; problems are logged.</summary>
    public static void Load(ContentIndex index, AssetStore store, ComponentCatalog? catalog = null)
    {
        var problems = new ProblemList();
        Load(index, store, problems, catalog);
        foreach (ContentProblem p in problems.Items)
        {
            Log.Error(p.ToString());
        }
    }

    /// <summary>Loads every clip, then every animator, gathering problems.</summary>
    public static void Load(ContentIndex index, AssetStore store, ProblemList problems, ComponentCatalog? catalog = null)
    {
        foreach (string name in index.Names("clips"))
        {
            string path = index.Lookup("clips", name)!;
            if (ClipReader.Read(File.ReadAllText(path), name, index.Display(path), catalog ?? ComponentCatalog.Game, problems) is { } clip)
            {
                store.Add(name, clip);
            }
        }

        foreach (string name in index.Names("animators"))
        {
            string path = index.Lookup("animators", name)!;
            if (AnimatorReader.Read(File.ReadAllText(path), name, index.Display(path), store, problems) is { } controller)
            {
                store.Add(name, controller);
            }
        }
    }

    /// <summary>The content kind whose files name assets of a type, for checking names in scenes; null for others.</summary>
    public static string? KindOf(Type assetType) =>
        assetType == typeof(AnimationClip) ? "clips" : assetType == typeof(AnimatorController) ? "animators" : null;
}
