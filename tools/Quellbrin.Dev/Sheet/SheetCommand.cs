/*
 * Lays out one figure's clip as a grid of poses in a single PNG. The command's action sends
 * --scene to SceneSheet and everything else to Run, which bakes the figure and its attachments,
 * asks FrameTimes which moments to show, sizes the grid and has Draw fill it. Draw puts one posed
 * copy of the figure in the world for each time, so the whole sheet comes from one world frame and
 * one picture, not from playing the clip. Run returns 1, with a line in the log and no file
 * written, when content fails to bake, an attachment is malformed or the clip is unknown.
 */
using System.CommandLine;
using Quellbrin.Content;
using Quellbrin.Content.Figures;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Color = Quellbrin.Engine.Maths.Color;
using Material = Quellbrin.Engine.Rendering.Material;
using Mesh = Quellbrin.Engine.Rendering.Mesh;
using Texture = Quellbrin.Engine.Rendering.Texture;

namespace Quellbrin.Dev.Sheet;

/// <summary>./dev sheet: a figure's clip frame by frame, drawn by the real renderer into one picture.</summary>
public static class SheetCommand
{
    /// <summary>Screen pixels in a world unit: a Warden stands some 320 pixels tall, as on a 720-line screen.</summary>
    private const float PixelsPerUnit = 120f;

    /// <summary>One frame's cell, in world units.</summary>
    private const float CellWidth = 3.2f;
    /// <summary>
    /// With the width this makes a cell 384 x 408 pixels at 120 pixels a unit.
    /// </summary>
    private const float CellHeight = 3.4f;
    /// <summary>
    /// Caps the sheet's width at 6 x 384 = 2304 pixels; further frames go onto new rows.
    /// </summary>
    private const int MaxColumns = 6;

    private static readonly Color Sky = new(0.62f, 0.68f, 0.72f, 1f);
    private static readonly Color Ground = new(0.3f, 0.34f, 0.38f, 1f);

    public static Command Create()
    {
        var name = new Argument<string>("name") { Description = "The figure, as named under content/figures; with --scene, a scene of content/scenes." };
        var clip = new Argument<string?>("clip") { Description = "The clip to lay out, none for the layout; with --scene, the animation its figures play.", Arity = ArgumentArity.ZeroOrOne };
        var output = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
        var step = new Option<int>("--step") { Description = "Frames between two pictures.", DefaultValueFactory = _ => 3 };
        var attach = new Option<string[]>("--attach")
        {
            Description = "NODE=FIGURE: hang another figure on a node, as a character hangs its weapons.",
            AllowMultipleArgumentsPerToken = true,
        };
        var scene = new Option<bool>("--scene") { Description = "Draw a scene as its cameras see it: effects and figures over time." };
        var pictures = new Option<int>("--pictures") { Description = "With --scene, how many pictures to take, --step frames apart.", DefaultValueFactory = _ => 4 };
        var zoom = new Option<float>("--zoom") { Description = "World units in each cell, as a multiple of a Warden's cell: 2 for a boss twice as tall.", DefaultValueFactory = _ => 1f };
        var command = new Command("sheet", "Draw a figure's clip frame by frame, or a scene over time, with the game's renderer.") { name, clip, output, step, attach, scene, pictures, zoom };
        // Steps are raised to at least 1 here because FrameTimes adds the step until it passes the
        // clip's end, and 0 would never get there; SceneSheet also divides by it. A zoom under 1
        // becomes 1. With --scene, --attach and --zoom are not passed on, and the clip argument
        // becomes the animation to play.
        command.SetAction(parsed => DisplayGate.Run(parsed.InvocationConfiguration.Output, () => parsed.GetValue(scene)
            ? SceneSheet.Run(parsed.GetValue(name)!, parsed.GetValue(output)!, Math.Max(1, parsed.GetValue(step)), Math.Max(1, parsed.GetValue(pictures)), parsed.GetValue(clip), parsed.InvocationConfiguration.Output)
            : Run(parsed.GetValue(name)!, parsed.GetValue(clip), parsed.GetValue(output)!, Math.Max(1, parsed.GetValue(step)), parsed.GetValue(attach) ?? [], parsed.InvocationConfiguration.Output, Math.Max(1f, parsed.GetValue(zoom)))));
        return command;
    }

    /// <summary>
    /// Returns the process exit code. The figure and its parts are baked before any window opens,
    /// so bad input ends the run early.
    /// </summary>
    public static int Run(string name, string? clip, string outFile, int step, IReadOnlyList<string> attach, TextWriter log, float zoom = 1f)
    {
        ContentIndex index = ContentIndex.Open(ContentIndex.FindRoot());
        BakedFigure figure;
        var parts = new List<(string Node, BakedFigure Figure)>();
        try
        {
            figure = FigureBaker.Bake(index, name);
            foreach (string pair in attach)
            {
                // Exactly one '=' is accepted: "hand=sword" gives a node and a figure, while
                // "hand" or "a=b=c" gives one or three pieces and stops the run.
                string[] sides = pair.Split('=');
                if (sides.Length != 2)
                {
                    log.WriteLine("Expected --attach NODE=FIGURE, found '" + pair + "'.");
                    return 1;
                }

                parts.Add((sides[0], FigureBaker.Bake(index, sides[1])));
            }
        }
        catch (ContentException e)
        {
            log.WriteLine(e.Problem.ToString());
            return 1;
        }

        // An empty list means only that the clip was not found, which FrameTimes has logged
        // already. Leaving here also keeps the column count below from being 0, which the row sum
        // divides by.
        List<float> times = FrameTimes(figure.Data, clip, step, log);
        if (times.Count == 0)
        {
            return 1;
        }

        // Short clips get a narrower sheet, and the row count rounds up: 4 times make 4 columns
        // and 1 row, 8 times make 6 columns and (8 + 5) / 6 = 2 rows.
        int columns = Math.Min(MaxColumns, times.Count);
        int rows = (times.Count + columns - 1) / columns;
        // Zoom is left out on purpose of the sum: the picture keeps its size and Draw shows more
        // world in it. Six columns and two rows are 2304 x 816 pixels at any zoom.
        int width = (int)(columns * CellWidth * PixelsPerUnit);
        int height = (int)(rows * CellHeight * PixelsPerUnit);
        Texture picture = Draw(figure, parts, clip, times, columns, rows, width, height, zoom);
        PictureFile.Write(picture, outFile);
        log.WriteLine($"{name} {clip ?? "(layout)"}: {times.Count} frames, {width}x{height}, written to {outFile}");
        return 0;
    }

    /// <summary>
    /// The times at which to pose the figure, from 0 up to the clip's end, in the unit of its
    /// keyframe times. The first bank with the clip's name is used.
    /// </summary>
    private static List<float> FrameTimes(CMotGfxData data, string? clip, int step, TextWriter log)
    {
        if (clip is null)
        {
            // The layout is one pose, so one cell; AddFigure plays nothing when the clip is null.
            return [0f];
        }

        foreach (CMotGfxData.sAnimationBnk bank in data.m_AnimationBnk)
        {
            if (bank.m_Name != clip)
            {
                continue;
            }

            // The clip lasts until the latest of its tracks' final keys. Tracks without keys are
            // passed over, and a clip with no keys at all has length 0, which still gives one
            // picture.
            float length = 0f;
            foreach (CMotGfxData.sNodeKeyframeHeader track in bank.m_NodeKeyframeHeaderArray)
            {
                length = track.m_Keyframe.Length > 0 ? MathF.Max(length, track.m_Keyframe[^1].m_Time) : length;
            }

            var times = new List<float>();
            // The end is included only when a step lands on it: a length of 9 with step 3 gives 0,
            // 3, 6, 9, and so does a length of 10.
            for (float t = 0f; t <= length; t += step)
            {
                times.Add(t);
            }

            return times;
        }

        log.WriteLine("The figure has no clip named '" + clip + "'.");
        return [];
    }

    private static Texture Draw(BakedFigure figure, List<(string Node, BakedFigure Figure)> parts, string? clip, List<float> times, int columns, int rows, int width, int height, float zoom) =>
        HiddenWindow.Draw(width, height, "sheet", () =>
        {
            // Zoom widens the cells in world units while the pixel size stays: at 2 a cell covers
            // 6.4 x 6.8 units in the same 384 x 408 pixels, so figures come out half as large.
            float cellWidth = CellWidth * zoom, cellHeight = CellHeight * zoom;
            using var world = new World(seed: 1);
            using var renderer = new GlRenderer(ShaderFolder.Find());
            var cam = new GameObject("camera");
            // The grid runs right and down from the world's origin, so its middle has a negative
            // y. The orthographic size is half the visible height: 6 columns by 2 rows at zoom 1
            // put the camera at (9.6, -3.4) with size 3.4, which frames the grid exactly.
            cam.Transform.Position = new Vector3(columns * cellWidth / 2f, -rows * cellHeight / 2f, -10f);
            Camera camera = cam.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = rows * cellHeight / 2f;
            camera.ClearColor = Sky;
            new GameObject("shaders").AddComponent<CShaderManager>();
            new GameObject("motgfx").AddComponent<CMotGfxManager>();
            // Only the body allocates meshes of its own; attached parts draw through the body's
            // node callbacks.
            GameObject template = Template(figure, ownMeshes: true);
            var partTemplates = new List<(string Node, GameObject Template)>();
            foreach ((string node, BakedFigure part) in parts)
            {
                partTemplates.Add((node, Template(part, ownMeshes: false)));
            }

            for (int i = 0; i < times.Count; i++)
            {
                // Column and row come from the index, and the figure stands 0.35 units, times
                // zoom, above its cell's bottom edge. For i = 7 in 6 columns at zoom 1: column 1,
                // row 1, x = 1.5 x 3.2 = 4.8, y = -2 x 3.4 + 0.35 = -6.45.
                var at = new Vector3((i % columns + 0.5f) * cellWidth, -(i / columns + 1) * cellHeight + (0.35f * zoom), 0f);
                AddGround(at, zoom);
                AddFigure(world, template, partTemplates, clip, times[i], at);
            }

            // One frame serves the whole sheet, so it runs after the last cell is filled.
            world.Frame();
            return HiddenWindow.Picture(renderer, world, "sheet");
        });

    /// <summary>An inactive object whose figure has its settings, as a scene would give them, for copies to set up from.</summary>
    private static GameObject Template(BakedFigure figure, bool ownMeshes)
    {
        // Stays inactive for good: Instance switches on each copy, by which time the settings
        // below are in place.
        var template = new GameObject(figure.Name);
        template.SetActive(false);
        var mg = (CMotGfx2)template.AttachForLoad(typeof(CMotGfx2));
        mg.m_bMeshRenderAutoAlloc = ownMeshes;
        mg.m_Data = figure.Data;
        mg.m_TextureArray = figure.Textures;
        mg.m_ShaderType = CShaderManager.eSHADER.DEFAULT_DOUBLE;
        return template;
    }

    /// <summary>A figure posed at one time of the clip, drawn as characters draw: the double shader at half grey.</summary>
    private static void AddFigure(World world, GameObject template, List<(string Node, GameObject Template)> parts, string? clip, float time, Vector3 at)
    {
        CMotGfx2 mg = Instance(world, template);
        mg.Transform.Position = at;
        if (parts.Count > 0)
        {
            // Comes before the loop that hands parts to the nodes; a figure without attachments
            // has no need of it.
            mg.NodeOverriderAlloc();
        }

        foreach ((string node, GameObject partTemplate) in parts)
        {
            // Each posed body gets part copies of its own, since a part follows the node of one
            // body.
            CMotGfx2 part = Instance(world, partTemplate);
            part.m_bCallbackDraw = true;
            bool head = node == HeadNode;
            if (head)
            {
                LayHairChain(part);
            }

            mg.SetNodeCallback(mg.GetNodeIndexFromName(node, 0), part, head ? 0 : (int)CMotGfx2.CMotGfxNodeOverrider.eFLAG.PARENTPRW);
        }

        if (clip is not null)
        {
            mg.Play(clip, time, false);
        }

        // Instance turned the figure's own updating off, so the matrices are worked out by hand,
        // after the clip is set to its time.
        mg.UpdateMtx();
    }

    /// <summary>A head's layers interleave with the body's by priority, as a character wears it; other parts draw as one block.</summary>
    private const string HeadNode = "head";

    /// <summary>The head's first hair chain, drawn as the ribbon a character draws: its root and the run of links after it.</summary>
    private static void LayHairChain(CMotGfx2 head)
    {
        // Counts the root plus links numbered without a gap: hair_0, hair_0_1 and hair_0_2 give 3,
        // but a missing hair_0_1 ends the count at 1. A negative index means the head has no such
        // node, and the loop is skipped.
        int root = head.GetNodeIndexFromName("hair_0", 0);
        int nodes = 1;
        while (root >= 0 && head.GetNodeIndexFromName("hair_0_" + nodes, 0) >= 0)
        {
            nodes++;
        }

        // A root with no links keeps its ordinary drawing.
        if (nodes > 1)
        {
            head.NodeUserDrawCallbackAlloc();
            head.SetNodeUserDrawCallback(root, CMotGfx2.DrawChain, nodes);
        }
    }

    /// <summary>
    /// An active copy of a template, with updating off so that the world's frame does not move it
    /// on from the time it is posed at.
    /// </summary>
    private static CMotGfx2 Instance(World world, GameObject template)
    {
        GameObject go = world.Instantiate(template);
        go.SetActive(true);
        CMotGfx2 mg = go.GetComponent<CMotGfx2>()!;
        mg.m_BaseColor = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        mg.m_bUpdate = false;
        return mg;
    }

    /// <summary>
    /// A strip under the figure's origin, 84% of the cell wide so that neighbours stay apart: 2.688
    /// of 3.2 units at zoom 1. It lies at z 0.5, farther from the camera than the figure. Its
    /// thickness does not follow zoom.
    /// </summary>
    private static void AddGround(Vector3 at, float zoom)
    {
        Mesh mesh = Mesh.Quads(1);
        float half = CellWidth * zoom * 0.42f;
        mesh.SetVertex(0, at + new Vector3(-half, 0f, 0.5f), Vector2.Zero, Ground);
        mesh.SetVertex(1, at + new Vector3(half, 0f, 0.5f), Vector2.Zero, Ground);
        mesh.SetVertex(2, at + new Vector3(-half, -0.06f, 0.5f), Vector2.Zero, Ground);
        mesh.SetVertex(3, at + new Vector3(half, -0.06f, 0.5f), Vector2.Zero, Ground);
        // Follows the vertex writes, to mark the mesh as altered by them.
        mesh.MarkChanged();
        var renderer = new GameObject("ground").AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material { RenderQueue = RenderQueues.Geometry };
    }
}
