using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests;

/// <summary>A fresh world for one test; an error logged while it ran fails the test.</summary>
public abstract class WorldTest : IDisposable
{
    private readonly List<string> _errors = [];
    private readonly Action<LogLevel, string> _sink;

    protected WorldTest()
    {
        Log.ResetCounts();
        _sink = (level, line) =>
        {
            if (level == LogLevel.Error && !IsExpectedError(line))
            {
                lock (_errors)
                {
                    _errors.Add(line);
                }
            }
        };
        Log.AddSink(_sink);
        World = new World(seed: 1);
    }

    protected World World { get; }

    /// <summary>Errors that a fixture's own set-up brings about and that are no fault of what the test runs.</summary>
    protected virtual bool IsExpectedError(string line) => false;

    /// <summary>Errors the test expects, taken away so they do not fail it.</summary>
    protected List<string> TakeErrors()
    {
        lock (_errors)
        {
            var copy = new List<string>(_errors);
            _errors.Clear();
            return copy;
        }
    }

    /// <summary>Runs the world for a number of frames.</summary>
    protected virtual void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            World.Frame();
        }
    }

    public virtual void Dispose()
    {
        World.Dispose();
        Log.RemoveSink(_sink);
        GC.SuppressFinalize(this);
        Assert.Empty(_errors);
    }
}
