using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>
/// A button that tells a hold from a tap: <see cref="onPress"/> once it has been held for <see cref="holdTime"/>
/// seconds of game time, <see cref="onClickUp"/> when the press ends or the finger slides off.
/// </summary>
public sealed class ButtonOnPress : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const string szOnPress = "OnPress";
    public const string szOnClickUp = "OnClickUp";

    /// <summary>Seconds of game time the button must be held before the hold event.</summary>
    public float holdTime;

    public UiEvent onPress = new();

    public UiEvent onClickUp = new();

    private bool _pressPending;
    private float _pressIn;
    private bool _clickUpPending;

    public void OnPointerDown(PointerEventData data)
    {
        _pressPending = true;
        _pressIn = holdTime;
    }

    public void OnPointerUp(PointerEventData data) => EndPress();

    public void OnPointerExit(PointerEventData data) => EndPress();

    public void OnPress() => onPress.Invoke();

    public void OnClickUp() => onClickUp.Invoke();

    /// <summary>The weapon menu darkens a held button's label.</summary>
    public void OnPressWpnMenuButton() => SetLabelColor(Color.Black);

    public void OnClickUpWpnMenuButton() => SetLabelColor(Color.White);

    protected override void Update()
    {
        // The release is raised a frame after it happens, like the hold, so that both come from the frame calls.
        if (_clickUpPending)
        {
            _clickUpPending = false;
            OnClickUp();
        }

        if (!_pressPending)
        {
            return;
        }

        _pressIn -= GameObject.World.Clock.Delta;
        if (_pressIn <= 0f)
        {
            _pressPending = false;
            OnPress();
        }
    }

    private void EndPress()
    {
        _pressPending = false;
        _clickUpPending = true;
    }

    private void SetLabelColor(Color color)
    {
        if (GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Color = color;
        }
    }
}
