using Quellbrin.Engine.Scenes;

namespace Quellbrin.Dev.Play;

/// <summary>Every object of the world, scenes in load order, each tree depth first with children in order: the same order for the same run.</summary>
public static class ObjectWalk
{
    /// <summary>Replaces the list's contents with the world's objects that are alive and not being destroyed.</summary>
    public static void Collect(World world, List<GameObject> into)
    {
        into.Clear();
        SceneManager scenes = world.Scenes;
        for (int s = 0; s < scenes.LoadedCount; s++)
        {
            Scene scene = scenes.GetLoaded(s);
            for (int r = 0; r < scene.RootCount; r++)
            {
                Walk(scene.GetRoot(r).Transform, into);
            }
        }
    }

    private static void Walk(Transform t, List<GameObject> into)
    {
        GameObject o = t.GameObject;
        if (!o.IsAlive || o.IsDestroying)
        {
            return;
        }

        into.Add(o);
        for (int i = 0; i < t.ChildCount; i++)
        {
            Walk(t.GetChild(i), into);
        }
    }
}
