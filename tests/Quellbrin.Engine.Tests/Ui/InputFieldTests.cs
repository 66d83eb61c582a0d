/*
 * Drives an InputField from tap to Return through simulated keys, checking both the stored value
 * and the text shown for it. The field must be tapped before keys count, and Press spreads each
 * key over two frames. While editing, the shown text carries a trailing caret that the stored
 * value lacks.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Tests.Text;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Ui;

using Text = Quellbrin.Engine.Ui.Text;

public sealed class InputFieldTests : UiTest
{
    [Fact]
    public void A_tapped_field_takes_typed_keys_until_return_and_reports_the_end_once()
    {
        Canvas canvas = MakeCanvas();
        InputField field = MakeWidget<InputField>("coupon", canvas.Transform, 0f, 0f, 300f, 50f);
        Text shown = MakeRect("text", field.Transform, 0f, 0f, 300f, 50f).GameObject.AddComponent<Text>();
        shown.Font = TestFonts.Monospace();
        field.TextComponent = shown;
        field.CharacterLimit = 4;
        var ended = new List<string>();
        field.EndEdit.AddListener(ended.Add);

        // Typed before the tap, so it must leave the value empty.
        Press(KeyCode.A);
        Assert.Equal("", field.Value);

        Tap(640f, 360f);
        Assert.True(field.IsEditing);
        Pointer.SetKey(KeyCode.LeftShift, true);
        Press(KeyCode.Q);
        Pointer.SetKey(KeyCode.LeftShift, false);
        Press(KeyCode.B);
        Press(KeyCode.Alpha7);
        Press(KeyCode.Backspace);
        Press(KeyCode.Keypad2);
        Press(KeyCode.Minus);
        // The value has grown as Q, Qb, Qb7, Qb, Qb2, Qb2-, so this fifth character exceeds the
        // limit of 4 and is dropped.
        Press(KeyCode.Z);
        Assert.Equal("Qb2-|", shown.Value);

        Press(KeyCode.Return);
        Frames(2);

        Assert.False(field.IsEditing);
        Assert.Equal("Qb2-", field.Value);
        Assert.Equal("Qb2-", shown.Value);
        Assert.Equal(["Qb2-"], ended);
    }

    /// <summary>
    /// One frame sees the key down and the next sees it up, so successive calls count as separate
    /// presses.
    /// </summary>
    private void Press(KeyCode key)
    {
        Pointer.SetKey(key, true);
        World.Frame();
        Pointer.SetKey(key, false);
        World.Frame();
    }
}
