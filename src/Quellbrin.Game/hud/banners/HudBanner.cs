using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// A banner of the mission: its root "base", its texts by node name and its "open" and "close". A one-shot banner
/// shows for exactly its open animation; a held one rests for a time between opening and closing.
/// </summary>
public abstract class HudBanner<T> : Singleton<T>
    where T : HudBanner<T>
{
    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        MAIN = 1,
    }

    private Animator? m_Animator;
    private GameObject? m_BaseObject;
    private Text?[] m_TextArray = [];

    [Runtime]
    public eSTEP m_Step = eSTEP.NONE;

    public GameObject? BaseObject => m_BaseObject;

    protected Animator? BannerAnimator => m_Animator;

    /// <summary>The node names of the banner's texts, in the order of its text enumeration.</summary>
    protected abstract string[] TextNames { get; }

    public Text? GetText(int index) => m_TextArray[index];

    /// <summary>Hides the root and switches the banner's frame work on or off.</summary>
    public virtual void SetEnable(bool flag)
    {
        m_BaseObject?.SetActive(false);
        Enabled = flag;
        m_Step = eSTEP.NONE;
    }

    protected void SetText(int index, string value) => CGIndHelper.SetText(m_TextArray[index], value);

    protected void Begin()
    {
        m_Step = eSTEP.INIT;
        Enabled = true;
    }

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        if (m_BaseObject is not null)
        {
            VantelUtil.ui.GetComponentArray(m_BaseObject, out m_TextArray, TextNames);
        }
        else
        {
            m_TextArray = new Text?[TextNames.Length];
        }
    }

    protected override void Start()
    {
        if (m_Step == eSTEP.NONE)
        {
            SetEnable(false);
        }
    }

    /// <summary>One-shot: shows and opens, then ends when the open animation has played.</summary>
    protected override void Update()
    {
        switch (m_Step)
        {
            case eSTEP.INIT when IsReady():
                Show(VantelUtil.animator.open());
                m_Step = eSTEP.MAIN;
                break;
            case eSTEP.MAIN when IsAnimEnd():
                OnOpenEnded();
                break;
        }
    }

    /// <summary>Whether the banner may show yet (a delayed banner waits).</summary>
    protected virtual bool IsReady() => true;

    protected virtual void OnOpenEnded() => SetEnable(false);

    protected void Show(int trigger)
    {
        m_BaseObject?.SetActive(true);
        m_Animator?.SetTrigger(trigger);
    }

    protected bool IsAnimEnd() => m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, 0);
}
