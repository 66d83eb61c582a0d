namespace Quellbrin.Dev.Play.Steps;

/// <summary>Runs frames until a condition on the game's state holds, within a budget. A budget of 0 checks it now.</summary>
public sealed class WaitStep(string what, Func<bool> condition, int maxFrames)
    : PlayStep(maxFrames == 0 ? $"check that {what}" : $"wait until {what}", maxFrames)
{
    public override bool Advance(PlayContext context, int frame) => condition();
}
