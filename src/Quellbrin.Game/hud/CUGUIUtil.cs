using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>Moves the selection highlight between widgets, sends taps and cancels from code, and drives a drop-down from the pad.</summary>
public static class CUGUIUtil
{
    /// <summary>Steps of the pad-driven drop-down; the caller keeps the step in its own variable, starting at 0.</summary>
    public static class DropDownStep
    {
        public const int Open = 0;
        public const int Choose = 3;
        public const int Confirm = 4;
        public const int Confirmed = 5;
        public const int Cancel = 14;
        public const int Cancelled = 15;
    }

    public static void Select(Selectable? widget)
    {
        if (widget is not null)
        {
            EventSystem.Current?.SetSelected(widget.GameObject);
        }
    }

    public static void Deselect(Selectable? widget)
    {
        if (widget is not null && EventSystem.Current is { } events && events.Selected == widget.GameObject)
        {
            events.SetSelected(null);
        }
    }

    /// <summary>Moves the highlight from <paramref name="off"/> to <paramref name="on"/>, with the cursor sound when they differ.</summary>
    public static void Cursor(Selectable? on, Selectable? off, bool isPlaySE)
    {
        if (on != off && isPlaySE)
        {
            CSoundManager.PlaySE(CSoundManager.eID.CURSOR, Vector3.Zero);
        }

        Deselect(off);
        Select(on);
    }

    /// <summary>The same for two components, such as list rows: each one's selectable is used.</summary>
    public static void Cursor(Component? on, Component? off, bool isPlaySE) =>
        Cursor(on?.GetComponent<Selectable>(), off?.GetComponent<Selectable>(), isPlaySE);

    /// <summary>Acts on a widget as a tap does: buttons act, drop-downs open, toggles switch.</summary>
    public static void Click(Component? widget) => EventSystem.Current?.Click(widget?.GameObject);

    public static void Cancel(Component? widget) => EventSystem.Current?.Cancel(widget?.GameObject);

    /// <summary>One frame of the pad-driven drop-down; calls <paramref name="onFinish"/> once its list has closed.</summary>
    public static void CursorDropDown(Dropdown dropdown, ref int step, int initVal, Action<int, bool> onFinish)
    {
        switch (step)
        {
            case DropDownStep.Open:
                dropdown.Value = initVal;
                Click(dropdown);
                step++;
                break;
            case 1 or 2:
                step++;
                break;
            case DropDownStep.Choose:
                ChooseStep(dropdown, ref step, initVal);
                break;
            case DropDownStep.Confirm or DropDownStep.Cancel:
                if (dropdown.Value == initVal)
                {
                    dropdown.Hide();
                }
                else
                {
                    Click(OptionToggle(dropdown, dropdown.Value));
                }

                step++;
                break;
            case DropDownStep.Confirmed or DropDownStep.Cancelled:
                if (OptionToggle(dropdown, 0) is null)
                {
                    onFinish(dropdown.Value, step == DropDownStep.Confirmed);
                }

                break;
        }
    }

    private static void ChooseStep(Dropdown dropdown, ref int step, int initVal)
    {
        int before = dropdown.Value;
        if (CInputManager.IsPadTrigger(ePAD.UP))
        {
            dropdown.Value = before - 1;
        }
        else if (CInputManager.IsPadTrigger(ePAD.DOWN))
        {
            dropdown.Value = before + 1;
        }
        else if (CInputManager.IsPadTrigger(CInputManager.GetOK()))
        {
            step = DropDownStep.Confirm;
            return;
        }
        else if (CInputManager.IsPadTrigger(CInputManager.GetCANCEL()))
        {
            dropdown.Value = initVal;
            step = DropDownStep.Cancel;
            return;
        }

        if (dropdown.Value != before)
        {
            Cursor(OptionToggle(dropdown, dropdown.Value), OptionToggle(dropdown, before), true);
        }
    }

    /// <summary>The toggle of an option in the drop-down's open list; null when the list is closed.</summary>
    private static Toggle? OptionToggle(Dropdown dropdown, int value)
    {
        if (!dropdown.IsExpanded)
        {
            return null;
        }

        s_Toggles.Clear();
        dropdown.GameObject.GetComponentsInChildren(s_Toggles);
        return (uint)value < (uint)s_Toggles.Count ? s_Toggles[value] : null;
    }

    private static readonly List<Toggle> s_Toggles = [];
}
