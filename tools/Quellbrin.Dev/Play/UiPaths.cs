using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Dev.Play;

/// <summary>
/// Interface elements by path, and where the mouse must go to press them. A path such as "title/start" names an active
/// object first, in creation order (the first of that name that has the rest of the path), then children below it,
/// active or not.
/// </summary>
public static class UiPaths
{
    public static GameObject? Find(World world, string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        GameObject? top = world.FindObject(slash < 0 ? path : path[..slash]);
        if (top is null || slash < 0)
        {
            return top;
        }

        string below = path[(slash + 1)..];
        if (top.Transform.Find(below)?.GameObject is { } found)
        {
            return found;
        }

        // Another active object may share the top's name: the path names the first that has it all.
        var objects = new List<GameObject>();
        ObjectWalk.Collect(world, objects);
        foreach (GameObject o in objects)
        {
            if (o.ActiveInHierarchy && o.Name == top.Name && o.Transform.Find(below)?.GameObject is { } other)
            {
                return other;
            }
        }

        return null;
    }

    /// <summary>The first active object, scenes in load order and each tree depth first, whose text reads exactly this.</summary>
    public static GameObject? FindText(World world, string text)
    {
        var objects = new List<GameObject>();
        ObjectWalk.Collect(world, objects);
        foreach (GameObject o in objects)
        {
            if (o.ActiveInHierarchy && o.GetComponent<Text>() is { } label && label.Value == text)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>The centre of an element's rectangle in logical screen pixels from the bottom left; false when it has no rectangle or is off every camera.</summary>
    public static bool TryScreenCentre(GameObject element, out Vector2 screen)
    {
        screen = default;
        if (element.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        Vector2 middle = rect.Rect.Center;
        Vector3 centre = rect.Transform.TransformPoint(new Vector3(middle.X, middle.Y, 0f));
        Canvas? canvas = element.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas is null)
        {
            return false;
        }

        if (canvas.IsScreenSpace)
        {
            screen = new Vector2(centre.X, centre.Y);
            return true;
        }

        Camera? camera = canvas.WorldCamera is { IsAlive: true } own ? own : Camera.Main;
        if (camera is null)
        {
            return false;
        }

        Vector3 p = camera.WorldToScreenPoint(centre);
        screen = new Vector2(p.X, p.Y);
        return p.Z > 0f && float.IsFinite(p.X) && float.IsFinite(p.Y);
    }

    /// <summary>
    /// What a press at a screen point would reach instead of the element, or null when it reaches the element: the
    /// topmost touchable graphic there must be the element, lie under it, or share its click handler, and that handler
    /// must take clicks now.
    /// </summary>
    public static string? Obstacle(GameObject element, Vector2 screen)
    {
        if (EventSystem.Current is not { } events)
        {
            return "there is no event system";
        }

        GameObject? hit = events.Raycast(screen)?.GameObject;
        if (hit is null)
        {
            return "nothing there takes touches";
        }

        GameObject? handler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(element);
        bool reaches = hit == element || hit.Transform.IsChildOf(element.Transform)
            || (handler is not null && ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit) == handler);
        if (!reaches)
        {
            return $"'{PathOf(hit)}' lies over it";
        }

        return handler?.GetComponent<Selectable>() is { IsInteractable: false } ? "it does not take clicks now" : null;
    }

    /// <summary>An object's path from the top of its tree, for messages.</summary>
    public static string PathOf(GameObject o)
    {
        string path = o.Name;
        for (Transform? t = o.Transform.Parent; t is not null; t = t.Parent)
        {
            path = t.GameObject.Name + "/" + path;
        }

        return path;
    }
}
