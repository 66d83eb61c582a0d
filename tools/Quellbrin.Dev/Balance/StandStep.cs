using Quellbrin.Dev.Play;
using Quellbrin.Dev.Play.Steps;

namespace Quellbrin.Dev.Balance;

/// <summary>
/// Stands where the Warden is, letting every key go or pressing the attack key in a rhythm; never done by itself. The
/// notes that stand the game still (a first find) are read and closed, as any player must.
/// </summary>
public sealed class StandStep(bool mash) : PlayStep(mash ? "mash the attack key" : "stand still", int.MaxValue)
{
    /// <summary>The attack key is held for this many frames out of each rhythm, as fast as a hand mashes it.</summary>
    private const int MashPeriod = 8;
    private const int MashHold = 3;

    private readonly PopUpReader _notes = new();

    public override bool Advance(PlayContext context, int frame)
    {
        bool reading = _notes.Advance(context);
        context.Devices.SetKey(Button.Fire1, !reading && mash && frame % MashPeriod < MashHold);
        return false;
    }
}
