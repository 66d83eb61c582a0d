using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Text;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// The interface font of each text language. Korean and the two Chinese scripts write many a character in forms of
/// their own, so each has a font drawn from its region's face; every other language shares the one font, whose East
/// Asian characters take the Japanese forms.
/// </summary>
public static class InterfaceFonts
{
    /// <summary>The shared font's name among the assets.</summary>
    public const string Shared = "ui";

    /// <summary>The string files of the languages with a font of their own.</summary>
    public static readonly string[] OwnFont = ["ko", "zh-Hans", "zh-Hant"];

    private static readonly string[] OwnFontNames = [.. OwnFont.Select(static language => Shared + "-" + language)];

    /// <summary>The font of the texts of a string file's language.</summary>
    public static string NameOf(string language)
    {
        int own = Array.IndexOf(OwnFont, language);
        return own >= 0 ? OwnFontNames[own] : Shared;
    }

    /// <summary>The font of a text language.</summary>
    public static string NameOf(CConfigData.eLANGUAGE language) => language switch
    {
        CConfigData.eLANGUAGE.KR => OwnFontNames[0],
        CConfigData.eLANGUAGE.CH_SIMPLE => OwnFontNames[1],
        CConfigData.eLANGUAGE.CH_TRADI => OwnFontNames[2],
        _ => Shared,
    };

    private static readonly List<Text> s_Texts = [];

    /// <summary>Reads a font that is baked but not loaded yet, by name; null when none is baked. The content sets it.</summary>
    public static Func<string, Font?>? Load;

    /// <summary>A language font found not to be baked, so that it is looked for once.</summary>
    private static string? s_Missing;

    /// <summary>
    /// Makes the font of <paramref name="language"/> the texts' default, and has every text of the world laid out again
    /// in it when it changes. A language whose font was not baked keeps the shared one.
    /// </summary>
    public static void Follow(CConfigData.eLANGUAGE language)
    {
        string name = NameOf(language);
        if (name == s_Missing)
        {
            name = Shared;
        }

        if (!AssetStore.Shared.TryGet(name, out Font? font) && (font = Load?.Invoke(name)) is null)
        {
            // Not baked on this machine: the shared font stands in, and the store is not asked again every frame.
            s_Missing = name;
            if (!AssetStore.Shared.TryGet(Shared, out font))
            {
                return;
            }
        }

        if (font == Text.DefaultFont)
        {
            return;
        }

        Text.DefaultFont = font;
        s_Texts.Clear();
        World.Current.FindComponents(s_Texts, includeInactive: true);
        foreach (Text text in s_Texts)
        {
            text.SetVerticesDirty();
        }

        s_Texts.Clear();
    }
}
