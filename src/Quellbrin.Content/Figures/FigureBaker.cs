using Quellbrin.Content.Art;
using Quellbrin.Content.Cache;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Quellbrin.Content.Figures;

/// <summary>A figure ready to show: its data asset and the textures of its atlas banks.</summary>
public sealed record BakedFigure(string Name, CMotGfxData Data, Texture[] Textures);

/// <summary>
/// Turns a figure file, its rig and its art into the records a figure plays: nodes with parent indices and hashes,
/// atlas banks from the baked art, and one animation for each clip, whose keys carry every absolute channel
/// filled from the layout. Every node gets a track in every clip, and a clip's keys keep their order and number.
/// </summary>
public static class FigureBaker
{
    private const string Kind = "figures";

    /// <summary>The highest drawing pass of a figure; passes run from -1.</summary>
    private const int MaxPrw = 8;

    private static readonly IDeserializer Reader = new DeserializerBuilder()
        .WithNamingConvention(UnderscoredNamingConvention.Instance)
        .Build();

    /// <summary>
    /// The figure of that name under <c>content/figures/</c>. Its art comes from <paramref name="bakedArt"/> (atlases
    /// by name, as the cache holds them) when given, else it is baked here. Figures baked together may share their
    /// reads of the files that they have in common.
    /// </summary>
    public static BakedFigure Bake(ContentIndex index, string name, IReadOnlyDictionary<string, AtlasSet>? bakedArt = null, SharedReads? shared = null)
    {
        string figurePath = index.Lookup(Kind, name) ?? throw new ContentException(new ContentProblem("content/figures/" + name + ".yaml", 0, 0, "expected a figure named '" + name + "'"));
        if (!IsFigureFile(figurePath))
        {
            throw new ContentException(new ContentProblem(index.Display(figurePath), 1, 0, "'" + name + "' is a rig: expected a figure, a file that names its rig and its art"));
        }

        FigureDocument figure = Read<FigureDocument>(figurePath, index.Display(figurePath), shared);
        string rigPath = index.Lookup(Kind, figure.Rig) ?? throw new ContentException(new ContentProblem(index.Display(figurePath), 0, 0, "expected a rig named '" + figure.Rig + "' in content/figures"));
        RigDocument rig = ReadRig(index, figure, rigPath, shared);
        ScaleNodes(figure, rig, figurePath, index.Display(figurePath));
        AtlasSet atlas = bakedArt is not null && bakedArt.TryGetValue(figure.Art, out AtlasSet? cached)
            ? cached
            : BakeArt(index, figure.Art, index.Display(figurePath));
        CMotGfxData data = Build(rig, index.Display(rigPath), atlas);
        var textures = new Texture[atlas.Pages.Count];
        for (int i = 0; i < textures.Length; i++)
        {
            textures[i] = atlas.PageTexture(i);
        }

        return new BakedFigure(name, data, textures);
    }

    /// <summary>Gives the rig's nodes the sizes that the figure sets; a node the rig lacks is a fault.</summary>
    private static void ScaleNodes(FigureDocument figure, RigDocument rig, string path, string file)
    {
        foreach ((string name, float scale) in figure.Scale)
        {
            RigNode node = rig.Nodes.Find(n => n.Name == name)
                ?? throw new ContentException(new ContentProblem(file, ScaleLine(path), 0, "scale of node '" + name + "': expected a node of rig '" + figure.Rig + "'"));
            node.Scale = scale;
        }
    }

    private static int ScaleLine(string path)
    {
        int line = 0;
        foreach (string text in File.ReadLines(path))
        {
            line++;
            if (text.StartsWith("scale:", StringComparison.Ordinal))
            {
                return line;
            }
        }

        return 0;
    }

    /// <summary>A figure file names its rig; rig files do not.</summary>
    public static bool IsFigureFile(string path)
    {
        foreach (string line in File.ReadLines(path))
        {
            if (line.StartsWith("rig:", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The figure's rig, found at its path, with its includes and the figure's moves laid over it.</summary>
    public static RigDocument ReadRig(ContentIndex index, FigureDocument figure, string rigPath, SharedReads? shared = null)
    {
        string rigDisplay = index.Display(rigPath);
        RigDocument rig = Read<RigDocument>(rigPath, rigDisplay, shared);
        TakeIncludes(index, rig, rigDisplay, shared);
        foreach (string name in figure.Moves)
        {
            string path = index.Lookup(Kind, name) ?? throw new ContentException(new ContentProblem(rigDisplay, 0, 0, "expected a rig file of moves named '" + name + "' in content/figures"));
            string display = index.Display(path);
            RigDocument moves = Read<RigDocument>(path, display, shared);
            TakeIncludes(index, moves, display, shared);
            Take(rig.Poses, moves.Poses, display, "pose");
            foreach (KeyValuePair<string, ClipDocument> clip in moves.Clips)
            {
                rig.Clips[clip.Key] = clip.Value;
            }
        }

        return rig;
    }

    /// <summary>Adds the poses and clips of the rig's included files; a name given twice is a fault.</summary>
    public static void TakeIncludes(ContentIndex index, RigDocument rig, string file, SharedReads? shared = null)
    {
        foreach (string name in rig.Include)
        {
            string path = index.Lookup(Kind, name) ?? throw new ContentException(new ContentProblem(file, 0, 0, "expected an included rig file named '" + name + "' in content/figures"));
            string display = index.Display(path);
            RigDocument part = Read<RigDocument>(path, display, shared);
            Take(rig.Poses, part.Poses, display, "pose");
            Take(rig.Clips, part.Clips, display, "clip");
        }
    }

    private static void Take<T>(Dictionary<string, T> into, Dictionary<string, T> from, string file, string what)
    {
        foreach (KeyValuePair<string, T> entry in from)
        {
            if (!into.TryAdd(entry.Key, entry.Value))
            {
                throw new ContentException(new ContentProblem(file, 0, 0, "expected a " + what + " name not yet used by the rig: '" + entry.Key + "'"));
            }
        }
    }

    /// <summary>
    /// Reads a YAML document of the figure formats, faults with file and line; through <paramref name="shared"/>, a file
    /// is scanned once for all its readers, and a fault is told as a read of its own would tell it.
    /// </summary>
    public static T Read<T>(string path, string display, SharedReads? shared = null)
    {
        if (shared is not null)
        {
            try
            {
                return Reader.Deserialize<T>(shared.Open(path));
            }
            catch (YamlException)
            {
                // Read again on its own below, which names the fault with the file's text.
            }
        }

        string text = "";
        try
        {
            text = File.ReadAllText(path);
            return Reader.Deserialize<T>(text);
        }
        catch (YamlException e)
        {
            throw new ContentException(new ContentProblem(display, (int)e.Start.Line, (int)e.Start.Column, (typeof(T) == typeof(FigureDocument) ? "figure: " : "rig: ") + ModelYaml.Reason(e, text, typeof(T))));
        }
    }

    private static AtlasSet BakeArt(ContentIndex index, string art, string file)
    {
        string artFile = art.Split('.')[0];
        var baker = new ArtBaker();
        foreach (BakeJob job in baker.Plan(index))
        {
            if (job.Output == artFile)
            {
                foreach (AtlasSet set in baker.BakeSets(job))
                {
                    if (set.Name == art)
                    {
                        return set;
                    }
                }
            }
        }

        throw new ContentException(new ContentProblem(file, 0, 0, "expected art '" + art + "': an art file of content/art or one of its variants"));
    }

    /// <summary>The records of a rig with the parts of an atlas; without an atlas no node has an image.</summary>
    public static CMotGfxData Build(RigDocument rig, string file, AtlasSet? atlas)
    {
        var solver = new PoseSolver(rig, file);
        var data = new CMotGfxData
        {
            m_NodeArray = BuildNodes(rig, solver, file),
            m_TextureAtlasBnk = atlas is null ? [] : BuildBanks(atlas),
        };
        var clips = new List<CMotGfxData.sAnimationBnk>();
        foreach (KeyValuePair<string, ClipDocument> clip in rig.Clips)
        {
            clips.Add(BuildClip(clip.Key, clip.Value, data.m_NodeArray, solver, file));
        }

        data.m_AnimationBnk = [.. clips];
        return data;
    }

    private static CMotGfxData.sNode[] BuildNodes(RigDocument rig, PoseSolver solver, string file)
    {
        var nodes = new CMotGfxData.sNode[rig.Nodes.Count];
        for (int i = 0; i < nodes.Length; i++)
        {
            RigNode n = rig.Nodes[i];
            if (n.Prw is < -1 or > MaxPrw)
            {
                throw new ContentException(new ContentProblem(file, 0, 0, "node '" + n.Name + "' has priority " + n.Prw + ", expected -1 to " + MaxPrw));
            }

            List<float> c = n.Color ?? [1f, 1f, 1f, 1f];
            nodes[i] = new CMotGfxData.sNode
            {
                m_Type = n.Type switch
                {
                    null => CMotGfx2.eNODETYPE.PRIM,
                    "font" => CMotGfx2.eNODETYPE.FONT,
                    "ascii" => CMotGfx2.eNODETYPE.ASCII,
                    _ => throw new ContentException(new ContentProblem(file, 0, 0, "node '" + n.Name + "' has type '" + n.Type + "', expected font or ascii, or none for an image")),
                },
                m_Name = n.Name,
                m_ParentName = n.Parent ?? "",
                m_ParentIdx = solver.Parent(i),
                m_NodeIdx = i,
                m_Hash = libdef.MakeHash(n.Name),
                m_Param = new CMotGfxData.sNodeParam
                {
                    m_Pos = new Vector3(n.At.Count > 0 ? n.At[0] : 0f, n.At.Count > 1 ? n.At[1] : 0f, 0f),
                    m_Rot = new Vector3(0f, 0f, n.Rot),
                    m_Scale = new Vector3(n.Scale, n.Scale, 1f),
                    m_Color = new Color(c[0], c.Count > 1 ? c[1] : c[0], c.Count > 2 ? c[2] : c[0], c.Count > 3 ? c[3] : 1f),
                    m_Prw = n.Prw,
                    m_AtlasName = n.Part,
                },
            };
        }

        return nodes;
    }

    /// <summary>One bank for each page; the part's pivot becomes the offset of its top-left corner.</summary>
    /// <summary>One bank of images for each page of the atlas, pivots turned into offsets to each image's top-left corner.</summary>
    public static CMotGfxData.sTextureAtlasBnk[] BuildBanks(AtlasSet atlas)
    {
        var banks = new List<CMotGfxData.sTextureAtlasBnk.sTextureAtlas>[atlas.Pages.Count];
        for (int i = 0; i < banks.Length; i++)
        {
            banks[i] = [];
        }

        foreach (AtlasPart part in atlas.Parts)
        {
            AtlasPage page = atlas.Pages[part.Page];
            float u0 = (float)part.X / page.Width, u1 = (float)(part.X + part.Width) / page.Width;
            float v0 = (float)part.Y / page.Height, v1 = (float)(part.Y + part.Height) / page.Height;
            banks[part.Page].Add(new CMotGfxData.sTextureAtlasBnk.sTextureAtlas
            {
                m_Name = part.Name,
                m_Size = new Vector2(part.Width, part.Height),
                m_UV = [new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u0, v1), new Vector2(u1, v1)],
                m_Pivot = new Vector2(-part.PivotX, -part.PivotY),
                m_Hash = libdef.MakeHash(part.Name),
                m_bVaild = true,
            });
        }

        var result = new CMotGfxData.sTextureAtlasBnk[banks.Length];
        for (int i = 0; i < banks.Length; i++)
        {
            result[i] = new CMotGfxData.sTextureAtlasBnk { m_TextureAtlasArray = [.. banks[i]] };
        }

        return result;
    }

    private static CMotGfxData.sAnimationBnk BuildClip(string name, ClipDocument clip, CMotGfxData.sNode[] nodes, PoseSolver solver, string file)
    {
        if (clip.Keys.Count == 0)
        {
            throw new ContentException(new ContentProblem(file, 0, 0, "clip '" + name + "' has no keys, expected at least one"));
        }

        for (int k = 1; k < clip.Keys.Count; k++)
        {
            if (clip.Keys[k].At < clip.Keys[k - 1].At)
            {
                throw new ContentException(new ContentProblem(file, 0, 0, "clip '" + name + "' has a key at " + clip.Keys[k].At + " after one at " + clip.Keys[k - 1].At + ", expected rising times"));
            }
        }

        var tracks = new CMotGfxData.sNodeKeyframeHeader[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            tracks[i] = new CMotGfxData.sNodeKeyframeHeader
            {
                m_NodeName = nodes[i].m_Name,
                m_Hash = nodes[i].m_Hash,
                m_Keyframe = new CMotGfxData.sNodeKeyframe[clip.Keys.Count],
            };
        }

        for (int k = 0; k < clip.Keys.Count; k++)
        {
            ClipKey key = clip.Keys[k];
            SolvedPose pose = solver.Solve(key.Pose);
            int ease = EaseFlags(key.Ease, name, file);
            for (int i = 0; i < nodes.Length; i++)
            {
                CMotGfxData.sNodeParam p = nodes[i].m_Param;
                p.m_Pos = new Vector3(pose.Move[i].X, pose.Move[i].Y, 0f);
                p.m_Rot = new Vector3(0f, i == 0 ? key.Turn : 0f, pose.Rot[i]);
                p.m_Flag |= ease;
                p.m_AtlasName = pose.Part[i] ?? p.m_AtlasName;
                p.m_Color.A *= pose.Fade[i];
                tracks[i].m_Keyframe[k] = new CMotGfxData.sNodeKeyframe { m_Param = p, m_Time = key.At };
            }
        }

        return new CMotGfxData.sAnimationBnk { m_Name = name, m_LoopTime = clip.Loop, m_NodeKeyframeHeaderArray = tracks };
    }

    private static int EaseFlags(string? ease, string clip, string file) => ease switch
    {
        null => 0,
        "in" => (int)(CMotGfx2.eNODEFLAG.POSACC | CMotGfx2.eNODEFLAG.ROTACC),
        "out" => (int)(CMotGfx2.eNODEFLAG.POSBRK | CMotGfx2.eNODEFLAG.ROTBRK),
        _ => throw new ContentException(new ContentProblem(file, 0, 0, "clip '" + clip + "' has ease '" + ease + "', expected in or out")),
    };
}
