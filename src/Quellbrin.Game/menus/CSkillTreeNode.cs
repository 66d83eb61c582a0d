using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>One skill of the tree: its plate, icon and name, its link mark and the badge that counts its links.</summary>
public sealed class CSkillTreeNode : Component
{
    /// <summary>How a node shows, fixed when it is built.</summary>
    public enum eNODEDISPSTATUS
    {
        LEARN = 0,
        UNKNOWN = 1,
        NOLEARNING = 2,
    }

    public enum eEDITSTATUS
    {
        DEFAULT = 0,
        LINKEDIT = 1,
    }

    [PanelChild] private const string NamePath = "name", PointPath = "point", IconPath = "icon", NodePath = "node", LinkPath = "link", PointBgPath = "point_bg";

    /// <summary>Half the size of a node's hit rectangle at scale 1, in content units.</summary>
    public const float HitHalfWidth = 115f, HitHalfHeight = 40f;

    private static readonly Color LockedColor = new(0.59f, 0.59f, 0.59f, 1f);

    /// <summary>Plate colours by skill category.</summary>
    public static Color[]? m_NodeColors;

    [Runtime] public int m_SkillId;
    [Runtime] public int m_Idx;
    [Runtime] public eNODEDISPSTATUS m_Status;
    [Runtime] public eEDITSTATUS m_EditStatus;

    /// <summary>The side the node was placed on: +1 right of its parent, -1 left.</summary>
    [Runtime] public int m_Offset;
    [Runtime] public bool m_bTop;
    [Runtime] public int m_Category;

    /// <summary>The node's place for hit tests and for aiming the view, with the content's starting scroll taken out.</summary>
    [Runtime] public Vector3 m_BasePos;
    [Runtime] public int m_CullingIdx;
    [Runtime] public Color m_Color;

    /// <summary>The skill and all its ancestors are set and learnable.</summary>
    [Runtime] public bool m_IsValid;

    public Text? m_NameText;
    public Text? m_PointText;
    public Image? m_IconImage;
    public Image? m_NodeImage;
    public GameObject? m_LinkTs;
    public GameObject? m_PointTs;
    [Runtime] public RectTransform? m_RectTransform;
    [Runtime] public Button? m_Button;

    protected override void Created()
    {
        m_NodeColors ??=
        [
            new Color(1f, 1f, 1f, 1f),
            new Color(0.29f, 0.47f, 1f, 1f),
            new Color(0.29f, 0.47f, 1f, 1f),
            new Color(1f, 0.27f, 0.27f, 1f),
            new Color(0.29f, 0.8f, 0.29f, 1f),
            new Color(0.98f, 0.94f, 0.15f, 1f),
            new Color(0.98f, 0.72f, 0.15f, 1f),
            new Color(0.7f, 0.29f, 0.8f, 1f),
        ];
        m_RectTransform = GetComponent<RectTransform>();
        m_Button = GetComponent<Button>();
        m_NameText ??= Child(NamePath)?.GetComponent<Text>();
        m_PointText ??= Child(PointPath)?.GetComponent<Text>();
        m_IconImage ??= Child(IconPath)?.GetComponent<Image>();
        m_NodeImage ??= Child(NodePath)?.GetComponent<Image>();
        m_LinkTs ??= Child(LinkPath);
        m_PointTs ??= Child(PointBgPath);
    }

    private GameObject? Child(string path) => Transform.Find(path)?.GameObject;

    /// <summary>The plate colour of a category; white for one beyond the table.</summary>
    public static Color CategoryColor(int category) =>
        m_NodeColors is { } colors && category >= 0 && category < colors.Length ? colors[category] : Color.White;

    /// <summary>Whether a point of the content lies inside this node, at the given zoom scale.</summary>
    public bool HitRect(float x, float y, float z, float scale) =>
        MathF.Abs(x - m_BasePos.X) < HitHalfWidth * scale && MathF.Abs(y - m_BasePos.Y) < HitHalfHeight * scale;

    /// <summary>Reads the node's link state from the current skill set and forces the next paint.</summary>
    public void UpdateNode(CSkillParamData row)
    {
        CSkillData skill = CGameManager.SkillData;
        bool linked = false;
        int count = 0;
        if (row.IsLinkSkill())
        {
            linked = skill.GetLinkSkillIdFromIdx(row.m_Idx) != 0;
        }
        else if (row.IsLinkTargetSkill())
        {
            count = skill.GetBoostSkillLinkNum(row.m_Id);
            linked = count > 0;
        }

        bool badge = linked && row.IsLinkTargetSkill();
        if (m_PointTs is { } bg && bg.ActiveSelf != badge)
        {
            bg.SetActive(badge);
            m_PointText?.GameObject.SetActive(badge);
        }

        if (linked)
        {
            SetCount(count);
        }

        m_LinkTs?.SetActive(linked);
        m_IsValid = skill.IsValidFromIdx(m_Idx);
        m_Color = new Color(0f, 0f, 0f, 0f);
    }

    /// <summary>Writes the badge's count, two digits.</summary>
    public void SetCount(int count)
    {
        if (m_PointText is { } text)
        {
            text.Value = count.ToString("D2", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows or hides the link mark, the badge and its count together.</summary>
    public void SetLinkShown(bool shown)
    {
        m_LinkTs?.SetActive(shown);
        m_PointTs?.SetActive(shown);
        m_PointText?.GameObject.SetActive(shown);
    }

    /// <summary>Paints the plate: its category's colour when the skill counts, else a dim grey.</summary>
    public void UpdateMotGfx()
    {
        Color color = m_IsValid ? CategoryColor(m_Category)
            : m_Status == eNODEDISPSTATUS.UNKNOWN ? CSkillTreeMenu.m_UnknownNodeColor
            : LockedColor;
        if (color == m_Color)
        {
            return;
        }

        if (m_NodeImage is { } image)
        {
            image.Color = color;
        }

        m_Color = color;
    }

    /// <summary>Shows or hides the name and the icon.</summary>
    public void SetText(bool shown)
    {
        m_NameText?.GameObject.SetActive(shown);
        m_IconImage?.GameObject.SetActive(shown);
    }
}
