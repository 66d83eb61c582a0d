namespace Quellbrin.Game.MotGfx;

/// <summary>A figure's baked record: rig, sprites and clips.</summary>
[Unbuilt]
public sealed partial class CMotGfxData;
