/*
 * Stretches or narrows the popup's three blocks horizontally to suit the language, from a fixed
 * table that is read again at each Open.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

public sealed partial class CGIndCombatEval
{
    /// <summary>Widths of the title, score and rank blocks for the languages whose words run longer or shorter.</summary>
    private static (float Title, float Score, float Rank) BlockWidths(CConfigData.eLANGUAGE language) => language switch
    {
        CConfigData.eLANGUAGE.FRENCH => (1.1428572f, 1f, 1f),
        CConfigData.eLANGUAGE.GERMAN => (0.9579832f, 1.0712802f, 1f),
        CConfigData.eLANGUAGE.SPANISH => (1.2689075f, 1.3321799f, 1.1f),
        _ => (1f, 1f, 1f),
    };

    private void FitLanguage(CConfigData.eLANGUAGE language)
    {
        (float title, float score, float rank) = BlockWidths(language);
        SetWidth(m_TitleAllObject, title);
        SetWidth(m_ScoreAllObject, score);
        SetWidth(m_RankAllObject, rank);
    }

    private static void SetWidth(GameObject? block, float x)
    {
        if (block is not null)
        {
            // The scale is set outright, not multiplied, so repeated openings do not build up:
            // Spanish gives the title 1.2689075 each time, and a language outside the table puts
            // it back to 1.
            block.Transform.LocalScale = new Vector3(x, 1f, 1f);
        }
    }
}
