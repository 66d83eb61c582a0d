using Quellbrin.Dev.Play.Steps;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Raylib_cs;

namespace Quellbrin.Dev.Play;

/// <summary>
/// A named way through the game, written as a list of steps read from top to bottom. Steps may look at the game's state
/// but act only through the keyboard, the mouse and the game pad, as a player does.
/// </summary>
public abstract class Playthrough
{
    /// <summary>How long a click waits for its element by default: ten seconds of game time.</summary>
    protected const int ClickWait = 600;

    private readonly List<PlayStep> _steps = [];

    protected Playthrough(string name, string summary)
    {
        Name = name;
        Summary = summary;
    }

    /// <summary>The name that ./dev play takes.</summary>
    public string Name { get; }

    public string Summary { get; }

    /// <summary>
    /// The playthrough that makes the data folder this one starts from, played first when no folder is given; null
    /// when an empty folder will do.
    /// </summary>
    public virtual string? Needs => null;

    /// <summary>The wall-clock instant at which the playthrough begins, as its web service tells the game.</summary>
    public virtual DateTimeOffset Clock => RunOptions.DefaultClock;

    /// <summary>Whether it needs the developer keys, as the game's own --developer lets them through.</summary>
    public virtual bool Developer => false;

    public IReadOnlyList<PlayStep> Steps => _steps;

    /// <summary>The run being played, for conditions that need more than the game's own state.</summary>
    protected GameRun Run => _run ?? throw new InvalidOperationException("The playthrough is not being played.");

    private GameRun? _run;

    /// <summary>Set by the runner while the playthrough is played.</summary>
    internal void PlayOn(GameRun? run) => _run = run;

    protected void Press(KeyboardKey key) => Add(new KeyStep(key, 1));

    protected void Hold(KeyboardKey key, int frames) => Add(new KeyStep(key, frames));

    protected void Press(GamepadButton button) => Add(new PadStep(button, 1));

    protected void Hold(GamepadButton button, int frames) => Add(new PadStep(button, frames));

    /// <summary>Clicks an interface element by path, such as "title/start".</summary>
    protected void Click(string path, int maxFrames = ClickWait) => Add(new ClickStep(path, maxFrames));

    /// <summary>Clicks an element by path once the notes that the game opened over it are read and closed.</summary>
    protected void ReadThenClick(string path, int maxFrames = ClickWait)
    {
        ReadUntil($"'{path}' can be clicked", () => ClickStep.Reachable(UiPaths.Find(Run.World, path), out _), maxFrames);
        Click(path);
    }

    /// <summary>Clicks the active interface element that reads a text, such as a row of a list.</summary>
    protected void ClickText(string text, int maxFrames = ClickWait) =>
        Add(new ClickStep($"click what reads \"{text}\"", world => UiPaths.FindText(world, text), maxFrames, "nothing active reads that"));

    protected void WaitUntil(string what, Func<bool> condition, int maxFrames) => Add(new WaitStep(what, condition, maxFrames));

    /// <summary>Waits for a condition, closing with their OK button the notes that the game opens meanwhile.</summary>
    protected void ReadUntil(string what, Func<bool> condition, int maxFrames) => Add(new ReadUntilStep(what, condition, maxFrames));

    /// <summary>A condition that must hold now, running no frame.</summary>
    protected void Check(string what, Func<bool> condition) => Add(new WaitStep(what, condition, 0));

    protected void Frames(int count) => Add(new FramesStep(count));

    /// <summary>A picture of the screen under this name, when the run takes pictures.</summary>
    protected void Shot(string name) => Add(new ShotStep(name));

    /// <summary>
    /// A picture of a screen once it is up: its element at the path can be clicked, no loading mark shows and no fade
    /// runs. A status begins while its scene still loads, so a picture taken then shows only the loading screen.
    /// </summary>
    protected void ShotWhenUp(string name, string path, int maxFrames = ClickWait)
    {
        WaitUntil($"'{path}' is up for the picture '{name}'", () => ScreenUp(path), maxFrames);
        Shot(name);
    }

    private bool ScreenUp(string path) =>
        !CFade.IsFade() && !CGIndNowLoading.IsLoading() && ClickStep.Reachable(UiPaths.Find(Run.World, path), out _);

    /// <summary>Drops every step after the first whose description holds the text; false, changing nothing, when none does.</summary>
    public bool StopAfter(string text)
    {
        int last = _steps.FindIndex(step => step.Description.Contains(text, StringComparison.Ordinal));
        if (last < 0)
        {
            return false;
        }

        _steps.RemoveRange(last + 1, _steps.Count - last - 1);
        return true;
    }

    /// <summary>A step of the playthrough's own kind, such as playing a field.</summary>
    protected void Add(PlayStep step) => _steps.Add(step);
}
