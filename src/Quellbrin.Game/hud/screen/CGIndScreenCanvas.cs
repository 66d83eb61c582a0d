namespace Quellbrin.Game.Hud;

/// <summary>The HUD canvas that off-screen enemy gauges live on.</summary>
public sealed class CGIndScreenCanvas : HudCanvas<CGIndScreenCanvas>
{
}
