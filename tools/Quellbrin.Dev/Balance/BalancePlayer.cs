namespace Quellbrin.Dev.Balance;

/// <summary>The kinds of player that ./dev balance measures.</summary>
public enum BalancePlayer
{
    /// <summary>Walks into the fight and lets every key go.</summary>
    Still,

    /// <summary>Walks into the fight and presses the attack key in a rhythm, never moving or turning.</summary>
    Mash,

    /// <summary>Plays the field to the result as the new-game playthrough does.</summary>
    Careful,
}
