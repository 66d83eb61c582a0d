/*
 * Puts a title and body text on screen and registers the panel with the input state while it is
 * open. OnClickClose hides and unregisters it, and Update takes the same path when it consumes the
 * back key.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>A plain panel with a title and a list, for the leaderboard and the achievements; the back key closes it.</summary>
public sealed class GameServicesPanel : Component
{
    public GameObject? BaseObject;
    public Text? Title;
    public Text? Body;

    public bool IsShowing => BaseObject is not null && BaseObject.ActiveSelf;

    public void Show(string title, string body)
    {
        if (Title is not null)
        {
            Title.Value = title;
        }

        if (Body is not null)
        {
            Body.Value = body;
        }

        BaseObject?.SetActive(true);
        InputState.Current.OpenPanel(this);
    }

    public void OnClickClose()
    {
        BaseObject?.SetActive(false);
        InputState.Current.ClosePanel(this);
    }

    protected override void Update()
    {
        if (IsShowing && InputState.Current.TryConsumeBack(this))
        {
            OnClickClose();
        }
    }

    /// <summary>
    /// A panel destroyed while open does not pass through OnClickClose, so its registration is
    /// ended here too.
    /// </summary>
    protected override void OnDestroyed() => InputState.Current.ClosePanel(this);
}
