using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>Additive scene loads by name.</summary>
public sealed partial class CSceneLoader : Component
{
    /// <summary>The loads still pending.</summary>
    [Unbuilt]
    public int Count => 0;
}
