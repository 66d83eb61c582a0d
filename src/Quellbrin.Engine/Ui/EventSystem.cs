using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// Turns touch 0 into interface events at the input point of each frame: enter and exit as the pointer moves, down on
/// the press, drags past the threshold, up and click on the release, the wheel as scroll. Each goes to the topmost
/// touchable graphic under the pointer, or the nearest ancestor that handles it. One press gives at most one click, and
/// a press that becomes a drag of another object (a scroll view under a row) gives none. Also keeps the selection.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private readonly InputState _input;
    private readonly UiTree _tree = new();
    private readonly List<RaycastResult> _hits = [];
    private readonly List<GameObject> _hovered = [];
    private readonly List<GameObject> _hoverScratch = [];
    private readonly PointerEventData _pointer;
    private readonly PointerEventData _fromCode;
    private readonly BaseEventData _baseData;
    private GameObject? _selected;
    private bool _selecting;

    /// <summary>Takes the world's input, adding it first when the world has none, so that it steps before the events.</summary>
    public EventSystem(World world)
    {
        _world = world;
        _input = world.GetOrAddSystem(static _ => new InputState());
        _pointer = new PointerEventData { EventSystem = this };
        _fromCode = new PointerEventData { EventSystem = this };
        _baseData = new BaseEventData { EventSystem = this };
    }

    /// <summary>The event system of the running world, or null when it has none.</summary>
    public static EventSystem? Current => World.HasCurrent ? World.Current.GetSystem<EventSystem>() : null;

    public PointerEventData Pointer => _pointer;

    public GameObject? Selected => EngineObject.Exists(_selected) ? _selected : null;

    /// <summary>Whether the pointer was over a touchable graphic at this frame's input.</summary>
    public bool IsPointerOverUi => _pointer.CurrentRaycast is not null;

    void IFrameSystem.Input() => Process();

    /// <summary>Moves the selection, sending deselect to the old object and select to the new one; selecting the selected object again does nothing.</summary>
    public void SetSelected(GameObject? o)
    {
        if (_selecting || o == Selected)
        {
            return;
        }

        _selecting = true;
        GameObject? old = Selected;
        _selected = null;
        ExecuteEvents.Execute(old, Base(), ExecuteEvents.Deselect);
        _selected = o;
        ExecuteEvents.Execute(o, Base(), ExecuteEvents.Select);
        _selecting = false;
    }

    /// <summary>Sends a click to a widget as if the user had tapped it.</summary>
    public void Click(GameObject? o)
    {
        _fromCode.Clear();
        _fromCode.Reset();
        _fromCode.Position = _pointer.Position;
        _fromCode.PointerPress = o;
        _fromCode.EligibleForClick = true;
        ExecuteEvents.Execute(o, _fromCode, ExecuteEvents.PointerClick);
    }

    /// <summary>Sends a cancel to a widget.</summary>
    public void Cancel(GameObject? o) => ExecuteEvents.Execute(o, Base(), ExecuteEvents.Cancel);

    /// <summary>Every touchable graphic under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> into)
    {
        into.Clear();
        _tree.Walk(_world, touchableOnly: true);
        List<UiNode> nodes = _tree.Nodes;
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            UiNode n = nodes[i];
            if (IsHit(n, screen))
            {
                into.Add(new RaycastResult(n.Graphic.GameObject, n.Graphic, n.Canvas, n.SortingOrder, n.Depth, screen));
            }
        }
    }

    /// <summary>The topmost touchable graphic under a screen point.</summary>
    public RaycastResult? Raycast(Vector2 screen)
    {
        RaycastAll(screen, _hits);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    private static bool IsHit(in UiNode n, Vector2 screen)
    {
        Graphic g = n.Graphic;
        if (!g.IsActiveAndEnabled)
        {
            return false;
        }

        GraphicRaycaster? caster = n.Canvas.GetComponent<GraphicRaycaster>();
        if (caster is null || !caster.Enabled)
        {
            return false;
        }

        if (!ScreenPoints.TryWorldPoint(g.Transform, screen, null, out Vector3 world) || (n.Clipped && !n.Clip.Contains(new Vector2(world.X, world.Y))))
        {
            return false;
        }

        Vector3 local = g.Transform.InverseTransformPoint(world);
        var p = new Vector2(local.X, local.Y);
        return g.RectTransform.Rect.Contains(p) && g.IsRaycastLocationValid(p) && CanvasGroup.BlocksRaycastsAt(g.GameObject);
    }

    private BaseEventData Base()
    {
        _baseData.Reset();
        return _baseData;
    }

    private void Process()
    {
        InputState input = _input;
        bool began = false, ended = false, held = false;
        Vector2 position;
        if (input.TouchCount > 0)
        {
            Touch touch = input.GetTouch(0);
            position = new Vector2(touch.Position.X, touch.Position.Y);
            began = touch.Phase == TouchPhase.Began;
            ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            held = !ended;
        }
        else
        {
            position = new Vector2(input.MousePosition.X, input.MousePosition.Y);
        }

        _pointer.Reset();
        _pointer.Delta = position - _pointer.Position;
        _pointer.Position = position;
        _pointer.CurrentRaycast = Raycast(position);
        GameObject? over = _pointer.CurrentRaycast?.GameObject;
        UpdateHover(over);

        if (began)
        {
            Press(over);
        }

        if (held || ended)
        {
            Move();
        }

        if (ended)
        {
            Release(over);
        }

        float wheel = input.MouseScroll;
        if (wheel != 0f && over is not null)
        {
            _pointer.ScrollDelta = new Vector2(0f, wheel);
            ExecuteEvents.ExecuteHierarchy(over, _pointer, ExecuteEvents.Scroll);
        }

        _pointer.ScrollDelta = Vector2.Zero;
    }

    private void Press(GameObject? over)
    {
        _pointer.Clear();
        _pointer.IsPressed = true;
        _pointer.EligibleForClick = true;
        _pointer.PressPosition = _pointer.Position;
        _pointer.PressRaycast = _pointer.CurrentRaycast;
        _pointer.RawPointerPress = over;

        GameObject? selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (selectable != Selected)
        {
            SetSelected(null);
        }

        GameObject? press = ExecuteEvents.ExecuteHierarchy(over, _pointer, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        _pointer.PointerPress = press;
        _pointer.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
    }

    private void Move()
    {
        if (!_pointer.IsPressed)
        {
            return;
        }

        GameObject? drag = _pointer.PointerDrag;
        if (!EngineObject.Exists(drag))
        {
            return;
        }

        if (!_pointer.Dragging && (_pointer.Position - _pointer.PressPosition).SqrMagnitude >= DragThreshold * DragThreshold)
        {
            _pointer.Dragging = true;
            ExecuteEvents.Execute(drag, _pointer, ExecuteEvents.BeginDrag);
            if (_pointer.PointerPress is { } press && press != drag)
            {
                ExecuteEvents.Execute(press, _pointer, ExecuteEvents.PointerUp);
                _pointer.EligibleForClick = false;
                _pointer.PointerPress = null;
            }
        }

        if (_pointer.Dragging && _pointer.Delta.SqrMagnitude > 0f)
        {
            ExecuteEvents.Execute(drag, _pointer, ExecuteEvents.Drag);
        }
    }

    private void Release(GameObject? over)
    {
        if (!_pointer.IsPressed)
        {
            return;
        }

        GameObject? press = _pointer.PointerPress;
        ExecuteEvents.Execute(press, _pointer, ExecuteEvents.PointerUp);
        GameObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (press is not null && press == clickHandler && _pointer.EligibleForClick)
        {
            ExecuteEvents.Execute(press, _pointer, ExecuteEvents.PointerClick);
        }

        if (_pointer.Dragging)
        {
            ExecuteEvents.Execute(_pointer.PointerDrag, _pointer, ExecuteEvents.EndDrag);
        }

        _pointer.Clear();
    }

    /// <summary>Sends exit to the objects the pointer left and enter to those it came over, ancestors included.</summary>
    private void UpdateHover(GameObject? over)
    {
        _hoverScratch.Clear();
        for (Transform? t = over?.Transform; t is not null; t = t.Parent)
        {
            _hoverScratch.Add(t.GameObject);
        }

        for (int i = _hovered.Count - 1; i >= 0; i--)
        {
            GameObject old = _hovered[i];
            if (!_hoverScratch.Contains(old))
            {
                ExecuteEvents.Execute(old, _pointer, ExecuteEvents.PointerExit);
            }
        }

        _pointer.PointerEnter = over;
        for (int i = _hoverScratch.Count - 1; i >= 0; i--)
        {
            GameObject now = _hoverScratch[i];
            if (!_hovered.Contains(now))
            {
                ExecuteEvents.Execute(now, _pointer, ExecuteEvents.PointerEnter);
            }
        }

        _hovered.Clear();
        _hovered.AddRange(_hoverScratch);
    }
}
