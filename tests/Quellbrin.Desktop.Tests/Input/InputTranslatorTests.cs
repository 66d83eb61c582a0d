/*
 * Checks how polled desktop devices become the game's input, without opening a window. Each test
 * sets keys, buttons or axes on a DeviceState, has the translator write them into an InputState
 * and reads the result there. The translator and both states live through a whole test, so later
 * steps build on what earlier ones left.
 */
using Quellbrin.Desktop.Input;
using Quellbrin.Engine.Input;
using Raylib_cs;

namespace Quellbrin.Desktop.Tests.Input;

/// <summary>What the desktop's keys become for the game.</summary>
public sealed class InputTranslatorTests
{
    [Theory]
    [InlineData(KeyboardKey.Enter, KeyCode.Return, false, true)]
    [InlineData(KeyboardKey.KpEnter, KeyCode.KeypadEnter, false, true)]
    [InlineData(KeyboardKey.Enter, KeyCode.Return, true, false)]
    public void Enter_reaches_the_game_for_every_player_but_with_alt_only_switches_full_screen(KeyboardKey key, KeyCode code, bool alt, bool reaches)
    {
        var translator = new InputTranslator(developer: false);
        var devices = new DeviceState();
        var input = new InputState();
        devices.SetKey(KeyboardKey.LeftAlt, alt);
        devices.SetKey(key, true);

        bool fullScreen = translator.Translate(devices, input);
        // The translated key is read as newly down only after this step, so the check must follow
        // it.
        input.Step();

        Assert.Equal(reaches, input.GetKeyDown(code));
        // Translate returns whether full screen is to be switched: Alt with Enter gives true and
        // keeps Enter from the game.
        Assert.Equal(alt, fullScreen);
    }

    [Fact]
    public void Keys_or_a_pad_take_the_game_from_the_finger_and_a_click_gives_it_back()
    {
        var translator = new InputTranslator(developer: false);
        var devices = new DeviceState();
        var input = new InputState();
        Assert.True(input.FingerDrives);

        devices.SetKey(KeyboardKey.Right, true);
        translator.Translate(devices, input);
        Assert.False(input.FingerDrives);

        // The key is let go in the same poll as the click, so that nothing but the click decides
        // who drives.
        devices.SetKey(KeyboardKey.Right, false);
        devices.SetLeftButton(true);
        translator.Translate(devices, input);
        Assert.True(input.FingerDrives);

        // A held button with nothing else pressed keeps the finger; a pad's stick pushed over takes it.
        devices.LeftPressed = false;
        // A pad that is merely connected, with its stick at rest, must not take the game from the
        // finger.
        devices.PadName = "pad";
        translator.Translate(devices, input);
        Assert.True(input.FingerDrives);
        devices.SetPadAxis(GamepadAxis.LeftX, 0.9f);
        translator.Translate(devices, input);
        Assert.False(input.FingerDrives);
    }
}
