using System.CommandLine;
using Quellbrin.Content;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Dev.Panels;

/// <summary>
/// ./dev panels: the HUD's panels and the result screen drawn by the real renderer, and the slot menus and the base menu that play never opens, each filled with the longest values
/// the record can hold (level 99, eight-digit scores, four-digit life), one picture a panel, to see that nothing
/// overlaps, clips or shows a raw id. The record is filled here, as a save could hold it; the panels run as in play.
/// </summary>
public static class PanelsCommand
{
    private const int Width = 1280;
    private const int Height = 720;

    public static Command Create()
    {
        var output = new Option<string?>("--out") { Description = "The folder to write the pictures into; needed unless --fit is given." };
        var fit = new Option<bool>("--fit") { Description = "Draw nothing: play every screen without a window and fail when a text passes its box, naming each." };
        var only = new Option<string?>("--only") { Description = "Draw one screen only: hud, result, fieldname, missiontitle, title, basemenu, workshop, options, facechange, shop, debug, skilltree or missiondetail." };
        var language = new Option<string?>("--language") { Description = "The language to draw in, by its string file's name (ja, ko, en, es, de, fr, zh-Hans, zh-Hant, pt), or 'all' for each in a folder of its own with a sheet of all its pictures; the desktop's own by default." };
        var command = new Command("panels", "Draw each HUD panel and the result screen with its longest values, and the slot, base and skill tree menus, with the game's renderer.") { output, only, language, fit };
        command.SetAction(parsed => parsed.GetValue(fit)
            ? Fit(parsed.GetValue(only), parsed.GetValue(language), parsed.InvocationConfiguration.Output)
            : parsed.GetValue(output) is { } folder
                ? DisplayGate.Run(parsed.InvocationConfiguration.Output, () => Run(folder, parsed.GetValue(only), parsed.GetValue(language), parsed.InvocationConfiguration.Output))
                : Refuse(parsed.InvocationConfiguration.Output));
        return command;
    }

    /// <summary>The device language that picks each string file's language as the game's first language.</summary>
    private static readonly Dictionary<string, SystemLanguage> DeviceLanguages = new(StringComparer.Ordinal)
    {
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["en"] = SystemLanguage.English,
        ["es"] = SystemLanguage.Spanish,
        ["de"] = SystemLanguage.German,
        ["fr"] = SystemLanguage.French,
        ["zh-Hans"] = SystemLanguage.ChineseSimplified,
        ["zh-Hant"] = SystemLanguage.ChineseTraditional,
        ["pt"] = SystemLanguage.Portuguese,
    };

    private static int Refuse(TextWriter log)
    {
        log.WriteLine("--out is needed to draw the pictures into, unless --fit is given");
        return 2;
    }

    /// <summary>
    /// Every screen in each language asked for (all nine by default), played without a window: the texts that pass
    /// their boxes are named, and any makes the run fail.
    /// </summary>
    public static int Fit(string? only, string? language, TextWriter log)
    {
        if (language is not null && language != AllLanguages && !DeviceLanguages.ContainsKey(language))
        {
            log.WriteLine("unknown language '" + language + "': expected one of " + string.Join(", ", DeviceLanguages.Keys) + " or " + AllLanguages);
            return 2;
        }

        GameContent content = GameContent.Open();
        content.Prepare(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content.Index.Root))!, "artifacts", "content-cache"));
        int overflows = 0, screens = 0;
        foreach (string each in language is null or AllLanguages ? [.. DeviceLanguages.Keys] : new[] { language })
        {
            PanelSteps steps = InLanguage(content, each, new PanelSteps(null, "", log), only);
            log.WriteLine($"{each}: {steps.Written} screens, {steps.Overflows.Count} texts pass their boxes");
            overflows += steps.Overflows.Count;
            screens += steps.Written;
        }

        log.WriteLine(overflows == 0 ? $"ok: every text of {screens} screens fits its box" : $"FAILED: {overflows} texts pass their boxes");
        return overflows == 0 ? 0 : 1;
    }

    /// <summary>The save pass phrase of the panels' data folders.</summary>
    public const string PassPhrase = "panels-phrase";

    /// <summary>What <c>--language</c> takes for every language in one run, a folder and a sheet each.</summary>
    public const string AllLanguages = "all";

    public static int Run(string outFolder, string? only, string? language, TextWriter log)
    {
        if (language is not null && language != AllLanguages && !DeviceLanguages.ContainsKey(language))
        {
            log.WriteLine("unknown language '" + language + "': expected one of " + string.Join(", ", DeviceLanguages.Keys) + " or " + AllLanguages);
            return 2;
        }

        GameContent content = GameContent.Open();
        content.Prepare(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content.Index.Root))!, "artifacts", "content-cache"));
        int errors = 0;
        Action<LogLevel, string> sink = (level, line) =>
        {
            if (level == LogLevel.Error)
            {
                errors++;
                log.WriteLine("error: " + line);
            }
        };
        Log.AddSink(sink);
        try
        {
            return HiddenWindow.Draw(Width, Height, "panels", () =>
            {
                using var renderer = new GlRenderer(ShaderFolder.Find());
                if (language != AllLanguages)
                {
                    PanelSteps steps = InLanguage(content, language, new PanelSteps(renderer, outFolder, log), only);
                    log.WriteLine($"{steps.Written} pictures written to {outFolder}; {steps.Overflows.Count} texts overflow their boxes; {errors} errors logged");
                    return errors == 0 ? 0 : 1;
                }

                int written = 0, overflows = 0;
                foreach (string each in DeviceLanguages.Keys)
                {
                    string folder = Path.Combine(outFolder, each);
                    PanelSteps steps = InLanguage(content, each, new PanelSteps(renderer, folder, log), only);
                    string sheet = Path.Combine(outFolder, each + ".png");
                    PictureFile.Write(ContactSheet.Compose([.. steps.Small.Select(static s => s.Picture)], each), sheet, opaque: true);
                    File.WriteAllLines(Path.Combine(outFolder, each + ".txt"), steps.Small.Select(static (s, i) => (i / ContactSheet.Columns + 1) + "." + (i % ContactSheet.Columns + 1) + " " + s.Name));
                    log.WriteLine($"{each}: {steps.Written} pictures, sheet {sheet}; {steps.Overflows.Count} texts overflow their boxes");
                    written += steps.Written;
                    overflows += steps.Overflows.Count;
                }

                log.WriteLine($"{written} pictures written to {outFolder}; {overflows} texts overflow their boxes; {errors} errors logged");
                return errors == 0 ? 0 : 1;
            });
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// Every screen in one language (the desktop's own when none is given), as a desktop of that language starts the
    /// game on an empty data folder of its own, through <paramref name="steps"/>.
    /// </summary>
    public static PanelSteps InLanguage(GameContent content, string? language, PanelSteps steps, string? only = null)
    {
        DeviceInfo device = DeviceInfo.FromEnvironment();
        if (language is not null)
        {
            device = device with { Language = DeviceLanguages[language] };
        }

        string data = Directory.CreateTempSubdirectory("qb-panels-").FullName;
        try
        {
            // A pass phrase and a web client of this folder's own: the base menu saves the record and asks the web clock.
            string settings = Path.Combine(data, GamePlatform.SettingsFileName);
            File.WriteAllText(settings, "{ \"" + CSaveLoad_PC.PassPhraseSetting + "\": \"" + PassPhrase + "\", \"" + ServiceSettings.WebServiceName + "\": \"quellbrin\", \"" + ServiceSettings.WebPassKey + "\": \"panels-key\" }");
            GamePlatform.Current = GamePlatform.Open(data, Settings.Load(settings), device);
            CGameManager.TableSource = new ContentTableSource(content.Index);
            Drive(content, steps, only);
            return steps;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The screens, in order: the HUD's panels, the result, the area banner of every field, each mission's title banner, the title, the base menu, the workshop, the options, the face change, the shop, the debug menu, the skill tree and the mission detail of every mission.</summary>
    private static void Drive(GameContent content, PanelSteps steps, string? only)
    {
        var shots = new PanelShots(content, steps);
        var menus = new MenuShots(content, steps);
        var tree = new SkillTreeShots(content, steps);
        (string Name, Action Shoot)[] screens =
        [
            ("hud", shots.Hud),
            ("result", shots.Result),
            ("fieldname", shots.FieldNames),
            ("missiontitle", shots.MissionTitles),
            ("title", menus.Title),
            ("basemenu", menus.BaseMenu),
            ("workshop", menus.Workshop),
            ("options", menus.SystemMenu),
            ("facechange", menus.FaceChange),
            ("shop", menus.Shop),
            ("debug", menus.DebugMenu),

            // A new Warden, and one of the level that the first missions bring.
            ("skilltree", () =>
            {
                tree.SkillTree(1);
                tree.SkillTree(6);
            }),

            // Last, since it clears every mission of the record that the screens after it would read.
            ("missiondetail", menus.MissionDetail),
        ];
        foreach ((string name, Action shoot) in screens)
        {
            if (only is null || only == name)
            {
                shoot();
            }
        }
    }
}
