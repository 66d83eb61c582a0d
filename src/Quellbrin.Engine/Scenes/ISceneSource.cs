namespace Quellbrin.Engine.Scenes;

/// <summary>
/// Builds scenes and templates from content, by name. A name is looked up in the content index, never
/// used as a path.
/// </summary>
public interface ISceneSource
{
    bool HasScene(string name);

    /// <summary>
    /// Builds the named scene's objects into the given scene without running any creation: the loader runs
    /// them once the whole tree exists. False when there is no such scene.
    /// </summary>
    bool Build(string name, Scene into, List<Component> made);

    /// <summary>
    /// The named template, built once and inactive, for the game to copy with <see cref="World.Instantiate"/>;
    /// null when there is none.
    /// </summary>
    GameObject? GetTemplate(string name) => null;
}
