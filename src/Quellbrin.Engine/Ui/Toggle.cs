using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// An on-off widget that shows its mark graphic while on. A tap flips it; in a group that allows no empty choice a tap
/// on the one that is on leaves it on. Setting the value from code fires the change event when the value differs.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [Authored] private bool _isOn;
    [Authored] private ToggleGroup? _group;

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic;

    public UiEvent<bool> ValueChanged = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_isOn)
                {
                    value.NotifyOn(this);
                }
            }
        }
    }

    /// <summary>Sets the value without firing the change event.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data) => Flip();

    /// <summary>Acts as a tap does, when usable.</summary>
    public void Flip()
    {
        if (!IsInteractable)
        {
            return;
        }

        if (_isOn && _group is not null && !_group.AllowSwitchOff)
        {
            return;
        }

        IsOn = !_isOn;
    }

    protected internal override void Created()
    {
        base.Created();
        ShowMark();
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        _group?.Register(this);
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        _group?.Unregister(this);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        if (value)
        {
            _group?.NotifyOn(this);
        }

        ShowMark();
        if (notify)
        {
            ValueChanged.Invoke(value);
        }
    }

    private void ShowMark()
    {
        if (Graphic is not null)
        {
            Graphic.Enabled = _isOn;
        }
    }
}
