using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>
/// Floating numbers and words never lie over one another, on what trails the Warden (the ammo tag, the radio face and
/// the notices) nor on the labels naming points of interest, and never run past the screen's edge. The words of one hit
/// fan out around it, but the hits of a combo land on nearly one spot within a flight ("18" over "18", a word over a
/// number), so an element that would cover one still in flight, number or word, a panel trailing the Warden or a
/// point's label, is raised above it. Each is measured where its flight shows it: a word starts its flight raised
/// above its bar, and a number settles larger than its box; against what stands still it counts with its whole flight,
/// as a word slides along its bar and both rise. One whose text reaches onto the screen is first moved whole onto it,
/// flight and all; one wholly off it stays there unseen.
/// </summary>
public sealed partial class CGIndScreenManager
{
    /// <summary>Canvas units left between two stacked elements.</summary>
    private const float WordGap = 2f;

    /// <summary>How far inside the screen's edges an element's text is kept, in canvas units: one grid step.</summary>
    private const float EdgeMargin = 8f;

    /// <summary>The text's dark edge and shadow reach this far past its glyphs, in canvas units.</summary>
    private const float TextEdge = 4f;

    /// <summary>The two hands' plates of the ammo tag.</summary>
    private const int TagPlates = 2;

    /// <summary>The plates of the ammo tag and the notices of the panel beside the Warden.</summary>
    private const int TrailingPlates = TagPlates + CGIndPlayerHUD.NoticeCount;

    /// <summary>The elements placed so far and possibly still in flight, with the kind each was placed as and the frame it was placed in.</summary>
    private readonly List<(CGIndNumber Element, CGIndNumber.eTYPE Kind, long Frame)> m_Placed = new(MaxFreeNumbers);

    /// <summary>Where each flight starts its text, off the element's place, and the scale it settles at, by controller and state.</summary>
    private readonly Dictionary<(AnimatorController, string), FlightPose> m_FlightPoses = [];

    private static readonly Predicate<(CGIndNumber Element, CGIndNumber.eTYPE Kind, long Frame)> s_IsLanded = IsLanded;

    /// <summary>
    /// The shown boxes that the element being placed keeps off, found once for its placing: only it moves while it is
    /// lifted, and a crowd's hit placing a dozen numbers on one spot would otherwise look up each one's flight again
    /// for every lift.
    /// </summary>
    private Rect[] m_InTheWay = new Rect[MaxFreeNumbers + TrailingPlates];

    /// <summary>A flight: the text's offset from the element's place at its start and at its end, and the scale it settles at.</summary>
    private readonly record struct FlightPose(Vector2 Start, Vector2 End, float Scale);

    /// <summary>Lifts an element just placed clear of those in flight under the same canvas, then counts it among them.</summary>
    private void StackFloating(RectTransform rect)
    {
        if (rect.GameObject.GetComponent<CGIndNumber>() is not { } element)
        {
            return;
        }

        m_Placed.RemoveAll(p => p.Element == element);
        m_Placed.RemoveAll(s_IsLanded);
        long frame = GameObject.World.FrameCount;
        FlightPose pose = PoseOf(element);
        KeepOnScreen(rect, element, pose);
        int count = GatherInTheWay(rect, frame, out int plates);
        for (int lift = 0; lift < count && InTheWay(rect, pose, plates, count) is Rect shown; lift++)
        {
            Vector3 p = rect.Transform.LocalPosition;
            float above = shown.YMax + (rect.SizeDelta.Y / 2f * pose.Scale) + WordGap - pose.Start.Y;
            rect.Transform.LocalPosition = new Vector3(p.X, above, p.Z);
        }

        m_Placed.Add((element, element.m_Type, frame));
    }

    /// <summary>
    /// Moves an element whose text would reach onto its canvas so that its text stays whole inside it, from the start
    /// of its flight to the end; the text is narrower than the element's box, which is sized for the longest.
    /// </summary>
    private static void KeepOnScreen(RectTransform rect, CGIndNumber element, FlightPose pose)
    {
        if (rect.ParentRect is not { } canvas)
        {
            return;
        }

        Rect area = canvas.Rect;
        Vector3 p = rect.Transform.LocalPosition;
        float halfWidth = rect.SizeDelta.X * pose.Scale / 2f, halfHeight = rect.SizeDelta.Y * pose.Scale / 2f;
        if (element.NumText is { } text)
        {
            text.RebuildIfDirty();
            halfWidth = MathF.Min(halfWidth, ((text.Layout.Width * pose.Scale) / 2f) + TextEdge);
        }

        float left = p.X + MathF.Min(pose.Start.X, pose.End.X) - halfWidth, right = p.X + MathF.Max(pose.Start.X, pose.End.X) + halfWidth;
        float bottom = p.Y + MathF.Min(pose.Start.Y, pose.End.Y) - halfHeight, top = p.Y + MathF.Max(pose.Start.Y, pose.End.Y) + halfHeight;
        if (right <= area.XMin || left >= area.XMax || top <= area.YMin || bottom >= area.YMax)
        {
            return;
        }

        float x = p.X + Shift(left, right, area.XMin + EdgeMargin, area.XMax - EdgeMargin);
        float y = p.Y + Shift(bottom, top, area.YMin + EdgeMargin, area.YMax - EdgeMargin);
        rect.Transform.LocalPosition = new Vector3(x, y, p.Z);
    }

    /// <summary>The least move that puts the span inside the bounds; one wider than them keeps its low end inside.</summary>
    private static float Shift(float low, float high, float min, float max) =>
        low < min ? min - low : high > max ? MathF.Max(max - high, min - low) : 0f;

    /// <summary>
    /// Gathers what the element keeps off, as boxes of its canvas: the shown plates of the ammo tag and of the notices
    /// beside the Warden, the labels naming points, then the elements in flight under the same canvas. One placed this frame has not flown yet, so
    /// it is taken where its flight starts; the others where their flights have taken them. Gives their count, and in
    /// <paramref name="plates"/> how many of them, first, are plates that stand still.
    /// </summary>
    private int GatherInTheWay(RectTransform rect, long frame, out int plates)
    {
        IReadOnlyList<CGIndAttention> labels = CGIndAttention.Shown;
        int most = m_Placed.Count + TrailingPlates + labels.Count;
        if (m_InTheWay.Length < most)
        {
            m_InTheWay = new Rect[most * 2];
        }

        int count = PlatesTrailingTheWarden(rect, m_InTheWay);
        count += LabelsUp(rect, labels, m_InTheWay.AsSpan(count));
        plates = count;
        foreach ((CGIndNumber element, CGIndNumber.eTYPE _, long placedIn) in m_Placed)
        {
            RectTransform other = RectTransform.Of(element.GameObject);
            if (other == rect || other.Transform.Parent != rect.Transform.Parent)
            {
                continue;
            }

            FlightPose its = PoseOf(element);
            m_InTheWay[count++] = Shown(other, placedIn == frame ? its.Start : Flown(element), its.Scale);
        }

        return count;
    }

    /// <summary>The shown plates of the ammo tag and of the notices beside the Warden, as boxes of the element's canvas; returns how many.</summary>
    private static int PlatesTrailingTheWarden(RectTransform rect, Span<Rect> plates)
    {
        if (rect.ParentRect is not { } canvas)
        {
            return 0;
        }

        int count = 0;
        for (int hand = 0; hand < TagPlates && CGIndBulletGauge.TryGetInstance() is { } tag; hand++)
        {
            if (PanelBox(tag.ShownHand(hand), canvas.Rect) is { } box)
            {
                plates[count++] = box;
            }
        }

        for (int notice = 0; notice < CGIndPlayerHUD.NoticeCount && CGIndPlayerHUD.TryGetInstance() is { } hud; notice++)
        {
            if (PanelBox(hud.ShownNotice(notice), canvas.Rect) is { } box)
            {
                plates[count++] = box;
            }
        }

        return count;
    }

    /// <summary>
    /// The labels naming points of interest, as boxes of the element's canvas where each stands once it has risen into
    /// place: one still rising would otherwise leave its place free for a word that it then rises into. Returns how many.
    /// </summary>
    private static int LabelsUp(RectTransform rect, IReadOnlyList<CGIndAttention> labels, Span<Rect> plates)
    {
        if (rect.ParentRect is not { } canvas)
        {
            return 0;
        }

        int count = 0;
        foreach (CGIndAttention label in labels)
        {
            if (label.GameObject.ActiveInHierarchy && PanelBox(RectTransform.Of(label.GameObject), canvas.Rect) is { } box)
            {
                plates[count++] = box;
            }
        }

        return count;
    }

    /// <summary>An element no longer in flight: gone, going, put away or taken again as the other kind.</summary>
    private static bool IsLanded((CGIndNumber Element, CGIndNumber.eTYPE Kind, long Frame) placed)
    {
        CGIndNumber e = placed.Element;
        return !e.IsAlive || e.GameObject.IsDestroying || !e.GameObject.ActiveInHierarchy || e.m_bDestroy || e.m_Type != placed.Kind;
    }

    /// <summary>
    /// The first of the <paramref name="count"/> boxes gathered that the shown box of <paramref name="rect"/> would
    /// cover: one of the first <paramref name="plates"/> anywhere along its flight, which slides and rises past what
    /// stands still, and an element in flight where the flight starts, since the two move alike.
    /// </summary>
    private Rect? InTheWay(RectTransform rect, FlightPose pose, int plates, int count)
    {
        Rect own = Shown(rect, pose.Start, pose.Scale), end = Shown(rect, pose.End, pose.Scale);
        Rect flight = Rect.MinMax(MathF.Min(own.XMin, end.XMin), MathF.Min(own.YMin, end.YMin), MathF.Max(own.XMax, end.XMax), MathF.Max(own.YMax, end.YMax));
        for (int i = 0; i < count; i++)
        {
            if ((i < plates ? flight : own).Overlaps(m_InTheWay[i]))
            {
                return m_InTheWay[i];
            }
        }

        return null;
    }

    /// <summary>The element's box as its flight shows it: moved by <paramref name="flown"/> off its place and scaled about its centre.</summary>
    private static Rect Shown(RectTransform rect, Vector2 flown, float scale)
    {
        Vector3 p = rect.Transform.LocalPosition;
        float w = rect.SizeDelta.X * scale, h = rect.SizeDelta.Y * scale;
        return new Rect(p.X + flown.X - (w / 2f), p.Y + flown.Y - (h / 2f), w, h);
    }

    /// <summary>How far the element's flight has moved its text so far, in canvas units.</summary>
    private static Vector2 Flown(CGIndNumber element) =>
        element.Pivot is { } pivot ? new Vector2(pivot.LocalPosition.X, pivot.LocalPosition.Y) : Vector2.Zero;

    /// <summary>The start and settled scale of the flight the element plays, read once from its clip.</summary>
    private FlightPose PoseOf(CGIndNumber element)
    {
        if (element.GetComponent<Animator>() is not { Controller: { Layers.Count: > 0 } controller })
        {
            return new FlightPose(Vector2.Zero, Vector2.Zero, 1f);
        }

        string state = element.FlightState;
        if (!m_FlightPoses.TryGetValue((controller, state), out FlightPose pose))
        {
            pose = ReadPose(controller.Layers[0], state);
            m_FlightPoses[(controller, state)] = pose;
        }

        return pose;
    }

    private static FlightPose ReadPose(AnimatorLayer layer, string state)
    {
        Vector2 start = Vector2.Zero, end = Vector2.Zero;
        float scale = 1f;
        foreach (AnimatorState s in layer.States)
        {
            if (s.Name != state || s.Clip is not { } clip)
            {
                continue;
            }

            foreach (ClipTrack track in clip.Tracks)
            {
                if (track.Path != CGIndNumber.PivotPath)
                {
                    continue;
                }

                if (track.Channel == ClipChannel.Position)
                {
                    start = new Vector2(track.X?.Evaluate(0f) ?? 0f, track.Y?.Evaluate(0f) ?? 0f);
                    end = new Vector2(track.X?.Evaluate(clip.Length) ?? 0f, track.Y?.Evaluate(clip.Length) ?? 0f);
                }
                else if (track.Channel == ClipChannel.Scale && track.Y is { } y)
                {
                    scale = y.Evaluate(y.EndTime);
                }
            }
        }

        return new FlightPose(start, end, scale);
    }
}
