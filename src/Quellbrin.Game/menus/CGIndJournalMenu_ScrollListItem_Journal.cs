using Quellbrin.Engine.Ui;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>One row of the journal's list: the entry's title.</summary>
public sealed class CGIndJournalMenu_ScrollListItem_Journal : UGUIScrollListItem
{
    /// <summary>What one row shows, handed to the list as the entry's argument.</summary>
    public sealed class Data
    {
        public int idx;
        public Action<int>? onClick;
        public string text = "";
    }

    public Button? m_Button;
    public Text? m_Text;

    private Data? m_Data;

    public override void OnUpdateItem(int idx, object? arg)
    {
        CUGUIUtil.Deselect(m_Button);
        m_Data = arg as Data;
        if (m_Data is { } data && m_Text is { } text)
        {
            text.Value = data.text;
        }
    }

    /// <summary>Bound to the row's button in its template.</summary>
    public void OnClick()
    {
        if (m_Data is { } data)
        {
            data.onClick?.Invoke(data.idx);
        }
    }
}
