using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>Toggles of which at most one is on; turning one on turns the others off, each firing its own change.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff;

    public bool AnyOn()
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].IsOn)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Turns every toggle of the group off, as a group that allows it may be.</summary>
    public void SetAllTogglesOff()
    {
        for (int i = _toggles.Count - 1; i >= 0; i--)
        {
            _toggles[i].IsOn = false;
        }
    }

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t))
        {
            _toggles.Add(t);
        }
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        for (int i = _toggles.Count - 1; i >= 0; i--)
        {
            if (_toggles[i] != on)
            {
                _toggles[i].IsOn = false;
            }
        }
    }
}
