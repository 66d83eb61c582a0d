using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The mission scene manager: loads a field and the characters it asks for, sets them up, hands control to the
/// player, runs the field's event scripts, changes fields, and runs the mission's services each frame.
/// </summary>
public sealed partial class CSceneManager : Singleton<CSceneManager>
{
    public enum eSTEP
    {
        NONE = -1,
        LOADING = 0,
        CHARAREQ = 1,
        CHARAREQLOADING = 2,
        CHARADATABASELOADING = 3,
        INIT_0 = 4,
        INIT_1 = 5,
        INIT_2 = 6,
        MAIN = 7,
        FIELDCHANGE = 8,
        EVENT = 9,
        INIT = 10,
        EXIT = 11,
    }

    /// <summary>A field's first fade, in frame units.</summary>
    private const float FieldFadeTime = 40f;

    public eSTEP m_Step = eSTEP.NONE;

    /// <summary>A field scene is in use; false for the screens that show only the avatar.</summary>
    public bool m_bField;

    /// <summary>The pause menu offers no retire.</summary>
    public bool m_bNotRetire;

    /// <summary>The mission being played.</summary>
    public int m_MissionId;

    /// <summary>Where the player stands after a load or field change, and whether it arrives floating.</summary>
    public Vector3 m_ChangeCharaPos;
    public bool m_bChangeCharaFloat;

    /// <summary>The player and squad are requested at the next CHARAREQ.</summary>
    public bool m_bPlayerReq;

    /// <summary>The mission is cleared.</summary>
    public bool m_bMissionClear;
    public CMissionParamData.eTYPE m_MissionType;

    /// <summary>The once-per-frame gates of the two set-up steps that run in the physics step.</summary>
    public bool m_bSetupRequest;
    public bool m_bSetupAll;

    /// <summary>True between INIT_0 and INIT_2.</summary>
    public bool m_bCameraInit;

    /// <summary>Pause input allowed during fades.</summary>
    public bool m_bEnablePause;

    /// <summary>Wave number of the wave-survival mission.</summary>
    public int m_WaveNo;

    public override int FrameOrder => FrameOrders.SceneManager;

    public static bool IsActive() => GetInstance() is { m_Step: eSTEP.MAIN };

    /// <summary>A blocking event script runs.</summary>
    public static bool IsEvent() => GetInstance() is { m_Step: eSTEP.EVENT };

    public void SetStep(eSTEP step) => m_Step = step;

    public bool IsMissionClear() => m_bMissionClear;

    public void SetMissionClear() => m_bMissionClear = true;

    protected override void Created() => ClearFieldLockCollision();

    protected override void Update()
    {
        libdef.m_bNextGetDeltaTimeCountNormal = libdef.m_bNextGetDeltaTimeCountNormalPrev;
        libdef.m_bNextGetDeltaTimeCountNormalPrev = false;
        if (m_Step == eSTEP.NONE)
        {
            return;
        }

        m_bSetupRequest = false;
        m_bSetupAll = false;
        UpdatePauseInput();
        if (CGameManager.TstPause())
        {
            return;
        }

        while (Dispatch())
        {
        }

        UpdateMissionSummary();
        UpdateCharaActReqList();
        UpdateFieldBgm();
        UpdateTutorial();
        UpdateJobEvent();
        UpdateSquadNpc();
        if (IsFieldLockCollision() && !m_EventScripte.IsActive())
        {
            SetEnableFieldLockCollision(0, m_FieldLockCollisionNoTbl[0], false, false);
            SetEnableFieldLockCollision(1, m_FieldLockCollisionNoTbl[1], false, false);
        }
    }

    protected override void FixedUpdate()
    {
        if (m_Step == eSTEP.NONE)
        {
            return;
        }

        while (m_Step == eSTEP.INIT_1)
        {
            Update_StepINIT_1();
        }

        if (m_Step == eSTEP.INIT_0)
        {
            Update_StepINIT_0();
        }
        else if (m_Step == eSTEP.CHARADATABASELOADING)
        {
            Update_StepCHARADATABASELOADING();
        }
    }

    /// <summary>Runs the current step; true when the new step is to run at once.</summary>
    private bool Dispatch() => m_Step switch
    {
        eSTEP.LOADING => Update_StepLOADING(),
        eSTEP.CHARAREQ => UpdateStepCHARREQ(),
        eSTEP.CHARAREQLOADING => Update_StepCHARAREQLOADING(),
        eSTEP.INIT_2 => Update_StepINIT_2(),
        eSTEP.MAIN => Update_StepMAIN(),
        eSTEP.FIELDCHANGE => Update_StepFIELDCHANGE(),
        eSTEP.EVENT => Update_StepEVENT(),
        eSTEP.EXIT => Update_StepEXIT(),
        _ => false,
    };

    private bool Update_StepLOADING()
    {
        if (CSceneLoader.GetNum() != 0)
        {
            return false;
        }

        m_Step = eSTEP.CHARAREQ;
        return true;
    }

    private bool UpdateStepCHARREQ()
    {
        if (m_bPlayerReq)
        {
            RequestPlayerAndSquad();
        }

        m_bPlayerReq = false;
        m_Step = eSTEP.CHARAREQLOADING;
        return false;
    }

    private bool Update_StepCHARAREQLOADING()
    {
        if (CSceneLoader.GetNum() == 0)
        {
            m_Step = eSTEP.CHARADATABASELOADING;
        }

        return false;
    }

    private void Update_StepCHARADATABASELOADING()
    {
        if (m_bSetupRequest)
        {
            return;
        }

        m_bSetupRequest = true;
        if (CCharaManager.SetupRequest())
        {
            CChara.EnableUpdate();
            m_Step = eSTEP.INIT_0;
        }
    }

    private void Update_StepINIT_0()
    {
        if (m_bSetupAll)
        {
            return;
        }

        m_bSetupAll = true;
        if (!CCharaManager.IsSetupAll() || FailLoadWithoutBody())
        {
            return;
        }

        ArriveOnField();
        m_bCameraInit = true;
        m_Step = eSTEP.INIT_1;
    }

    private void Update_StepINIT_1()
    {
        CChara.EnableMainUpdate();
        StartJobEvent();
        m_Step = eSTEP.INIT_2;
    }

    private bool Update_StepINIT_2()
    {
        if (m_bField)
        {
            if (m_bUseCharaEntryPoint)
            {
                CFade.SetFade(CFade.eTYPE.NORMAL, new Color(0f, 0f, 0f, 1f), new Color(0f, 0f, 0f, 0f), FieldFadeTime, false);
            }
            else
            {
                CFade.SetFade(CFade.eTYPE.NORMAL_FB, CFade.GetColor(), new Color(1f, 1f, 1f, 0f), FieldFadeTime, false);
            }

            GreetField();
            PlayFieldBgm(1f, MusicFadeIn);
            CCameraHelper.UpdateTorchLightFilter(true);
            m_bUseCharaEntryPoint = false;
        }

        m_bCameraInit = false;
        if (FindStartEvent() is { } start && !IsPlayedEvent(start) && StartEvent(start, true))
        {
            return false;
        }

        if (m_bField)
        {
            HandFieldCameraToPlayer();
            CChara.OnControl();
            if (IsLobbyField && Lobby.Lobby.FindAndGet() is { } lobby)
            {
                lobby.SetButtons(true);
                lobby.EndLoadField();
            }
        }

        m_Step = eSTEP.MAIN;
        return false;
    }

    /// <summary>Waits for the frozen frame, loads the field and darkens the frozen picture.</summary>
    private bool Update_StepFIELDCHANGE()
    {
        if (CFade.IsBackup())
        {
            return false;
        }

        LoadField(m_FieldName);
        if (!CFade.IsFadeOut())
        {
            CFade.SetFade(CFade.eTYPE.NORMAL_FB, Color.White, new Color(0f, 0f, 0f, 1f), FieldChangeFadeTime, false);
        }

        return false;
    }

    private bool Update_StepMAIN()
    {
        if (!UpdateTimeLimit())
        {
            UpdateRespawn();
        }

        return false;
    }

    /// <summary>Once the blocking event ends the field music comes back and MAIN runs in the same frame.</summary>
    private bool Update_StepEVENT()
    {
        if (UpdateTimeLimit() || UpdateRespawn() || UpdateEvent())
        {
            return false;
        }

        PlayFieldBgm(1f, MusicFadeIn);
        return true;
    }
}
