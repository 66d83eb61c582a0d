using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>One row of the mission list: the mission's name, its best rank at this difficulty, and its main and new marks.</summary>
public sealed class CMissionSelectMenu_ScrollListItem_Mission : UGUIScrollListItem
{
    /// <summary>What one row shows, handed to the list as the entry's argument.</summary>
    public sealed class Data
    {
        public int idx;
        public Color color;
        public Sprite? rankSprite;
        public Action<int>? onClick;
        public bool isAlreadyClear;
        public bool isMainMission;
        public bool isNew;
        public string name = "";
        public string newText = "";
    }

    public Button? m_Button;
    public Text? m_Text;
    public Text? m_NewText;
    public GameObject? m_MainIcon;
    public Image? m_Rank;

    private Data? m_Data;

    public override void OnUpdateItem(int idx, object? arg)
    {
        CUGUIUtil.Deselect(m_Button);
        m_Data = arg as Data;
        if (m_Data is not { } data)
        {
            return;
        }

        if (m_Text is { } text)
        {
            text.Value = data.name;
            text.Color = data.color;
        }

        if (m_Rank is { } rank)
        {
            rank.GameObject.SetActive(data.isAlreadyClear && data.rankSprite is not null);
            rank.Sprite = data.rankSprite;
        }

        m_MainIcon?.SetActive(data.isMainMission);
        if (m_NewText is { } newText)
        {
            newText.GameObject.SetActive(data.isNew);
            if (newText.Value != data.newText)
            {
                newText.Value = data.newText;
            }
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
