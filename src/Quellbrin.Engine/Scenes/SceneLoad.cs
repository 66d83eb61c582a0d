namespace Quellbrin.Engine.Scenes;

/// <summary>A pending additive load. It never completes inside the call that asked for it.</summary>
public sealed class SceneLoad : IWaitable
{
    internal SceneLoad(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
    }

    public string Name { get; }

    public Scene Scene { get; }

    /// <summary>True once every object exists and every creation has run.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when the name led to no scene; the load still completes, empty.</summary>
    public bool Failed { get; internal set; }

    internal int FramesLeft { get; set; }

    bool IWaitable.KeepWaiting => !IsDone;
}
