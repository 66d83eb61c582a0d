namespace Quellbrin.Engine.Scenes;

/// <summary>
/// A plain authored class held in a component's field, such as a bound handler: a copy of the component
/// gets its own instance, with its public fields copied and references inside the copied tree remapped.
/// Classes without this mark (assets among them) are shared between copies.
/// </summary>
public interface IAuthoredData;
