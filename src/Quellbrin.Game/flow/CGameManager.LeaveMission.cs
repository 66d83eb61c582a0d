using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>Going back to the base: after a result, a retire from the pause menu, or a field that cannot load.</summary>
public sealed partial class CGameManager
{
    /// <summary>The status of the base that the player plays from: the lobby, or the base menu when the game started without one.</summary>
    public eGAMESTATUS BaseStatus => IsLobbyStartMode ? eGAMESTATUS.LOBBY : eGAMESTATUS.BASEMENU;

    /// <summary>Goes back to the base that the player plays from.</summary>
    public void ReturnToBase() => SetGameStatus(BaseStatus);

    /// <summary>
    /// Leaves the mission: the items it gave are dropped, the base menu will open at its start, and the game goes to
    /// <paramref name="to"/>, or back to its base when that is null.
    /// </summary>
    public void LeaveMission(eGAMESTATUS? to = null)
    {
        GameData.m_ItemData.ClearMissionItem();
        GameData.m_BaseMenuStep = CGameData.eBASEMENUSTEP.START;
        SetGameStatus(to ?? BaseStatus);
    }
}
