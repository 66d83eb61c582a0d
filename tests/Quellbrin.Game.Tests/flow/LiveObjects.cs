using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>Counts what a world holds, so that a road played twice can be shown to leave nothing behind.</summary>
internal static class LiveObjects
{
    /// <summary>Objects and their components, over every scene loaded.</summary>
    public static int Count(World world)
    {
        SceneManager scenes = world.Scenes;
        int count = 0;
        bool activeListed = false;
        for (int i = 0; i < scenes.LoadedCount; i++)
        {
            count += CountScene(scenes.GetLoaded(i));
            activeListed |= scenes.GetLoaded(i) == scenes.ActiveScene;
        }

        return activeListed ? count : count + CountScene(scenes.ActiveScene);
    }

    private static int CountScene(Scene scene)
    {
        int count = 0;
        for (int i = 0; i < scene.RootCount; i++)
        {
            count += CountTree(scene.GetRoot(i).Transform);
        }

        return count;
    }

    private static int CountTree(Transform node)
    {
        int count = 1 + node.GameObject.ComponentCount;
        for (int i = 0; i < node.ChildCount; i++)
        {
            count += CountTree(node.GetChild(i));
        }

        return count;
    }
}
