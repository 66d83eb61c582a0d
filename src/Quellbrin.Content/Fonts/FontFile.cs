/*
 * Stores a baked Font as a flat run of fields and reads it back. Write and Read must go through
 * the same fields in the same order and types, since nothing in the data names them; WriteGlyphs
 * and ReadGlyphs form a matching pair used for the regular and then the bold table. Glyph and
 * kerning tables start with their count.
 */
using System.Text;
using Quellbrin.Engine.Text;

namespace Quellbrin.Content.Fonts;

/// <summary>
/// A baked font as bytes, for the bake cache: a tag and version, the metrics, the atlas, the glyph tables and the
/// kerning pairs, little-endian throughout.
/// </summary>
public static class FontFile
{
    private const uint Tag = 0x544E4651; // "QFNT"
    /// <summary>
    /// Read refuses any other number, so raise it whenever the fields or their order change, or old
    /// cache entries would be misread.
    /// </summary>
    private const int Version = 1;

    public static void Write(Font font, Stream to)
    {
        // The stream belongs to the caller and stays open after the writer is disposed.
        using var w = new BinaryWriter(to, Encoding.UTF8, leaveOpen: true);
        w.Write(Tag);
        w.Write(Version);
        w.Write(font.Name);
        w.Write(font.PixelSize);
        w.Write(font.Ascent);
        w.Write(font.Descent);
        w.Write(font.LineHeight);
        w.Write(font.AtlasWidth);
        w.Write(font.AtlasHeight);
        // No length is written: Read works it out as width × height, so the atlas must be exactly
        // that long.
        w.Write(font.Atlas);
        WriteGlyphs(w, font.Glyphs);
        WriteGlyphs(w, font.BoldGlyphs);
        w.Write(font.Kerning.Length);
        foreach (KerningPair k in font.Kerning)
        {
            w.Write(k.First);
            w.Write(k.Second);
            w.Write(k.Amount);
        }
    }

    /// <summary>Reads a font written by <see cref="Write"/>; throws <see cref="InvalidDataException"/> on anything else.</summary>
    public static Font Read(Stream from)
    {
        using var r = new BinaryReader(from, Encoding.UTF8, leaveOpen: true);
        if (r.ReadUInt32() != Tag || r.ReadInt32() != Version)
        {
            throw new InvalidDataException("Not a baked font of this version");
        }

        string name = r.ReadString();
        float pixelSize = r.ReadSingle(), ascent = r.ReadSingle(), descent = r.ReadSingle(), lineHeight = r.ReadSingle();
        int width = r.ReadInt32(), height = r.ReadInt32();
        // ReadBytes returns fewer bytes at the end of the stream instead of throwing, hence the
        // length check that follows.
        byte[] atlas = r.ReadBytes(width * height);
        if (atlas.Length != width * height)
        {
            throw new InvalidDataException("The font's atlas is cut short");
        }

        Glyph[] glyphs = ReadGlyphs(r);
        Glyph[] bold = ReadGlyphs(r);
        var kerning = new KerningPair[r.ReadInt32()];
        for (int i = 0; i < kerning.Length; i++)
        {
            kerning[i] = new KerningPair(r.ReadInt32(), r.ReadInt32(), r.ReadSingle());
        }

        return new Font(name, pixelSize, ascent, descent, lineHeight, width, height, atlas, glyphs, bold, kerning);
    }

    private static void WriteGlyphs(BinaryWriter w, ReadOnlySpan<Glyph> glyphs)
    {
        w.Write(glyphs.Length);
        foreach (Glyph g in glyphs)
        {
            w.Write(g.Code);
            w.Write(g.AtlasX);
            w.Write(g.AtlasY);
            w.Write(g.Width);
            w.Write(g.Height);
            w.Write(g.BearingX);
            w.Write(g.BearingY);
            w.Write(g.Advance);
        }
    }

    private static Glyph[] ReadGlyphs(BinaryReader r)
    {
        var glyphs = new Glyph[r.ReadInt32()];
        for (int i = 0; i < glyphs.Length; i++)
        {
            // C# evaluates arguments from left to right, so these reads follow WriteGlyphs: five
            // integers, then three floats, 32 bytes a glyph.
            glyphs[i] = new Glyph(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        }

        return glyphs;
    }
}
