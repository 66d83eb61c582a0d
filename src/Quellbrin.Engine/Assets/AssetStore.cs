namespace Quellbrin.Engine.Assets;

/// <summary>
/// The assets of the content by name: textures, sprites, clips, sounds, fonts, tables, scripts. A name is a
/// key of the content index, never a path. A missing asset is logged once, by name.
/// </summary>
public sealed partial class AssetStore
{
    private readonly Dictionary<(Type, string), object> _assets = [];

    /// <summary>The store of the running game.</summary>
    public static AssetStore Shared { get; set; } = new();

    public int Count => _assets.Count;

    public void Add<T>(string name, T asset)
        where T : class => _assets[(typeof(T), name)] = asset;

    public bool Contains<T>(string name)
        where T : class => _assets.ContainsKey((typeof(T), name));

    public bool TryGet<T>(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? asset)
        where T : class
    {
        if (_assets.TryGetValue((typeof(T), name), out object? o))
        {
            asset = (T)o;
            NoteHeld(o);
            return true;
        }

        asset = null;
        return false;
    }

    /// <summary>The named asset, or null with one log line.</summary>
    public T? Get<T>(string name)
        where T : class
    {
        if (TryGet(name, out T? asset))
        {
            return asset;
        }

        Log.WarnOnce("asset:" + typeof(T).Name + ":" + name, typeof(T).Name + " '" + name + "' is not in the content");
        return null;
    }

    /// <summary>Every asset of a type, by name, in no set order.</summary>
    public void All<T>(List<(string Name, T Asset)> into)
        where T : class
    {
        foreach (KeyValuePair<(Type, string), object> kv in _assets)
        {
            if (kv.Key.Item1 == typeof(T))
            {
                into.Add((kv.Key.Item2, (T)kv.Value));
            }
        }
    }
}
