using System.Collections;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Menus;

/// <summary>
/// Starting the chosen mission: the checkpoint of the wave mission, the offer to continue a run that was saved and
/// left, or a plain confirmation; then the fade out and the mission's set-up.
/// </summary>
public sealed partial class CMissionSelectMenu
{
    /// <summary>The button that resumes a mission saved midway, with its price in gems.</summary>
    private static readonly StringFormat1 ResumeText = new(CStringParam.eSTRING.UILOCALIZE_CONTINUE_MISSION_OK);

    /// <summary>Waves between two checkpoints of the wave mission, and the highest checkpoint offered.</summary>
    public const int CheckpointWaves = 20;
    public const int CheckpointMax = CGameManager.WAVENOMAX / CheckpointWaves - 1;

    private const float StartFadeFrames = 60f;

    /// <summary>Seconds between the closing of the continue offer and the notice that the gems do not reach.</summary>
    private const float NotEnoughGemDelay = 1.5f;

    private bool m_bContinueOffered;

    private static bool IsDialogOpen() => CGIndCommonDialog.IsRuning() || UIPanelDialog.Instance is { IsShowing: true };

    private CMissionParamData SelectedMission() => CGameManager.MissionParam.GetIdx(m_MissionIdxList[m_ListCursor]);

    /// <summary>The pane's START button.</summary>
    public void OnClick_DetailOKButton()
    {
        if (!IsPaneIdle() || IsDialogOpen() || m_ListCursor < 0 || m_ListCursor >= m_MissionIdxList.Count)
        {
            return;
        }

        SetPaneTouches(false);
        if (CSceneManager.TryGetInstance() is { } scene)
        {
            scene.m_WaveNo = 0;
        }

        bool checkpoint = SelectedMission().m_Id == CGameManager.SPMISSIONID && CGameManager.GameData.m_CheckWaveNo >= CheckpointWaves;
        m_SubStep = (int)(checkpoint ? eSTEP.CHECKPOINT : eSTEP.YESNODIALOG);
        m_InnerStep = 0;
    }

    private void BackToPane()
    {
        SetPaneTouches(true);
        m_SubStep = (int)eSTEP.MAIN;
        m_InnerStep = (int)eSTEP.MAIN;
    }

    private void UpdateCheckpoint()
    {
        if (m_InnerStep == 0)
        {
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NUMBER, CStringParam.Text(CStringParam.eSTRING.ENDCONTENT_STARTCHECKPOINT_TITLE_DIALOG_1),
                CStringParam.Text(CStringParam.eSTRING.ENDCONTENT_STARTCHECKPOINT_BODY_DIALOG_1));
            CGIndCommonDialog.SetNumber(0, 0, Math.Min(CGameManager.GameData.m_CheckWaveNo / CheckpointWaves, CheckpointMax), -1);
            m_InnerStep = (int)eSTEP.MAIN;
        }
        else if (!CGIndCommonDialog.IsRuning())
        {
            if (CGIndCommonDialog.GetResult() != (int)CGIndCommonDialog.eRESULT.YES)
            {
                BackToPane();
                return;
            }

            if (CSceneManager.TryGetInstance() is { } scene)
            {
                scene.m_WaveNo = CGIndCommonDialog.GetNumber() * CheckpointWaves;
            }

            m_SubStep = (int)eSTEP.YESNODIALOG;
            m_InnerStep = 0;
        }
    }

    private void UpdateConfirmation()
    {
        if (m_InnerStep == 0)
        {
            OpenConfirmation();
        }
        else if (!CGIndCommonDialog.IsRuning())
        {
            if (CGIndCommonDialog.GetResult() != (int)CGIndCommonDialog.eRESULT.YES)
            {
                BackToPane();
                return;
            }

            if (CSceneManager.TryGetInstance() is { } scene)
            {
                scene.IsContinueMode = false;
            }

            BeginStart();
        }
    }

    /// <summary>Offers to continue a saved run of this mission, or asks plainly whether to start it.</summary>
    private void OpenConfirmation()
    {
        CGameData data = CGameManager.GameData;
        if (GamePlatform.Current.Files.Exists(ContinueFileName))
        {
            data.m_fieldData = ReadContinueFile();
        }

        if (IsContinuable(data.m_fieldData, SelectedMission().m_Id) && UIPanelDialog.Instance is { } dialog)
        {
            string price = ResumeText.Format(ContinuePrice(data.m_fieldData));
            m_bContinueOffered = true;
            dialog.Open(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_CONTINUE_MISSION), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_CONTINUE_MISSION_DESC),
                OnClickOkContinueField, OnClickNoIWantStartInit, OnClickNo,
                price, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_START_MISSION_INIT), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_NO));
            m_SubStep = (int)eSTEP.MAIN;
            m_InnerStep = (int)eSTEP.MAIN;
            return;
        }

        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, CStringParam.Text(CStringParam.eSTRING.MISSION_DIALOG_TITLE_YESNO),
            CStringParam.Text(CStringParam.eSTRING.MISSION_DIALOG_BODY_YESNO));
        m_InnerStep = (int)eSTEP.MAIN;
    }

    /// <summary>Takes one answer of the continue offer: a second click on the closing dialog does nothing.</summary>
    private bool TakeContinueAnswer()
    {
        if (!m_bContinueOffered)
        {
            return false;
        }

        m_bContinueOffered = false;
        return true;
    }

    /// <summary>Continue: the price shown is charged and saved at once, and the run resumes where it was left.</summary>
    public void OnClickOkContinueField()
    {
        if (!TakeContinueAnswer())
        {
            return;
        }

        if (!PayContinue(CGameManager.GameData.m_fieldData))
        {
            UIPanelDialog.Instance?.Close();
            StartRoutine(OpenNotEnoughMoneyMessgaeBox());
            return;
        }

        SetPaneTouches(true);
        if (CSceneManager.TryGetInstance() is { } scene)
        {
            scene.IsContinueMode = true;
        }

        UIPanelDialog.Instance?.Close();
        BeginStart();
    }

    private IEnumerator OpenNotEnoughMoneyMessgaeBox()
    {
        yield return Wait.Seconds(NotEnoughGemDelay);
        UIPanelDialog.Instance?.Open(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_NOT_ENOUGH_MONEY), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_NOT_ENOUGH_GEM));
        SetPaneTouches(true);
    }

    /// <summary>Start afresh: the saved run is dropped, on disk too, and the mission starts from its own beginning.</summary>
    public void OnClickNoIWantStartInit()
    {
        if (!TakeContinueAnswer())
        {
            return;
        }

        SetPaneTouches(true);
        CField.SaveData record = CGameManager.GameData.m_fieldData;
        record.Init();
        if (CSceneManager.TryGetInstance() is { } scene)
        {
            scene.IsContinueMode = false;
            scene.ClearPlayedEventList();
        }

        UIPanelDialog.Instance?.Close();
        if (!TryWriteContinueFile(record, out Exception? fault))
        {
            CSaveLoad.NoticeSaveFailed(fault!);
        }

        BeginStart();
    }

    public void OnClickNo()
    {
        if (!TakeContinueAnswer())
        {
            return;
        }

        BackToPane();
        UIPanelDialog.Instance?.Close();
    }

    private void BeginStart()
    {
        m_SubStep = (int)eSTEP.EXIT;
        m_InnerStep = 0;
    }

    /// <summary>Fades out, then sets the mission up on every frame until the status change ends this screen.</summary>
    private void UpdateStartExit()
    {
        if (m_InnerStep == 0)
        {
            CFade.SetFade(CFade.eTYPE.NORMAL, new Color(0f, 0f, 0f, 0f), Color.Black, StartFadeFrames, bNotPause: false);
            m_InnerStep = (int)eSTEP.MAIN;
        }
        else if (!CFade.IsFade())
        {
            CSceneManager.SetupMission(m_MissionIdxList[m_ListCursor], false, true);
        }
    }
}
