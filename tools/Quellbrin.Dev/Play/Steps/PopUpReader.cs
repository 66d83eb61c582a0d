using Quellbrin.Engine.Maths;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// Reads and closes the notes that the game opens on its own (a first find, a clear bonus, a notice, a new journal
/// page), as a player would: the mouse goes over what closes the note, presses and lets go.
/// </summary>
public sealed class PopUpReader
{
    /// <summary>
    /// What closes each kind of note: the common dialog's OK button (a question has Yes and No instead, and is left
    /// to the playthrough), and a new journal page, which a click anywhere on it puts away.
    /// </summary>
    private static readonly string[] Closers = ["ind_common/CommonDialog/base/button_c", "journal/canvas/journal_detail/base/detail"];

    private int _frame = -1;
    private Vector2 _point;

    /// <summary>Notes closed so far.</summary>
    public int Read { get; private set; }

    public void Reset() => _frame = -1;

    private bool FindCloser(PlayContext context)
    {
        foreach (string path in Closers)
        {
            if (ClickStep.Reachable(UiPaths.Find(context.World, path), out _point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Acts for this frame; true while a note is being closed and the frame is taken.</summary>
    public bool Advance(PlayContext context)
    {
        if (_frame < 0)
        {
            if (!FindCloser(context))
            {
                return false;
            }

            _frame = 0;
            Read++;
        }

        if (!MouseClick.Advance(context.Devices, _point, _frame++))
        {
            return true;
        }

        _frame = -1;
        return false;
    }
}
