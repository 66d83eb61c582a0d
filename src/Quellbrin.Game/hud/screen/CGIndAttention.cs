using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Hud;

/// <summary>
/// A label naming a point of interest; it goes when its animation ends. While any of it would show, the whole label
/// does, even where its point lies by an edge or just past it.
/// </summary>
public sealed class CGIndAttention : Component
{
    /// <summary>How far inside the screen's edges a label is kept, in canvas units: one grid step.</summary>
    private const float EdgeMargin = 8f;

    private static readonly List<CGIndAttention> s_Shown = [];

    /// <summary>A label of a world no longer running, which ended with its world and not by its own going.</summary>
    private static readonly Predicate<CGIndAttention> s_OfAnotherWorld = static label => !World.HasCurrent || label.GameObject.World != World.Current;

    private RectTransform? m_RectTransform;
    private Animator? m_Animator;
    private Text? m_Text;
    private RectTransform? m_Base;
    private Vector3 m_Pos;
    private string m_Name = "";

    public Text? NameText => m_Text;

    /// <summary>The labels up now in the running world, for the panels that keep off them.</summary>
    internal static IReadOnlyList<CGIndAttention> Shown
    {
        get
        {
            s_Shown.RemoveAll(s_OfAnotherWorld);
            return s_Shown;
        }
    }

    /// <summary>Where the label shows: its plate rises into place as it opens.</summary>
    internal RectTransform? Plate => m_Base ?? m_RectTransform;

    public void SetPos(Vector3 pos) => m_Pos = pos;

    public void SetParam(string name) => m_Name = name;

    protected override void Created()
    {
        m_RectTransform = GetComponent<RectTransform>();
        m_Animator = GetComponent<Animator>();
        m_Text = Transform.Find("base/text")?.GameObject.GetComponent<Text>();
        m_Base = Transform.Find(VantelUtil.ui.BaseName)?.GameObject.GetComponent<RectTransform>();
    }

    protected override void Start()
    {
        if (m_Text is not null)
        {
            m_Text.Value = m_Name;
        }

        s_Shown.Add(this);
    }

    protected override void OnDestroyed() => s_Shown.Remove(this);

    protected override void Update()
    {
        if (m_Animator is not null && VantelUtil.animator.IsEnd(m_Animator, 0))
        {
            GameObject.Destroy();
            return;
        }

        CCameraHelper.CalcWorldToCanvas(m_RectTransform, m_Pos, null);
        KeepOnScreen();
    }

    /// <summary>Moves a label that reaches onto its canvas the least that puts it whole inside; one wholly off it stays there, unseen.</summary>
    private void KeepOnScreen()
    {
        if (m_RectTransform?.ParentRect is not { } canvas)
        {
            return;
        }

        Rect area = canvas.Rect, own = m_RectTransform.Rect;
        Vector3 at = m_RectTransform.Transform.LocalPosition;
        float left = at.X + own.XMin, right = at.X + own.XMax, bottom = at.Y + own.YMin, top = at.Y + own.YMax;
        if (right <= area.XMin || left >= area.XMax || top <= area.YMin || bottom >= area.YMax)
        {
            return;
        }

        float dx = left < area.XMin + EdgeMargin ? area.XMin + EdgeMargin - left : right > area.XMax - EdgeMargin ? area.XMax - EdgeMargin - right : 0f;
        float dy = bottom < area.YMin + EdgeMargin ? area.YMin + EdgeMargin - bottom : top > area.YMax - EdgeMargin ? area.YMax - EdgeMargin - top : 0f;
        m_RectTransform.Transform.LocalPosition = new Vector3(at.X + dx, at.Y + dy, at.Z);
    }
}
