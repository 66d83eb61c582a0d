using System.IO.Compression;
using System.Text;

namespace Quellbrin.Content.Art;

/// <summary>The compact form of baked atlases kept in the cache: part records, then each page's pixels, compressed.</summary>
public static class AtlasCodec
{
    private const uint Magic = 0x4C544151; // "QATL"

    public static byte[] Write(IReadOnlyList<AtlasSet> sets)
    {
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        using (var w = new BinaryWriter(z, Encoding.UTF8))
        {
            w.Write(AtlasBaker.Version);
            w.Write(sets.Count);
            foreach (AtlasSet set in sets)
            {
                w.Write(set.Name);
                w.Write(set.Parts.Count);
                foreach (AtlasPart p in set.Parts)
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

                w.Write(set.Pages.Count);
                foreach (AtlasPage page in set.Pages)
                {
                    w.Write(page.Width);
                    w.Write(page.Height);
                    w.Write(page.Pixels);
                }
            }
        }

        byte[] body = raw.ToArray();
        var result = new byte[body.Length + 4];
        BitConverter.TryWriteBytes(result, Magic);
        body.CopyTo(result, 4);
        return result;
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
        using BinaryReader r = Open(bytes);
        var sets = new AtlasSet[r.ReadInt32()];
        for (int s = 0; s < sets.Length; s++)
        {
            string name = r.ReadString();
            var parts = new AtlasPart[r.ReadInt32()];
            for (int i = 0; i < parts.Length; i++)
            {
                parts[i] = ReadPart(r);
            }

            var pages = new AtlasPage[r.ReadInt32()];
            for (int i = 0; i < pages.Length; i++)
            {
                int w = r.ReadInt32();
                int h = r.ReadInt32();
                if (reread is null)
                {
                    pages[i] = new AtlasPage(w, h, r.ReadBytes(w * h * 4));
                }
                else
                {
                    Skip(r, w * h * 4);
                    int set = s, page = i;
                    pages[i] = new AtlasPage(w, h, () => reread() is { } again ? PagePixels(again, set, page) : new byte[w * h * 4]);
                }
            }

            sets[s] = new AtlasSet(name, pages, parts);
        }

        return sets;
    }

    /// <summary>The pixels of one page of the compact form, by the atlas's place and the page's.</summary>
    private static byte[] PagePixels(byte[] bytes, int set, int page)
    {
        using BinaryReader r = Open(bytes);
        int sets = r.ReadInt32();
        for (int s = 0; s < sets && s <= set; s++)
        {
            r.ReadString();
            int parts = r.ReadInt32();
            for (int i = 0; i < parts; i++)
            {
                ReadPart(r);
            }

            int pages = r.ReadInt32();
            for (int i = 0; i < pages; i++)
            {
                int size = r.ReadInt32() * r.ReadInt32() * 4;
                if (s == set && i == page)
                {
                    return r.ReadBytes(size);
                }

                Skip(r, size);
            }
        }

        throw new InvalidDataException("expected page " + page + " of atlas " + set + " in the baked atlases");
    }

    /// <summary>A reader of the compressed body, past the mark and the baker's version, both checked.</summary>
    private static BinaryReader Open(byte[] bytes)
    {
        if (bytes.Length < 4 || BitConverter.ToUInt32(bytes, 0) != Magic)
        {
            throw new InvalidDataException("expected baked atlases");
        }

        var z = new ZLibStream(new MemoryStream(bytes, 4, bytes.Length - 4), CompressionMode.Decompress);
        var r = new BinaryReader(z, Encoding.UTF8);
        string version = r.ReadString();
        if (version != AtlasBaker.Version)
        {
            r.Dispose();
            throw new InvalidDataException("expected atlases of baker " + AtlasBaker.Version + ", found " + version);
        }

        return r;
    }

    private static AtlasPart ReadPart(BinaryReader r) =>
        new(r.ReadString(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadSingle(), r.ReadSingle());

    /// <summary>Passes over bytes of the body that are not wanted, unpacking them a block at a time.</summary>
    private static void Skip(BinaryReader r, int count)
    {
        Span<byte> block = stackalloc byte[4096];
        while (count > 0)
        {
            int n = Math.Min(count, block.Length);
            r.BaseStream.ReadExactly(block[..n]);
            count -= n;
        }
    }
}
