using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>A tab's label: dark on the lit tab, light on the others.</summary>
public sealed class TabTextColorChange : Component
{
    public Text? ChangeText;

    private Toggle? toggle;

    protected override void Created()
    {
        toggle = GetComponent<Toggle>();
        toggle?.ValueChanged.AddListener(OnToggle);
    }

    protected override void Start() => OnClickTab();

    /// <summary>Colours the label by the toggle's state.</summary>
    public void OnClickTab()
    {
        if (ChangeText is not null && toggle is not null)
        {
            ChangeText.Color = toggle.IsOn ? Color.Black : Color.White;
        }
    }

    private void OnToggle(bool isOn) => OnClickTab();
}
