/*
 * Runs the parse and build steps behind the cache's art, sounds and figures, and keeps nothing but
 * the faults. Run takes the three kinds in turn and hands each file's read to Catch, which turns a
 * thrown ContentException into an entry of the context's problem list, so one bad file does not
 * hide the next. A figure is read as one chain, rig, then records, then parts, and its first fault
 * ends that chain.
 */
using Quellbrin.Content.Art;
using Quellbrin.Content.Cache;
using Quellbrin.Content.Figures;
using Quellbrin.Content.Sounds;

namespace Quellbrin.Content.Checks;

/// <summary>
/// Reads what the cache bakes, without baking it: every art file with its palette and variants, every sound recipe
/// (speakers too), and every figure with its rig, poses and clips. A fault here would otherwise show only when the
/// game first starts.
/// </summary>
public sealed class SourcesCheck : ICheck
{
    /// <summary>
    /// Figure files and rig files share this kind in the index, so a lookup under it may return
    /// either.
    /// </summary>
    private const string Figures = "figures";

    public string Name => "sources";

    public void Run(CheckContext context)
    {
        ContentIndex index = context.Index;
        ReadArt(index, context.Problems);
        foreach (string name in index.Names("sounds"))
        {
            // A sound that is not a .yaml recipe is passed over without a problem.
            if (index.Lookup("sounds", name) is { } path && path.EndsWith(".yaml", StringComparison.OrdinalIgnoreCase))
            {
                Catch(context.Problems, () => RecipeReader.Read(File.ReadAllText(path), index.Display(path)));
            }
        }

        foreach (string name in index.Names(Figures))
        {
            // Rig files are skipped here, since they have no line starting with "rig:"; a rig is
            // read through the figures that name it.
            if (index.Lookup(Figures, name) is { } path && FigureBaker.IsFigureFile(path))
            {
                Catch(context.Problems, () => ReadFigure(index, path));
            }
        }
    }

    private static void ReadArt(ContentIndex index, ProblemList problems)
    {
        // The palette and the shared defs are optional: a missing one is no fault.
        string palette = Path.Combine(index.Root, "art", ArtBaker.PaletteName + ".yaml");
        if (File.Exists(palette))
        {
            Catch(problems, () => Palette.Parse(File.ReadAllText(palette), index.Display(palette)));
        }

        string defs = Path.Combine(index.Root, "art", ArtBaker.DefsName + ".svg");
        if (File.Exists(defs))
        {
            Catch(problems, () => SvgPartReader.ReadSharedDefs(File.ReadAllText(defs), index.Display(defs)));
        }

        foreach (BakeJob job in new ArtBaker().Plan(index))
        {
            // Relies on the order of a job's inputs: the drawing first, then the variants file,
            // which need not exist. Each has its own Catch, so a fault in one leaves the other
            // still read.
            string svg = job.Inputs[0];
            string variants = job.Inputs[1];
            Catch(problems, () => SvgPartReader.Read(File.ReadAllText(svg), index.Display(svg)));
            if (File.Exists(variants))
            {
                Catch(problems, () => ArtVariants.Parse(File.ReadAllText(variants), index.Display(variants)));
            }
        }
    }

    /// <summary>A figure's rig, found by name, built into its records without art.</summary>
    private static void ReadFigure(ContentIndex index, string path)
    {
        string display = index.Display(path);
        FigureDocument figure = FigureBaker.Read<FigureDocument>(path, display);
        string rigPath = index.Lookup(Figures, figure.Rig)
            ?? throw new ContentException(new ContentProblem(display, 1, 0, "expected a rig named '" + figure.Rig + "' in content/figures"));
        string rigDisplay = index.Display(rigPath);
        // The rig returned already holds the poses and clips of its includes and of the figure's
        // moves, so the steps below cover those too.
        RigDocument rig = FigureBaker.ReadRig(index, figure, rigPath);
        // The result is dropped; the call is made for its throws, such as a priority out of range,
        // a clip without keys, falling key times or an unknown ease. A null atlas only leaves the
        // texture banks empty.
        FigureBaker.Build(rig, rigDisplay, atlas: null);
        CheckParts(index, figure, rig, display);
    }

    /// <summary>Every part that the rig's nodes and poses draw is a part of the figure's art.</summary>
    private static void CheckParts(ContentIndex index, FigureDocument figure, RigDocument rig, string display)
    {
        string artFile = AssetNames.BaseFile(figure.Art);
        // Art may name a file or a variant of it. With art "hero.red" and base "hero", the slice
        // starts at 5, past the separator, and looks for variant "red". The .svg test comes first
        // because HasVariant cuts that ending off the path.
        if (index.Lookup("art", artFile) is not { } artPath || !artPath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)
            || (figure.Art != artFile && !HasVariant(artPath, figure.Art[(artFile.Length + 1)..], index)))
        {
            throw new ContentException(new ContentProblem(display, 1, 0, "expected art '" + figure.Art + "': an art file of content/art or one of its variants"));
        }

        var parts = new HashSet<string>(StringComparer.Ordinal);
        // Part names come from the base drawing, even when the figure uses a variant.
        foreach (SvgPart part in SvgPartReader.Read(File.ReadAllText(artPath), index.Display(artPath)).Parts)
        {
            parts.Add(part.Name);
        }

        // Holds each missing name once, in ordinal order, so the message does not depend on the
        // order of nodes and poses.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (RigNode node in rig.Nodes)
        {
            if (node.Part is { } p && !parts.Contains(p))
            {
                missing.Add(p);
            }
        }

        // A pose can swap a node's part for another, so parts no node names at rest must exist as
        // well.
        foreach (PoseDocument pose in rig.Poses.Values)
        {
            foreach (string p in pose.Part.Values)
            {
                if (!parts.Contains(p))
                {
                    missing.Add(p);
                }
            }
        }

        if (missing.Count > 0)
        {
            throw new ContentException(new ContentProblem(display, 1, 0, "art '" + figure.Art + "' lacks the parts that rig '" + figure.Rig + "' draws: " + string.Join(", ", missing) + "; expected a top-level <g id> for each"));
        }
    }

    /// <summary>Whether the variants file beside an art file gives a variant of that name.</summary>
    private static bool HasVariant(string artPath, string variant, ContentIndex index)
    {
        // The caller has made sure of the ending: "hero.svg" gives "hero.variants.yaml".
        string path = artPath[..^".svg".Length] + ".variants.yaml";
        if (!File.Exists(path))
        {
            return false;
        }

        foreach (ArtVariant v in ArtVariants.Parse(File.ReadAllText(path), index.Display(path)))
        {
            if (v.Name == variant)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Only ContentException becomes a problem; anything else, such as a failed file read, leaves
    /// Run and ends the check.
    /// </summary>
    private static void Catch(ProblemList problems, Action read)
    {
        try
        {
            read();
        }
        catch (ContentException e)
        {
            problems.Add(e.Problem);
        }
    }
}
