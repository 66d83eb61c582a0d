using Quellbrin.Dev.Play;
using Quellbrin.Dev.Play.Steps;

namespace Quellbrin.Dev.Balance;

/// <summary>Stands where the Warden is, letting every key go or pressing the attack key in a rhythm; never done by itself.</summary>
public sealed class StandStep(bool mash) : PlayStep(mash ? "mash the attack key" : "stand still", int.MaxValue)
{
    /// <summary>The attack key is held for this many frames out of each rhythm, as fast as a hand mashes it.</summary>
    private const int MashPeriod = 8;
    private const int MashHold = 3;

    public override bool Advance(PlayContext context, int frame)
    {
        context.Devices.SetKey(Button.Fire1, mash && frame % MashPeriod < MashHold);
        return false;
    }
}
