using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Chara;

/// <summary>What the lobby's defence battle keeps on a character.</summary>
public partial class CChara
{
    /// <summary>Lobby money that a defence enemy drops when it dies.</summary>
    public int m_DropLobbyMoney;
}
