namespace Quellbrin.Dev.Play;

/// <summary>
/// Ends the process when a run's frames stop coming: a frame that never returns is a hang that no step budget can see.
/// It says where the run stood, and exits with the failure code.
/// </summary>
public sealed class FrameWatchdog : IDisposable
{
    private readonly GameRun _run;
    private readonly TimeSpan _limit;
    private readonly TextWriter _error;
    private readonly Timer _timer;
    private long _lastFrames = -1;
    private DateTime _lastChange = DateTime.UtcNow;

    public FrameWatchdog(GameRun run, TimeSpan limit, TextWriter error)
    {
        _run = run;
        _limit = limit;
        _error = error;
        _timer = new Timer(_ => Check(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    public void Dispose() => _timer.Dispose();

    private void Check()
    {
        long frames = _run.Frames;
        DateTime now = DateTime.UtcNow;
        if (frames != _lastFrames)
        {
            _lastFrames = frames;
            _lastChange = now;
            return;
        }

        if (now - _lastChange < _limit)
        {
            return;
        }

        _error.WriteLine($"FAILED: {_run.Where}: frame {frames + 1} has not ended after {_limit.TotalSeconds:0} seconds: the game hangs.");
        _error.WriteLine($"The data folder, with the log, is kept at {_run.DataFolder}.");
        _error.Flush();
        Environment.Exit(1);
    }
}
