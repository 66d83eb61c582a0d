/*
 * Checks how InputState turns raw presses into held, pressed and released states that last for
 * whole steps. Most tests feed a private instance and call Step by hand, with Press and Read
 * hiding which kind of control is used. The last two go through InputState.Current, which the
 * world steps at the start of each frame, and use small components that write what they see to
 * static lists. Those lists outlive a test, so each test clears its list before it adds readers.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Input;

public sealed class InputStateTests : WorldTest
{
    /// <summary>How one device control is pressed and read, so one table covers keys, mapped keys and the pointer.</summary>
    public enum Control
    {
        Key,
        ButtonFromDevice,
        Pointer,
    }

    /// <summary>
    /// Separate from InputState.Current, so it moves on only when a test calls Step.
    /// </summary>
    private readonly InputState _input = new();

    [Theory]
    [InlineData(Control.Key)]
    [InlineData(Control.ButtonFromDevice)]
    [InlineData(Control.Pointer)]
    public void A_press_shorter_than_a_step_is_held_and_pressed_for_exactly_one_step(Control control)
    {
        Press(control, true);
        // Both changes arrive before the step. They must not cancel out, or a quick tap would be
        // lost.
        Press(control, false);

        _input.Step();
        // The order is held, pressed, released. The control reads as held although it is already
        // up; its release is put off to the next step.
        Assert.Equal((true, true, false), Read(control));

        _input.Step();
        Assert.Equal((false, false, true), Read(control));

        _input.Step();
        Assert.Equal((false, false, false), Read(control));
    }

    [Theory]
    [InlineData(Control.Key)]
    [InlineData(Control.ButtonFromDevice)]
    [InlineData(Control.Pointer)]
    public void A_held_control_is_pressed_in_its_first_step_only(Control control)
    {
        Press(control, true);
        _input.Step();
        Assert.Equal((true, true, false), Read(control));

        _input.Step();
        _input.Step();
        // Pressed lasts for one step, while held stays true until the release.
        Assert.Equal((true, false, false), Read(control));

        Press(control, false);
        _input.Step();
        Assert.Equal((false, false, true), Read(control));
    }

    [Fact]
    public void Several_virtual_buttons_are_held_from_code_at_once_and_each_source_holds_its_own()
    {
        _input.SetButtonDown(VirtualButtons.Fire1);
        _input.SetButtonDown(VirtualButtons.Jump);
        // Jump now has two holders, code and device, and reads as held until both have let go.
        _input.SetDeviceButton(VirtualButtons.Jump, true);
        _input.Step();
        Assert.True(_input.GetButton(VirtualButtons.Fire1));
        Assert.True(_input.GetButton(VirtualButtons.Jump));

        // The on-screen button lets go while the key still holds Jump.
        _input.SetButtonUp(VirtualButtons.Jump);
        _input.Step();
        Assert.True(_input.GetButton(VirtualButtons.Jump));
        // One holder letting go is no release while the other still holds the button.
        Assert.False(_input.GetButtonUp(VirtualButtons.Jump));

        _input.SetDeviceButton(VirtualButtons.Jump, false);
        _input.Step();
        Assert.False(_input.GetButton(VirtualButtons.Jump));
        Assert.True(_input.GetButton(VirtualButtons.Fire1));
        // An unknown name reads as not held and does not throw.
        Assert.False(_input.GetButton("NoSuchButton"));
    }

    /// <summary>
    /// Each row gives the axis name, the pad axis that is moved, its raw value and the value read.
    /// A left trigger at -1 reads 0, but at 0.7 it passes unchanged. The last two rows move LeftX
    /// fully and still read 0, as neither name is tied to it.
    /// </summary>
    [Theory]
    [InlineData(AxisNames.Vertical, PadAxis.LeftY, -1f, -1f)]
    [InlineData(AxisNames.PadVertical, PadAxis.LeftY, -0.6f, -0.6f)]
    [InlineData(AxisNames.Horizontal, PadAxis.LeftX, 0.5f, 0.5f)]
    [InlineData("Lever4", PadAxis.RightY, -1f, -1f)]
    [InlineData("Lever3", PadAxis.RightX, 0.25f, 0.25f)]
    [InlineData("Lever6", PadAxis.DpadY, -1f, -1f)]
    [InlineData(AxisNames.PadRightTrigger, PadAxis.RightTrigger, 0f, 0f)]
    [InlineData(AxisNames.PadLeftTrigger, PadAxis.LeftTrigger, -1f, 0f)]
    [InlineData(AxisNames.PadLeftTrigger, PadAxis.LeftTrigger, 0.7f, 0.7f)]
    [InlineData("Lever9", PadAxis.LeftX, 1f, 0f)]
    [InlineData("NoSuchAxis", PadAxis.LeftX, 1f, 0f)]
    public void Axes_read_up_as_negative_and_unknown_or_resting_ones_as_zero(string axis, PadAxis source, float value, float expected)
    {
        _input.SetPadAxis(source, value);
        _input.Step();
        Assert.Equal(expected, _input.GetAxis(axis));
    }

    [Fact]
    public void The_arrow_keys_drive_the_left_stick_with_up_negative()
    {
        _input.SetStickKeys(0f, -1f);
        // The pad pulls the other way, but the keys win outright: the axis reads -1 and not the
        // sum of -0.8.
        _input.SetPadAxis(PadAxis.LeftY, 0.2f);
        _input.Step();
        Assert.Equal(-1f, _input.GetAxis(AxisNames.Vertical));
        Assert.Equal(-1f, _input.GetAxis(AxisNames.PadVertical));
        Assert.Equal(0f, _input.GetAxis(AxisNames.Horizontal));
    }

    [Fact]
    public void A_key_down_is_seen_by_every_reader_but_the_back_key_by_one()
    {
        _input.SetKey(KeyCode.F3, true);
        _input.SetKey(KeyCode.Escape, true);
        _input.Step();

        Assert.True(_input.GetKeyDown(KeyCode.F3));
        Assert.True(_input.GetKeyDown(KeyCode.F3));
        Assert.True(_input.GetKeyDown(KeyCode.Escape));
        // The first read of Escape uses the press up, for GetKeyDown and for TryConsumeBack alike,
        // while F3 can be read again and again.
        Assert.False(_input.GetKeyDown(KeyCode.Escape));
        Assert.False(_input.TryConsumeBack());

        _input.Step();
        Assert.False(_input.GetKeyDown(KeyCode.F3));
        // F3 was never let go, so it is still held after its pressed state has ended.
        Assert.True(_input.GetKey(KeyCode.F3));
    }

    [Fact]
    public void The_back_key_goes_to_the_topmost_open_panel_and_never_to_a_panel_it_opened()
    {
        var menu = new object();
        var dialog = new object();
        _input.OpenPanel(menu);
        // Opened last, so the dialog is on top and has first claim to the back key.
        _input.OpenPanel(dialog);

        _input.PressBack();
        _input.Step();
        // A refused call must not use the press up: the menu and the reader without a panel are
        // turned away, and the dialog still gets it.
        Assert.False(_input.TryConsumeBack(menu));
        Assert.False(_input.TryConsumeBack());
        Assert.True(_input.TryConsumeBack(dialog));

        // The dialog closes on that press; the menu, now on top, must not close on it too.
        _input.ClosePanel(dialog);
        Assert.False(_input.TryConsumeBack(menu));

        _input.PressBack();
        _input.Step();
        // A new press, made after the dialog closed, does reach the menu.
        Assert.True(_input.TryConsumeBack(menu));

        // With no panel open, the field's own reader gets the key (here an on-screen back button's), and a pause menu
        // opened by it does not.
        _input.ClosePanel(menu);
        _input.Step();
        _input.SetButtonDown(VirtualButtons.Cancel);
        // No Step lies between: a Cancel button set from code counts as a back press at once.
        Assert.True(_input.TryConsumeBack());
        var pause = new object();
        _input.OpenPanel(pause);
        Assert.False(_input.TryConsumeBack(pause));
    }

    [Fact]
    public void A_drag_moves_touch_zero_and_ends_it()
    {
        _input.SetPointer(new Vector2(100, 200), true);
        _input.Step();
        Touch began = _input.GetTouch(0);
        Assert.Equal((TouchPhase.Began, new Vector2(100, 200)), (began.Phase, began.Position));

        _input.SetPointer(new Vector2(130, 190), true);
        _input.Step();
        Touch moved = _input.GetTouch(0);
        // The delta is the new position less the last step's: (130 - 100, 190 - 200).
        Assert.Equal((TouchPhase.Moved, new Vector2(30, -10)), (moved.Phase, moved.DeltaPosition));

        // Nothing new was set, so the touch stays down but counts as resting.
        _input.Step();
        Assert.Equal(TouchPhase.Stationary, _input.GetTouch(0).Phase);

        _input.SetPointer(new Vector2(130, 190), false);
        _input.Step();
        // The ended touch can still be read for this one step, and only the next step brings the
        // count to 0.
        Assert.Equal(TouchPhase.Ended, _input.GetTouch(0).Phase);
        _input.Step();
        Assert.Equal(0, _input.TouchCount);
    }

    /// <summary>An on-screen control that presses Fire1 in a frame and lets go in the frame given (the same one for a tap).</summary>
    private sealed class Presser : Component
    {
        public long PressFrame;
        public long ReleaseFrame;

        /// <summary>
        /// Between the two readers at -90 and -70; lower orders update first.
        /// </summary>
        public override int FrameOrder => -80;

        protected override void Update()
        {
            if (World.Current.FrameCount == PressFrame)
            {
                InputState.Current.SetButtonDown(VirtualButtons.Fire1);
            }

            // A test of its own and not an else, so that a tap presses and lets go within one
            // Update, in that order.
            if (World.Current.FrameCount == ReleaseFrame)
            {
                InputState.Current.SetButtonUp(VirtualButtons.Fire1);
            }
        }
    }

    /// <summary>Reads Fire1 before the control (early) or after it (late), as held, pressed and released.</summary>
    private sealed class ButtonReader : Component
    {
        /// <summary>
        /// Shared by both readers, so the entries stand in the order in which the readers ran.
        /// </summary>
        public static readonly List<string> Seen = [];
        public int Order;

        public override int FrameOrder => Order;

        protected override void Update()
        {
            InputState input = InputState.Current;
            string held = input.GetButton(VirtualButtons.Fire1) ? "H" : "-";
            string down = input.GetButtonDown(VirtualButtons.Fire1) ? "D" : "";
            string up = input.GetButtonUp(VirtualButtons.Fire1) ? "U" : "";
            // In frame 3, reader "l" seeing the button held and just pressed writes "3lHD"; a
            // button that is up gives "-" in place of "H".
            Seen.Add($"{World.Current.FrameCount}{GameObject.Name}{held}{down}{up}");
        }
    }

    /// <summary>
    /// In the first row the early reader misses the press in frame 3 and the release in frame 5, as
    /// it runs before the control, while the late one sees both at once. In the second row press
    /// and release share frame 3: the button stays held through frame 4, and both readers see the
    /// release in frame 5. The early reader sees "H" in frame 4 but never "D".
    /// </summary>
    [Theory]
    [InlineData(3, 5, "2e- 2l- 3e- 3lHD 4eH 4lH 5eH 5l-U 6e- 6l-")]
    [InlineData(3, 3, "2e- 2l- 3e- 3lHD 4eH 4lH 5e-U 5l-U 6e- 6l-")]
    public void An_on_screen_press_reads_at_once_after_the_control_and_a_tap_holds_through_the_next_frame(long press, long release, string seen)
    {
        ButtonReader.Seen.Clear();
        new GameObject("e").AddComponent<ButtonReader>().Order = -90;
        var presser = new GameObject("control").AddComponent<Presser>();
        presser.PressFrame = press;
        presser.ReleaseFrame = release;
        new GameObject("l").AddComponent<ButtonReader>().Order = -70;
        Frames(6);
        // Drops the two entries of frame 1, one from each reader.
        Assert.Equal(seen, string.Join(' ', ButtonReader.Seen.Skip(2)));
    }

    private sealed class KeyReader : Component
    {
        public static readonly List<string> Seen = [];

        protected override void Update()
        {
            if (InputState.Current.GetKeyDown(KeyCode.F5))
            {
                Seen.Add(GameObject.Name);
            }
        }
    }

    [Fact]
    public void The_world_takes_input_in_at_the_start_of_each_frame()
    {
        KeyReader.Seen.Clear();
        new GameObject("first").AddComponent<KeyReader>();
        new GameObject("second").AddComponent<KeyReader>();
        Frames(1);

        InputState.Current.SetKey(KeyCode.F5, true);
        // Pressed and let go between two frames; the press must still reach the next one.
        InputState.Current.SetKey(KeyCode.F5, false);
        // Two frames run but each name appears once: both readers see the press, and only in the
        // first frame.
        Frames(2);

        Assert.Equal(["first", "second"], KeyReader.Seen);
    }

    private void Press(Control control, bool down)
    {
        switch (control)
        {
            case Control.Key:
                _input.SetKey(KeyCode.A, down);
                break;
            case Control.ButtonFromDevice:
                _input.SetDeviceButton(VirtualButtons.Fire1, down);
                break;
            case Control.Pointer:
                // The position stays the same, so only the press changes between calls.
                _input.SetPointer(new Vector2(10, 20), down);
                break;
        }
    }

    /// <summary>
    /// Gives held, pressed and released for one control. The pointer is read as touch 0, and only
    /// when there is one; a touch in its Ended phase counts as released and no longer held.
    /// </summary>
    private (bool Held, bool Down, bool Up) Read(Control control) => control switch
    {
        Control.Key => (_input.GetKey(KeyCode.A), _input.GetKeyDown(KeyCode.A), _input.GetKeyUp(KeyCode.A)),
        Control.Pointer => (
            _input.TouchCount == 1 && _input.GetTouch(0).Phase is not TouchPhase.Ended,
            _input.TouchCount == 1 && _input.GetTouch(0).Phase == TouchPhase.Began,
            _input.TouchCount == 1 && _input.GetTouch(0).Phase == TouchPhase.Ended),
        _ => (_input.GetButton(VirtualButtons.Fire1), _input.GetButtonDown(VirtualButtons.Fire1), _input.GetButtonUp(VirtualButtons.Fire1)),
    };
}
