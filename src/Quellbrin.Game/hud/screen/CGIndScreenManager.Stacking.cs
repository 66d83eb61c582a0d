using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>
/// Floating numbers and words never lie over others of their kind. The labels of one hit fan out around it, but the
/// hits of a combo land on nearly one spot within a flight ("18" over "18"), so an element that would cover one still
/// in flight is raised above where that one has risen to.
/// </summary>
public sealed partial class CGIndScreenManager
{
    /// <summary>Canvas units left between two stacked elements.</summary>
    private const float WordGap = 2f;

    /// <summary>A number settles this much larger than its box, so it stacks by its shown size.</summary>
    private const float NumberShownScale = 1.3f;

    /// <summary>The child that the flight raises.</summary>
    private const string FlightPivot = "pivot";

    /// <summary>The elements placed so far and possibly still in flight, with the kind each was placed as, in order.</summary>
    private readonly List<(CGIndNumber Element, CGIndNumber.eTYPE Kind)> m_Placed = new(MaxFreeNumbers);

    private static readonly Predicate<(CGIndNumber Element, CGIndNumber.eTYPE Kind)> s_IsLanded = IsLanded;

    /// <summary>Lifts an element just placed clear of those of its kind in flight under the same canvas, then counts it among them.</summary>
    private void StackFloating(RectTransform rect)
    {
        if (rect.GameObject.GetComponent<CGIndNumber>() is not { } element)
        {
            return;
        }

        m_Placed.RemoveAll(p => p.Element == element);
        m_Placed.RemoveAll(s_IsLanded);
        float scale = element.m_Type == CGIndNumber.eTYPE.NUM ? NumberShownScale : 1f;
        for (int lift = 0; lift < m_Placed.Count && InTheWay(rect, element.m_Type, scale) is { } other; lift++)
        {
            Vector3 p = rect.Transform.LocalPosition;
            float above = other.Transform.LocalPosition.Y + Risen(other) + ((other.SizeDelta.Y + rect.SizeDelta.Y) / 2f * scale) + WordGap;
            rect.Transform.LocalPosition = new Vector3(p.X, above, p.Z);
        }

        m_Placed.Add((element, element.m_Type));
    }

    /// <summary>An element no longer in flight: gone, going, put away or taken again as the other kind.</summary>
    private static bool IsLanded((CGIndNumber Element, CGIndNumber.eTYPE Kind) placed)
    {
        CGIndNumber e = placed.Element;
        return !e.IsAlive || e.GameObject.IsDestroying || !e.GameObject.ActiveInHierarchy || e.m_bDestroy || e.m_Type != placed.Kind;
    }

    /// <summary>How far the element's flight has raised it so far, in canvas units.</summary>
    private static float Risen(RectTransform rect) => rect.Transform.Find(FlightPivot)?.LocalPosition.Y ?? 0f;

    private RectTransform? InTheWay(RectTransform rect, CGIndNumber.eTYPE kind, float scale)
    {
        Vector3 p = rect.Transform.LocalPosition;
        foreach ((CGIndNumber element, CGIndNumber.eTYPE placedKind) in m_Placed)
        {
            RectTransform other = RectTransform.Of(element.GameObject);
            Vector3 q = other.Transform.LocalPosition;
            q.Y += Risen(other);
            bool overlaps = MathF.Abs(p.X - q.X) < (rect.SizeDelta.X + other.SizeDelta.X) / 2f * scale
                && MathF.Abs(p.Y - q.Y) < (rect.SizeDelta.Y + other.SizeDelta.Y) / 2f * scale;
            if (overlaps && placedKind == kind && other != rect && other.Transform.Parent == rect.Transform.Parent)
            {
                return other;
            }
        }

        return null;
    }
}
