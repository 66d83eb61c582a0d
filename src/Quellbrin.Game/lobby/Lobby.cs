using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The hub after the title screen: it identifies the player, restores the record, runs the defence battle on the
/// lobby field behind its UI, and leads to the menus, the shop and the rewards.
/// </summary>
public partial class Lobby : Component
{
    public const string UiTag = "UI";

    /// <summary>The ad reward panel of the lobby.</summary>
    public UIPanelADReward? PanelAD;

    private static readonly List<GameObject> s_Tagged = [];

    /// <summary>The first lobby on the objects tagged "UI", or null.</summary>
    public static Lobby? FindAndGet()
    {
        s_Tagged.Clear();
        World.Current.FindAllWithTag(UiTag, s_Tagged);
        foreach (GameObject tagged in s_Tagged)
        {
            if (tagged.GetComponent<Lobby>() is Lobby lobby)
            {
                return lobby;
            }
        }

        return null;
    }
}
