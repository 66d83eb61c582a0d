using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>The switch that lets the graphics of its canvas take touches; disabling it makes the whole canvas pass them through.</summary>
public sealed class GraphicRaycaster : Component
{
    /// <summary>The canvas on the same object.</summary>
    public Canvas? Canvas => GetComponent<Canvas>();
}
