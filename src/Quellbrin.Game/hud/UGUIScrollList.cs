using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>
/// A long list in a scroll view with only a small window of entries bound to pooled rows. Entries are plain records;
/// each template has its pool of rows, reused as the window moves with the scroll position.
/// </summary>
public sealed partial class UGUIScrollList : Component
{
    /// <summary>Initial capacity of the entry list, the pools and the position cache; not a limit.</summary>
    public const int POOL_COUNT_MAX = 1000;

    /// <summary>Seconds that a focus scroll takes.</summary>
    public const float FOCUS_MIN_TIME = 0.1f;

    private const int WindowCapacity = 100;

    /// <summary>Rows kept beyond those that fill the list's length.</summary>
    private const int SpareRows = 3;

    public eDir m_Dir = eDir.Vertical;
    public List<UGUIScrollListItem> m_Prefabs = [];
    public RectOffset m_ScrollPaddings;
    public int m_VisibleCountMax = 7;

    private List<ObjContiner> m_Objs = null!;
    private List<Instance> m_Instances = null!;
    private ScrollRect? m_ScrollRect;
    private RectTransform m_Rt = null!;
    private float m_PrevPosition;
    private int m_CurrentIdx;
    private List<Instance> m_VisibleInstances = null!;
    private List<float> m_PositionCaches = null!;
    private float m_DiffPreFramePosition;
    private Vector2 m_BaseSizeDelta;
    private float m_FocusPos;
    private float m_PrevFocusPos;
    private float m_FocusTime;
    private bool m_IsInited;

    public int Count => m_IsInited ? m_Instances.Count : 0;

    public int CurrentIdx => m_CurrentIdx;

    public int VisibleCountMax
    {
        set => m_VisibleCountMax = value;
    }

    public UGUIScrollListItem? this[int idx] => GetItem(idx);

    private bool IsVertical => m_Dir == eDir.Vertical;

    private RectTransform? Content => m_ScrollRect?.Content;

    /// <summary>The scroll position: 0 at the start of the list, more negative as later entries come into view.</summary>
    public float Position
    {
        get
        {
            if (Content is not { } content)
            {
                return 0f;
            }

            Vector2 p = content.AnchoredPosition;
            return IsVertical ? -p.Y : p.X;
        }
        set
        {
            if (Content is not { } content)
            {
                return;
            }

            Vector2 p = content.AnchoredPosition;
            content.AnchoredPosition = IsVertical ? new Vector2(p.X, -value) : new Vector2(value, p.Y);
        }
    }

    public float RectSize => Axis(m_Rt.Size);

    public float ContentSize => Content is { } content ? Axis(content.Size) : 0f;

    /// <summary>The leading padding plus half a row of the first entry's template: the centre of the first row.</summary>
    public float BasePadding
    {
        get
        {
            float padding = IsVertical ? m_ScrollPaddings.top : m_ScrollPaddings.left;
            if (m_Instances.Count > 0)
            {
                padding += m_Objs[m_Instances[0].prefabID].itemSize * 0.5f;
            }

            return padding;
        }
    }

    protected override void Created() => Initialize();

    protected override void Update()
    {
        if (m_FocusTime > 0f)
        {
            FocusStep();
            UpdateCore(true);
        }
        else
        {
            UpdateCore(false);
        }
    }

    /// <summary>One-time set-up: the lists, the scroll view, the templates set in the scene.</summary>
    public void Initialize()
    {
        if (m_IsInited)
        {
            return;
        }

        m_IsInited = true;
        m_PrevPosition = -1f;
        m_ScrollRect = GetComponent<ScrollRect>();
        m_Rt = RectTransform.Of(GameObject);
        m_Objs = new List<ObjContiner>(POOL_COUNT_MAX);
        m_Instances = new List<Instance>(POOL_COUNT_MAX);
        m_PositionCaches = new List<float>(POOL_COUNT_MAX);
        m_VisibleInstances = new List<Instance>(WindowCapacity);
        m_BaseSizeDelta = m_Rt.SizeDelta;

        var authored = new List<UGUIScrollListItem>(m_Prefabs);
        m_Prefabs.Clear();
        foreach (UGUIScrollListItem prefab in authored)
        {
            RegisterPrefab(prefab);
        }

        if (Content is { } content)
        {
            // The rows move often: their own canvas keeps the rest of the screen from being rebuilt.
            if (content.GetComponent<Canvas>() is null)
            {
                content.GameObject.AddComponent<Canvas>();
            }

            if (content.GetComponent<GraphicRaycaster>() is null)
            {
                content.GameObject.AddComponent<GraphicRaycaster>();
            }
        }

        if (m_ScrollRect is { } scroll)
        {
            scroll.Horizontal = !IsVertical;
            scroll.Vertical = IsVertical;
        }
    }

    /// <summary>Adds a row template; returns the number of templates now registered (not the new template's id).</summary>
    public int RegisterPrefab(UGUIScrollListItem template)
    {
        Initialize();
        m_Prefabs.Add(template);
        m_Objs.Add(new ObjContiner(m_Prefabs.Count));
        return m_Prefabs.Count;
    }

    private float Axis(Vector2 v) => IsVertical ? v.Y : v.X;
}
