using Quellbrin.Engine;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>The icons of the result lines, picked by name from the common icon sheet.</summary>
public sealed partial class UIPanelShop
{
    /// <summary>The common icon sheet; its sprites are named after their parts.</summary>
    public const string IconSheet = "ugui/tex_common_00";

    private const string StatusIconPrefix = "tex_icon_st_";
    private const string RankIconPrefix = "tex_icon_rank_";
    private const string CategoryIconPrefix = "tex_icon_wep_";
    private const string AccessoryIcon = "tex_icon_wep_a";
    private const string ShurikenIcon = "tex_icon_wep_b";

    /// <summary>Icon names already reported missing, so each is logged once.</summary>
    private static readonly HashSet<string> s_MissingIcons = [];

    /// <summary>Every sprite of the common icon sheet, taken when the shop starts and let go when it is destroyed.</summary>
    public static Sprite[] common_00 = [];

    /// <summary>Takes every sprite of the common icon sheet.</summary>
    private static void LoadCommonIcons()
    {
        var all = new List<(string Name, Sprite Asset)>();
        AssetStore.Shared.All(all);
        var sheet = new List<Sprite>();
        foreach ((string name, Sprite sprite) in all)
        {
            if (name.StartsWith(IconSheet + "/", StringComparison.Ordinal))
            {
                sheet.Add(sprite);
            }
        }

        common_00 = [.. sheet];
    }

    public static Sprite? GetStatusIconSprite(string code) => IconSprite(StatusIconPrefix + code);

    public static Sprite? GetRankIconSprite(int rank) => IconSprite(RankIconPrefix + rank.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static Sprite? GetCategoryIconSprite(CEquipParamData.eEQUIPTYEP category) => category switch
    {
        CEquipParamData.eEQUIPTYEP.SHURIKEN => IconSprite(ShurikenIcon),
        CEquipParamData.eEQUIPTYEP.ACCES => IconSprite(AccessoryIcon),
        _ => IconSprite(CategoryIconPrefix + ((int)category).ToString(System.Globalization.CultureInfo.InvariantCulture)),
    };

    /// <summary>The one sprite of the common sheet of that name.</summary>
    private static Sprite? IconSprite(string name)
    {
        string full = IconSheet + "/" + name;
        foreach (Sprite sprite in common_00)
        {
            if (sprite.Name == full)
            {
                return sprite;
            }
        }

        if (s_MissingIcons.Add(name))
        {
            Log.Warn("The icon sheet " + IconSheet + " has no sprite " + name + ".");
        }

        return null;
    }
}
