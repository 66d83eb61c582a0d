using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>What a bought box gave: its name as the title and one line for each item.</summary>
public sealed class UIGachaResult : Component
{
    public GameObject? Base;
    public Text? Title;

    /// <summary>The parent of the line slots, in hierarchy order.</summary>
    public GameObject? m_Content;

    private readonly List<UISlotGachaResultItemInfo> m_arraySlot = [];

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

        for (int i = 0; i < m_arraySlot.Count; i++)
        {
            if (i < lines.Count)
            {
                m_arraySlot[i].Set(lines[i]);
            }
            else
            {
                m_arraySlot[i].GameObject.SetActive(false);
            }
        }

        Base?.SetActive(true);
        InputState.Current.OpenPanel(this);
    }

    public void Close()
    {
        Base?.SetActive(false);
        InputState.Current.ClosePanel(this);
    }

    protected override void Update()
    {
        if (IsShowing && InputState.Current.TryConsumeBack(this))
        {
            Close();
        }
    }

    protected override void OnDestroyed() => InputState.Current.ClosePanel(this);
}
