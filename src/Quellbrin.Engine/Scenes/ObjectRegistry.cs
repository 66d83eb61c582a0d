namespace Quellbrin.Engine.Scenes;

/// <summary>
/// Every live object in creation order, and every component indexed by its type, its base types and its
/// interfaces, for the searches the rules make each frame.
/// </summary>
internal sealed class ObjectRegistry
{
    private static readonly Dictionary<Type, Type[]> KeysOf = [];

    private readonly List<GameObject?> _objects = [];
    private readonly Dictionary<Type, Bucket> _byType = [];
    private int _holes;

    public int Count => _objects.Count;

    public GameObject? this[int index] => _objects[index];

    public void Add(GameObject o)
    {
        o.RegistryPlace = _objects.Count;
        _objects.Add(o);
    }

    /// <summary>
    /// Takes an object out by the place it was given, leaving a hole; once holes are more than half of the list, the
    /// list closes up in order and each object left is told its new place.
    /// </summary>
    public void Remove(GameObject o)
    {
        int i = o.RegistryPlace;
        if ((uint)i >= (uint)_objects.Count || !ReferenceEquals(_objects[i], o))
        {
            return;
        }

        _objects[i] = null;
        o.RegistryPlace = -1;
        if (++_holes > 64 && _holes > _objects.Count / 2)
        {
            int kept = 0;
            for (int k = 0; k < _objects.Count; k++)
            {
                if (_objects[k] is { } left)
                {
                    left.RegistryPlace = kept;
                    _objects[kept++] = left;
                }
            }

            _objects.RemoveRange(kept, _objects.Count - kept);
            _holes = 0;
        }
    }

    public void Register(Component c)
    {
        Type[] keys = Keys(c.GetType());
        for (int i = 0; i < keys.Length; i++)
        {
            if (!_byType.TryGetValue(keys[i], out Bucket? b))
            {
                b = new Bucket();
                _byType[keys[i]] = b;
            }

            b.Items.Add(c);
        }
    }

    public void Unregister(Component c)
    {
        Type[] keys = Keys(c.GetType());
        for (int i = 0; i < keys.Length; i++)
        {
            if (_byType.TryGetValue(keys[i], out Bucket? b))
            {
                b.Blank(c);
            }
        }
    }

    /// <summary>The components of a type in creation order; entries may be null.</summary>
    public List<Component?>? OfType(Type t) => _byType.TryGetValue(t, out Bucket? b) ? b.Items : null;

    private static Type[] Keys(Type t)
    {
        lock (KeysOf)
        {
            if (KeysOf.TryGetValue(t, out Type[]? keys))
            {
                return keys;
            }

            var list = new List<Type>();
            for (Type? x = t; x is not null && x != typeof(Component); x = x.BaseType)
            {
                list.Add(x);
            }

            foreach (Type i in t.GetInterfaces())
            {
                list.Add(i);
            }

            keys = [.. list];
            KeysOf[t] = keys;
            return keys;
        }
    }

    private sealed class Bucket
    {
        private int _holes;

        public List<Component?> Items { get; } = [];

        public void Blank(Component c)
        {
            int i = Items.LastIndexOf(c);
            if (i < 0)
            {
                return;
            }

            Items[i] = null;
            if (++_holes > 32 && _holes > Items.Count / 2)
            {
                Items.RemoveAll(static x => x is null);
                _holes = 0;
            }
        }
    }
}
