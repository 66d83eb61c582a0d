namespace Quellbrin.Dev.Play.Steps;

/// <summary>Does something beside the game when it is reached, such as keeping a copy of the data folder. It runs no frame.</summary>
public sealed class DoStep(string what, Action<PlayContext> act) : PlayStep(what, 0)
{
    public override bool Advance(PlayContext context, int frame)
    {
        act(context);
        return true;
    }
}
