/*
 * Fills two localized texts and starts the banner, unless the HUD is off or no banner exists.
 */
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The level-up banner.</summary>
public sealed class CGIndLevelUp : HudBanner<CGIndLevelUp>
{
    public enum eTEXT
    {
        TEXT_01 = 0,
        TEXT_02 = 1,
    }

    /// <summary>
    /// Must follow the order of eTEXT: slot 0 takes UILOCALIZE_LEVEL_UP_0 and slot 1 takes
    /// UILOCALIZE_LEVEL_UP_1.
    /// </summary>
    private static readonly string[] Names = ["text_01", "text_02"];

    protected override string[] TextNames => Names;

    public static void Open()
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } banner)
        {
            return;
        }

        banner.SetText((int)eTEXT.TEXT_01, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_LEVEL_UP_0));
        banner.SetText((int)eTEXT.TEXT_02, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_LEVEL_UP_1));
        banner.Begin();
    }

    public static void Clear() => TryGetInstance()?.SetEnable(false);
}
