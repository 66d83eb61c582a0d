using Quellbrin.Dev.Play;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Tests.Play;

/// <summary>Playthroughs on the real game without a window, each run on a fresh data folder of its own.</summary>
public abstract class PlayTest : IDisposable
{
    private readonly List<GameRun> _runs = [];

    protected GameRun Start(int seed = 1, bool developer = false)
    {
        GameRun run = GameRun.Start(new RunOptions(seed, Developer: developer), TextWriter.Null);
        _runs.Add(run);
        return run;
    }

    /// <summary>A playthrough written in the test, from the steps it adds.</summary>
    protected sealed class Steps : Playthrough
    {
        public Steps(Action<Steps> add)
            : base("test", "A playthrough of a test.")
        {
            add(this);
        }

        public new void Press(Raylib_cs.KeyboardKey key) => base.Press(key);

        public void PressPad(Raylib_cs.GamepadButton button, int frames) => Hold(button, frames);

        public new void Click(string path, int maxFrames) => base.Click(path, maxFrames);

        public new void WaitUntil(string what, Func<bool> condition, int maxFrames) => base.WaitUntil(what, condition, maxFrames);

        public new void Frames(int count) => base.Frames(count);

        public void Step(Dev.Play.Steps.PlayStep step) => Add(step);
    }

    public void Dispose()
    {
        foreach (GameRun run in _runs)
        {
            run.Dispose();
        }

        if (World.HasCurrent)
        {
            World.Current.Dispose();
        }

        GC.SuppressFinalize(this);
    }
}
