/*
 * Shows the name of a found special material for one play of the inherited open animation, after
 * which HudBanner hides it. There is no queue: an Open during a showing replaces the text at once,
 * and Begin sends the step back to INIT so that the next Update triggers the animation again.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The banner for a special material found.</summary>
public sealed class CGIndSpItemGet : HudBanner<CGIndSpItemGet>
{
    public enum eTEXT
    {
        TEXT_01 = 0,
        TEXT_02 = 1,
        INFO_TEXT = 2,
    }

    private static readonly string[] Names = ["text_01", "text_02", "info_text"];

    protected override string[] TextNames => Names;

    public static void Open(int itemId)
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } banner)
        {
            return;
        }

        banner.SetText((int)eTEXT.INFO_TEXT, CGameManager.ItemParam.GetName(itemId));
        banner.SetText((int)eTEXT.TEXT_01, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SPMATGET_0));
        banner.SetText((int)eTEXT.TEXT_02, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SPMATGET_1));
        banner.Begin();
    }

    public static void Clear() => TryGetInstance()?.SetEnable(false);
}
