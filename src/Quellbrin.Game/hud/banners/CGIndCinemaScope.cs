using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The letterbox bars (its root "base") of wide framing, for screens squarer than the game's.</summary>
public sealed class CGIndCinemaScope : Singleton<CGIndCinemaScope>
{
    /// <summary>A screen at least this many sixteenths of its width tall can take the letterbox.</summary>
    private const float TallEnough = 11f;

    private Quellbrin.Engine.Scenes.GameObject? m_BaseObject;

    /// <summary>Whether the screen's shape calls for the letterbox.</summary>
    public static bool IsCinemaScopeEnable() => IsCinemaScopeEnable((int)Canvas.ScreenWidth, (int)Canvas.ScreenHeight);

    public static bool IsCinemaScopeEnable(int width, int height)
    {
        int w = width / 16;
        return w > 0 && height / (float)w >= TallEnough;
    }

    public bool IsShown => m_BaseObject is { ActiveSelf: true };

    public static void SetEnable(bool flag) => TryGetInstance()?.m_BaseObject?.SetActive(flag);

    protected override void Created()
    {
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        m_BaseObject?.SetActive(false);
    }
}
