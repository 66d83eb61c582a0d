using System.Collections;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The publisher layer's modal message box: a title, a message and up to four buttons (left, centre, right and a gem
/// button with a price). It opens with its "open" animation and hides when its close animation ends. The panel created
/// last serves every caller through <see cref="Instance"/>.
/// </summary>
public partial class UIPanelDialog : Component
{
    /// <summary>The close animation's state; a close request during it is ignored.</summary>
    public const string CloseState = "dialog_close";

    /// <summary>Seconds of game time after an opening before the back key may close the dialog.</summary>
    public const float BackKeyGuardSeconds = 0.7f;

#pragma warning disable CS8981 // The callback type keeps its established lower-case name.
    public delegate void closed();
#pragma warning restore CS8981

    public delegate void ButtonOK();

    public delegate void ButtonNO();

    public Animator? m_Animator;
    public CanvasGroup? m_CanvasGroup;
    public GameObject? baseObject;
    public Text? Title;
    public Text? Message;
    public Button? Button_Gem;
    public Button? Button_Left;
    public Button? Button_Right;
    public Button? Button_Center;

    /// <summary>The animator state of closing; when it has run to its end the dialog hides, whether or not its clip calls <see cref="AniEventClosed"/>.</summary>
    public string CloseStateName = CloseState;

    public bool m_bCanClose;
    public bool m_bBGClose = true;

    /// <summary>False on a dialog that must be answered by its buttons: the back key is taken and does nothing.</summary>
    public bool m_bBackCloses = true;

    public closed? m_closed;

    public static UIPanelDialog? Instance { get; private set; }

    private Routine? m_WaitClose;

    /// <summary>A close was asked for and its animation has not ended yet.</summary>
    private bool m_bClosing;

    /// <summary>The dialog is up: from an accepted opening to the end of its close animation.</summary>
    public bool IsShowing => baseObject is not null && baseObject.ActiveSelf;

    protected override void Created()
    {
        Instance = this;
        if (m_CanvasGroup is not null)
        {
            m_CanvasGroup.BlocksRaycasts = false;
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        InputState.Current.ClosePanel(this);
    }

    /// <summary>The back key, once the guard has run out, and the arrows and Enter; the topmost open panel alone receives them.</summary>
    protected override void Update()
    {
        if (IsShowing && InputState.Current.TryConsumeBack(this) && m_bCanClose && m_bBackCloses)
        {
            Close();
        }

        UpdateKeys();

        if (m_bClosing && m_Animator is not null && m_Animator.IsInState(CloseStateName) && m_Animator.IsEnded())
        {
            AniEventClosed();
        }
    }

    /// <summary>Starts closing, unless the close animation already runs.</summary>
    public void Close()
    {
        if (!IsShowing)
        {
            return;
        }

        m_bClosing = true;
        if (m_Animator is null)
        {
            AniEventClosed();
            return;
        }

        if (!m_Animator.IsInState(CloseStateName))
        {
            m_Animator.SetTrigger("close");
        }
    }

    /// <summary>Closes, then runs <paramref name="closedCallback"/> when the close animation has ended.</summary>
    public void Close(closed closedCallback)
    {
        m_closed = closedCallback;
        Close();
    }

    /// <summary>Keeps the back key from closing a dialog that has only just opened.</summary>
    public IEnumerator WaitClose()
    {
        m_bCanClose = false;
        yield return Wait.Seconds(BackKeyGuardSeconds);
        m_bCanClose = true;
    }

    public void OnClickBGClose()
    {
        if (m_bBGClose)
        {
            Close();
        }
    }

    /// <summary>The close animation's end: the panel hides, the joystick comes back and the closed callback runs.</summary>
    public void AniEventClosed()
    {
        if (!m_bClosing)
        {
            return;
        }

        m_bClosing = false;
        baseObject?.SetActive(false);
        InputState.Current.ClosePanel(this);
        SetJoystick(true);
        closed? callback = m_closed;
        m_closed = null;
        callback?.Invoke();
    }

    private static void SetJoystick(bool on) => World.Current.FindComponent<CVirtualJoystick>()?.SetEnable(on);
}
