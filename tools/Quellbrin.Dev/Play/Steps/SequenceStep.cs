namespace Quellbrin.Dev.Play.Steps;

/// <summary>Plays steps one after another as one step, within one budget: a mission's legs watched as a whole.</summary>
public sealed class SequenceStep(string what, IReadOnlyList<PlayStep> steps, int budget) : PlayStep(what, budget)
{
    private int _index;
    private int _startedAt;

    public override bool Advance(PlayContext context, int frame)
    {
        if (frame == 0)
        {
            _index = 0;
            _startedAt = 0;
        }

        while (_index < steps.Count)
        {
            if (!steps[_index].Advance(context, frame - _startedAt))
            {
                return false;
            }

            _index++;
            _startedAt = frame;
        }

        return true;
    }

    public override string Stuck(PlayContext context) =>
        _index < steps.Count ? $"on '{steps[_index]}': {steps[_index].Stuck(context)}" : "";
}
