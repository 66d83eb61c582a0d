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

    /// <summary>A gauge that was shown and placed this frame asks to be kept apart from the others.</summary>
    public void AddPlacedGauge(RectTransform gauge) => m_PlacedGauges.Add(gauge);

    protected override void LateUpdate()
    {
        SpreadPlacedGauges();
        m_PlacedGauges.Clear();
    }

    private void SpreadPlacedGauges()
    {
        int count = m_PlacedGauges.Count;
        if (count == 0 || m_PlacedGauges[0].ParentRect is not { } canvas)
        {
            return;
        }

        if (m_GaugeBoxes.Length < count)
        {
            m_GaugeBoxes = new Rect[count * 2];
            m_GaugeOrder = new int[count * 2];
        }

        Span<Rect> boxes = m_GaugeBoxes.AsSpan(0, count);
        for (int i = 0; i < count; i++)
        {
            boxes[i] = BoxOf(m_PlacedGauges[i]);
        }

        Rect area = canvas.Rect;
        GaugeSpread.Spread(boxes, m_GaugeOrder.AsSpan(0, count), Rect.MinMax(area.XMin + SafeMargin, area.YMin + SafeMargin, area.XMax - SafeMargin, area.YMax - SafeMargin));
        for (int i = 0; i < count; i++)
        {
            Place(m_PlacedGauges[i], boxes[i]);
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
