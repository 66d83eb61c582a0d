/*
 * Turns description trees into game objects in two passes that share one BuildContext and one list
 * of components. MakeTree goes down each root, parent before children, noting every object in the
 * context and every attached component in the list. Build sets fields by reflection only after the
 * last root is made, so the context a value is made from already holds all objects of the call.
 */
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Content.Scenes;

/// <summary>
/// Makes objects from descriptions: first the whole tree, posed, then every component, then every authored
/// value, so that references reach objects and components made later in the file. Creations are left to the caller.
/// </summary>
internal static class SceneBuilder
{
    public static void Build(List<ObjectDescription> roots, Scene? scene, Transform? parent, AssetStore assets, List<Component> made, List<GameObject>? madeRoots = null)
    {
        var build = new BuildContext(assets);
        var components = new List<(ComponentDescription, Component)>();
        foreach (ObjectDescription d in roots)
        {
            GameObject o = MakeTree(d, scene, parent, build, components);
            madeRoots?.Add(o);
        }

        foreach ((ComponentDescription cd, Component c) in components)
        {
            foreach ((System.Reflection.FieldInfo f, ValueDescription v) in cd.Fields)
            {
                f.SetValue(c, v.Make(build));
            }

            // Added once its own fields are set, in tree order: root A with child B, then root C,
            // gives A's components, B's, C's.
            made.Add(c);
        }
    }

    private static GameObject MakeTree(ObjectDescription d, Scene? scene, Transform? parent, BuildContext build, List<(ComponentDescription, Component)> components)
    {
        // The scene is passed only for an object without a parent; children always take the parent
        // branch.
        GameObject o = parent is null ? new GameObject(d.Name, scene) : new GameObject(d.Name, parent);
        if (d.Tag is not null)
        {
            o.Tag = d.Tag;
        }

        o.Layer = d.Layer;
        o.Transform.SetLocalPose(d.Position, Quaternion.Euler(d.Euler), d.Scale);
        // Keyed by the description itself, so objects that share a name stay apart.
        build.Objects[d] = o;
        foreach (ComponentDescription cd in d.Components)
        {
            Component c = o.AttachForLoad(cd.Type);
            c.Enabled = cd.Enabled;
            components.Add((cd, c));
        }

        foreach (ObjectDescription child in d.Children)
        {
            MakeTree(child, scene, o.Transform, build, components);
        }

        if (!d.Active)
        {
            o.SetActive(false);
        }

        return o;
    }
}
