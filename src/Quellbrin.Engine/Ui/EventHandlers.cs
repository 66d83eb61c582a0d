namespace Quellbrin.Engine.Ui;

/// <summary>Takes the press of the pointer on the object or a child of it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

/// <summary>Takes the release of a press that it took.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Takes a press and release on the same object, with no drag of another object between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

/// <summary>Takes the moves of a press that went past the drag threshold.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

/// <summary>Takes the wheel while the pointer is over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}

public interface ISelectHandler
{
    void OnSelect(BaseEventData data);
}

public interface IDeselectHandler
{
    void OnDeselect(BaseEventData data);
}

/// <summary>Takes the cancel of a panel, as a back press passes it on.</summary>
public interface ICancelHandler
{
    void OnCancel(BaseEventData data);
}
