/*
 * Turns pointer positions into a clamped value and draws that value by moving the anchors of a
 * fill and a handle. Pressing and dragging both run through FollowPointer, which sets
 * NormalizedValue, which maps onto Value and so ends in Set, the one place that stores a change,
 * redraws and notifies. Created only clamps and draws the authored value, raising no event.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between a minimum and a maximum shown by a fill rectangle and a handle, set by pressing and dragging along
/// it. Setting the value from code fires the change event when the clamped value differs.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    [Authored] private float _value;

    /// <summary>
    /// Writing the range, rounding or direction fields neither clamps nor redraws by itself; they
    /// are read at the next Set or ShowValue.
    /// </summary>
    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;
    public SliderDirection Direction = SliderDirection.LeftToRight;

    /// <summary>Stretches from the start of the slider to the value.</summary>
    public RectTransform? FillRect;

    /// <summary>Sits at the value.</summary>
    public RectTransform? HandleRect;

    public UiEvent<float> ValueChanged = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0 at the minimum and 1 at the maximum.</summary>
    public float NormalizedValue
    {
        // An empty range reads as 0, since no fraction can be worked out from it.
        get => MaxValue == MinValue ? 0f : Mathf.InverseLerp(MinValue, MaxValue, _value);
        set => Value = Mathf.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        // Runs even when the base method ignored the press, so FollowPointer checks usability
        // again.
        FollowPointer(data);
    }

    public void OnBeginDrag(PointerEventData data) => FollowPointer(data);

    public void OnDrag(PointerEventData data) => FollowPointer(data);

    protected internal override void Created()
    {
        base.Created();
        _value = Clamp(_value);
        ShowValue();
    }

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private float Clamp(float v)
    {
        // Ordering the bounds lets MinValue exceed MaxValue. Rounding comes last and takes halves
        // to the even number, so 2.5 gives 2.
        v = Mathf.Clamp(v, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        return WholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float value, bool notify)
    {
        // Clamping before comparing keeps a drag beyond the end from firing repeatedly.
        value = Clamp(value);
        if (_value == value)
        {
            return;
        }

        _value = value;
        // The value is stored and drawn before listeners run, so they read the new state.
        ShowValue();
        if (notify)
        {
            ValueChanged.Invoke(value);
        }
    }

    private void FollowPointer(PointerEventData data)
    {
        if (!IsInteractable)
        {
            return;
        }

        // Anchors are fractions of the parent, so the pointer is measured in the parent's
        // rectangle.
        RectTransform area = (FillRect ?? HandleRect)?.ParentRect ?? RectTransform.Of(GameObject);
        Vector3 local = area.Transform.InverseTransformPoint(new Vector3(data.Position.X, data.Position.Y, 0f));
        Rect r = area.Rect;
        float t = Axis == 0 ? Mathf.InverseLerp(r.XMin, r.XMax, local.X) : Mathf.InverseLerp(r.YMin, r.YMax, local.Y);
        // With RightToLeft over 0 to 10, a pointer a quarter of the way from the left gives 1 -
        // 0.25 = 0.75, hence 7.5.
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void ShowValue()
    {
        float t = NormalizedValue;
        int axis = Axis;
        if (FillRect is not null)
        {
            // Only the sliding axis changes; the other keeps its anchors. Reversed at 0.75, the
            // fill spans 0.25 to 1 and the handle sits at 0.25.
            Vector2 min = FillRect.AnchorMin, max = FillRect.AnchorMax;
            min[axis] = Reversed ? 1f - t : 0f;
            max[axis] = Reversed ? 1f : t;
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }

        if (HandleRect is not null)
        {
            Vector2 min = HandleRect.AnchorMin, max = HandleRect.AnchorMax;
            min[axis] = max[axis] = Reversed ? 1f - t : t;
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }
}
