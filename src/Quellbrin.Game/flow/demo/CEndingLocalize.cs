/*
 * Once at start, picks which of three title nodes of the figure on its own object is visible, from
 * the configured language.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Flow;

/// <summary>The ending cut-scene's title, in the player's language: German has its own, French and Spanish share one.</summary>
public sealed class CEndingLocalize : Component
{
    [Runtime]
    public CMotGfx? m_MotGfx;

    protected override void Start()
    {
        m_MotGfx = GetComponent<CMotGfx>();
        if (m_MotGfx is not { } figure)
        {
            return;
        }

        CConfigData.eLANGUAGE language = CGameManager.ConfigData.m_Language;
        bool german = language == CConfigData.eLANGUAGE.GERMAN;
        bool french = language is CConfigData.eLANGUAGE.FRENCH or CConfigData.eLANGUAGE.SPANISH;
        // The two flags exclude each other, so one node shows: Spanish sets french, leaving only
        // the _fr node, while a language outside these three gets the unsuffixed one.
        figure.SetNodeVisibilityFromName("demo12_theend", !german && !french, false);
        figure.SetNodeVisibilityFromName("demo12_theend_gm", german, false);
        figure.SetNodeVisibilityFromName("demo12_theend_fr", french, false);
    }
}
