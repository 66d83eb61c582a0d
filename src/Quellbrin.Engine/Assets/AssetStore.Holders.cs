using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Assets;

/// <summary>
/// Which loaded scenes hold which assets. Every asset a scene's build looks up is held by that scene, and a sprite
/// holds its picture too; <see cref="UnloadUnused"/> lets go of the data of those that no loaded scene holds any more.
/// Assets looked up outside a scene's build (templates, the game's own code) are never counted, so never unloaded.
/// </summary>
public sealed partial class AssetStore
{
    private readonly Dictionary<object, List<Scene>> _holders = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _released = [];
    private readonly Lock _holdGate = new();

    /// <summary>The scene being built on this thread, and the store it looks its assets up in.</summary>
    [ThreadStatic]
    private static Scene? t_building;

    [ThreadStatic]
    private static AssetStore? t_buildingStore;

    /// <summary>Counts every asset looked up until the scope ends as held by the scene.</summary>
    public HoldScope HoldFor(Scene scene)
    {
        var scope = new HoldScope(t_buildingStore, t_building);
        t_buildingStore = this;
        t_building = scene;
        return scope;
    }

    /// <summary>The scenes, loaded or not, that hold the asset since the last unload pass.</summary>
    public int HoldersOf(object asset)
    {
        lock (_holdGate)
        {
            return _holders.TryGetValue(asset, out List<Scene>? holders) ? holders.Count : 0;
        }
    }

    /// <summary>
    /// Forgets the scenes that are no longer loaded and lets go of the data of every asset that no loaded scene holds
    /// any more; the assets stay in the store and make their data again when next used. Returns how many let go.
    /// </summary>
    public int UnloadUnused()
    {
        lock (_holdGate)
        {
            int unloaded = 0;
            foreach (KeyValuePair<object, List<Scene>> held in _holders)
            {
                List<Scene> holders = held.Value;
                for (int i = holders.Count - 1; i >= 0; i--)
                {
                    if (!holders[i].IsLoaded)
                    {
                        holders.RemoveAt(i);
                    }
                }

                if (holders.Count == 0)
                {
                    _released.Add(held.Key);
                }
            }

            for (int i = 0; i < _released.Count; i++)
            {
                _holders.Remove(_released[i]);
                if (_released[i] is IUnloadableAsset { IsLoaded: true } asset)
                {
                    asset.Unload();
                    unloaded += asset.IsLoaded ? 0 : 1;
                }
            }

            _released.Clear();
            return unloaded;
        }
    }

    private void NoteHeld(object asset)
    {
        if (t_building is not { } scene || !ReferenceEquals(t_buildingStore, this))
        {
            return;
        }

        lock (_holdGate)
        {
            Hold(asset, scene);
            if (asset is Sprite sprite)
            {
                Hold(sprite.Texture, scene);
            }
        }
    }

    private void Hold(object asset, Scene scene)
    {
        if (!_holders.TryGetValue(asset, out List<Scene>? holders))
        {
            holders = [];
            _holders.Add(asset, holders);
        }

        if (!holders.Contains(scene))
        {
            holders.Add(scene);
        }
    }

    /// <summary>The span of a scene's build on one thread, in which the store counts the scene as the holder of what is looked up.</summary>
    public readonly struct HoldScope : IDisposable
    {
        private readonly AssetStore? _outerStore;
        private readonly Scene? _outerScene;

        internal HoldScope(AssetStore? outerStore, Scene? outerScene)
        {
            _outerStore = outerStore;
            _outerScene = outerScene;
        }

        /// <summary>Gives the thread back the build it interrupted, if any.</summary>
        public void Dispose()
        {
            t_buildingStore = _outerStore;
            t_building = _outerScene;
        }
    }
}
