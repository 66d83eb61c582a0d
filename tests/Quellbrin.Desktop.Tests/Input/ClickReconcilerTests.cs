using Quellbrin.Desktop.Input;

namespace Quellbrin.Desktop.Tests.Input;

/// <summary>Each left press counts once, whichever of its two reports comes first.</summary>
public sealed class ClickReconcilerTests
{
    /// <summary>
    /// A poll is "L" (the window library saw a press), "R" (a raw press was heard), "LR" (both), "r" (a raw press
    /// that may not count: outside the window, or without focus) or "-" (nothing); polls are separated by spaces.
    /// </summary>
    [Theory]
    [InlineData("LR - - -", 1)]
    [InlineData("L R - -", 1)]
    [InlineData("L - R -", 1)]
    [InlineData("R L - -", 1)]
    [InlineData("R - L -", 1)]
    [InlineData("R - - - - - - - L", 2)]
    [InlineData("L - - - - - - - R", 2)]
    [InlineData("R R L L", 2)]
    [InlineData("LR LR LR", 3)]
    [InlineData("r - - -", 0)]
    [InlineData("r L - -", 1)]
    [InlineData("L - - -", 1)]
    public void A_press_is_counted_once_whichever_report_comes_first(string polls, int expected)
    {
        var clicks = new ClickReconciler();
        int counted = 0;
        foreach (string poll in polls.Split(' '))
        {
            bool library = poll.Contains('L');
            int raw = poll.Count(c => c is 'R' or 'r');
            if (clicks.Resolve(library, raw, rawMayCount: !poll.Contains('r')))
            {
                counted++;
            }
        }

        Assert.Equal(expected, counted);
    }
}
