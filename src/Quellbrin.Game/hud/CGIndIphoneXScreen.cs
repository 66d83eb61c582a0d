using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Hud;

/// <summary>Layout pieces that only screens wider than 2:1 show, such as side bars beside a notch.</summary>
public sealed class CGIndIphoneXScreen : Component
{
    /// <summary>Screens whose height is fewer than this many sixteenths of their width count as very wide.</summary>
    private const int WideSixteenths = 8;

    protected override void Created() => GameObject.SetActive(IsVeryWide(Screen.Width, Screen.Height));

    public static bool IsVeryWide(int width, int height)
    {
        int sixteenth = width / 16;
        return sixteenth > 0 && (float)height / sixteenth < WideSixteenths;
    }
}
