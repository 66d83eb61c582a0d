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

    /// <summary>Where each element in flight that the one being placed could cover stands, found once for its placing.</summary>
    private (float X, float Y, Vector2 Size, float Scale)[] m_InFlight = new (float, float, Vector2, float)[MaxFreeNumbers];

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

        // Only the element being placed moves while it is lifted: the others' boxes are taken once, and not again for
        // each lift, where a crowd's hit placing a dozen numbers on one spot would search each one's pivot by name over
        // and over.
        int inFlight = GatherInFlight(rect);
        for (int lift = 0; lift < m_Placed.Count && InTheWay(rect, scale, inFlight) is int other; lift++)
        {
            Vector3 p = rect.Transform.LocalPosition;
            (_, float y, Vector2 size, float otherScale) = m_InFlight[other];
            float above = y + (size.Y / 2f * otherScale) + (rect.SizeDelta.Y / 2f * scale) + WordGap;
            rect.Transform.LocalPosition = new Vector3(p.X, above, p.Z);
        }

        m_Placed.Add((element, element.m_Type));
    }

    /// <summary>Takes the boxes of the elements in flight under the same canvas as <paramref name="rect"/>, in order, with how far each has risen; gives their count.</summary>
    private int GatherInFlight(RectTransform rect)
    {
        if (m_InFlight.Length < m_Placed.Count)
        {
            m_InFlight = new (float, float, Vector2, float)[m_Placed.Count * 2];
        }

        int n = 0;
        foreach ((CGIndNumber element, CGIndNumber.eTYPE placedKind) in m_Placed)
        {
            RectTransform other = RectTransform.Of(element.GameObject);
            if (other == rect || other.Transform.Parent != rect.Transform.Parent)
            {
                continue;
            }

            Vector3 q = other.Transform.LocalPosition;
            q.Y += Risen(other);
            m_InFlight[n++] = (q.X, q.Y, other.SizeDelta, ShownScale(element, placedKind));
        }

        return n;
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

    /// <summary>The first of the elements in flight gathered that the shown box of <paramref name="rect"/> covers, as its place among them.</summary>
    private int? InTheWay(RectTransform rect, float scale, int inFlight)
    {
        Vector3 p = rect.Transform.LocalPosition;
        for (int i = 0; i < inFlight; i++)
        {
            (float x, float y, Vector2 size, float otherScale) = m_InFlight[i];
            if (MathF.Abs(p.X - x) < ((rect.SizeDelta.X * scale) + (size.X * otherScale)) / 2f
                && MathF.Abs(p.Y - y) < ((rect.SizeDelta.Y * scale) + (size.Y * otherScale)) / 2f)
            {
                return i;
            }
        }

        return null;
    }
}
