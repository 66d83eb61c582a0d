using System.Diagnostics;
using System.Runtime;

namespace Quellbrin.Dev.Bench;

/// <summary>Helpers for figures that time a piece of code.</summary>
public static class Timing
{
    /// <summary>
    /// Microseconds per call of <paramref name="action"/>: after a warm-up, calls are timed in batches for about the given
    /// time, and the median batch is taken, so that one slow moment does not decide the figure.
    /// </summary>
    public static double MicrosecondsPerCall(Action action, double seconds = 0.3)
    {
        for (int i = 0; i < 100; i++)
        {
            action();
        }

        int batch = 1;
        var watch = Stopwatch.StartNew();
        while (true)
        {
            watch.Restart();
            for (int i = 0; i < batch; i++)
            {
                action();
            }

            if (watch.Elapsed.TotalMilliseconds >= 2 || batch >= 1 << 20)
            {
                break;
            }

            batch *= 2;
        }

        var perCall = new List<double>();
        var total = Stopwatch.StartNew();
        while (total.Elapsed.TotalSeconds < seconds || perCall.Count < 5)
        {
            watch.Restart();
            for (int i = 0; i < batch; i++)
            {
                action();
            }

            perCall.Add(watch.Elapsed.TotalMicroseconds / batch);
        }

        perCall.Sort();
        return perCall[perCall.Count / 2];
    }

    /// <summary>
    /// Runs warm-up rounds until one makes the runtime compile no more than <paramref name="settled"/> methods, or
    /// <paramref name="most"/> rounds have run: the runtime compiles again, in the background, what has run often, and
    /// a figure taken before that is done measures the compiler and the slower first code. Gives the rounds run.
    /// </summary>
    public static int WarmUntilCompiled(Action round, int settled, int most)
    {
        int rounds = 0;
        long compiled;
        do
        {
            compiled = JitInfo.GetCompiledMethodCount();
            round();
            rounds++;
        }
        while (JitInfo.GetCompiledMethodCount() - compiled > settled && rounds < most);

        return rounds;
    }
}
