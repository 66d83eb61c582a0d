namespace Quellbrin.Game.Foundation;

/// <summary>
/// Marks a constant that names a node of the body figure that a class looks up by it. <c>./dev check</c> finds the
/// node in every figure that content gives the class, so a rig that loses it is caught before the game runs.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class FigureNodeAttribute : Attribute
{
    /// <summary>The class whose figures need the name, when the constant sits on a base class; else the declaring class.</summary>
    public Type? For { get; init; }
}

/// <summary>Marks a constant that names a clip that a class plays on its body figure; checked as <see cref="FigureNodeAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class FigureClipAttribute : Attribute
{
    /// <summary>The class whose figures need the clip, when the constant sits on a base class; else the declaring class.</summary>
    public Type? For { get; init; }

    /// <summary>
    /// For a human, the weapon type whose bank of body clips holds the clip; NONE for a clip that every bank holds.
    /// </summary>
    public Chara.CCharaData.eEQUIPWEAPONTYPE Bank { get; init; }
}

/// <summary>
/// Marks a constant that holds the path of a child that a panel's component looks up ("pivot/num"), from its own
/// object or from the child named by <see cref="Under"/>. <c>./dev check</c> finds the child in every scene and
/// template that carries the component.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class PanelChildAttribute : Attribute
{
    /// <summary>The path, from the component's object, that the lookup starts at; empty for the object itself.</summary>
    public string Under { get; init; } = "";
}

/// <summary>
/// Marks a static table of names that a panel's component looks up depth first below its object, or below the child
/// named by <see cref="Under"/>, for components of type <see cref="Of"/>. <c>./dev check</c> finds, for each name, an
/// object of that name carrying such a component there, in every scene and template that carries the panel's component.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class PanelNamesAttribute(Type of) : Attribute
{
    /// <summary>The component that each named object carries.</summary>
    public Type Of { get; } = of;

    /// <summary>The path, from the component's object, that the search starts below; empty for the object itself.</summary>
    public string Under { get; init; } = "";
}
