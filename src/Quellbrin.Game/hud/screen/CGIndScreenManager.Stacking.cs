using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>
/// Floating numbers and words never lie over one another. The labels of one hit fan out around it, but the hits of a
/// combo land on nearly one spot within a flight ("18" over "18", a word over a number), so an element that would cover
/// one still in flight, number or word, is raised above where that one has risen to.
/// </summary>
public sealed partial class CGIndScreenManager
{
    /// <summary>Canvas units left between two stacked elements.</summary>
    private const float WordGap = 2f;

    /// <summary>A number settles this much larger than its box, so it stacks by its shown size; a critical one larger still.</summary>
    private const float NumberShownScale = 1.3f;
    private const float CriticalShownScale = 1.45f;

    /// <summary>The child that the flight raises.</summary>
    private const string FlightPivot = "pivot";

    /// <summary>The elements placed so far and possibly still in flight, with the kind each was placed as, in order.</summary>
    private readonly List<(CGIndNumber Element, CGIndNumber.eTYPE Kind)> m_Placed = new(MaxFreeNumbers);

    private static readonly Predicate<(CGIndNumber Element, CGIndNumber.eTYPE Kind)> s_IsLanded = IsLanded;

    /// <summary>Lifts an element just placed clear of those in flight under the same canvas, then counts it among them.</summary>
    private void StackFloating(RectTransform rect)
    {
        if (rect.GameObject.GetComponent<CGIndNumber>() is not { } element)
        {
            return;
        }

        m_Placed.RemoveAll(p => p.Element == element);
        m_Placed.RemoveAll(s_IsLanded);
        float scale = ShownScale(element, element.m_Type);
        for (int lift = 0; lift < m_Placed.Count && InTheWay(rect, scale) is ({ } other, float otherScale); lift++)
        {
            Vector3 p = rect.Transform.LocalPosition;
            float above = other.Transform.LocalPosition.Y + Risen(other) + (other.SizeDelta.Y / 2f * otherScale) + (rect.SizeDelta.Y / 2f * scale) + WordGap;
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

    /// <summary>How much larger than its box an element placed as the kind settles.</summary>
    private static float ShownScale(CGIndNumber element, CGIndNumber.eTYPE kind) =>
        kind != CGIndNumber.eTYPE.NUM ? 1f : element.atkInfo == eATKINFOSTRING.CRITICAL ? CriticalShownScale : NumberShownScale;

    /// <summary>The first element in flight under the same canvas that the shown box of <paramref name="rect"/> covers, with its own shown scale.</summary>
    private (RectTransform Other, float Scale)? InTheWay(RectTransform rect, float scale)
    {
        Vector3 p = rect.Transform.LocalPosition;
        foreach ((CGIndNumber element, CGIndNumber.eTYPE placedKind) in m_Placed)
        {
            RectTransform other = RectTransform.Of(element.GameObject);
            if (other == rect || other.Transform.Parent != rect.Transform.Parent)
            {
                continue;
            }

            float otherScale = ShownScale(element, placedKind);
            Vector3 q = other.Transform.LocalPosition;
            q.Y += Risen(other);
            if (MathF.Abs(p.X - q.X) < ((rect.SizeDelta.X * scale) + (other.SizeDelta.X * otherScale)) / 2f
                && MathF.Abs(p.Y - q.Y) < ((rect.SizeDelta.Y * scale) + (other.SizeDelta.Y * otherScale)) / 2f)
            {
                return (other, otherScale);
            }
        }

        return null;
    }
}
