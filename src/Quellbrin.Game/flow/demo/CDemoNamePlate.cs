using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Flow;

/// <summary>The speaker's name plate of a cut-scene: it opens with a name and a post, holds three seconds and closes.</summary>
public sealed class CDemoNamePlate : Component
{
    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,

        /// <summary>The opening plays.</summary>
        OPENING = 1,
        MAIN = 100,
        EXIT = 200,
    }

    /// <summary>The four speakers; a plate's texts are the strings after these.</summary>
    public enum eTYPE
    {
        NONE = 0,
        LEADER = 1,
        COMMANDER = 2,
        DOCTOR = 3,
        MECH = 4,
    }

    /// <summary>Frames the plate stays fully shown.</summary>
    private const float HoldTime = 180f;

    /// <summary>A speaker's name is string type + 431, its post type + 435.</summary>
    private const int NameStringBase = (int)CStringParam.eSTRING.CHARA_NAME_1 - 1;
    private const int PostStringBase = (int)CStringParam.eSTRING.CHARA_POST_1 - 1;

    [Runtime]
    public CMotGfx? m_MotGfx;

    [Runtime]
    public eSTEP m_Step = eSTEP.NONE;

    [Runtime]
    public float m_Counter;

    private static readonly List<CDemoNamePlate> Plates = [];

    protected override void Start()
    {
        m_MotGfx = GetComponent<CMotGfx>();
        m_MotGfx?.SetupGIndSetting(false);
        if (m_Step == eSTEP.NONE)
        {
            Enabled = false;
        }
    }

    /// <summary>Opens the plate of a speaker, restarting it when it shows; nothing without a plate.</summary>
    public static void Open(int type)
    {
        Plates.Clear();
        World.Current.FindComponents(Plates, includeInactive: true);
        CDemoNamePlate? plate = Plates.Count > 0 ? Plates[0] : null;
        Plates.Clear();
        if (plate == null)
        {
            return;
        }

        plate.m_MotGfx ??= plate.GetComponent<CMotGfx>();
        if (plate.m_MotGfx is { } figure)
        {
            figure.Enabled = true;
            figure.SetFontNodeString("name_text", CGameManager.StringParam.GetString(NameStringBase + type));
            figure.SetFontNodeString("job_text", CGameManager.StringParam.GetString(PostStringBase + type));
        }

        plate.Enabled = true;
        plate.m_Step = eSTEP.INIT;
        plate.Update();
    }

    protected override void Update()
    {
        if (m_MotGfx is not { } figure)
        {
            return;
        }

        switch (m_Step)
        {
            case eSTEP.INIT:
                figure.Play("name_open", 0f, false);
                m_Step = eSTEP.OPENING;
                break;
            case eSTEP.OPENING when figure.IsAnimEnd(0):
                figure.Play("name_loop", 0f, true);
                m_Step = eSTEP.MAIN;
                m_Counter = HoldTime;
                break;
            case eSTEP.MAIN:
                m_Counter -= libdef.GetDeltaTimeCount();
                if (m_Counter <= 0f)
                {
                    figure.Play("name_close", 0f, false);
                    m_Step = eSTEP.EXIT;
                }

                break;
            case eSTEP.EXIT when figure.IsAnimEnd(0):
                figure.Enabled = false;
                Enabled = false;
                m_Step = eSTEP.NONE;
                return;
        }

        figure.UpdateFrame();
    }
}
