using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// Pulls a scroll view about with the mouse, as a player drags a map, until an element on it can be clicked: presses
/// at the middle of the view, draws the pointer steadily toward where the element must come, and lets go; again while
/// the element is still out of reach.
/// </summary>
/// <param name="viewPath">The scroll view to drag.</param>
/// <param name="targetPath">The element to bring into reach.</param>
public sealed class DragStep(string description, string viewPath, string targetPath, int budget) : PlayStep(description, budget)
{
    /// <summary>One drag: a frame over the point, a frame pressed, this many frames of travel, a frame to let go and one to settle.</summary>
    private const int TravelFrames = 12;

    private const int DragFrames = TravelFrames + 4;

    /// <summary>The longest pull of one drag, in screen pixels, so that the pointer stays over the view.</summary>
    private const float LongestPull = 280f;

    private Vector2 _from;
    private Vector2 _to;
    private int _dragAt;

    public override bool Advance(PlayContext context, int frame)
    {
        if (frame == 0)
        {
            _dragAt = -1;
        }

        if (_dragAt < 0 || frame - _dragAt >= DragFrames)
        {
            if (ClickStep.Reachable(UiPaths.Find(context.World, targetPath), out _))
            {
                return true;
            }

            if (UiPaths.Find(context.World, viewPath) is not { } view || UiPaths.Find(context.World, targetPath) is not { } target
                || !UiPaths.TryScreenCentre(view, out _from) || !UiPaths.TryScreenCentre(target, out Vector2 at))
            {
                return false;
            }

            Vector2 pull = _from - at;
            float length = pull.Magnitude;
            _to = length > LongestPull ? _from + (pull * (LongestPull / length)) : _from + pull;
            _dragAt = frame;
        }

        int t = frame - _dragAt;
        if (t == 0)
        {
            context.Devices.Pointer = _from;
        }
        else if (t == 1)
        {
            context.Devices.SetLeftButton(true);
        }
        else if (t <= TravelFrames + 1)
        {
            context.Devices.Pointer = Vector2.Lerp(_from, _to, (t - 1) / (float)TravelFrames);
        }
        else if (t == TravelFrames + 2)
        {
            context.Devices.SetLeftButton(false);
        }

        return false;
    }

    public override string Stuck(PlayContext context)
    {
        if (UiPaths.Find(context.World, targetPath) is not { } target)
        {
            return "the element is not there";
        }

        if (!UiPaths.TryScreenCentre(target, out Vector2 at))
        {
            return "it has no rectangle on the screen";
        }

        return $"the drags left it at ({at.X:0}, {at.Y:0}), " + (UiPaths.Obstacle(target, at) ?? "in reach");
    }
}
