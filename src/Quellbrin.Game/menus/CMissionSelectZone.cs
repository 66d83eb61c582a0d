using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// A zone marker of the world map: hidden for a short random wait when it is created, then shown with its open
/// animation, so that the markers of a map come up one after another.
/// </summary>
public sealed class CMissionSelectZone : Component
{
    public enum eSTEP
    {
        NONE = -1,
        WAIT = 0,
        INIT = 1,
        MAIN = 2,
    }

    /// <summary>The wait before the marker shows, in frame units: a random part and two fixed parts.</summary>
    private const float WaitRandomMax = 60f;
    private const float WaitFixed = 30f;
    private const float WaitLead = 15f;

    private Animator? m_Animator;
    private GameObject? m_BaseObject;
    private eSTEP m_Step = eSTEP.NONE;
    private float m_Wait;

    public eSTEP Step => m_Step;

    public float WaitLeft => m_Wait;

    protected override void Created()
    {
        m_Animator = GameObject.GetComponent<Animator>();
        m_BaseObject = ui.GetBaseObject(Transform);
        PlayOpenAnim();
    }

    /// <summary>Hides the marker and starts its wait again.</summary>
    public void PlayOpenAnim()
    {
        m_BaseObject?.SetActive(false);
        m_Wait = GameObject.World.Random.Range(0f, WaitRandomMax) + WaitFixed + WaitLead;
        m_Step = eSTEP.WAIT;
    }

    protected override void Update()
    {
        switch (m_Step)
        {
            case eSTEP.WAIT:
                m_Wait -= libdef.GetDeltaTimeCount();
                if (m_Wait <= 0f)
                {
                    m_Step = eSTEP.INIT;
                }

                break;
            case eSTEP.INIT:
                m_BaseObject?.SetActive(true);
                m_Animator?.SetTrigger(animator.open());
                m_Step = eSTEP.MAIN;
                break;
        }
    }
}
