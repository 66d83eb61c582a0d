using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The hub after the title screen: it identifies the player, restores the record, runs the defence battle on the
/// lobby field behind its UI, and leads to the menus, the shop and the rewards.
/// </summary>
public partial class Lobby : Component
{
    public const string UiTag = "UI";

    public const string RaycasterObject = "RaycastSystemCanvas";

    /// <summary>The ad reward panel of the lobby.</summary>
    public UIPanelADReward? PanelAD;

    /// <summary>Root of the lobby UI; its child "RaycastSystemCanvas" carries the touch ray-caster.</summary>
    public GameObject? m_BaseObject;

    /// <summary>The UI's touch ray-caster; the common dialog switches it off while it shows.</summary>
    public GraphicRaycaster? graphicRayCaster;

    private static readonly List<GameObject> s_Tagged = [];

    protected override void Created()
    {
        if (m_BaseObject?.Transform.Find(RaycasterObject) is Transform canvas)
        {
            graphicRayCaster = canvas.GameObject.GetComponent<GraphicRaycaster>();
        }
    }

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
