namespace Quellbrin.Engine.Scenes;

/// <summary>
/// An authored value that each copy of an object must own alone, such as a material: copying a tree asks it
/// for its own duplicate instead of sharing the reference.
/// </summary>
public interface ICopyOnInstantiate
{
    object Duplicate();
}
