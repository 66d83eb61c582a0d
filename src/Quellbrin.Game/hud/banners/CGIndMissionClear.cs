/*
 * Fills three localized texts, starts the banner and then sets the game manager's mission-clear
 * flag, two steps that do not depend on each other.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The mission-clear banner; it shows even with the HUD off, and marks the mission cleared.</summary>
public sealed class CGIndMissionClear : HudBanner<CGIndMissionClear>
{
    public enum eTEXT
    {
        TEXT_01 = 0,
        TEXT_02 = 1,
        TEXT_03 = 2,
    }

    /// <summary>
    /// Same order as eTEXT, which gives the slot for each SetText call.
    /// </summary>
    private static readonly string[] Names = ["text_01", "text_02", "text_03"];

    protected override string[] TextNames => Names;

    public static void Open()
    {
        if (TryGetInstance() is { } banner)
        {
            banner.SetText((int)eTEXT.TEXT_01, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_BTL_MISSION_CLEAR_0));
            banner.SetText((int)eTEXT.TEXT_02, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_BTL_MISSION_CLEAR_1));
            banner.SetText((int)eTEXT.TEXT_03, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_BTL_MISSION_CLEAR_2));
            banner.Begin();
        }

        // Kept outside the banner's block, so the mission counts as cleared even where no banner
        // exists.
        if (CGameManager.TryGetInstance() is { } manager)
        {
            manager.mb_MissionClear = true;
        }
    }

    public static void Clear() => TryGetInstance()?.SetEnable(false);
}
