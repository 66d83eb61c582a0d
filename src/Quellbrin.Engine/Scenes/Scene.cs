namespace Quellbrin.Engine.Scenes;

/// <summary>A loaded scene: a name and its top-level objects, in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Tells apart several loads of one scene.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => _roots.Count;

    public GameObject GetRoot(int index) => _roots[index];

    /// <summary>The first top-level object of this name that is not being destroyed.</summary>
    public GameObject? FindRoot(string name)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            if (_roots[i].Name == name && !_roots[i].IsDestroying)
            {
                return _roots[i];
            }
        }

        return null;
    }

    internal int RootIndexOf(GameObject o) => _roots.IndexOf(o);

    internal void AddRoot(GameObject o) => _roots.Add(o);

    internal void RemoveRoot(GameObject o) => _roots.Remove(o);

    internal void CopyRoots(List<GameObject> into) => into.AddRange(_roots);

    public override string ToString() => Name;
}
