namespace Quellbrin.Engine.Ui;

/// <summary>Sizes an element offers to the layout of its parent, in its parent's units.</summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float MinHeight { get; }

    float PreferredWidth { get; }

    /// <summary>The height it wants at its current width: a wrapped text grows taller as it narrows.</summary>
    float PreferredHeight { get; }
}

/// <summary>An element whose offered sizes depend on its children, worked out after theirs in the layout phase.</summary>
public interface ILayoutCalculator
{
    /// <summary>Works out the sizes it offers along one axis (0 x, 1 y); its children have done so already.</summary>
    void CalculateLayout(int axis);
}

/// <summary>Something that sizes or places rectangles in the layout phase: groups and fitters.</summary>
public interface ILayoutController
{
    /// <summary>Sets rectangles along one axis; its own rectangle is final by now.</summary>
    void SetLayout(int axis);
}
