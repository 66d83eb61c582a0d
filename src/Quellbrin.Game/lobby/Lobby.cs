using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The hub after the title screen: it identifies the player, restores the record, runs the defence battle on the
/// lobby field behind its UI, and leads to the menus, the shop and the rewards.
/// </summary>
public partial class Lobby : Component
{
    public const string UiTag = "UI";

    public const string RaycasterObject = "RaycastSystemCanvas";

    public const string UiCameraTag = "UICamera";

    /// <summary>The lobby base menu, copied once the player's record is in place.</summary>
    public GameObject? BaseMenuTemplate;

    /// <summary>The lobby's buttons in scene order; see <see cref="eBUTTON"/>.</summary>
    public List<Button> listButton = [];

    /// <summary>Root of the lobby field's scenery.</summary>
    public GameObject? LobbyField;

    /// <summary>The ad reward panel of the lobby.</summary>
    public UIPanelADReward? PanelAD;

    /// <summary>Root of the lobby UI; its child "RaycastSystemCanvas" carries the touch ray-caster.</summary>
    public GameObject? m_BaseObject;

    /// <summary>The lobby UI canvas, drawn through the camera tagged "UICamera".</summary>
    public Canvas? CanvasLobby;

    /// <summary>The UI's touch ray-caster; the common dialog switches it off while it shows.</summary>
    public GraphicRaycaster? graphicRayCaster;

    /// <summary>The base menu copied from <see cref="BaseMenuTemplate"/>; destroyed when the lobby ends.</summary>
    public static GameObject? m_ClonedBaseMenu;

    private static readonly List<GameObject> s_Tagged = [];

    protected override void Created()
    {
        if (m_BaseObject?.Transform.Find(RaycasterObject) is Transform canvas)
        {
            graphicRayCaster = canvas.GameObject.GetComponent<GraphicRaycaster>();
        }

        TakeEnemyTable();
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

    /// <summary>Shows or hides the field's scenery and the lobby UI.</summary>
    public void SetVisible(bool bOn)
    {
        LobbyField?.SetActive(bOn);
        m_BaseObject?.SetActive(bOn);
    }

    public Button GetButton(int i) => listButton[i];

    private void SetCanvasCamera()
    {
        if (CanvasLobby is not null && World.Current.FindWithTag(UiCameraTag)?.GetComponent<Camera>() is { } camera)
        {
            CanvasLobby.WorldCamera = camera;
        }
    }
}
