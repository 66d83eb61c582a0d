/*
 * Checks the on-screen stick and buttons on a hand-built object tree. The constructor creates the
 * named children first, then adds CVirtualJoystick and an input manager, runs a frame and selects
 * the GAMEPAD mode. Tests move the pointer or press virtual buttons through the shared InputState,
 * run frames, and read the stick's Analog and Sight, the pad word, or the state of the button
 * objects.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Foundation.CVirtualJoystick;

namespace Quellbrin.Game.Tests.Foundation;

public class JoystickTests : FoundationTest
{
    private static readonly Vector3 StickCentre = new(300f, 200f, 0f);
    private readonly CVirtualJoystick _stick;
    private readonly GameObject _base;

    public JoystickTests()
    {
        var root = new GameObject("VirtualJoystick");
        _base = new GameObject("base", root.Transform);
        _base.AddComponent<CanvasGroup>();
        var joystick = new GameObject("Joystick", _base.Transform);
        joystick.AddComponent<CanvasGroup>();
        joystick.Transform.Position = StickCentre;
        new GameObject("base", joystick.Transform);
        var focus = new GameObject("forcus", joystick.Transform);
        new GameObject("cross", focus.Transform);
        // The object is called "Fire1Button" while its handler carries the bare "Fire1"; the tests
        // look buttons up by the object's name.
        foreach (string name in new[] { "Fire1", "Fire2", "Jump", "Exceed", "WeaponChange", "Reflect", "DownFloor", "Boost", "Pause", "Select" })
        {
            var button = new GameObject(name + "Button", _base.Transform);
            button.AddComponent<Image>();
            button.AddComponent<CVirtualButtonHandler>().Name = name;
        }

        _stick = root.AddComponent<CVirtualJoystick>();
        new GameObject("InputManager").AddComponent<CInputManager>();
        World.Frame();
        _stick.SetType(eTYPE.GAMEPAD);
    }

    /// <summary>
    /// Presses at an offset from the stick's centre and runs one frame, so the result is the
    /// steering from that touch. The pointer stays down afterwards.
    /// </summary>
    private Vector2 TouchAt(Vector2 offset)
    {
        InputState.Current.SetPointer(new Vector2(StickCentre.X + offset.X, StickCentre.Y + offset.Y), true);
        World.Frame();
        return _stick.Analog;
    }

    /// <summary>
    /// Steering is the distance over 140, held to 1: 70 gives 0.5, and 140 and 200 both give 1. A
    /// touch 300 away still steers, but one at 350 is too far and gives 0.
    /// </summary>
    [Theory]
    [InlineData(200f, 0f, 1f)]
    [InlineData(140f, 0f, 1f)]
    [InlineData(70f, 0f, 0.5f)]
    [InlineData(0f, 300f, 1f)]
    [InlineData(350f, 0f, 0f)]
    public void A_touch_near_the_stick_steers_it_and_one_far_away_is_ignored(float x, float y, float length) =>
        Assert.Equal(length, TouchAt(new Vector2(x, y)).Magnitude, 4);

    [Fact]
    public void The_stick_turns_into_the_pad_word_with_up_negative()
    {
        TouchAt(new Vector2(0f, 200f));
        // TouchAt has already run one frame for the stick; this one lets the input manager take
        // its value into the pad word.
        World.Frame();
        Assert.True(CInputManager.IsPadNormal(ePAD.UP));
        InputState.Current.SetPointer(Vector2.Zero, false);
        World.Frame();
        World.Frame();
        Assert.Equal(Vector2.Zero, _stick.Analog);
    }

    [Fact]
    public void While_keys_drive_the_controls_fade_out_of_sight_yet_still_steer_and_come_back_for_the_finger()
    {
        InputState.Current.SetFingerDrives(false);
        for (int i = 0; i < 20; i++)
        {
            World.Frame();
        }

        // Compared without tolerance, so the fade has to land exactly on 0 and later on 1, each
        // within 20 frames.
        Assert.Equal(0f, _stick.Sight);
        Assert.Equal(1f, TouchAt(new Vector2(140f, 0f)).Magnitude, 4);

        InputState.Current.SetFingerDrives(true);
        for (int i = 0; i < 20; i++)
        {
            World.Frame();
        }

        Assert.Equal(1f, _stick.Sight);
    }

    [Fact]
    public void Modes_show_the_buttons_that_fit()
    {
        Assert.True(_base.Transform.Find("Fire1Button")!.GameObject.ActiveSelf);
        _stick.SetType(eTYPE.DEMOPAD);
        Assert.False(_base.Transform.Find("Fire1Button")!.GameObject.ActiveSelf);
        Assert.True(_base.Transform.Find("PauseButton")!.GameObject.ActiveSelf);
        _stick.SetType(eTYPE.OFF);
        // OFF hides the shared parent, whereas DEMOPAD switches single buttons.
        Assert.False(_base.ActiveSelf);
    }

    [Fact]
    public void Hiding_the_drop_through_button_lets_it_go_once()
    {
        _stick.SetDownFloorEnable(true);
        InputState.Current.SetButtonDown(VirtualButtons.DownFloor);
        World.Frame();
        _stick.SetDownFloorEnable(false);
        World.Frame();
        Assert.False(InputState.Current.GetButton(VirtualButtons.DownFloor));
        InputState.Current.SetButtonDown(VirtualButtons.DownFloor);
        // The button is already hidden here, so this call must not release the new press. The
        // release belongs to the change from shown to hidden; repeating it would cancel presses
        // made while the button is out of sight.
        _stick.SetDownFloorEnable(false);
        World.Frame();
        Assert.True(InputState.Current.GetButton(VirtualButtons.DownFloor));
    }

    [Fact]
    public void A_held_button_is_bright_and_fades_to_half_after_release()
    {
        Image fire = _base.Transform.Find("Fire1Button")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(RELEASE_BTN_ALPHA, fire.Color.A);
        InputState.Current.SetButtonDown(VirtualButtons.Fire1);
        World.Frame();
        // A press reaches full brightness within one frame, while the return to RELEASE_BTN_ALPHA
        // is given 30.
        Assert.Equal(1f, fire.Color.A);
        InputState.Current.SetButtonUp(VirtualButtons.Fire1);
        for (int i = 0; i < 30; i++)
        {
            World.Frame();
        }

        Assert.Equal(RELEASE_BTN_ALPHA, fire.Color.A, 4);
    }
}
