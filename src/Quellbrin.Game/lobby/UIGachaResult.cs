using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// What a bought box gave: its name as the title and one line for each item. It opens and closes with its animator's
/// "open" and "close" switches; the close animation hides the panel at its end, and a close asked for before the last
/// animation has ended is dropped.
/// </summary>
public sealed class UIGachaResult : Component
{
    public const string OpenParam = "open";
    public const string CloseParam = "close";

    /// <summary>The line slots that a result may fill, from the first.</summary>
    public const int SlotCount = 15;

    public GameObject? baseObject;
    public GameObject? Base;
    public Text? Title;
    public Animator? m_animator;

    /// <summary>The parent of the line slots, in hierarchy order.</summary>
    public GameObject? m_Content;

    public readonly List<UISlotGachaResultItemInfo> m_arraySlot = [];

    /// <summary>A close is allowed: cleared by a close, set again when an animation of the panel ends.</summary>
    public bool m_bCanClose = true;

    protected override void Created()
    {
        if (m_Content is null)
        {
            return;
        }

        for (int i = 0; i < m_Content.Transform.ChildCount; i++)
        {
            if (m_Content.Transform.GetChild(i).GameObject.GetComponent<UISlotGachaResultItemInfo>() is { } line)
            {
                m_arraySlot.Add(line);
            }
        }
    }

    public bool IsShowing => Base is not null && Base.ActiveSelf;

    /// <summary>Shows the lines; slots past the last line hide.</summary>
    public void Set(string title, IReadOnlyList<SlotGachaResultItemInfo> lines)
    {
        if (Title is not null)
        {
            Title.Value = title;
        }

        for (int i = 0; i < m_arraySlot.Count && i < SlotCount; i++)
        {
            m_arraySlot[i].GameObject.SetActive(false);
        }

        for (int i = 0; i < lines.Count && i < m_arraySlot.Count; i++)
        {
            m_arraySlot[i].Set(lines[i]);
        }

        Base?.SetActive(true);
        m_animator?.SetBool(OpenParam, true);
        InputState.Current.OpenPanel(this);
    }

    /// <summary>Starts closing, unless a close is still waiting for the panel's animation to end.</summary>
    public void Close()
    {
        if (!m_bCanClose)
        {
            return;
        }

        m_bCanClose = false;
        if (m_animator is null)
        {
            Base?.SetActive(false);
            AniEventEnd();
            return;
        }

        m_animator.SetBool(CloseParam, true);
    }

    /// <summary>Raised by the end of the panel's opening and of its closing: the next close may start.</summary>
    public void AniEventEnd() => m_bCanClose = true;

    /// <summary>Raised as the close animation starts: both switches fall, so that the next result opens afresh.</summary>
    public void AniEventClosing()
    {
        m_animator?.SetBool(OpenParam, false);
        m_animator?.SetBool(CloseParam, false);
    }

    protected override void Update()
    {
        if (!IsShowing)
        {
            InputState.Current.ClosePanel(this);
        }
        else if (InputState.Current.TryConsumeBack(this))
        {
            Close();
        }
    }

    protected override void OnDestroyed() => InputState.Current.ClosePanel(this);
}
