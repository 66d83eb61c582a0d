namespace Quellbrin.Engine.Ui;

/// <summary>A widget that acts once per tap: its click event runs the calls bound in the scene, then the run-time listeners.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent Click = new();

    public void OnPointerClick(PointerEventData data) => Press();

    /// <summary>Acts as a tap does, when usable.</summary>
    public void Press()
    {
        if (!IsInteractable)
        {
            return;
        }

        Click.Invoke();
    }
}
