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

    public static IReadOnlyList<AtlasSet> Read(byte[] bytes)
    {
        if (bytes.Length < 4 || BitConverter.ToUInt32(bytes, 0) != Magic)
        {
            throw new InvalidDataException("expected baked atlases");
        }

        using var z = new ZLibStream(new MemoryStream(bytes, 4, bytes.Length - 4), CompressionMode.Decompress);
        using var r = new BinaryReader(z, Encoding.UTF8);
        string version = r.ReadString();
        if (version != AtlasBaker.Version)
        {
            throw new InvalidDataException("expected atlases of baker " + AtlasBaker.Version + ", found " + version);
        }

        var sets = new AtlasSet[r.ReadInt32()];
        for (int s = 0; s < sets.Length; s++)
        {
            string name = r.ReadString();
            var parts = new AtlasPart[r.ReadInt32()];
            for (int i = 0; i < parts.Length; i++)
            {
                parts[i] = new AtlasPart(r.ReadString(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadSingle(), r.ReadSingle());
            }

            var pages = new AtlasPage[r.ReadInt32()];
            for (int i = 0; i < pages.Length; i++)
            {
                int w = r.ReadInt32();
                int h = r.ReadInt32();
                pages[i] = new AtlasPage(w, h, r.ReadBytes(w * h * 4));
            }

            sets[s] = new AtlasSet(name, pages, parts);
        }

        return sets;
    }
}
