namespace Quellbrin.Dev.Balance;

/// <summary>The kinds of player that ./dev balance measures.</summary>
public enum BalancePlayer
{
    /// <summary>Walks into every enemy's reach mashing the attack key, never shoots, and runs through the vents' breath.</summary>
    Careless,

    /// <summary>Plays as the story playthroughs do: faces, closes to cutting range of a boss's body, shoots from afar, waits out the vents.</summary>
    Careful,
}
