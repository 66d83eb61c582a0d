using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Hud;

/// <summary>Keeps the enemy gauges shown this frame apart and on screen, once each has been placed under its enemy.</summary>
public sealed partial class CGIndScreenManager
{
    /// <summary>How far inside the canvas's edges a gauge is kept, in canvas pixels.</summary>
    private const float SafeMargin = 16f;

    /// <summary>Room for this many gauges at once before the buffers grow.</summary>
    private const int SpacingCapacity = 16;

    /// <summary>Half the width of the Warden's body about her head and feet, and the crown above her head node, in units.</summary>
    private const float WardenHalfWidth = 0.45f, WardenCrown = 0.3f;

    private const string WardenHeadNode = "head";

    /// <summary>The panels that gauges keep off besides one another: the player's panel, the corner map, the caption and the Warden.</summary>
    private const int KeptBesideGauges = 4;

    private readonly List<RectTransform> m_PlacedGauges = new(SpacingCapacity);
    private Rect[] m_GaugeBoxes = new Rect[SpacingCapacity];
    private int[] m_GaugeOrder = new int[SpacingCapacity];
    private RectTransform?[] m_SpreadGauges = new RectTransform?[SpacingCapacity];

    private readonly List<RectTransform> m_PlacedEdgeGauges = new(SpacingCapacity);
    private Rect[] m_KeptPanels = new Rect[SpacingCapacity + KeptBesideGauges];

    /// <summary>A gauge that was shown and placed this frame asks to be kept apart from the others.</summary>
    public void AddPlacedGauge(RectTransform gauge) => m_PlacedGauges.Add(gauge);

    /// <summary>A screen-edge gauge that was shown and pinned this frame asks to be kept apart from the others of its kind.</summary>
    public void AddPlacedEdgeGauge(RectTransform gauge) => m_PlacedEdgeGauges.Add(gauge);

    protected override void LateUpdate()
    {
        SpreadPlacedGauges(m_PlacedGauges, null);
        SpreadPlacedGauges(m_PlacedEdgeGauges, m_PlacedGauges);
        m_PlacedGauges.Clear();
        m_PlacedEdgeGauges.Clear();
    }

    /// <summary>
    /// Gauges that reach onto the canvas are spread inside its safe area; one placed wholly off it, under a far enemy out
    /// of view, stays where it was put. They keep off the player's panel and the corner map, which the edge gauges' line
    /// runs through, off the caption while a line shows at the bottom, and off <paramref name="settled"/>: the edge gauges
    /// keep off those under enemies, spread before them. Those under enemies keep off the Warden too, so that a crowd
    /// around her, or a boss whose gauge is pushed down from the map, does not cover her.
    /// </summary>
    private void SpreadPlacedGauges(List<RectTransform> placed, List<RectTransform>? settled)
    {
        if (placed.Count == 0 || placed[0].ParentRect is not { } canvas)
        {
            return;
        }

        if (m_GaugeBoxes.Length < placed.Count)
        {
            m_GaugeBoxes = new Rect[placed.Count * 2];
            m_GaugeOrder = new int[placed.Count * 2];
            m_SpreadGauges = new RectTransform?[placed.Count * 2];
        }

        Rect area = canvas.Rect;
        int count = 0;
        foreach (RectTransform gauge in placed)
        {
            Rect box = BoxOf(gauge);
            if (box.Overlaps(area))
            {
                m_GaugeBoxes[count] = box;
                m_SpreadGauges[count++] = gauge;
            }
        }

        Span<Rect> boxes = m_GaugeBoxes.AsSpan(0, count);
        Rect safe = Rect.MinMax(area.XMin + SafeMargin, area.YMin + SafeMargin, area.XMax - SafeMargin, area.YMax - SafeMargin);
        int most = KeptBesideGauges + (settled?.Count ?? 0);
        if (m_KeptPanels.Length < most)
        {
            m_KeptPanels = new Rect[most * 2];
        }

        Span<Rect> panels = m_KeptPanels;
        int kept = 0;
        for (int i = 0; settled is not null && i < settled.Count; i++)
        {
            if (PanelBox(settled[i], area) is { } box)
            {
                panels[kept++] = box;
            }
        }

        if (PanelBox(PlayerPanelRect(), area) is { } player)
        {
            panels[kept++] = player;
        }

        if (PanelBox(MapPanelRect(), area) is { } map)
        {
            panels[kept++] = map;
        }

        if (PanelBox(CaptionPanelRect(), area) is { } caption)
        {
            panels[kept++] = caption;
        }

        if (settled is null && WardenBox(placed[0]) is { } warden)
        {
            panels[kept++] = warden;
        }

        GaugeSpread.Spread(boxes, m_GaugeOrder.AsSpan(0, count), safe, panels[..kept]);
        for (int i = 0; i < count; i++)
        {
            Place(m_SpreadGauges[i]!, boxes[i]);
            m_SpreadGauges[i] = null;
        }
    }

    /// <summary>
    /// The box of the controlled Warden, up and drawn, on the canvas of <paramref name="gauge"/>, placed as the gauges
    /// under enemies are, through the game camera; none without her.
    /// </summary>
    private static Rect? WardenBox(RectTransform gauge)
    {
        if (CChara.GetControlChara() is not { m_bActive: true } warden || warden.GetMotGfx(CChara.eMOTGFXTYPE.BODY) is not { } body || !body.GetDraw()
            || CCamera.GetCamera()?.m_Camera is not { } camera)
        {
            return null;
        }

        Vector3 foot = warden.GetFootPos(), head = warden.GetNodePos(WardenHeadNode) + new Vector3(0f, WardenCrown, 0f);
        Vector2 a = CCameraHelper._CalcWorldToCanvas(gauge, foot - new Vector3(WardenHalfWidth, 0f, 0f), camera);
        Vector2 b = CCameraHelper._CalcWorldToCanvas(gauge, head + new Vector3(WardenHalfWidth, 0f, 0f), camera);
        Rect box = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return box.Width > 0f && box.Height > 0f ? box : null;
    }

    /// <summary>The player's panel while it shows.</summary>
    internal static RectTransform? PlayerPanelRect() =>
        CGIndPlayerGauge.TryGetInstance() is { Enabled: true } panel && panel.GameObject.ActiveInHierarchy ? panel.GetComponent<RectTransform>() : null;

    /// <summary>The corner map while its picture shows.</summary>
    internal static RectTransform? MapPanelRect() =>
        CGIndMinMap.TryGetInstance() is { } map && map.GameObject.ActiveInHierarchy
        && VantelUtil.ui.GetBaseObject(map.Transform) is { ActiveInHierarchy: true } ? map.GetComponent<RectTransform>() : null;

    /// <summary>The caption's backing while a line shows.</summary>
    private static RectTransform? CaptionPanelRect() =>
        CGIndCaption.TryGetInstance() is { Enabled: true, ImageCaptionBG: { ActiveInHierarchy: true } backing } ? backing.GetComponent<RectTransform>() : null;

    /// <summary>
    /// Where a panel stands, as a box of <paramref name="area"/> (the gauges' canvas, or any other that covers the
    /// screen): the panel's share of its own canvas laid onto that one. None while the panel is not shown.
    /// </summary>
    internal static Rect? PanelBox(RectTransform? rect, Rect area)
    {
        if (rect is null || RootOf(rect) is not { } root || root == rect)
        {
            return null;
        }

        Span<Vector3> own = stackalloc Vector3[4];
        Span<Vector3> whole = stackalloc Vector3[4];
        rect.GetWorldCorners(own);
        root.GetWorldCorners(whole);
        float width = whole[2].X - whole[0].X, height = whole[2].Y - whole[0].Y;
        if (width <= 0f || height <= 0f)
        {
            return null;
        }

        float x0 = (own[0].X - whole[0].X) / width, x1 = (own[2].X - whole[0].X) / width;
        float y0 = (own[0].Y - whole[0].Y) / height, y1 = (own[2].Y - whole[0].Y) / height;
        return Rect.MinMax(area.XMin + (x0 * area.Width), area.YMin + (y0 * area.Height), area.XMin + (x1 * area.Width), area.YMin + (y1 * area.Height));
    }

    /// <summary>The topmost rectangle above <paramref name="rect"/>, its canvas; the rectangle itself when it has none above.</summary>
    internal static RectTransform? RootOf(RectTransform rect)
    {
        RectTransform top = rect;
        while (top.ParentRect is { } parent)
        {
            top = parent;
        }

        return top;
    }

    /// <summary>The gauge's rectangle in its canvas, where it was placed.</summary>
    private static Rect BoxOf(RectTransform gauge)
    {
        Rect own = gauge.Rect;
        Vector3 at = gauge.Transform.LocalPosition;
        return new Rect(at.X + own.XMin, at.Y + own.YMin, own.Width, own.Height);
    }

    private static void Place(RectTransform gauge, Rect box)
    {
        Rect own = gauge.Rect;
        Vector3 at = gauge.Transform.LocalPosition;
        gauge.Transform.LocalPosition = new Vector3(box.X - own.XMin, box.Y - own.YMin, at.Z);
    }
}
