/*
 * Holds a flag over a world point and plays its opening animation once, after its switch is
 * disabled. SetEanble only sets m_bEnable on matching flags; each flag's Update reads it and moves
 * m_Step from INIT through MAIN to EXIT. Nothing leaves EXIT, so enabling the flag again later has
 * no effect.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Hud;

/// <summary>A flag over a field switch; once its switch is spent it plays its animation and stays.</summary>
public sealed class CGIndFlag : Component
{
    public enum eSTEP
    {
        INIT = 0,
        MAIN = 1,
        EXIT = 2,
    }

    /// <summary>Flags without a switch id answer every id.</summary>
    private const int AnyId = -1;

    /// <summary>
    /// Scratch list shared by SetEanble calls and emptied after each, so it does not keep flags
    /// alive.
    /// </summary>
    private static readonly List<CGIndFlag> s_Flags = [];

    private Animator? m_Animator;
    private RectTransform? m_RectTransform;
    private bool m_bEnable = true;
    private int m_Id = AnyId;
    private Vector3 m_Pos;
    private eSTEP m_Step = eSTEP.INIT;

    public eSTEP Step => m_Step;

    /// <summary>Switches the flags of a switch id, and those without one.</summary>
    public static void SetEanble(bool enable, int flagId)
    {
        if (!World.HasCurrent)
        {
            return;
        }

        World.Current.FindComponents(s_Flags);
        foreach (CGIndFlag flag in s_Flags)
        {
            // Disabling id 3 reaches flags with id 3 or -1, but not one with id 4.
            if (flag.m_Id == AnyId || flag.m_Id == flagId)
            {
                flag.m_bEnable = enable;
            }
        }

        s_Flags.Clear();
    }

    public void SetId(int id) => m_Id = id;

    public void SetPos(Vector3 pos)
    {
        m_Pos = pos;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_RectTransform = GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        switch (m_Step)
        {
            case eSTEP.INIT:
                m_Step = eSTEP.MAIN;
                break;
            // INIT uses up one Update, so a flag disabled before its first Update opens on its
            // second.
            case eSTEP.MAIN when !m_bEnable:
                m_Animator?.SetTrigger(VantelUtil.animator.open());
                m_Step = eSTEP.EXIT;
                break;
        }

        // Runs in every step, so an opened flag still follows its point.
        CCameraHelper.CalcWorldToCanvas(m_RectTransform, m_Pos, null);
    }
}
