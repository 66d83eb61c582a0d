using System.Text;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Hud;

public sealed partial class CGIndCommonDialog
{
    /// <summary>
    /// Opens tutorial pages due together as one notice, so that a player reads them at one stop: their titles on one
    /// line and each body on a line of its own. Each title's body is the string after it.
    /// </summary>
    public static void OpenPages(IReadOnlyList<int> titles, int from)
    {
        var title = new StringBuilder();
        var body = new StringBuilder();
        for (int i = from; i < titles.Count; i++)
        {
            title.Append(title.Length > 0 ? TitleSeparator() : "").Append(CGameManager.StringParam.GetString(titles[i]));
            body.Append(body.Length > 0 ? "\n" : "").Append(CGameManager.StringParam.GetString(titles[i] + 1));
        }

        Open(eFLAG.NONE, title.ToString(), body.ToString());
    }

    /// <summary>What lists the titles: Japanese and Chinese list with their own enumeration comma.</summary>
    private static string TitleSeparator() => CGameManager.ConfigData.m_Language switch
    {
        Foundation.CConfigData.eLANGUAGE.JP or Foundation.CConfigData.eLANGUAGE.CH_SIMPLE or Foundation.CConfigData.eLANGUAGE.CH_TRADI => "、",
        _ => ", ",
    };
}
