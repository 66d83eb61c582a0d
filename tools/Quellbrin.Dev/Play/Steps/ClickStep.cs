using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// Clicks an interface element by path, as a player with a mouse: waits until the element is there and a press at the
/// centre of its rectangle would reach it, moves the mouse there for a frame, presses the left button for a frame and
/// lets it go for one.
/// </summary>
/// <param name="budget">The most frames to wait for the element to be reachable.</param>
/// <param name="missing">What a failure says when nothing is found.</param>
public sealed class ClickStep(string description, Func<World, GameObject?> find, int budget, string missing) : PlayStep(description, budget + MouseClick.Frames)
{
    /// <summary>Clicks the element at a path, such as "title/start".</summary>
    public ClickStep(string path, int budget)
        : this($"click '{path}'", world => UiPaths.Find(world, path), budget, "no active object has that path")
    {
    }

    private int _reachedAt = -1;
    private Vector2 _point;

    public override bool Advance(PlayContext context, int frame)
    {
        if (frame == 0)
        {
            _reachedAt = -1;
        }

        if (_reachedAt < 0)
        {
            if (!Reachable(find(context.World), out _point))
            {
                return false;
            }

            _reachedAt = frame;
        }

        return MouseClick.Advance(context.Devices, _point, frame - _reachedAt);
    }

    public override string Stuck(PlayContext context)
    {
        if (find(context.World) is not { } element)
        {
            return missing;
        }

        if (!UiPaths.TryScreenCentre(element, out Vector2 point))
        {
            return "it has no rectangle on the screen";
        }

        return UiPaths.Obstacle(element, point) is { } obstacle ? $"at ({point.X:0}, {point.Y:0}) {obstacle}" : "";
    }

    /// <summary>Whether a press at the centre of the element would reach it now, and where that centre is.</summary>
    public static bool Reachable(GameObject? element, out Vector2 point)
    {
        point = default;
        return element is not null && UiPaths.TryScreenCentre(element, out point) && UiPaths.Obstacle(element, point) is null;
    }
}
