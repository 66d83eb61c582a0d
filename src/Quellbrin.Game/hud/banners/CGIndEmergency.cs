/*
 * Shows the emergency title with a backing scaled to the language, and resets the area evaluation
 * in the same call. With the HUD off or no banner present, Open returns before doing either.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The emergency banner; it starts a new area of the fight's evaluation.</summary>
public sealed class CGIndEmergency : HudBanner<CGIndEmergency>
{
    public enum eTEXT
    {
        TITLE_TEXT = 0,
    }

    /// <summary>
    /// Kept in the order of eTEXT, whose values are the slot numbers passed to SetText.
    /// </summary>
    private static readonly string[] Names = ["title_text"];

    private GameObject? m_BgBaseObject;

    protected override string[] TextNames => Names;

    public static void Open()
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } banner)
        {
            return;
        }

        banner.SetText((int)eTEXT.TITLE_TEXT, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_BTL_EMERGENCY));
        if (banner.m_BgBaseObject is not null)
        {
            // Set at each opening, so a language changed since the last one takes effect; only the
            // width is scaled.
            banner.m_BgBaseObject.Transform.LocalScale = new Vector3(BackingWidth(CGameManager.ConfigData.m_Language), 1f, 1f);
        }

        banner.Begin();
        CCombatEvalManager.ResetAreaEval();
    }

    public static void Clear() => TryGetInstance()?.SetEnable(false);

    protected override void Created()
    {
        base.Created();
        // Stays null if the root or the node is missing, and Open then skips the scaling.
        m_BgBaseObject = BaseObject?.Transform.Find("bg_base")?.GameObject;
    }

    /// <summary>Longer words need a longer backing; shorter ones a shorter.</summary>
    private static float BackingWidth(CConfigData.eLANGUAGE language) => language switch
    {
        CConfigData.eLANGUAGE.FRENCH or CConfigData.eLANGUAGE.GERMAN => 0.78125f,
        CConfigData.eLANGUAGE.SPANISH => 1.09375f,
        _ => 1f,
    };
}
