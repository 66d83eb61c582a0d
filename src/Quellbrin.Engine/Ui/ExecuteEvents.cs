using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// Sends an event to the enabled handlers of an object, or of its nearest ancestor that has one, as the pointer does;
/// code raises the same events through here to act as if the user had touched a widget.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, BaseEventData> PointerDown = static (h, d) => h.OnPointerDown((PointerEventData)d);
    public static readonly Action<IPointerUpHandler, BaseEventData> PointerUp = static (h, d) => h.OnPointerUp((PointerEventData)d);
    public static readonly Action<IPointerClickHandler, BaseEventData> PointerClick = static (h, d) => h.OnPointerClick((PointerEventData)d);
    public static readonly Action<IPointerEnterHandler, BaseEventData> PointerEnter = static (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static readonly Action<IPointerExitHandler, BaseEventData> PointerExit = static (h, d) => h.OnPointerExit((PointerEventData)d);
    public static readonly Action<IBeginDragHandler, BaseEventData> BeginDrag = static (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static readonly Action<IDragHandler, BaseEventData> Drag = static (h, d) => h.OnDrag((PointerEventData)d);
    public static readonly Action<IEndDragHandler, BaseEventData> EndDrag = static (h, d) => h.OnEndDrag((PointerEventData)d);
    public static readonly Action<IScrollHandler, BaseEventData> Scroll = static (h, d) => h.OnScroll((PointerEventData)d);
    public static readonly Action<ISelectHandler, BaseEventData> Select = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> Deselect = static (h, d) => h.OnDeselect(d);
    public static readonly Action<ICancelHandler, BaseEventData> Cancel = static (h, d) => h.OnCancel(d);

    /// <summary>Calls every enabled handler of the type on the object; false when it has none or is inactive.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData data, Action<T, BaseEventData> call)
        where T : class
    {
        if (!EngineObject.Exists(target) || !target.ActiveInHierarchy)
        {
            return false;
        }

        bool any = false;
        for (int i = 0; i < target.ComponentCount; i++)
        {
            if (target.GetComponentAt(i) is T handler and Component { IsActiveAndEnabled: true } c)
            {
                any = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    Log.Exception(e, typeof(T).Name + " of " + c.GetType().Name + " on '" + target.Name + "'");
                }
            }
        }

        return any;
    }

    /// <summary>Sends the event to the object or its nearest ancestor that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? target, BaseEventData data, Action<T, BaseEventData> call)
        where T : class
    {
        GameObject? handler = GetEventHandler<T>(target);
        return handler is not null && Execute(handler, data, call) ? handler : null;
    }

    /// <summary>The object itself or its nearest ancestor with an enabled handler of the type.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? target)
        where T : class
    {
        if (!EngineObject.Exists(target))
        {
            return null;
        }

        for (Transform? t = target.Transform; t is not null; t = t.Parent)
        {
            if (CanHandle<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    public static bool CanHandle<T>(GameObject o)
        where T : class
    {
        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is T and Component { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }
}
