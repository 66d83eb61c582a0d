using System.Runtime.CompilerServices;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// The immediate-mode interface for developer tools: boxes, pictures, labels, buttons, selection grids and scroll views,
/// drawn and answered in the same call, inside a component's <see cref="Component.OnGui"/>. Rectangles are screen
/// pixels from the top left, y downward. A control answers the pointer when it was pressed and released over it.
/// Text goes through <see cref="TextPrinter"/>, which the game sets to its own font; without one, labels draw nothing.
/// </summary>
public static class ImmediateGui
{
    /// <summary>Prints one line with its top-left corner at a point (top-left pixels), in a colour, leaving out what passes <paramref name="width"/>.</summary>
    public delegate void PrintText(float x, float y, string text, Color color, float width);

    public static PrintText? TextPrinter { get; set; }

    /// <summary>The height a line of text takes, for centring labels in buttons.</summary>
    public static float LineHeight { get; set; } = 20f;

    /// <summary>How far one wheel step scrolls a scroll view, in pixels.</summary>
    public const float WheelStep = 52f;

    /// <summary>The width of a scroll view's vertical bar.</summary>
    public const float ScrollBarWidth = 16f;

    private static readonly Color ControlColor = new(0.22f, 0.24f, 0.28f, 0.85f);
    private static readonly Color HoverColor = new(0.32f, 0.35f, 0.42f, 0.9f);
    private static readonly Color ChosenColor = new(0.2f, 0.45f, 0.75f, 0.95f);
    private static readonly Color TrackColor = new(0f, 0f, 0f, 0.35f);

    private readonly struct ScrollFrame(Rect clip, Vector2 origin, Rect bar, int barId)
    {
        public readonly Rect Clip = clip;
        public readonly Vector2 Origin = origin;
        public readonly Rect Bar = bar;
        public readonly int BarId = barId;
    }

    private static readonly Stack<ScrollFrame> s_Scrolls = new();
    private static long s_Frame = -1;
    private static int s_NextId;

    /// <summary>The control the pointer went down on, this press: (frame of the press, id), or none.</summary>
    private static int s_PressedId = -1;
    private static float s_DragStartY;
    private static float s_DragStartScroll;
    /// <summary>One material a texture: draws are kept until the frame is drawn, so a material must not change texture.</summary>
    private static readonly ConditionalWeakTable<Texture, Material> s_TextureMaterials = [];

    /// <summary>The pointer, in top-left pixels.</summary>
    public static Vector2 Pointer
    {
        get
        {
            Vector2 p = InputState.Current.MousePosition;
            return new Vector2(p.X, Screen.Height - p.Y);
        }
    }

    /// <summary>A filled rectangle in a colour.</summary>
    public static void Box(Rect r, Color color)
    {
        if (Clip(ref r, out _))
        {
            Quad(r, color, null, new Rect(0f, 0f, 1f, 1f));
        }
    }

    /// <summary>A part of a texture (<paramref name="uv"/> in texture coordinates, v upward) stretched over a rectangle, tinted.</summary>
    public static void DrawTexture(Rect r, Texture texture, Rect uv, Color tint)
    {
        Rect whole = r;
        if (!Clip(ref r, out _))
        {
            return;
        }

        // A clipped rectangle shows the matching part of the source.
        float u0 = uv.X + ((r.X - whole.X) / whole.Width * uv.Width);
        float u1 = uv.X + ((r.XMax - whole.X) / whole.Width * uv.Width);
        float vTop = uv.YMax - ((r.Y - whole.Y) / whole.Height * uv.Height);
        float vBottom = uv.YMax - ((r.YMax - whole.Y) / whole.Height * uv.Height);
        Material material = s_TextureMaterials.GetValue(texture, static t => new Material(ShaderNames.Ui) { Name = "gui-texture", MainTexture = t });

        Quad(r, tint, material, Rect.MinMax(u0, vBottom, u1, vTop));
    }

    /// <summary>A line of text at the rectangle's top left, cut at its right edge; inside a scroll view it shows only while wholly in view.</summary>
    public static void Label(Rect r, string text, Color color)
    {
        Rect line = new(r.X, r.Y, r.Width, Math.Min(r.Height, LineHeight));
        if (TextPrinter is { } print && Clip(ref line, out bool whole) && whole)
        {
            print(line.X, line.Y, text, color, line.Width);
        }
    }

    public static void Label(Rect r, string text) => Label(r, text, Color.White);

    /// <summary>A button: true on the frame it is clicked (pressed and released over it).</summary>
    public static bool Button(Rect r, string text)
    {
        int id = NextId();
        bool clicked = Click(id, Placed(r), out bool hover);
        Box(r, hover ? HoverColor : ControlColor);
        CentredLabel(r, text, Color.White);
        return clicked;
    }

    /// <summary>
    /// A grid of buttons in <paramref name="columns"/> columns, filled row by row, one of which is chosen; returns the
    /// choice, changed when another cell is clicked. <paramref name="selected"/> -1 chooses none.
    /// </summary>
    public static int SelectionGrid(Rect r, int selected, IReadOnlyList<string> texts, int columns)
    {
        if (texts.Count == 0)
        {
            return selected;
        }

        columns = Math.Max(1, columns);
        int rows = (texts.Count + columns - 1) / columns;
        float w = r.Width / columns;
        float h = r.Height / rows;
        int chosen = selected;
        for (int i = 0; i < texts.Count; i++)
        {
            var cell = new Rect(r.X + (w * (i % columns)), r.Y + (h * (i / columns)), w, h);
            int id = NextId();
            if (Click(id, Placed(cell), out bool hover))
            {
                chosen = i;
            }

            Box(Inset(cell), i == selected ? ChosenColor : hover ? HoverColor : ControlColor);
            CentredLabel(cell, texts[i], Color.White);
        }

        return chosen;
    }

    /// <summary>
    /// Opens a scroll view: what follows, until <see cref="EndScrollView"/>, is placed in the content's coordinates
    /// (0, 0 at the view's top left, moved by the scroll) and shows only inside <paramref name="position"/>. The wheel
    /// over the view and the bar at its right edge scroll it; returns the scroll, kept within the content.
    /// </summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scroll, Rect content)
    {
        Rect placed = Placed(position);
        float range = Math.Max(0f, content.YMax - position.Height);
        int barId = NextId();
        if (placed.Contains(Pointer) && PointerInClip())
        {
            scroll.Y -= InputState.Current.MouseScroll * WheelStep;
        }

        var bar = new Rect(placed.XMax - ScrollBarWidth, placed.Y, ScrollBarWidth, placed.Height);
        if (range > 0f)
        {
            scroll.Y = DragBar(barId, bar, scroll.Y, range, placed.Height / (placed.Height + range));
        }

        scroll.Y = Math.Clamp(scroll.Y, 0f, range);
        scroll.X = Math.Max(0f, scroll.X);
        if (range > 0f)
        {
            Box(position with { X = position.XMax - ScrollBarWidth, Width = ScrollBarWidth }, TrackColor);
            float thumb = Math.Max(12f, placed.Height * placed.Height / (placed.Height + range));
            float top = (placed.Height - thumb) * (scroll.Y / range);
            Box(new Rect(position.XMax - ScrollBarWidth + 2f, position.Y + top, ScrollBarWidth - 4f, thumb), HoverColor);
        }

        Rect clip = s_Scrolls.Count > 0 ? Rect.Intersect(placed, s_Scrolls.Peek().Clip) : placed;
        s_Scrolls.Push(new ScrollFrame(clip, new Vector2(placed.X - scroll.X, placed.Y - scroll.Y), bar, barId));
        return scroll;
    }

    public static void EndScrollView()
    {
        if (s_Scrolls.Count > 0)
        {
            s_Scrolls.Pop();
        }
    }

    private static float DragBar(int id, Rect bar, float scroll, float range, float shown)
    {
        InputState input = InputState.Current;
        Vector2 p = Pointer;
        if (input.GetMouseButtonDown(0) && bar.Contains(p) && PointerInClip())
        {
            s_PressedId = id;
            s_DragStartY = p.Y;
            s_DragStartScroll = scroll;
        }

        if (s_PressedId == id && input.GetMouseButton(0))
        {
            float track = Math.Max(1f, bar.Height * (1f - shown));
            return s_DragStartScroll + ((p.Y - s_DragStartY) / track * range);
        }

        return scroll;
    }

    /// <summary>Whether control <paramref name="id"/> at <paramref name="r"/> (top-left pixels) is clicked this frame.</summary>
    private static bool Click(int id, Rect r, out bool hover)
    {
        InputState input = InputState.Current;
        hover = r.Contains(Pointer) && PointerInClip();
        if (input.GetMouseButtonDown(0) && hover)
        {
            s_PressedId = id;
        }

        if (input.GetMouseButtonUp(0) && s_PressedId == id)
        {
            s_PressedId = -1;
            return hover;
        }

        return false;
    }

    /// <summary>Controls are numbered in the order they are called each frame, so a press finds its control in the next one.</summary>
    private static int NextId()
    {
        long frame = World.HasCurrent ? World.Current.Clock.FrameCount : 0;
        if (frame != s_Frame)
        {
            s_Frame = frame;
            s_NextId = 0;
            s_Scrolls.Clear();
        }

        return s_NextId++;
    }

    private static bool PointerInClip() => s_Scrolls.Count == 0 || s_Scrolls.Peek().Clip.Contains(Pointer);

    /// <summary>A rectangle given in the current scroll view's content, in top-left screen pixels.</summary>
    private static Rect Placed(Rect r)
    {
        if (s_Scrolls.Count == 0)
        {
            return r;
        }

        Vector2 o = s_Scrolls.Peek().Origin;
        return new Rect(r.X + o.X, r.Y + o.Y, r.Width, r.Height);
    }

    /// <summary>Places the rectangle and cuts it to the open scroll view; false when nothing of it shows.</summary>
    private static bool Clip(ref Rect r, out bool whole)
    {
        r = Placed(r);
        whole = true;
        if (s_Scrolls.Count == 0)
        {
            return r.Width > 0f && r.Height > 0f;
        }

        Rect clip = s_Scrolls.Peek().Clip;
        Rect cut = Rect.Intersect(r, clip);
        whole = cut == r;
        r = cut;
        return cut.Width > 0f && cut.Height > 0f;
    }

    private static Rect Inset(Rect r) => new(r.X + 1f, r.Y + 1f, Math.Max(0f, r.Width - 2f), Math.Max(0f, r.Height - 2f));

    private static void CentredLabel(Rect r, string text, Color color) =>
        Label(new Rect(r.X + 6f, r.Y + Math.Max(0f, (r.Height - LineHeight) * 0.5f), r.Width - 6f, LineHeight), text, color);

    /// <summary>A placed rectangle drawn as a screen quad; y turns upward for the drawing.</summary>
    private static void Quad(Rect r, Color color, Material? material, Rect uv)
    {
        float top = Screen.Height - r.Y;
        float bottom = Screen.Height - r.YMax;
        Immediate.Begin(ImmediatePrimitive.TriangleStrip, material, screenSpace: true);
        Immediate.Vertex(new Vector3(r.X, bottom, 0f), new Vector2(uv.X, uv.Y), color);
        Immediate.Vertex(new Vector3(r.XMax, bottom, 0f), new Vector2(uv.XMax, uv.Y), color);
        Immediate.Vertex(new Vector3(r.X, top, 0f), new Vector2(uv.X, uv.YMax), color);
        Immediate.Vertex(new Vector3(r.XMax, top, 0f), new Vector2(uv.XMax, uv.YMax), color);
        Immediate.End();
    }
}
