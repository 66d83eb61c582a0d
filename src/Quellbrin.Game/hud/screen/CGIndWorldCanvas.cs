namespace Quellbrin.Game.Hud;

/// <summary>The HUD canvas that on-screen enemy gauges live on.</summary>
public sealed class CGIndWorldCanvas : HudCanvas<CGIndWorldCanvas>
{
}
