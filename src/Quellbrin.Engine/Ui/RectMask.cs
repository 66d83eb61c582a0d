using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>Clips everything below its element to the element's rectangle, in drawing and in touches; a scroll view's viewport has one.</summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => RectTransform.Of(GameObject);
}
