using System.Xml.Linq;

namespace Quellbrin.Content.Art;

/// <summary>Builds the SVG text that renders one part alone: the file's root, the shared and the file's definitions, the part's group, colours resolved.</summary>
public static class PartDocument
{
    public static string Build(SvgArtFile art, SvgPart part, ArtShared shared, Palette palette)
    {
        var root = new XElement(SvgPartReader.Svg + "svg");
        foreach (XAttribute a in art.Root.Attributes())
        {
            // Width and height go, so that one user unit is one unit of the picture.
            if (!a.Name.LocalName.StartsWith("data-", StringComparison.Ordinal) && a.Name.LocalName is not ("width" or "height"))
            {
                root.SetAttributeValue(a.Name, a.Value);
            }
        }

        var defs = new XElement(SvgPartReader.Svg + "defs");
        foreach (XElement d in shared.Defs)
        {
            defs.Add(Resolved(shared.DefsFile, d, palette));
        }

        foreach (XElement d in art.Defs)
        {
            defs.Add(Resolved(art.File, d, palette));
        }

        root.Add(defs);
        root.Add(Resolved(art.File, part.Group, palette));
        return root.ToString(SaveOptions.DisableFormatting);
    }

    private static XElement Resolved(string file, XElement source, Palette palette)
    {
        var copy = new XElement(source);
        ResolveTree(file, source, copy, palette);
        return copy;
    }

    // The source is walked beside its copy so that a fault names the line of the original.
    private static void ResolveTree(string file, XElement source, XElement copy, Palette palette)
    {
        foreach (XAttribute a in copy.Attributes())
        {
            if (!a.Value.Contains('$'))
            {
                continue;
            }

            string? resolved = palette.Resolve(a.Value, out string? unknown);
            if (resolved is null)
            {
                throw SvgPartReader.Fault(file, source, "expected a palette colour, found '$" + unknown + "'");
            }

            a.Value = resolved;
        }

        if (copy.Name == SvgPartReader.Svg + "style" && copy.Value.Contains('$'))
        {
            copy.Value = palette.Resolve(copy.Value, out string? unknown)
                ?? throw SvgPartReader.Fault(file, source, "expected a palette colour, found '$" + unknown + "'");
        }

        using IEnumerator<XElement> s = source.Elements().GetEnumerator();
        using IEnumerator<XElement> c = copy.Elements().GetEnumerator();
        while (s.MoveNext() && c.MoveNext())
        {
            ResolveTree(file, s.Current, c.Current, palette);
        }
    }
}
