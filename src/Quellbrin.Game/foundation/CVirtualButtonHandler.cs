using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Foundation;

/// <summary>An on-screen button: held while pressed, as the virtual button of its name.</summary>
public sealed class CVirtualButtonHandler : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The virtual button: the object's name without "Button".</summary>
    public new string Name = "";

    public void OnPointerDown(PointerEventData data) => InputState.Current.SetButtonDown(Name);

    public void OnPointerUp(PointerEventData data) => InputState.Current.SetButtonUp(Name);
}
