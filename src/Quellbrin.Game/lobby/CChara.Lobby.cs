using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Chara;

/// <summary>What the lobby's defence battle keeps on a character.</summary>
public partial class CChara
{
    /// <summary>Lobby money that a defence enemy drops when it dies.</summary>
    public int m_DropLobbyMoney;

    /// <summary>
    /// The defence row's life, which is also the enemy's total, so that a hit cannot clip it back to the life of its
    /// level's stats; 0 for a character that the defence did not place.
    /// </summary>
    public int m_DefenceLife;

    /// <summary>The defence row's life when the defence placed this character, else the life of its stats.</summary>
    protected int DefenceTotalHp(int statsHp) => m_DefenceLife > 0 ? m_DefenceLife : statsHp;
}
