using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>Overrides the sizes that an element offers to layout; a negative value leaves the element's own. It may also take the element out of layout.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout;
    public float MinWidth = -1f;
    public float MinHeight = -1f;
    public float PreferredWidth = -1f;
    public float PreferredHeight = -1f;
}
