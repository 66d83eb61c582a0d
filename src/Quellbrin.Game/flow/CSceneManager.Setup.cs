using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>Choosing a mission, starting its scene when GAME is entered, and ending it when GAME is left.</summary>
public sealed partial class CSceneManager
{
    /// <summary>Where the player stands in a field without an entry point.</summary>
    public static readonly Vector3 DefaultStartPos = new(-37f, 0f, 0f);

    public const string DefaultStartField = "field_001_001";

    /// <summary>The field the mission starts in.</summary>
    public string m_ReqStartFieldName = DefaultStartField;

    /// <summary>The player's character code, by the player's sex.</summary>
    public string m_ReqCharaName = "human001";

    /// <summary>The mission resumes from the continue file.</summary>
    public bool IsContinueMode;

    /// <summary>Missions started since the last interstitial ad.</summary>
    public int PlayMissionCount;

    /// <summary>Flags that last one mission: cleared at every scene start.</summary>
    private static readonly (CGameManager.eFLAG First, int Count)[] MissionFlagRanges =
    [
        (CGameManager.eFLAG.MISSION_TMP0, 100),
        (CGameManager.eFLAG.COMMU_GEN_VOICE_0, 32),
        (CGameManager.eFLAG.TREASUREBOX_CLEAR_0, 64),
        (CGameManager.eFLAG.CRYSTALBREAKBOX_0, 33),
        (CGameManager.eFLAG.SWITCH_00, 32),
    ];

    private static readonly CGameManager.eFLAG[] MissionFlags =
    [
        CGameManager.eFLAG.TOWER_SHAKE, CGameManager.eFLAG.DONTFIELDCHANGE, CGameManager.eFLAG.SQUADFORCEDISP,
        CGameManager.eFLAG.SQUADFORCEDISPOFF, CGameManager.eFLAG.GRAVITY003_010, CGameManager.eFLAG.ENEMYCONTACTBGMOFF,
        CGameManager.eFLAG.COMMMSG_OFF1, CGameManager.eFLAG.AUTO_TUTORIAL_TRIGGER_7, CGameManager.eFLAG.AUTO_TUTORIAL_7,
        CGameManager.eFLAG.TUTORIAL_OFF,
    ];

    /// <summary>The auto tutorials that the first mission's set-up clears.</summary>
    private const int AutoTutorialCount = 12;

    /// <summary>Chooses the mission of a table row and asks for GAME, or DEMO for its opening cut-scene.</summary>
    public static bool SetupMission(int missionIdx, bool bNotRetire, bool bDemo)
    {
        if (Instance is not { } scene || CGameManager.Instance is not { } manager)
        {
            return false;
        }

        CGameData data = CGameManager.GameData;
        if (missionIdx == 0)
        {
            ClearFlags(data, CGameManager.eFLAG.AUTO_TUTORIAL_0, AutoTutorialCount);
        }

        if ((uint)missionIdx >= (uint)CGameManager.MissionParam.GetNum())
        {
            return false;
        }

        CMissionParamData row = CGameManager.MissionParam.GetIdx(missionIdx);
        scene.m_MissionId = row.m_Id;
        scene.m_RespawnMax = row.GetRespawnMax();
        scene.m_ReqStartFieldName = row.m_StartField;
        scene.m_bNotRetire = bNotRetire;
        manager.m_ReqDemoNo = row.m_StartDemoNo;
        if (scene.IsContinueMode)
        {
            manager.m_ReqDemoNo = -1;
            scene.m_PlayedEventList.Clear();
            scene.m_PlayedEventList.AddRange(data.m_fieldData.PlayedField);
            scene.m_ReqStartFieldName = ContinueField(data.m_fieldData.CurrentFieldName, row.m_StartField);
        }
        else
        {
            // The record names the field the player is in from the first field on, so that save and leave is offered there.
            data.m_fieldData.MissionId = row.m_Id;
            data.m_fieldData.CurrentFieldName = row.m_StartField;
        }

        if (row.m_Id == CGameManager.SPMISSIONID && WaveTierStartField(scene.m_WaveNo / WavesPerTier) is { } tierField)
        {
            scene.m_ReqStartFieldName = tierField;
        }

        if (!bDemo)
        {
            manager.m_ReqDemoNo = -1;
        }

        ClearNewMark(data, row.m_Id);
        data.IsADRevival = false;
        data.GemRevivalCount = 1;
        manager.SetGameStatus(manager.m_ReqDemoNo == -1 ? CGameManager.eGAMESTATUS.GAME : CGameManager.eGAMESTATUS.DEMO);
        scene.PlayMissionCount++;
        return true;
    }

    /// <summary>The wave-survival arena that a tier starts in, resumed or not; past the table the start stays as it was.</summary>
    public static string? WaveTierStartField(int tier) => tier switch
    {
        0 => "field_008_100",
        1 or 9 => "field_001_100",
        2 or 12 => "field_004_100",
        3 or 10 => "field_003_100",
        4 or 11 => "field_005_100",
        5 or 13 => "field_006_100",
        6 or 14 => "field_007_100",
        7 or 15 => "field_008_101",
        8 => "field_002_100",
        _ => null,
    };

    /// <summary>A started mission is never shown as new again: its new mark gives way to its newly-cleared mark.</summary>
    private static void ClearNewMark(CGameData data, int missionId)
    {
        int idx = CGameManager.MissionParam.GetIdxFromId(missionId);
        if (idx >= 0 && data.GetNewMissionFlag(idx))
        {
            data.SetNewMissionFlag(idx, false);
            data.SetNewClearMissionFlag(idx);
            // Saved at once: a row keeps no "New" tag for a mission that was started, however the game is closed.
            if (data.IsLoaded)
            {
                CSaveLoad.AutoSaveReq();
            }
        }
    }

    /// <summary>The first mission, as a new game starts it: never in the field of an old continue record.</summary>
    public static void SetupFirstMission(bool bDemo)
    {
        if (Instance is { } scene)
        {
            scene.IsContinueMode = false;
        }

        SetupMission(0, true, bDemo);
    }

    /// <summary>The continue file's field when the field table knows it; anything else falls back to the row's start.</summary>
    private static string ContinueField(string name, string startField)
    {
        if (CGameManager.FieldParam.GetIdx(name) >= 0)
        {
            return name;
        }

        Log.Warn("CSceneManager : continue field '" + name + "' is not a field; starting in " + startField);
        return startField;
    }

    /// <summary>Starts the mission's scene: the entry action of GAME. It works alone, as the lobby starts its field so.</summary>
    public static void InitScene()
    {
        if (Instance is not { } scene)
        {
            return;
        }

        scene.LendWeaponsWhenUnpaired();

        // Characters wait until their requests are placed: the player's set-up must find the "chara" it was put under.
        CChara.DisableUpdate();
        CChara.DisableMainUpdate();

        CGameData data = CGameManager.GameData;
        foreach ((CGameManager.eFLAG first, int count) in MissionFlagRanges)
        {
            ClearFlags(data, first, count);
        }

        foreach (CGameManager.eFLAG flag in MissionFlags)
        {
            data.SetFlag(flag, false);
        }

        scene.m_bSquadNpcOff = false;
        Array.Clear(scene.m_bSquadNpcFadeArray);
        if (CGameManager.GetInstance() is { } manager)
        {
            manager.m_bNpc = true;
            manager.mb_MissionClear = false;
        }

        scene.m_bMissionClear = false;
        scene.m_TimeLimitStep = eTIMELIMITSTEP.NONE;
        scene.m_MissionSummaryOpenDelayTime = 0f;
        scene.m_bMissionSummaryOpenFirst = false;
        scene.m_WaveEnemyAppLeftCounter = scene.m_WaveEnemyAppRightCounter = 0;
        scene.SetupEndContentEnemyLv();
        scene.m_ItemGetRate = 0;
        scene.m_AddItemGetRate = 0;
        Array.Clear(scene.m_GetSpItemTbl);
        scene.SetFieldBgmType(eFIELDBGMTYPE.NORMAL);
        CMissionParamData row = CGameManager.MissionParam.Get(scene.m_MissionId);
        scene.m_MissionType = (CMissionParamData.eTYPE)row.m_Type;
        data.SetFlag(CGameManager.eFLAG.SSENEMY_APP, row.m_Id != -1 && row.m_SSEnemyApp != 0);
        if (row.m_Id != -1)
        {
            RecordMissionStart(row);
            scene.m_TimeLimitStep = eTIMELIMITSTEP.MAIN;
        }

        if (row.m_Id != -1 && row.m_BgmNo != -1)
        {
            PlayCounterAttackBgm((CSoundManager.eBGM)row.m_BgmNo);
        }
        CChara.OffControl();
        CChara.OffAdsorbItem();
        OpenMissionHud();
        SetupMissionCamera();
        scene.m_bUseCharaEntryPoint = true;
        scene.ClearFieldLockCollision();
        scene.m_RespawnStep = eRESPAWNSTEP.NONE;
        scene.m_RespawnNum = scene.m_RespawnMax;
        scene.m_bPlayerReq = true;
        scene.m_bField = true;
        scene.m_bEnablePause = false;
        data.SetVal(CGameManager.eVAL.LASTPLAYMISSIONID, scene.m_MissionId);
        CGIndNowLoading.TryGetInstance()?.SetTimeCheck(false);
        FieldChange(scene.m_ReqStartFieldName, DefaultStartPos, false);
    }

    /// <summary>Ends the mission's scene: the field is freed, the step machine stops and the HUD is cleared. A second call is harmless.</summary>
    public static void TermScene()
    {
        if (GetInstance() is not { } scene)
        {
            return;
        }

        if (scene.m_bField)
        {
            CGIndCommuMessage.ClearPlayedList();
            scene.ClearPlayedEventList();
            scene.ClearGetGassCrystalList();
            ClearMissionHud();
            scene.StopFieldBgm();
            scene.ClearFieldLockCollision();
            scene.FreeField(false);
            CCameraHelper.Reset();
            CItemManager.DeleteAll();
            CGIndNowLoading.SetForceDisp(false);
            scene.m_bField = false;
        }
        else
        {
            CCharaManager.ClearDataBase();
        }

        CSoundManager.StopSEAll();
        CCharaManager.DeleteCharaAll();
        UnloadUnusedAssets();
        CEffectManager.Clear();
        CShotManager.Clear();
        CGameManager.SetPause(false);
        scene.RestoreLentWeapons();
        scene.m_Step = eSTEP.NONE;
    }

    private static void ClearFlags(CGameData data, CGameManager.eFLAG first, int count)
    {
        for (int i = 0; i < count; i++)
        {
            data.SetFlag((int)first + i, false);
        }
    }
}
