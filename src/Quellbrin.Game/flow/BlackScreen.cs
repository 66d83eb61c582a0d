using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Flow;

/// <summary>
/// Covers the world in black behind a cut-scene; hidden from its first frame on. It is drawn through the main camera,
/// under the cut-scene's pictures and the 2D overlay camera's portraits.
/// </summary>
public sealed class BlackScreen : Component
{
    public static BlackScreen? Instance { get; private set; }

    public void SetActive(bool value)
    {
        if (value && GameObject.GetComponentInParent<Canvas>() is { } canvas)
        {
            MainCameraCanvas.Attach(canvas.RootCanvas);
        }

        GameObject.SetActive(value);
    }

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
