/*
 * Copies an object tree in separate passes, each relying on the one before. CopyTree first makes
 * every object and component and records each template-to-copy pair in a map; then CopyFields
 * fills the authored fields, with CopyValue using the map to turn references within the tree
 * towards the copy. The creation calls come last, so they find the tree parented and its fields
 * filled. The map and the component list come from a reusable scratch pair that goes back to its
 * stack at the end.
 */
using System.Collections;
using System.Reflection;

namespace Quellbrin.Engine.Scenes;

public sealed partial class World
{
    /// <summary>
    /// Copies a live tree: names, tags, layers, switches, poses and authored fields, with references inside
    /// the tree remapped to the copy, and fresh run-time state. The copy is named after its template plus
    /// "(Clone)". Every creation of the copy has run when this returns.
    /// </summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null, bool keepWorldPose = false)
    {
        CopyScratch scratch = _copyScratch.Count > 0 ? _copyScratch.Pop() : new CopyScratch();
        try
        {
            Dictionary<object, object> map = scratch.Map;
            List<(Component From, Component To)> made = scratch.Made;
            Scene? scene = parent?.GameObject.Scene ?? Scenes.ActiveScene;
            GameObject copy = CopyTree(template, scene, map, made);
            copy.Name = template.Name + "(Clone)";
            if (parent is not null)
            {
                // Attached only after the template has been walked, so a parent inside the
                // template does not make the walk meet its own copy.
                copy.Transform.SetParent(parent, keepWorldPose);
            }

            // Needs the finished map: a field of the first component may refer to an object copied
            // last.
            for (int i = 0; i < made.Count; i++)
            {
                CopyFields(made[i].From, made[i].To, map);
            }

            for (int i = 0; i < made.Count; i++)
            {
                RunCreated(made[i].To);
            }

            return copy;
        }
        finally
        {
            // Cleared even when a creation call throws, so the next copy finds no stale pairs and
            // the template's objects are not kept alive from here.
            scratch.Map.Clear();
            scratch.Made.Clear();
            _copyScratch.Push(scratch);
        }
    }

    /// <summary>
    /// The map from template to copy and the list of components made, kept between copies so that a copy does not
    /// grow them afresh. A copy made inside another's creation takes a second pair.
    /// </summary>
    private sealed class CopyScratch
    {
        /// <summary>
        /// Keys match by identity, so two distinct objects that compare equal still get separate
        /// copies.
        /// </summary>
        public readonly Dictionary<object, object> Map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(Component From, Component To)> Made = [];
    }

    /// <summary>
    /// Holds the pairs not in use; a nested copy finds the outer pair missing and pops or makes
    /// another.
    /// </summary>
    private readonly Stack<CopyScratch> _copyScratch = new();

    private GameObject CopyTree(GameObject source, Scene? scene, Dictionary<object, object> map, List<(Component From, Component To)> made)
    {
        var o = new GameObject(source.Name, scene) { Tag = source.Tag, Layer = source.Layer };
        o.SetActive(source.ActiveSelf);
        o.Transform.SetLocalPose(source.Transform.LocalPosition, source.Transform.LocalRotation, source.Transform.LocalScale);
        map[source] = o;
        map[source.Transform] = o.Transform;
        for (int i = 0; i < source.ComponentCount; i++)
        {
            Component sc = source.GetComponentAt(i);
            if (!sc.IsAlive)
            {
                continue;
            }

            // The component type needs a public parameterless constructor; the values it sets stay
            // in fields that are not authored.
            var c = (Component)Activator.CreateInstance(sc.GetType())!;
            c.Enabled = sc.Enabled;
            o.Attach(c);
            map[sc] = c;
            made.Add((sc, c));
        }

        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            GameObject child = source.Transform.GetChild(i).GameObject;
            if (child.IsDestroying)
            {
                continue;
            }

            GameObject cc = CopyTree(child, scene, map, made);
            // The child's local pose is already set, so it must be kept. With the parent at x = 10
            // and the child at local x = 1, unrotated and unscaled, keeping the world pose instead
            // would give local x = -9.
            cc.Transform.SetParent(o.Transform, keepWorldPose: false);
        }

        return o;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        (Action<Component, Component>? copyPlain, FieldInfo[] fields) = PlainFieldCopier.For(from.GetType());
        copyPlain?.Invoke(from, to);
        for (int i = 0; i < fields.Length; i++)
        {
            fields[i].SetValue(to, CopyValue(fields[i].GetValue(from), map));
        }
    }

    /// <summary>
    /// Fills public, writable instance fields; the others keep what the constructor gave them. The
    /// copy stays boxed as an object, so setting fields works for structs too.
    /// </summary>
    private static object CopyData(IAuthoredData data, Dictionary<object, object> map)
    {
        Type t = data.GetType();
        object copy = Activator.CreateInstance(t)!;
        foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!f.IsInitOnly)
            {
                f.SetValue(copy, CopyValue(f.GetValue(data), map));
            }
        }

        return copy;
    }

    /// <summary>
    /// Case order matters: a type's own Duplicate wins over the field-by-field copy. Data, arrays
    /// and lists are not entered in the map, so one held by two fields becomes two copies.
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject or Transform:
                // A reference to something outside the copied tree has no entry and goes on
                // pointing at the same object.
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case ICopyOnInstantiate own:
                return own.Duplicate();
            case IAuthoredData data:
                return CopyData(data, map);
            case string:
                return value;
            case Array array when array.Rank == 1 && PlainFieldCopier.IsPlain(array.GetType().GetElementType()!):
                // Plain elements hold no references, so a shallow clone is a full copy.
                return array.Clone();
            case Array array:
                Type? et = array.GetType().GetElementType();
                var copy = Array.CreateInstance(et!, array.Length);
                for (int i = 0; i < array.Length; i++)
                {
                    copy.SetValue(CopyValue(array.GetValue(i), map), i);
                }

                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                for (int i = 0; i < list.Count; i++)
                {
                    newList.Add(CopyValue(list[i], map));
                }

                return newList;
            default:
                // Other reference types, a dictionary for example, end up shared between template
                // and copy.
                return value;
        }
    }
}
