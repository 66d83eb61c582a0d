using Quellbrin.Engine.Maths;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// Waits for a condition, answering with one button a question that the game may or may not ask on the way, such as
/// the review request over a first clear's result.
/// </summary>
public sealed class AnswerUntilStep(string what, string answer, Func<bool> condition, int maxFrames) : PlayStep($"answer '{answer}' if asked, until {what}", maxFrames)
{
    private int _clickAt = -1;
    private Vector2 _point;

    public override bool Advance(PlayContext context, int frame)
    {
        if (frame == 0)
        {
            _clickAt = -1;
        }

        if (_clickAt < 0 && ClickStep.Reachable(UiPaths.Find(context.World, answer), out _point))
        {
            _clickAt = frame;
        }

        if (_clickAt >= 0)
        {
            if (MouseClick.Advance(context.Devices, _point, frame - _clickAt))
            {
                _clickAt = -1;
            }

            return false;
        }

        return condition();
    }
}
