using Quellbrin.Engine;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The mark shown while the game saves: it stays until every save is done, then one more second, pause or not. In a
/// mission it stands under the corner map; in the lobby, whose buttons fill that corner, between its top row and the
/// column of its buttons.
/// </summary>
public sealed class CGIndAutoSave : Singleton<CGIndAutoSave>
{
    private const float AfterSaveTime = 60f;

    /// <summary>Where the mark stands in the lobby, as its anchored position; set in the scene.</summary>
    public Vector2 m_LobbyPosition;

    private Animator? m_Animator;
    private GameObject? m_BaseObject;
    private RectTransform? m_RectTransform;
    private Vector2 m_MissionPosition;

    [Runtime]
    public float m_ForceDispTime;

    public bool IsShown => m_BaseObject is { ActiveSelf: true };

    public static void Open()
    {
        if (TryGetInstance() is not { } mark || mark.Enabled)
        {
            return;
        }

        Log.Info("auto save open");
        if (mark.m_RectTransform is { } rect)
        {
            rect.AnchoredPosition = CSceneManager.TryGetInstance() is { IsLobbyField: true } ? mark.m_LobbyPosition : mark.m_MissionPosition;
        }

        mark.m_BaseObject?.SetActive(true);
        mark.Enabled = true;
        mark.m_ForceDispTime = AfterSaveTime;
        mark.m_Animator?.SetTrigger(VantelUtil.animator.open());
    }

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        m_RectTransform = GetComponent<RectTransform>();
        m_MissionPosition = m_RectTransform?.AnchoredPosition ?? default;
    }

    protected override void Start()
    {
        if (!Enabled || m_ForceDispTime <= 0f)
        {
            m_BaseObject?.SetActive(false);
            Enabled = false;
        }
    }

    protected override void Update()
    {
        if (!CSaveLoad.IsDoneAll())
        {
            return;
        }

        m_ForceDispTime -= libdef.GetUnscaledTimeCount();
        if (m_ForceDispTime <= 0f)
        {
            m_BaseObject?.SetActive(false);
            Enabled = false;
        }
    }
}
