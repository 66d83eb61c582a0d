using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>What a bought box gave: its name as the title and one line for each item.</summary>
public sealed class UIGachaResult : Component
{
    public GameObject? Base;
    public Text? Title;

    /// <summary>The parent of the line slots, one text each, in hierarchy order.</summary>
    public GameObject? m_Content;

    private readonly List<Text> m_arraySlot = [];

    protected override void Created()
    {
        if (m_Content is null)
        {
            return;
        }

        for (int i = 0; i < m_Content.Transform.ChildCount; i++)
        {
            if (m_Content.Transform.GetChild(i).GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } line)
            {
                m_arraySlot.Add(line);
            }
        }
    }

    public bool IsShowing => Base is not null && Base.ActiveSelf;

    /// <summary>Shows the lines; slots past the last line hide.</summary>
    public void Set(string title, IReadOnlyList<string> lines)
    {
        if (Title is not null)
        {
            Title.Value = title;
        }

        for (int i = 0; i < m_arraySlot.Count; i++)
        {
            bool used = i < lines.Count;
            m_arraySlot[i].Transform.Parent!.GameObject.SetActive(used);
            if (used)
            {
                m_arraySlot[i].Value = lines[i];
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
