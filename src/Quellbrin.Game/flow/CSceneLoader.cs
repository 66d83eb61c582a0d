using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>
/// Starts additive scene loads by name and tells whether any is still pending: every wait on loading in the game is
/// the same test, a pending count of 0. A scene that cannot load is logged once and counts as done, so no wait hangs.
/// It also runs the unload passes that the scene's ends ask for, once the scenes that follow have loaded.
/// </summary>
public sealed class CSceneLoader : Singleton<CSceneLoader>
{
    private readonly List<SceneLoad> m_LoadList = [];

    /// <summary>An unload pass has been asked for and waits for the loads in progress.</summary>
    private bool m_bUnloadAssets;

    /// <summary>The pending count, on an instance.</summary>
    public int Count => m_LoadList.Count;

    public override int FrameOrder => FrameOrders.GameManager;

    /// <summary>Starts a load and gives its handle, so that one of several loads of the same scene can be told apart.</summary>
    public static SceneLoad LoadLevelAdditiveAsync(string levelName)
    {
        // A scene that is not in the content is logged once by the engine and its load completes empty.
        SceneLoad load = World.Current.Scenes.LoadAdditive(levelName);
        Instance?.m_LoadList.Add(load);
        return load;
    }

    /// <summary>Unloads every copy of the named scene; what is not loaded is harmless.</summary>
    public static void Unload(string levelName) => World.Current.Scenes.Unload(levelName);

    /// <summary>0 when every requested scene has loaded.</summary>
    public static int GetNum() => TryGetInstance()?.Count ?? 0;

    /// <summary>
    /// Asks for the data of the assets that no loaded scene holds to be let go of. The pass waits until no load is
    /// pending, so that what the next scene holds again (a field's art at a field change) is never let go of and remade.
    /// </summary>
    public static void UnloadUnusedAssets()
    {
        if (TryGetInstance() is { } loader)
        {
            loader.m_bUnloadAssets = true;
        }
        else
        {
            AssetStore.Shared.UnloadUnused();
        }
    }

    protected override void Update()
    {
        for (int i = m_LoadList.Count - 1; i >= 0; i--)
        {
            if (m_LoadList[i].IsDone)
            {
                m_LoadList.RemoveAt(i);
            }
        }

        if (m_bUnloadAssets && m_LoadList.Count == 0)
        {
            m_bUnloadAssets = false;
            AssetStore.Shared.UnloadUnused();
        }
    }
}
