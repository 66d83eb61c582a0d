using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>What an interface event carries; a handler may mark it used.</summary>
public class BaseEventData
{
    public EventSystem? EventSystem { get; internal set; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}

/// <summary>The topmost graphic under a screen point.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, Canvas Canvas, int SortingOrder, int Depth, Vector2 ScreenPosition);

/// <summary>The pointer (touch 0) as the event handlers see it, in screen pixels from the bottom left.</summary>
public sealed class PointerEventData : BaseEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel steps of this frame, up (away from the user) positive.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object that took the press, and gets the up and the click.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object the press landed on, whether or not it handles it.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that takes the drag of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object under the pointer.</summary>
    public GameObject? PointerEnter { get; internal set; }

    public RaycastResult? CurrentRaycast { get; internal set; }

    public RaycastResult? PressRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once the press turned into a drag of another object: its release is then no click.</summary>
    public bool EligibleForClick { get; internal set; }

    public bool IsPressed { get; internal set; }

    internal void Clear()
    {
        PointerPress = null;
        RawPointerPress = null;
        PointerDrag = null;
        PressRaycast = null;
        Dragging = false;
        EligibleForClick = false;
        IsPressed = false;
    }
}
