using Quellbrin.Dev.Play;
using Quellbrin.Dev.Play.Steps;

namespace Quellbrin.Dev.Balance;

/// <summary>Notes something of the game's state at this point of the playthrough, running no frame.</summary>
public sealed class MarkStep(string what, Action mark) : PlayStep(what, 0)
{
    public override bool Advance(PlayContext context, int frame)
    {
        mark();
        return true;
    }
}
