using System.IO.Compression;
using System.Text;

namespace Quellbrin.Content.Art;

/// <summary>
/// The compact form of baked atlases kept in the cache: a compressed header of the part records and each page's size
/// and length, then each page's pixels compressed on their own, so that one page unpacks without the pages before it.
/// </summary>
public static class AtlasCodec
{
    private const uint Magic = 0x4C544151; // "QATL"

    /// <summary>The mark, then the header's length.</summary>
    private const int Lead = 8;

    public static byte[] Write(IReadOnlyList<AtlasSet> sets)
    {
        var blocks = new List<byte[]>();
        byte[] header = Compress(w =>
        {
            w.Write(AtlasBaker.Version);
            w.Write(sets.Count);
            foreach (AtlasSet set in sets)
            {
                w.Write(set.Name);
                w.Write(set.Parts.Count);
                foreach (AtlasPart p in set.Parts)
                {
                    WritePart(w, p);
                }

                w.Write(set.Pages.Count);
                foreach (AtlasPage page in set.Pages)
                {
                    byte[] block = Compress(b => b.Write(page.Pixels));
                    blocks.Add(block);
                    w.Write(page.Width);
                    w.Write(page.Height);
                    w.Write(block.Length);
                }
            }
        });

        using var result = new MemoryStream();
        using (var w = new BinaryWriter(result, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(header.Length);
            w.Write(header);
            foreach (byte[] block in blocks)
            {
                w.Write(block);
            }
        }

        return result.ToArray();
    }

    /// <summary>The atlases with every page's pixels.</summary>
    public static IReadOnlyList<AtlasSet> Read(byte[] bytes) => Read(bytes, reread: null);

    /// <summary>
    /// The atlases with their parts and their pages' sizes; a page's pixels are unpacked, when asked for, from the
    /// compact form that <paramref name="reread"/> gives again, so that they take no room until a page is drawn. Where
    /// it gives nothing, the page is clear.
    /// </summary>
    public static IReadOnlyList<AtlasSet> ReadLazily(byte[] bytes, Func<byte[]?> reread) => Read(bytes, reread);

    private static IReadOnlyList<AtlasSet> Read(byte[] bytes, Func<byte[]?>? reread)
    {
        SetEntry[] entries = ReadHeader(bytes);
        var sets = new AtlasSet[entries.Length];
        for (int s = 0; s < sets.Length; s++)
        {
            PageEntry[] entryPages = entries[s].Pages;
            var pages = new AtlasPage[entryPages.Length];
            for (int i = 0; i < pages.Length; i++)
            {
                PageEntry e = entryPages[i];
                if (reread is null)
                {
                    pages[i] = new AtlasPage(e.Width, e.Height, Unpack(bytes, e));
                }
                else
                {
                    int set = s, page = i;
                    pages[i] = new AtlasPage(e.Width, e.Height, () => reread() is { } again ? PagePixels(again, set, page) : new byte[e.Size]);
                }
            }

            sets[s] = new AtlasSet(entries[s].Name, pages, entries[s].Parts);
        }

        return sets;
    }

    /// <summary>The pixels of one page of the compact form, by the atlas's place and the page's.</summary>
    private static byte[] PagePixels(byte[] bytes, int set, int page)
    {
        SetEntry[] entries = ReadHeader(bytes);
        if (set >= entries.Length || page >= entries[set].Pages.Length)
        {
            throw new InvalidDataException("expected page " + page + " of atlas " + set + " in the baked atlases");
        }

        return Unpack(bytes, entries[set].Pages[page]);
    }

    /// <summary>The header, past the mark and the baker's version, both checked; each page with where its block lies.</summary>
    private static SetEntry[] ReadHeader(byte[] bytes)
    {
        if (bytes.Length < Lead || BitConverter.ToUInt32(bytes, 0) != Magic)
        {
            throw new InvalidDataException("expected baked atlases");
        }

        int headerLength = BitConverter.ToInt32(bytes, 4);
        using var r = new BinaryReader(new ZLibStream(new MemoryStream(bytes, Lead, headerLength), CompressionMode.Decompress), Encoding.UTF8);
        string version = r.ReadString();
        if (version != AtlasBaker.Version)
        {
            throw new InvalidDataException("expected atlases of baker " + AtlasBaker.Version + ", found " + version);
        }

        int offset = Lead + headerLength;
        var sets = new SetEntry[r.ReadInt32()];
        for (int s = 0; s < sets.Length; s++)
        {
            string name = r.ReadString();
            var parts = new AtlasPart[r.ReadInt32()];
            for (int i = 0; i < parts.Length; i++)
            {
                parts[i] = ReadPart(r);
            }

            var pages = new PageEntry[r.ReadInt32()];
            for (int i = 0; i < pages.Length; i++)
            {
                pages[i] = new PageEntry(r.ReadInt32(), r.ReadInt32(), offset, r.ReadInt32());
                offset += pages[i].Length;
            }

            sets[s] = new SetEntry(name, parts, pages);
        }

        return sets;
    }

    private static byte[] Unpack(byte[] bytes, PageEntry page)
    {
        using var z = new ZLibStream(new MemoryStream(bytes, page.Offset, page.Length), CompressionMode.Decompress);
        var pixels = new byte[page.Size];
        z.ReadExactly(pixels);
        return pixels;
    }

    private static byte[] Compress(Action<BinaryWriter> write)
    {
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        using (var w = new BinaryWriter(z, Encoding.UTF8))
        {
            write(w);
        }

        return raw.ToArray();
    }

    private static void WritePart(BinaryWriter w, AtlasPart p)
    {
        w.Write(p.Name);
        w.Write(p.Page);
        w.Write(p.X);
        w.Write(p.Y);
        w.Write(p.Width);
        w.Write(p.Height);
        w.Write(p.PivotX);
        w.Write(p.PivotY);
    }

    private static AtlasPart ReadPart(BinaryReader r) =>
        new(r.ReadString(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadSingle(), r.ReadSingle());

    /// <summary>A page of the header: its size, and where its compressed pixels lie in the compact form.</summary>
    private readonly record struct PageEntry(int Width, int Height, int Offset, int Length)
    {
        public int Size => Width * Height * 4;
    }

    private sealed record SetEntry(string Name, AtlasPart[] Parts, PageEntry[] Pages);
}
