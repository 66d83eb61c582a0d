using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Ui;

/// <summary>A world with the interface systems and a pointer that the test moves, one frame at a time.</summary>
public abstract class UiTest : WorldTest
{
    protected UiTest()
    {
        (Events, Canvases) = UiSystems.Install(World);
        Pointer = World.GetSystem<InputState>()!;
    }

    protected InputState Pointer { get; }

    protected EventSystem Events { get; }

    protected CanvasUpdater Canvases { get; }

    protected static Canvas MakeCanvas(string name = "canvas", int order = 0, CanvasRenderMode mode = CanvasRenderMode.Overlay)
    {
        var o = new GameObject(name);
        Canvas c = o.AddComponent<Canvas>();
        c.SortingOrder = order;
        c.RenderMode = mode;
        o.AddComponent<GraphicRaycaster>();
        return c;
    }

    /// <summary>An element centred at a position of its parent with a size (anchors and pivot in the middle).</summary>
    protected static RectTransform MakeRect(string name, Transform parent, float x, float y, float w, float h)
    {
        var o = new GameObject(name, parent);
        RectTransform rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    protected static T MakeWidget<T>(string name, Transform parent, float x, float y, float w, float h)
        where T : Component, new()
    {
        RectTransform rt = MakeRect(name, parent, x, y, w, h);
        rt.GameObject.AddComponent<Image>();
        return rt.GameObject.AddComponent<T>();
    }

    /// <summary>One frame with the pointer at a screen position, held or not.</summary>
    protected void PointerFrame(float x, float y, bool held)
    {
        Pointer.SetPointer(new Vector2(x, y), held);
        World.Frame();
    }

    protected void Tap(float x, float y)
    {
        PointerFrame(x, y, held: true);
        PointerFrame(x, y, held: false);
    }

    /// <summary>Presses at one point, moves to another in steps, and lets go there.</summary>
    protected void Drag(float x0, float y0, float x1, float y1, int steps = 5)
    {
        PointerFrame(x0, y0, held: true);
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            PointerFrame(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, held: true);
        }

        PointerFrame(x1, y1, held: false);
    }
}
