/*
 * Turns drags, wheel steps and positions set from code into changes of the content's anchored
 * position. A drag records its starting point, and each drag event then places the content
 * relative to it; after release, LateUpdate springs the content back or lets it coast on
 * _velocity. CalculateOffset is the shared judge of edges: it tells how far a trial move leaves
 * the content from covering the view. Bounds are measured in the viewport's units and positions in
 * those of the content's parent, with ViewToContentScale between them. ValueChanged is raised from
 * LateUpdate alone, so several moves in one frame are reported once.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;

namespace Quellbrin.Engine.Ui;

public enum MovementType
{
    /// <summary>
    /// CalculateOffset returns zero here, so no edge stops the content or pulls it back.
    /// </summary>
    Unrestricted,

    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>
    /// Drag, wheel and coasting apply the full correction from CalculateOffset, so the content
    /// stops dead at its edges.
    /// </summary>
    Clamped,
}

/// <summary>
/// A scroll view: content moved inside a viewport that clips it, by drag, by wheel or from code. The normalised
/// position runs from 0 at the bottom (or left) to 1 at the top (or right); setting it moves the content at once.
/// A press on a row that turns into a drag scrolls the view and is no click of the row.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content;

    /// <summary>The clipping window; the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport;

    public bool Horizontal = true;
    public bool Vertical = true;
    public MovementType MovementType = MovementType.Elastic;

    /// <summary>Seconds the elastic spring takes to settle, roughly.</summary>
    public float Elasticity = 0.1f;

    /// <summary>
    /// When off, a drag gathers no speed and LateUpdate zeroes what is left, so content released
    /// within its edges stays where it is.
    /// </summary>
    public bool Inertia = true;

    /// <summary>Share of the coasting speed left after one second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity = 30f;

    public UiEvent<Vector2> ValueChanged = new();

    /// <summary>
    /// In units of the content's parent per second: gathered by LateUpdate during a drag, then
    /// spent on coasting or handed to the spring.
    /// </summary>
    private Vector2 _velocity;
    /// <summary>
    /// Held in the units of the content's parent, so that a pointer difference adds straight to
    /// _contentStart.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// The position LateUpdate last saw; it serves both the drag speed and the test for
    /// ValueChanged.
    /// </summary>
    private Vector2 _previousPosition;
    private bool _dragging;

    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public RectTransform ViewRect => Viewport ?? RectTransform.Of(GameObject);

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>Stops any coasting.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }

        // From the press, so the content stays under the finger once the drag threshold is passed.
        _pointerStart = ToViewport(data.PressPosition);
        _contentStart = Content.AnchoredPosition;
        _velocity = Vector2.Zero;
        _dragging = true;
    }

    /// <summary>
    /// Works from the start of the drag and not from the last event, so corrections at an edge do
    /// not pile up and dragging back the same distance returns the content to its start.
    /// </summary>
    public void OnDrag(PointerEventData data)
    {
        if (!_dragging || Content is null)
        {
            return;
        }

        Vector2 position = _contentStart + (ToViewport(data.Position) - _pointerStart);
        // The trial move is measured from where the content is now, because CalculateOffset reads
        // its current bounds.
        Vector2 offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        // The position now sits exactly at the edge. Taking back a softened share of the
        // correction lets the content stretch: a pull 50 past the edge of a view 100 wide shows as
        // about 22.
        if (MovementType == MovementType.Elastic)
        {
            Vector2 view = ViewRect.Rect.Size;
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, view.X);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, view.Y);
            }
        }

        SetContentPosition(position);
    }

    /// <summary>
    /// The speed gathered so far is kept, and LateUpdate coasts or springs from it on its next run.
    /// </summary>
    public void OnEndDrag(PointerEventData data) => _dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }

        // The wheel's up step moves the content down, towards its top.
        Vector2 delta = new(0f, -data.ScrollDelta.Y);
        if (!Vertical && Horizontal)
        {
            // A view that scrolls only sideways turns the wheel onto x: one step up moves the
            // content right by ScrollSensitivity, towards its left end.
            delta = new Vector2(-delta.Y, 0f);
        }

        Vector2 position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // The wheel does not stretch elastic content; it stops at the edge as clamped content
        // does.
        if (MovementType == MovementType.Clamped || MovementType == MovementType.Elastic)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentPosition(position);
        _velocity = Vector2.Zero;
    }

    protected internal override void Created()
    {
        RectTransform view = ViewRect;
        if (view.GetComponent<RectMask>() is null)
        {
            view.GameObject.AddComponent<RectMask>();
        }

        if (Content is not null)
        {
            // Taking the current position as already seen keeps the first LateUpdate from
            // reporting a change when nothing has moved.
            _previousPosition = Content.AnchoredPosition;
        }
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        float dt = GameTime.UnscaledDelta;
        Vector2 offset = CalculateOffset(Vector2.Zero);
        Vector2 position = Content.AnchoredPosition;
        // A gap at an edge is enough to enter, so content that was resized is corrected without
        // any input or speed.
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                if (MovementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    float speed = _velocity[axis];
                    // The spring takes over the coasting speed, so content that runs past its edge
                    // slows and returns without a jerk. Speeds under 1 are dropped below so that
                    // it can come to rest.
                    position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1f)
                    {
                        speed = 0f;
                    }

                    _velocity[axis] = speed;
                }
                else if (Inertia)
                {
                    // The power makes the decay independent of the frame rate: at the default
                    // rate, 1000 units a second fall to 135 after one second, however many frames
                    // that takes.
                    float v = _velocity[axis] * MathF.Pow(DecelerationRate, dt);
                    _velocity[axis] = MathF.Abs(v) < 1f ? 0f : v;
                    position[axis] += _velocity[axis] * dt;
                }
                else
                {
                    _velocity[axis] = 0f;
                }
            }

            if (MovementType == MovementType.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (_dragging && Inertia && dt > 0f)
        {
            // Blending by dt * 10, about a sixth at 60 frames a second, keeps one uneven frame
            // from deciding the coasting speed. This must run before _previousPosition is updated
            // below.
            Vector2 now = (Content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, now, dt * 10f);
        }

        Vector2 current = Content.AnchoredPosition;
        if (current != _previousPosition)
        {
            _previousPosition = current;
            ValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>The content's rectangle in the viewport's local units.</summary>
    public Rect ContentBounds()
    {
        if (Content is null)
        {
            return default;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        Transform view = ViewRect.Transform;
        // Two opposite corners are enough while the content is not rotated against the view; the
        // minimum and maximum put them in order if a negative scale flips them.
        Vector3 a = view.InverseTransformPoint(corners[0]);
        Vector3 b = view.InverseTransformPoint(corners[2]);
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private float GetNormalized(int axis)
    {
        Rect content = ContentBounds();
        Rect view = ViewRect.Rect;
        float contentSize = content.Size[axis], viewSize = view.Size[axis];
        float viewMin = view.Min[axis], contentMin = content.Min[axis];
        // Content that fits has no hidden part to divide by, so the answer is 1 or 0, depending on
        // whether its low edge lies beyond the view's.
        if (contentSize <= viewSize)
        {
            return viewMin > contentMin ? 1f : 0f;
        }

        // With a view from -50 to 50 and content 300 high, a content bottom at -250 gives 200 /
        // 200 = 1, the top; a bottom at -50 gives 0.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null)
        {
            return;
        }

        Rect content = ContentBounds();
        Rect view = ViewRect.Rect;
        float hidden = content.Size[axis] - view.Size[axis];
        // Inverts GetNormalized: with the view's low edge at -50 and 200 hidden, 1 asks for a
        // content edge at -250 and 0 for one at -50.
        float target = view.Min[axis] - value * hidden;
        float delta = target - content.Min[axis];
        if (MathF.Abs(delta) > 0.001f)
        {
            Vector2 p = Content.AnchoredPosition;
            p[axis] += delta / ViewToContentScale(axis);
            Content.AnchoredPosition = p;
        }

        // Leftover coasting would carry the content away from the position just set.
        _velocity[axis] = 0f;
    }

    /// <summary>How far the content must move (in its parent's units) so that it covers the view, after a trial move.</summary>
    private Vector2 CalculateOffset(Vector2 trial)
    {
        if (MovementType == MovementType.Unrestricted || Content is null)
        {
            return Vector2.Zero;
        }

        Rect content = ContentBounds();
        Rect view = ViewRect.Rect;
        Vector2 offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if ((axis == 0 && !Horizontal) || (axis == 1 && !Vertical))
            {
                continue;
            }

            float scale = ViewToContentScale(axis);
            // The trial comes in the content's parent's units and the bounds in the viewport's, so
            // it is scaled here and the result is divided back at the end.
            float min = content.Min[axis] + trial[axis] * scale;
            float max = content.Max[axis] + trial[axis] * scale;
            float size = max - min;
            float viewSize = view.Size[axis];
            float moved;
            if (size <= viewSize)
            {
                // Short content stays at the top (or left) of the view.
                moved = axis == 1 ? view.Max[axis] - max : view.Min[axis] - min;
            }
            else if (min > view.Min[axis])
            {
                // A gap at the low edge gives a negative move: view from -50, content from -30,
                // moved by -20.
                moved = view.Min[axis] - min;
            }
            else if (max < view.Max[axis])
            {
                moved = view.Max[axis] - max;
            }
            else
            {
                moved = 0f;
            }

            offset[axis] = moved / scale;
        }

        return offset;
    }

    /// <summary>Viewport units per unit of the content's parent.</summary>
    private float ViewToContentScale(int axis)
    {
        Transform? parent = Content?.Transform.Parent;
        if (parent is null)
        {
            return 1f;
        }

        float s = parent.LossyScale[axis] / ViewRect.Transform.LossyScale[axis];
        // Callers divide by this value, so a scale near zero is taken as 1.
        return MathF.Abs(s) < 1e-6f ? 1f : s;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null)
        {
            return;
        }

        Vector2 current = Content.AnchoredPosition;
        // A locked axis keeps its current value, whatever the drag, wheel or coasting asked for.
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            Content.AnchoredPosition = position;
        }
    }

    private Vector2 ToViewport(Vector2 screen)
    {
        Vector3 local = ViewRect.Transform.InverseTransformPoint(new Vector3(screen.X, screen.Y, 0f));
        return new Vector2(local.X, local.Y) / ViewToContentScale(0);
    }

    /// <summary>
    /// Grows ever more slowly with the pull and stays below viewSize, keeping the sign of the
    /// overstretch.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// One step of a critically damped spring. The velocity must be handed back on the next call,
    /// or the motion starts again from rest.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps an Elasticity of 0 from dividing by zero; the content then snaps back
        // almost at once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // Approximates e to the power -x and stays between 0 and 1 for long frames: x = 0.333
        // gives about 0.717.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}
