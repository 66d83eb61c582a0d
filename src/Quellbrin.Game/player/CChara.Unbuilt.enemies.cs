namespace Quellbrin.Game.Chara;

/// <summary>Members of the player-control layer that the enemy classes call, still to be written.</summary>
public partial class CChara
{
    /// <summary>Turns the character to the nearest character that is attacking.</summary>
    [Unbuilt]
    public void SetNearAttackTargetRoll()
    {
    }
}
