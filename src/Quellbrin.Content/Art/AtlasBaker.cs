using System.Xml.Linq;

namespace Quellbrin.Content.Art;

/// <summary>What every art file may use: the palette and the shared definitions, read from <paramref name="DefsFile"/>.</summary>
public sealed record ArtShared(Palette Palette, IReadOnlyList<XElement> Defs, string DefsFile = "defs.svg");

/// <summary>
/// Bakes one art file, and each of its variants, into atlases: every part rendered at figure scale, trimmed, its
/// transparent pixels colour-bled, packed with extruded padding into power-of-two pages. A pure function of its inputs.
/// </summary>
public static class AtlasBaker
{
    /// <summary>Changes whenever the baked bytes would, so that cached atlases from an older baker are baked again.</summary>
    public const string Version = "atlas-2";

    /// <summary>The atlas of the file under <paramref name="name"/>, then one named <c>name.variant</c> for each variant.</summary>
    public static IReadOnlyList<AtlasSet> Bake(string name, string svgText, string file, IReadOnlyList<ArtVariant> variants, ArtShared shared, AtlasOptions options)
    {
        SvgArtFile art = SvgPartReader.Read(svgText, file);
        var sets = new List<AtlasSet> { BakeSet(name, art, shared, shared.Palette, new Dictionary<string, string>(), options) };
        foreach (ArtVariant v in variants)
        {
            foreach (KeyValuePair<string, string> swap in v.Swap)
            {
                if (FindPart(art, swap.Key) is null || FindPart(art, swap.Value) is null)
                {
                    throw new ContentException(new ContentProblem(v.File, v.Line, 0, "variant '" + v.Name + "' swaps '" + swap.Key + "' for '" + swap.Value + "', expected both to be parts of the file"));
                }
            }

            foreach (string color in v.Recolor.Keys)
            {
                if (!shared.Palette.Colors.ContainsKey(color))
                {
                    throw new ContentException(new ContentProblem(v.File, v.Line, 0, "variant '" + v.Name + "' recolours '" + color + "', expected a colour of the palette"));
                }
            }

            sets.Add(BakeSet(name + "." + v.Name, art, shared, shared.Palette.With(v.Recolor), v.Swap, options));
        }

        return sets;
    }

    private static AtlasSet BakeSet(string name, SvgArtFile art, ArtShared shared, Palette palette, IReadOnlyDictionary<string, string> swap, AtlasOptions options)
    {
        float scale = art.Scale * options.Scale;
        var images = new TrimmedPart?[art.Parts.Count];
        var sources = new SvgPart[art.Parts.Count];
        var documents = new string[art.Parts.Count];
        for (int i = 0; i < sources.Length; i++)
        {
            sources[i] = swap.TryGetValue(art.Parts[i].Name, out string? other) ? FindPart(art, other)! : art.Parts[i];
            documents[i] = PartDocument.Build(art, sources[i], shared, palette);
        }

        // One file's parts render in turn: the cache already bakes many files at once on all cores.
        for (int i = 0; i < sources.Length; i++)
        {
            images[i] = PartRasterizer.Render(documents[i], art.ViewBox, scale, art.File);
            if (images[i] is { } t)
            {
                EdgeBleed.Bleed(t.Image);
            }
        }

        var parts = new List<PartImage>();
        for (int i = 0; i < images.Length; i++)
        {
            if (images[i] is not { } t)
            {
                throw new ContentException(new ContentProblem(art.File, 0, 0, "part '" + sources[i].Name + "' covers no pixel"));
            }

            SvgPart src = sources[i];
            float px = src.HasPivot ? ((src.PivotX - art.ViewBox.X) * scale) - t.Left : t.Image.Width * 0.5f;
            float py = src.HasPivot ? ((src.PivotY - art.ViewBox.Y) * scale) - t.Top : t.Image.Height * 0.5f;
            parts.Add(new PartImage(art.Parts[i].Name, t.Image, px, py));
        }

        return AtlasPacker.Pack(art.File, name, parts, options);
    }

    private static SvgPart? FindPart(SvgArtFile art, string name)
    {
        foreach (SvgPart p in art.Parts)
        {
            if (p.Name == name)
            {
                return p;
            }
        }

        return null;
    }
}
