using Quellbrin.Content;
using Quellbrin.Content.Art;
using Quellbrin.Content.Cache;
using Quellbrin.Content.Figures;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The authored content with its art baked, once for the whole run, into a cache that later runs reuse.</summary>
public static class HudContent
{
    private static readonly Lazy<GameContent> Opened = new(Open);

    /// <summary>The figures that the HUD scene draws itself.</summary>
    private static readonly string[] HudFigures = ["screennoise"];

    public static GameContent Content => Opened.Value;

    private static GameContent Open()
    {
        GameContent content = GameContent.Open();
        string folder = BakeFolders.For(content, "hud");
        content.Bake(folder);
        Dictionary<string, AtlasSet> art = AtlasAssets.Load(new BakeCache(folder, content.Index), content.Index, content.Assets);
        foreach (string figure in HudFigures)
        {
            content.Assets.Add(figure, FigureBaker.Bake(content.Index, figure, art).Data);
        }

        return content;
    }
}
