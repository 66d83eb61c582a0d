namespace Quellbrin.Game.Lobby;

/// <summary>The reward of a rewarded advertisement, granted by the ad component when the ad completes.</summary>
public enum eTypeAD
{
    None = 0,
    ShopReward = 1,
    HealHP20 = 2,
    Revival = 3,
    DefenceInit = 4,
}
