namespace Quellbrin.Engine.Scenes;

/// <summary>
/// An object of the world: a name, a tag, a layer (0-31), a pose in a tree and its components. Its own
/// active switch is apart from each component's enabled switch.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Makes a new, active object at the top of the world's active scene.</summary>
    public GameObject(string name = "GameObject")
        : this(name, World.Current.Scenes.ActiveScene)
    {
    }

    /// <summary>Makes a new, active object under a parent, or at the top of a scene.</summary>
    public GameObject(string name, Transform parent)
        : this(name, parent.GameObject.Scene)
    {
        Transform.SetParent(parent, keepWorldPose: false);
    }

    /// <summary>Makes a new, active object at the top of the given scene.</summary>
    public GameObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        World = World.Current;
        Serial = World.NextSerial();
        Scene = scene;
        scene?.AddRoot(this);
        World.Objects.Add(this);
    }

    public Transform Transform { get; }

    public World World { get; }

    /// <summary>Where the world's registry holds this object, so that taking it out searches nothing.</summary>
    internal int RegistryPlace { get; set; } = -1;

    /// <summary>The scene this object belongs to; null once destroyed.</summary>
    public Scene? Scene { get; private set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The object layer, 0 to 31, used by cameras and casts.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value & 31;
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and in all its ancestors, and not being destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf || t.GameObject.IsDestroying)
                {
                    return false;
                }
            }

            return IsAlive;
        }
    }

    /// <summary>Set from the request to destroy on: no frame calls, and no search finds it.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>Creation order, for stable searches.</summary>
    internal long Serial { get; }

    public int ComponentCount => _components.Count;

    public Component GetComponentAt(int index) => _components[index];

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        HierarchyChanged();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        Attach(c);
        World.RunCreated(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        World.RunCreated(c);
        return c;
    }

    /// <summary>
    /// Adds a component without running its creation, for loaders that set its fields first; the loader runs
    /// the creations once the whole tree exists.
    /// </summary>
    public Component AttachForLoad(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.GameObject = this;
        c.Serial = World.NextSerial();
        _components.Add(c);
        World.Register(c);
    }

    internal void Detach(Component c) => _components.Remove(c);

    public T? GetComponent<T>()
        where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && _components[i].IsAlive)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public void GetComponents<T>(List<T> into)
        where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && _components[i].IsAlive)
            {
                into.Add(t);
            }
        }
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(into);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(into, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Asks for this object and its children to be destroyed at the end of the frame.</summary>
    public void Destroy() => World.RequestDestroy(this);

    /// <summary>Destroys this object and its children now; safe in the middle of a walk over objects.</summary>
    public void DestroyImmediate() => World.DestroyNow(this);

    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene)
        {
            return;
        }

        Scene = scene;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.MoveToScene(scene);
        }
    }

    internal void ClearScene() => Scene = null;

    /// <summary>Re-evaluates the effective state of every component at and below this object.</summary>
    internal void HierarchyChanged()
    {
        World.StartsMayBeDue();
        for (int i = 0; i < _components.Count; i++)
        {
            Component c = _components[i];
            if (c.Dormant && c.IsAlive)
            {
                World.Wake(c);
            }

            c.RefreshEffectiveState();
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.HierarchyChanged();
        }
    }
}
