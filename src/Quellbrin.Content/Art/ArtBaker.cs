using Quellbrin.Content.Cache;

namespace Quellbrin.Content.Art;

/// <summary>
/// The cache's art baker: one job for each SVG under <c>content/art/</c>, made from that file, its variants file
/// beside it (<c>name.variants.yaml</c>, when there is one), the palette (<c>palette.yaml</c>) and the shared
/// definitions (<c>defs.svg</c>). Changing one art file bakes that file's atlases alone.
/// </summary>
public sealed class ArtBaker(AtlasOptions options) : IBaker
{
    public const string PaletteName = "palette";
    public const string DefsName = "defs";
    private const string VariantsSuffix = ".variants.yaml";

    private readonly AtlasOptions _options = options;

    /// <summary>The baker the cache finds by itself, with the usual padding and page size.</summary>
    public ArtBaker()
        : this(new AtlasOptions())
    {
    }

    public string Name => "art";

    public string Version => AtlasBaker.Version;

    public IReadOnlyList<BakeJob> Plan(ContentIndex index)
    {
        string folder = Path.Combine(index.Root, Name);
        string palette = Path.Combine(folder, PaletteName + ".yaml");
        string defs = Path.Combine(folder, DefsName + ".svg");
        var jobs = new List<BakeJob>();
        foreach (string name in index.Names(Name))
        {
            string? path = index.Lookup(Name, name);
            if (name != DefsName && path is not null && path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
            {
                jobs.Add(new BakeJob(name, [path, path[..^".svg".Length] + VariantsSuffix, palette, defs]));
            }
        }

        return jobs;
    }

    public byte[] Bake(BakeJob job) => AtlasCodec.Write(BakeSets(job));

    /// <summary>The atlases of one job, as <see cref="Bake"/> writes them.</summary>
    public IReadOnlyList<AtlasSet> BakeSets(BakeJob job)
    {
        string display = "content/" + Name + "/" + job.Output;
        string palettePath = job.Inputs[2];
        if (!File.Exists(palettePath))
        {
            throw new ContentException(new ContentProblem(display + ".svg", 0, 0, "expected the palette content/art/" + PaletteName + ".yaml"));
        }

        Palette palette = Palette.Parse(File.ReadAllText(palettePath), "content/art/" + PaletteName + ".yaml");
        const string defsFile = "content/art/" + DefsName + ".svg";
        IReadOnlyList<System.Xml.Linq.XElement> defs = File.Exists(job.Inputs[3]) ? SvgPartReader.ReadSharedDefs(File.ReadAllText(job.Inputs[3]), defsFile) : [];
        IReadOnlyList<ArtVariant> variants = File.Exists(job.Inputs[1])
            ? ArtVariants.Parse(File.ReadAllText(job.Inputs[1]), display + VariantsSuffix)
            : [];
        return AtlasBaker.Bake(job.Output, File.ReadAllText(job.Inputs[0]), display + ".svg", variants, new ArtShared(palette, defs, defsFile), _options);
    }
}
