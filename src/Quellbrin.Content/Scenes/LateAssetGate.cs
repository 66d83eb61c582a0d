using Quellbrin.Engine.Scenes;

namespace Quellbrin.Content.Scenes;

/// <summary>
/// The content's scenes as the world loads them: any scene or template but the splash first waits for the sounds and
/// figures that a worker may still be making, so whatever plays or draws one finds it stored.
/// </summary>
internal sealed class LateAssetGate : ISceneSource
{
    private readonly GameContent _content;

    public LateAssetGate(GameContent content) => _content = content;

    public bool HasScene(string name) => _content.Scenes.HasScene(name);

    public bool Build(string name, Scene into, List<Component> made)
    {
        if (!_content.IsSplash(name))
        {
            _content.AwaitLateAssets();
        }

        return _content.Scenes.Build(name, into, made);
    }

    public GameObject? GetTemplate(string name)
    {
        _content.AwaitLateAssets();
        return _content.Scenes.GetTemplate(name);
    }
}
