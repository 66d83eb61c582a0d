using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>Keeps the enemy gauges shown this frame apart and on screen, once each has been placed under its enemy.</summary>
public sealed partial class CGIndScreenManager
{
    /// <summary>How far inside the canvas's edges a gauge is kept, in canvas pixels.</summary>
    private const float SafeMargin = 16f;

    /// <summary>Room for this many gauges at once before the buffers grow.</summary>
    private const int SpacingCapacity = 16;

    private readonly List<RectTransform> m_PlacedGauges = new(SpacingCapacity);
    private Rect[] m_GaugeBoxes = new Rect[SpacingCapacity];
    private int[] m_GaugeOrder = new int[SpacingCapacity];
    private RectTransform?[] m_SpreadGauges = new RectTransform?[SpacingCapacity];

    /// <summary>A gauge that was shown and placed this frame asks to be kept apart from the others.</summary>
    public void AddPlacedGauge(RectTransform gauge) => m_PlacedGauges.Add(gauge);

    protected override void LateUpdate()
    {
        SpreadPlacedGauges();
        m_PlacedGauges.Clear();
    }

    /// <summary>
    /// Gauges that reach onto the canvas are spread inside its safe area; one placed wholly off it, under a far enemy out
    /// of view, stays where it was put.
    /// </summary>
    private void SpreadPlacedGauges()
    {
        if (m_PlacedGauges.Count == 0 || m_PlacedGauges[0].ParentRect is not { } canvas)
        {
            return;
        }

        if (m_GaugeBoxes.Length < m_PlacedGauges.Count)
        {
            m_GaugeBoxes = new Rect[m_PlacedGauges.Count * 2];
            m_GaugeOrder = new int[m_PlacedGauges.Count * 2];
            m_SpreadGauges = new RectTransform?[m_PlacedGauges.Count * 2];
        }

        Rect area = canvas.Rect;
        int count = 0;
        foreach (RectTransform gauge in m_PlacedGauges)
        {
            Rect box = BoxOf(gauge);
            if (box.Overlaps(area))
            {
                m_GaugeBoxes[count] = box;
                m_SpreadGauges[count++] = gauge;
            }
        }

        Span<Rect> boxes = m_GaugeBoxes.AsSpan(0, count);
        GaugeSpread.Spread(boxes, m_GaugeOrder.AsSpan(0, count), Rect.MinMax(area.XMin + SafeMargin, area.YMin + SafeMargin, area.XMax - SafeMargin, area.YMax - SafeMargin));
        for (int i = 0; i < count; i++)
        {
            Place(m_SpreadGauges[i]!, boxes[i]);
            m_SpreadGauges[i] = null;
        }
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
