using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

public enum Transition
{
    None,

    /// <summary>Tints the target graphic by state.</summary>
    ColorTint,

    /// <summary>Shows another sprite frame on the target image by state.</summary>
    SpriteSwap,
}

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>
/// A widget that can be used, hovered, pressed and selected, and shows its state on a target graphic by tint or by
/// sprite. It is usable only while it is interactable and every canvas group above it allows it.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    [Authored] private bool _interactable = true;

    public Transition Transition = Transition.ColorTint;
    public Graphic? TargetGraphic;
    public Color NormalColor = Color.White;
    public Color HighlightedColor = new(0.96f, 0.96f, 0.96f, 1f);
    public Color PressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color SelectedColor = new(0.96f, 0.96f, 0.96f, 1f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float ColorMultiplier = 1f;
    public Sprite? HighlightedSprite;
    public Sprite? PressedSprite;
    public Sprite? SelectedSprite;
    public Sprite? DisabledSprite;

    private bool _hovered;
    private bool _pressed;
    private bool _selected;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value && _selected)
            {
                EventSystem.Current?.SetSelected(null);
            }

            ShowState();
        }
    }

    /// <summary>Interactable, enabled, active, and allowed by the canvas groups above.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(GameObject);

    public bool IsSelected => _selected;

    public SelectionState State
    {
        get
        {
            if (!IsInteractable)
            {
                return SelectionState.Disabled;
            }

            if (_pressed)
            {
                return SelectionState.Pressed;
            }

            if (_selected)
            {
                return SelectionState.Selected;
            }

            return _hovered ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Makes this the event system's selection.</summary>
    public void Select() => EventSystem.Current?.SetSelected(GameObject);

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable)
        {
            return;
        }

        _pressed = true;
        Select();
        ShowState();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        _pressed = false;
        ShowState();
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        _hovered = true;
        ShowState();
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        _hovered = false;
        ShowState();
    }

    public virtual void OnSelect(BaseEventData data)
    {
        _selected = true;
        ShowState();
    }

    public virtual void OnDeselect(BaseEventData data)
    {
        _selected = false;
        ShowState();
    }

    protected internal override void Created()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        ShowState();
    }

    /// <summary>
    /// A hidden widget hears no deselect, so it forgets its selection here and reads it back from the event system
    /// when it shows again: a list row deselected while its pane was closed does not come back marked.
    /// </summary>
    protected internal override void OnDisabled()
    {
        _pressed = false;
        _hovered = false;
        _selected = false;
        ShowState();
    }

    protected internal override void OnEnabled()
    {
        _selected = EventSystem.Current is { } events && events.Selected == GameObject;
        ShowState();
    }

    /// <summary>Keeps the shown state up to date with canvas groups that switch the widget on or off.</summary>
    protected internal override void LateUpdate() => ShowState();

    /// <summary>Puts the current state on the target graphic.</summary>
    public void ShowState()
    {
        if (TargetGraphic is null)
        {
            return;
        }

        SelectionState state = State;
        switch (Transition)
        {
            case Transition.ColorTint:
                Color c = state switch
                {
                    SelectionState.Highlighted => HighlightedColor,
                    SelectionState.Pressed => PressedColor,
                    SelectionState.Selected => SelectedColor,
                    SelectionState.Disabled => DisabledColor,
                    _ => NormalColor,
                };
                TargetGraphic.Tint = c * ColorMultiplier;
                break;
            case Transition.SpriteSwap when TargetGraphic is Image image:
                image.OverrideSprite = state switch
                {
                    SelectionState.Highlighted => HighlightedSprite,
                    SelectionState.Pressed => PressedSprite,
                    SelectionState.Selected => SelectedSprite,
                    SelectionState.Disabled => DisabledSprite,
                    _ => null,
                };
                break;
        }
    }
}
