namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// Looks at the game once and goes on one of two ways: the steps of the first when the condition holds, else those of
/// the second. It runs no frame of its own.
/// </summary>
public sealed class BranchStep(string what, Func<bool> condition, Func<PlayContext, IReadOnlyList<PlayStep>> ifTrue, Func<PlayContext, IReadOnlyList<PlayStep>> ifFalse)
    : PlayStep(what, 0)
{
    private bool _taken;

    public override bool Advance(PlayContext context, int frame)
    {
        _taken = condition();
        return true;
    }

    public override IReadOnlyList<PlayStep> Then(PlayContext context) => _taken ? ifTrue(context) : ifFalse(context);
}
