using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// A one-line field for short codes typed on the keyboard: letters, digits, spaces, minus and full stop. It edits
/// while it is selected (a tap selects it), shows a caret then, and ends the edit on Return or when the selection
/// moves away. Backspace removes the last character. Setting the text from code fires the change event when it differs.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    [Authored] private string _text = "";

    /// <summary>Shows the text, with a caret while editing.</summary>
    public Text? TextComponent;

    /// <summary>Shown while the text is empty and no edit runs.</summary>
    public Graphic? Placeholder;

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit;

    public UiEvent<string> ValueChanged = new();

    public UiEvent<string> EndEdit = new();

    private bool _editing;

    public string Value
    {
        get => _text;
        set => Set(value ?? "");
    }

    public bool IsEditing => _editing;

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable)
        {
            Select();
        }
    }

    public override void OnSelect(BaseEventData data)
    {
        base.OnSelect(data);
        _editing = IsInteractable;
        Show();
    }

    public override void OnDeselect(BaseEventData data)
    {
        base.OnDeselect(data);
        Finish();
    }

    protected internal override void Created()
    {
        base.Created();
        Show();
    }

    protected internal override void Update()
    {
        if (!_editing)
        {
            return;
        }

        InputState input = InputState.Current;
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            EventSystem.Current?.SetSelected(null);
            Finish();
            return;
        }

        if (input.GetKeyDown(KeyCode.Backspace) && _text.Length > 0)
        {
            Set(_text[..^1]);
        }

        bool upper = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        for (KeyCode k = KeyCode.A; k <= KeyCode.Z; k++)
        {
            if (input.GetKeyDown(k))
            {
                Type((char)(upper ? k - 32 : k));
            }
        }

        for (int d = 0; d <= 9; d++)
        {
            if (input.GetKeyDown(KeyCode.Alpha0 + d) || input.GetKeyDown(KeyCode.Keypad0 + d))
            {
                Type((char)('0' + d));
            }
        }

        if (input.GetKeyDown(KeyCode.Space))
        {
            Type(' ');
        }

        if (input.GetKeyDown(KeyCode.Minus) || input.GetKeyDown(KeyCode.KeypadMinus))
        {
            Type('-');
        }

        if (input.GetKeyDown(KeyCode.Period) || input.GetKeyDown(KeyCode.KeypadPeriod))
        {
            Type('.');
        }
    }

    private void Type(char c)
    {
        if (CharacterLimit <= 0 || _text.Length < CharacterLimit)
        {
            Set(_text + c);
        }
    }

    private void Finish()
    {
        if (!_editing)
        {
            return;
        }

        _editing = false;
        Show();
        EndEdit.Invoke(_text);
    }

    private void Set(string value)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (value == _text)
        {
            return;
        }

        _text = value;
        Show();
        ValueChanged.Invoke(value);
    }

    private void Show()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Value = _editing ? _text + "|" : _text;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = !_editing && _text.Length == 0;
        }
    }
}
