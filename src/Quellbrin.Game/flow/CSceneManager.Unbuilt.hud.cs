using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>The current field's screen canvas, which the HUD's world markers live under.</summary>
public sealed partial class CSceneManager
{
    /// <summary>Puts the element under the current field's screen canvas, keeping its world position; nothing without one.</summary>
    [Unbuilt]
    public static void SetFieldScreenCanvasChild(Transform child)
    {
    }
}
