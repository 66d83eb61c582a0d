namespace Quellbrin.Dev.Play.Steps;

/// <summary>Waits for a condition on the game's state, closing the notes that open on the way.</summary>
public sealed class ReadUntilStep(string what, Func<bool> condition, int maxFrames) : PlayStep($"read on until {what}", maxFrames)
{
    private readonly PopUpReader _notes = new();

    public override bool Advance(PlayContext context, int frame)
    {
        if (frame == 0)
        {
            _notes.Reset();
        }

        return !_notes.Advance(context) && condition();
    }
}
