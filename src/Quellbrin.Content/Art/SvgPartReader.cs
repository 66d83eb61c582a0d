using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Quellbrin.Content.Art;

/// <summary>One part of an art file: its group, standing alone, and its pivot in document units.</summary>
public sealed record SvgPart(string Name, XElement Group, float PivotX, float PivotY, bool HasPivot);

/// <summary>An art file split into its parts, with what every part needs to render alone.</summary>
public sealed record SvgArtFile(string File, XElement Root, ViewBox ViewBox, float Scale, IReadOnlyList<XElement> Defs, IReadOnlyList<SvgPart> Parts);

/// <summary>The document's user-unit rectangle; its top-left lands on pixel (0, 0).</summary>
public readonly record struct ViewBox(float X, float Y, float Width, float Height);

/// <summary>
/// Reads an art file: each top-level <c>&lt;g id="..."&gt;</c> is a part. A part's pivot is the attribute
/// <c>data-pivot="x y"</c> on its group, in the document's user units (the viewBox), untouched by the group's own
/// transform; without one the pivot is the centre of the part's trimmed picture. The root's <c>data-scale</c>
/// gives figure pixels per user unit (1 when absent). Top-level <c>&lt;defs&gt;</c> are shared by every part of the file.
/// </summary>
public static class SvgPartReader
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static SvgArtFile Read(string text, string file)
    {
        XElement root = Parse(text, file);
        if (root.Name != Svg + "svg")
        {
            throw Fault(file, root, "expected an <svg> root in the SVG namespace");
        }

        string[] box = (root.Attribute("viewBox")?.Value ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (box.Length != 4 || !TryFloat(box[0], out float bx) || !TryFloat(box[1], out float by)
            || !TryFloat(box[2], out float bw) || !TryFloat(box[3], out float bh) || bw <= 0f || bh <= 0f)
        {
            throw Fault(file, root, "expected viewBox=\"x y width height\" on the <svg> root");
        }

        float scale = 1f;
        if (root.Attribute("data-scale") is { } scaleAttr && (!TryFloat(scaleAttr.Value, out scale) || scale <= 0f))
        {
            throw Fault(file, root, "expected a positive number for data-scale, found '" + scaleAttr.Value + "'");
        }

        var defs = new List<XElement>();
        var parts = new List<SvgPart>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (XElement child in root.Elements())
        {
            if (child.Name == Svg + "defs")
            {
                defs.AddRange(child.Elements());
            }
            else if (child.Name == Svg + "g" && child.Attribute("id") is { } id)
            {
                if (!names.Add(id.Value))
                {
                    throw Fault(file, child, "expected a part name used once, found '" + id.Value + "' again");
                }

                parts.Add(ReadPart(file, child, id.Value));
            }
        }

        if (parts.Count == 0)
        {
            throw Fault(file, root, "expected at least one top-level <g id=\"...\"> part");
        }

        return new SvgArtFile(file, root, new ViewBox(bx, by, bw, bh), scale, defs, parts);
    }

    /// <summary>The shared definitions file (gradients, filters): every element under its <c>&lt;defs&gt;</c>.</summary>
    public static IReadOnlyList<XElement> ReadSharedDefs(string text, string file)
    {
        XElement root = Parse(text, file);
        var defs = new List<XElement>();
        foreach (XElement d in root.Elements(Svg + "defs"))
        {
            defs.AddRange(d.Elements());
        }

        return defs;
    }

    private static XElement Parse(string text, string file)
    {
        try
        {
            return XDocument.Parse(text, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException e)
        {
            throw new ContentException(new ContentProblem(file, e.LineNumber, 0, "expected well-formed SVG: " + e.Message));
        }
    }

    private static SvgPart ReadPart(string file, XElement group, string name)
    {
        if (group.Attribute("data-pivot") is not { } pivot)
        {
            return new SvgPart(name, group, 0f, 0f, false);
        }

        string[] xy = pivot.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (xy.Length != 2 || !TryFloat(xy[0], out float x) || !TryFloat(xy[1], out float y))
        {
            throw Fault(file, group, "expected data-pivot=\"x y\" on part '" + name + "', found '" + pivot.Value + "'");
        }

        return new SvgPart(name, group, x, y, true);
    }

    internal static ContentException Fault(string file, XObject at, string what)
    {
        int line = at is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 1;
        return new ContentException(new ContentProblem(file, line, 0, what));
    }

    private static bool TryFloat(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v);
}
