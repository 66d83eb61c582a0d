using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The HUD canvas that off-screen enemy gauges live on.</summary>
public sealed class CGIndScreenCanvas : Singleton<CGIndScreenCanvas>
{
    /// <summary>Puts the element under this canvas, keeping its world position.</summary>
    public void SetChild(Transform child) => child.SetParent(Transform, true);

    protected override void OnDestroyed()
    {
        if (ms_Instance == this)
        {
            ms_Instance = null;
        }
    }
}
