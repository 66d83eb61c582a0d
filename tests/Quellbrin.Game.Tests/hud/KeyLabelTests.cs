/*
 * Compares the key labels drawn in the interface with the desktop key map, so that changing one
 * without the other fails. KeysOf turns the map round, from a button to its keys, and the test
 * looks up each label in that list.
 */
using Quellbrin.Desktop.Input;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The keys that the on-screen buttons and the field prompts name, against the desktop's own key map.</summary>
public sealed class KeyLabelTests : HudTest
{
    public KeyLabelTests()
    {
        AddTablelessGameManager();
        LoadHudScene();
    }

    /// <summary>The keys that press a button, by their names on the keyboard.</summary>
    private static List<string> KeysOf(string button)
    {
        // Several keys may press one button, so a label need match only one of them; a button
        // without keys gives an empty list, which no label matches.
        var keys = new List<string>();
        foreach (var (key, pressed) in KeyMap.Buttons)
        {
            if (pressed == button)
            {
                keys.Add(key.ToString());
            }
        }

        return keys;
    }

    [Fact]
    public void Every_on_screen_button_and_the_field_prompt_name_the_key_that_presses_the_same_button()
    {
        GameObject controls = World.Scenes.GetTemplate("ui/joystick")!;
        var buttons = new List<CVirtualButtonHandler>();
        controls.GetComponentsInChildren(buttons, includeInactive: true);
        // Without this, a template with no buttons would pass the loop unchecked.
        Assert.NotEmpty(buttons);
        foreach (CVirtualButtonHandler button in buttons)
        {
            string label = button.Transform.Find("key")!.GameObject.GetComponent<Text>()!.Value;
            Assert.True(KeysOf(button.Name).Contains(label), button.Name + " names " + label);
        }

        Text prompt = World.FindObject("ButtonInfo")!.Transform.Find("base/key")!.GameObject.GetComponent<Text>()!;
        Assert.Contains(prompt.Value, KeysOf(VirtualButtons.Fire1));
    }
}
