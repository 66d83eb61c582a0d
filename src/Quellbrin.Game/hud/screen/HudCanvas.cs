using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>A HUD canvas that world-anchored elements are put under.</summary>
public abstract class HudCanvas<T> : Singleton<T>
    where T : HudCanvas<T>
{
    /// <summary>Puts the element under this canvas, keeping its world position.</summary>
    public void SetChild(Transform child) => child.SetParent(Transform, true);
}
