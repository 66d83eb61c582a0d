/*
 * Makes a contact sheet of the game's shot or effect templates, or hands over to FiltersSheet when
 * --filters names a field. Run loads the manager scenes into one world, collects the filled slots
 * of the chosen manager's template array, has Make place one instance in each grid cell and lets
 * the world run. Draw then opens the window, adds a camera over the grid and takes the picture.
 * Run and Draw work from the same cell size and offset, so a change to the layout must be made in
 * both.
 */
using System.CommandLine;
using Quellbrin.Content;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Color = Quellbrin.Engine.Maths.Color;
using Texture = Quellbrin.Engine.Rendering.Texture;

namespace Quellbrin.Dev.Shots;

/// <summary>./dev shots: every shot template, or every effect template, in a grid, drawn by the real renderer a few frames after it was made.</summary>
public static class ShotsCommand
{
    /// <summary>A cell of the grid, in world units, and the pixels of a unit, as on a 720-line screen.</summary>
    private const float Cell = 4f;
    /// <summary>
    /// A cell is 4 x 50 = 200 pixels square, and ten columns make the picture 2000 pixels wide.
    /// </summary>
    private const float PixelsPerUnit = 50f;
    private const int Columns = 10;

    private static readonly Color Sky = new(0.16f, 0.19f, 0.23f, 1f);

    public static Command Create()
    {
        var output = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
        var effects = new Option<bool>("--effects") { Description = "Draw the effect templates instead of the shots." };
        var frames = new Option<int>("--frames") { Description = "Frames to run after making them.", DefaultValueFactory = _ => 6 };
        var first = new Option<int>("--first") { Description = "The first slot to draw.", DefaultValueFactory = _ => 0 };
        var count = new Option<int>("--count") { Description = "How many slots to draw.", DefaultValueFactory = _ => 200 };
        var filters = new Option<string?>("--filters") { Description = "Draw this field through each screen filter and the darkness overlay instead." };
        var command = new Command("shots", "Draw the shot or effect templates in a grid with the game's renderer.") { output, effects, frames, first, count, filters };
        // A field given with --filters wins over the other modes, and only --out is passed along
        // with it. A negative frame count becomes 0.
        command.SetAction(parsed => DisplayGate.Run(parsed.InvocationConfiguration.Output, () => parsed.GetValue(filters) is { } field
            ? FiltersSheet.Run(field, parsed.GetValue(output)!, parsed.InvocationConfiguration.Output)
            : Run(parsed.GetValue(output)!, parsed.GetValue(effects), Math.Max(0, parsed.GetValue(frames)), parsed.GetValue(first), parsed.GetValue(count),
                parsed.InvocationConfiguration.Output)));
        return command;
    }

    public static int Run(string outFile, bool effects, int frames, int first, int count, TextWriter log)
    {
        GameContent content = GameContent.Open();
        content.Prepare(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content.Index.Root))!, "artifacts", "content-cache"));
        using var world = new World(seed: 1);
        content.Attach(world);
        new GameObject("shaders").AddComponent<CShaderManager>();
        new GameObject("motgfx").AddComponent<CMotGfxManager>();
        world.Scenes.LoadAdditive("effectmanager");
        world.Scenes.LoadAdditive("shotmanager");
        // Runs the loaded scenes for one frame before the managers' instances and template arrays
        // are used.
        world.Frame();
        CEffectManager.Instance!.EndViewer();
        GameObject?[] slots = effects ? CEffectManager.Instance!.m_EffectPrefab : CShotManager.Instance!.m_ShotBasePrefab;
        var drawn = new List<int>();
        // Empty slots are skipped without counting: with slots 10, 12 and 13 filled, first 10 and
        // count 2 draw 10 and 12. The list holds slot numbers, which Make casts to the managers'
        // ids, so they must not be mixed up with grid positions.
        for (int i = Math.Max(0, first); i < slots.Length && drawn.Count < count; i++)
        {
            if (slots[i] != null)
            {
                drawn.Add(i);
            }
        }

        // At least one row, so that an empty selection still gives a picture of valid size, 2000 x
        // 200.
        int rows = Math.Max(1, (drawn.Count + Columns - 1) / Columns);
        for (int k = 0; k < drawn.Count; k++)
        {
            // The centre of cell k, moved one unit left; the camera in Draw has the same shift,
            // which keeps cells centred in their squares. For k = 12: column 2, row 1, x = 2.5 x 4
            // - 1 = 9, y = -1.5 x 4 = -6.
            var at = new Vector3((k % Columns + 0.5f) * Cell - 1f, -(k / Columns + 0.5f) * Cell, 0f);
            Make(effects, drawn[k], at);
            log.WriteLine($"{k % Columns},{k / Columns}: {drawn[k]} {slots[drawn[k]]!.Name}");
        }

        GameTime.Scale = 1f;
        for (int f = 0; f < frames; f++)
        {
            world.Frame();
        }

        int width = (int)(Columns * Cell * PixelsPerUnit), height = (int)(rows * Cell * PixelsPerUnit);
        PictureFile.Write(Draw(world, rows, width, height), outFile);
        log.WriteLine($"{drawn.Count} templates, {width}x{height}, written to {outFile}");
        return 0;
    }

    /// <summary>A shot held still in its cell, or an effect left to play.</summary>
    private static void Make(bool effects, int slot, Vector3 at)
    {
        // An effect needs no more than its creation, as the frames run afterwards play it.
        if (effects)
        {
            CEffectManager.Create((CEffectManager.eEFTID)slot, at, Quaternion.Identity);
            return;
        }

        // When no shot comes back the cell stays blank, though its slot is still logged and
        // counted.
        if (CShotManager.Create(null, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, (CShotManager.eTYPE)slot, at, Quaternion.Identity, false) is { } shot)
        {
            // Movement is switched off and the time limit set far beyond the run, so the shot is
            // still in its cell when the picture is taken.
            shot.m_MoveType = CShotInstance.eMOVTYPE.FIX;
            shot.m_bMoveUpdate = false;
            shot.m_TimeMax = 9999f;
            shot.m_OldPos = at;
        }
    }

    private static Texture Draw(World world, int rows, int width, int height) =>
        HiddenWindow.Draw(width, height, "shots", () =>
        {
            using var renderer = new GlRenderer(ShaderFolder.Find());
            var cam = new GameObject("camera");
            // Centres the view on the grid: x from -1 to 39, y from 0 down to -4 for each row.
            cam.Transform.Position = new Vector3(Columns * Cell / 2f - 1f, -rows * Cell / 2f, -20f);
            Camera camera = cam.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = rows * Cell / 2f;
            camera.ClearColor = Sky;
            // One more frame, now with the camera present, so the default of 6 shows templates 7
            // frames after they were made.
            world.Frame();
            return HiddenWindow.Picture(renderer, world, "shots");
        });
}
