using Quellbrin.Engine;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The mark shown while the game saves: it stays until every save is done, then one more second, pause or not. In a
/// mission it stands under the corner map; in the lobby, whose buttons fill that corner, between its top row and the
/// column of its buttons. Where another screen's panels cover that place (the workshop's picture, the skill tree's
/// buttons), it takes the first of its spare places that no shown graphic of another screen covers; a backdrop that
/// fills most of the screen does not count as a panel.
/// </summary>
public sealed class CGIndAutoSave : Singleton<CGIndAutoSave>
{
    private const float AfterSaveTime = 60f;

    /// <summary>Where the mark stands in the lobby, as its anchored position; set in the scene.</summary>
    public Vector2 m_LobbyPosition;

    /// <summary>The places, as anchored positions, tried in order when the usual one is covered; set in the scene.</summary>
    public Vector2[] m_SparePositions = [];

    /// <summary>A graphic that covers at least this share of the screen is a backdrop, which the mark may stand on.</summary>
    private const float BackdropShare = 0.5f;

    private readonly UiTree m_Tree = new();

    private Animator? m_Animator;
    private GameObject? m_BaseObject;
    private RectTransform? m_RectTransform;
    private Vector2 m_MissionPosition;

    [Runtime]
    public float m_ForceDispTime;

    public bool IsShown => m_BaseObject is { ActiveSelf: true };

    public static void Open()
    {
        if (TryGetInstance() is not { } mark || mark.Enabled)
        {
            return;
        }

        Log.Info("auto save open");
        if (mark.m_RectTransform is { } rect)
        {
            mark.Place(rect, CSceneManager.TryGetInstance() is { IsLobbyField: true } ? mark.m_LobbyPosition : mark.m_MissionPosition);
        }

        mark.m_BaseObject?.SetActive(true);
        mark.Enabled = true;
        mark.m_ForceDispTime = AfterSaveTime;
        mark.m_Animator?.SetTrigger(VantelUtil.animator.open());
    }

    /// <summary>Puts the mark at the usual place, or at the first spare one clear of the other screens' panels; at the usual place when none is.</summary>
    private void Place(RectTransform rect, Vector2 usual)
    {
        m_Tree.Walk(GameObject.World);
        rect.AnchoredPosition = usual;
        if (IsClear(rect))
        {
            return;
        }

        foreach (Vector2 spare in m_SparePositions)
        {
            rect.AnchoredPosition = spare;
            if (IsClear(rect))
            {
                return;
            }
        }

        rect.AnchoredPosition = usual;
    }

    /// <summary>Whether no shown graphic outside the mark's own tree overlaps the mark where it stands.</summary>
    private bool IsClear(RectTransform rect)
    {
        Rect mark = ScreenBox(UiTree.WorldBounds(rect), rect.GameObject.GetComponentInParent<Canvas>());
        foreach (UiNode node in m_Tree.Nodes)
        {
            Graphic graphic = node.Graphic;
            if (graphic.Transform.IsChildOf(Transform) || graphic.Color.A <= 0f || graphic is Text { Value.Length: 0 } || CanvasGroup.AlphaOf(graphic.GameObject) <= 0f)
            {
                continue;
            }

            Rect bounds = UiTree.WorldBounds(graphic.RectTransform);
            if (node.Clipped)
            {
                bounds = Rect.Intersect(bounds, node.Clip);
            }

            Rect box = ScreenBox(bounds, node.Canvas);
            if (box.Width * box.Height < BackdropShare && Rect.Intersect(box, mark) is { Width: > 0f, Height: > 0f })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A world box as a share of its root canvas, so that boxes of overlay and camera canvases compare.</summary>
    private static Rect ScreenBox(Rect world, Canvas? canvas)
    {
        if (canvas?.RootCanvas.GameObject.GetComponent<RectTransform>() is not { } root)
        {
            return world;
        }

        Rect whole = UiTree.WorldBounds(root);
        if (whole.Width <= 0f || whole.Height <= 0f)
        {
            return world;
        }

        return Rect.MinMax((world.XMin - whole.XMin) / whole.Width, (world.YMin - whole.YMin) / whole.Height,
            (world.XMax - whole.XMin) / whole.Width, (world.YMax - whole.YMin) / whole.Height);
    }

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        m_RectTransform = GetComponent<RectTransform>();
        m_MissionPosition = m_RectTransform?.AnchoredPosition ?? default;
    }

    protected override void Start()
    {
        if (!Enabled || m_ForceDispTime <= 0f)
        {
            m_BaseObject?.SetActive(false);
            Enabled = false;
        }
    }

    protected override void Update()
    {
        if (!CSaveLoad.IsDoneAll())
        {
            return;
        }

        m_ForceDispTime -= libdef.GetUnscaledTimeCount();
        if (m_ForceDispTime <= 0f)
        {
            m_BaseObject?.SetActive(false);
            Enabled = false;
        }
    }
}
