using Quellbrin.Engine;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The mark shown while the game saves: it stays until every save is done, then one more second, pause or not.</summary>
public sealed class CGIndAutoSave : Singleton<CGIndAutoSave>
{
    private const float AfterSaveTime = 60f;

    private Animator? m_Animator;
    private GameObject? m_BaseObject;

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
        mark.m_BaseObject?.SetActive(true);
        mark.Enabled = true;
        mark.m_ForceDispTime = AfterSaveTime;
        mark.m_Animator?.SetTrigger(VantelUtil.animator.open());
    }

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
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
