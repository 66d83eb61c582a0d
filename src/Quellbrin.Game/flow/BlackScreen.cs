using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>Covers the screen in black while a cut-scene starts; hidden from its first frame on.</summary>
public sealed class BlackScreen : Component
{
    public static BlackScreen? Instance { get; private set; }

    public void SetActive(bool value) => GameObject.SetActive(value);

    protected override void Created() => Instance = this;

    protected override void Start() => GameObject.SetActive(false);

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
