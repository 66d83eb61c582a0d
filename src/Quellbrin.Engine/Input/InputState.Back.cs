namespace Quellbrin.Engine.Input;

/// <summary>
/// The back key (Escape on a desktop) goes to one reader only: to the topmost open panel when panels have said that
/// they are open, else to the first reader in the step. So one press never both closes a dialog and the menu under it,
/// and a panel opened by a press does not see that same press.
/// </summary>
public sealed partial class InputState
{
    private readonly List<object> _panels = [];
    private bool _backDown;
    private bool _backTaken;
    private bool _backPressedSinceStep;

    /// <summary>Some panel has said that it is open and not yet closed.</summary>
    public bool IsAnyPanelOpen => _panels.Count > 0;

    /// <summary>The back key went down in this step and no reader has taken it yet.</summary>
    public bool BackPending => _backDown && !_backTaken;

    /// <summary>Takes the back key's press of this step, if it is there and this reader may have it.</summary>
    /// <param name="panel">The panel asking; it gets the key only while it is the topmost open one. Readers that are no panel
    /// pass null and get the key only while no panel is open.</param>
    public bool TryConsumeBack(object? panel = null)
    {
        if (!BackPending)
        {
            return false;
        }

        if (_panels.Count > 0 && !ReferenceEquals(_panels[^1], panel))
        {
            return false;
        }

        _backTaken = true;
        return true;
    }

    /// <summary>Whether the panel is the topmost of those that have said they are open.</summary>
    public bool IsTopPanel(object panel) => _panels.Count > 0 && ReferenceEquals(_panels[^1], panel);

    /// <summary>A panel that handles the back key opened (or came to the top).</summary>
    public void OpenPanel(object panel)
    {
        _panels.Remove(panel);
        _panels.Add(panel);
    }

    /// <summary>A panel closed, whether or not it was on top. Closing one that is not open is harmless.</summary>
    public void ClosePanel(object panel) => _panels.Remove(panel);

    /// <summary>Device side (or code): the back key was pressed.</summary>
    public void PressBack() => _backPressedSinceStep = true;

    /// <summary>An on-screen back button went down inside the step: the press is there for the readers after it.</summary>
    private void BackPressedNow()
    {
        _backDown = true;
        _backTaken = false;
    }

    private void StepBack()
    {
        _backDown = _backPressedSinceStep || _keys[(int)KeyCode.Escape].Down || _buttons[_cancel].Down;
        _backPressedSinceStep = false;
        _backTaken = false;
    }
}
