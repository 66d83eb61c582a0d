/*
 * Runs the slot panel shared by new game and load game, from the list of slots to the change of
 * game status. SLOT_Update waits for the loads requested by OpenSelect, shows the list, waits for
 * a click or the back key, and then goes through a dialog, a save or a fade to StartSlot.
 * m_MenuType tells the two uses apart, and m_LoadSlotCursor carries the chosen slot from the click
 * to the save and the start. The scratch records describe the slots in the list, apart from
 * CGameManager.GameData, which the game itself uses.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The three save slots, for a new game and for loading one: a new game writes a fresh record into the slot chosen and
/// plays the opening; a loaded slot goes on where its record stands.
/// </summary>
public sealed partial class CTitle
{
    public const int SlotCount = 3;

    private const float LoadFadeFrames = 60f;
    private const float NewGameFadeFrames = 120f;

    /// <summary>The opening cut-scene of a new game.</summary>
    private const int OpeningDemoNo = 1;

    /// <summary>Sub-steps of the slot menu besides those named by the steps.</summary>
    private const int SlotShown = 1;
    /// <summary>
    /// These numbers share m_SubStep with eSTEP values cast to int and with WaitPress and Closing,
    /// so a new one must differ from those as well.
    /// </summary>
    private const int WriteNewGame = 101;
    private const int NewGameSaved = 102;
    private const int StartFaded = 201;

    private readonly int[] m_LoadRequestIdArray = new int[SlotCount];
    private readonly CGameData[] m_TmpGameData = new CGameData[SlotCount];
    /// <summary>
    /// True when a slot's load succeeded and its bytes were parsed and passed the version test.
    /// Loading a game needs this, while a new game asks IsSlotLoaded.
    /// </summary>
    private readonly bool[] m_bSlotReadable = new bool[SlotCount];
    private int m_LoadSlotCursor;
    private int m_NewGameSaveRequestId = -1;
    private bool m_bGameDataSetup;

    public int LoadSlotCursor => m_LoadSlotCursor;

    /// <summary>
    /// Must run before OpenSlots, which parses the loaded bytes into these records; Start sees to
    /// that.
    /// </summary>
    private void MakeScratchRecords()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            m_TmpGameData[i] = new CGameData();
            m_TmpGameData[i].Init(true);
        }
    }

    private void SetSlotTouches(bool on)
    {
        if (m_TitleLoadInput is { } group)
        {
            group.Interactable = on;
            group.BlocksRaycasts = on;
        }
    }

    /// <summary>
    /// Success means that the slot holds data, even data that fails the version test. Such a slot
    /// cannot be loaded as a game, yet a new game still asks before overwriting it.
    /// </summary>
    private bool IsSlotLoaded(int slot) => CSaveLoad.GetResult(m_LoadRequestIdArray[slot]) == CSaveLoad.eRESULT.SUCCESS;

    private void SLOT_Update()
    {
        switch (m_SubStep)
        {
            case 0 when CSaveLoad.IsDoneAll():
                OpenSlots();
                break;
            case WaitPress when Engine.Input.InputState.Current.TryConsumeBack():
                OnClick_BackButton();
                break;
            case SlotShown when m_TitleLoadAnimator is null || animator.IsEnd(m_TitleLoadAnimator, 0):
                SetSlotTouches(true);
                SetSubStep(WaitPress);
                break;
            // Both questions end alike: YES goes on to the write, and any other result gives the
            // slots back to the player.
            case (int)eSTEP.OVERRIDESAVEDIALOG or (int)eSTEP.NOTFREEAREADIALOG when !CGIndCommonDialog.IsRuning():
                if (CGIndCommonDialog.GetResult() == (int)CGIndCommonDialog.eRESULT.YES)
                {
                    SetSubStep(WriteNewGame);
                }
                else
                {
                    SetSlotTouches(true);
                    SetSubStep(WaitPress);
                }

                break;
            case WriteNewGame:
                WriteNewRecord();
                break;
            case NewGameSaved when CSaveLoad.IsDoneAll():
                NewRecordWritten();
                break;
            // A load comes here directly from the click, a new game after its save has succeeded.
            // The fade takes 60 frames for the first and 120 for the second.
            case (int)eSTEP.EXIT:
                CFade.SetFade(CFade.eTYPE.NORMAL, Clear, Color.Black, m_MenuType == eMENUTYPE.LOADGAME ? LoadFadeFrames : NewGameFadeFrames, bNotPause: true);
                SetSubStep(StartFaded);
                break;
            case StartFaded when !CFade.IsFade():
                StartSlot();
                break;
            case (int)eSTEP.CANCEL when m_TitleLoadAnimator is null || animator.IsEnd(m_TitleLoadAnimator, 0):
                CloseSlots();
                break;
        }
    }

    /// <summary>Reads the loaded slots into the scratch records once per title, and shows the slot list.</summary>
    private void OpenSlots()
    {
        if (!m_bGameDataSetup)
        {
            for (int i = 0; i < SlotCount; i++)
            {
                // The tests run left to right and stop at the first failure, so the version is
                // asked of a record that has just been filled.
                m_bSlotReadable[i] = IsSlotLoaded(i) && CSaveLoad.GetLoadBuffer(m_LoadRequestIdArray[i]) is { } bytes
                    && m_TmpGameData[i].LoadGameData(bytes) && m_TmpGameData[i].IsGameDataVersion();
            }

            m_bGameDataSetup = true;
        }

        m_LoadSlotCursor = 0;
        SetPanel(m_TitleLoadBaseObject, true);
        m_TitleLoadAnimator?.SetTrigger(animator.open());
        SLOT_UpdateLoadDataList();
        SetSubStep(SlotShown);
    }

    /// <summary>Each slot's line: where its record stands, or why it cannot be loaded.</summary>
    public void SLOT_UpdateLoadDataList()
    {
        for (int n = 0; n < SlotCount; n++)
        {
            string name = CStringParam.Text(CStringParam.eSTRING.SAVEDATA_EMPTYSLOT);
            string time = "";
            string lv = "";
            // There are three outcomes: a readable slot shows its record, one that loaded but
            // failed the parse or the version test shows the version error, and the rest show as
            // empty with blank time and level.
            if (m_bSlotReadable[n])
            {
                CGameData record = m_TmpGameData[n];
                name = CSaveLoad.GetClearMissionString(record);
                time = CSaveLoad.GetPlayTimeString(record.m_PlayTime, false);
                lv = CSaveLoad.GetLvString(record.m_CharaData.m_Lv);
            }
            else if (IsSlotLoaded(n))
            {
                name = CStringParam.Text(CStringParam.eSTRING.SAVEDATA_VER_ERROR);
            }

            // The texts of slot n are reached by adding n to the value for slot 0, so eTEXT must
            // keep each group of three in sequence.
            SetLoadText((int)eTEXT.TITLELOAD_MISSIONNAME0 + n, name);
            SetLoadText((int)eTEXT.TITLELOAD_TIME0 + n, time);
            SetLoadText((int)eTEXT.TITLELOAD_LV0 + n, lv);
        }

        SetHelp(CStringParam.Text(m_MenuType == eMENUTYPE.LOADGAME ? CStringParam.eSTRING.TITLE_LOADGAME_HELP : CStringParam.eSTRING.TITLE_NEWGAME_HELP));
    }

    private void SetLoadText(int index, string value)
    {
        if (m_TitleLoadTextArray[index] is { } text)
        {
            text.Value = value;
        }
    }

    public void SetHelp(string text) => SetLoadText((int)eTEXT.TITLELOAD_INFO, text);

    /// <summary>A slot button: one click acts, the next finds the slot panel no longer waiting.</summary>
    public void OnClick_LoadSlotCommon(int slot)
    {
        if (m_MenuType is not (eMENUTYPE.NEWGAME or eMENUTYPE.LOADGAME) || m_SubStep != WaitPress || slot < 0 || slot >= SlotCount)
        {
            return;
        }

        m_LoadSlotCursor = slot;
        if (m_MenuType == eMENUTYPE.LOADGAME)
        {
            // An unreadable slot is passed over silently: the sub-step stays at WaitPress, so
            // another slot can be clicked.
            if (!m_bSlotReadable[slot])
            {
                return;
            }

            CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
            SetSlotTouches(false);
            SetSubStep((int)eSTEP.EXIT);
        }
        else if (!IsSlotLoaded(slot))
        {
            CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
            SetSlotTouches(false);
            // Zero megabytes free leads to a question, not a refusal; on YES the write is tried
            // all the same.
            if (CSaveLoad.AvailableStorageMB() == 0)
            {
                AskSlot(CStringParam.eSTRING.SAVEDATA_WARNING_TITLE, CStringParam.eSTRING.UILOCALIZE_NOTFREEAREA, eSTEP.NOTFREEAREADIALOG);
            }
            else
            {
                SetSubStep(WriteNewGame);
            }
        }
        else
        {
            SetSlotTouches(false);
            AskSlot(CStringParam.eSTRING.TITLE_SAVEOVERRIDE_DIALOG_TITLE, CStringParam.eSTRING.TITLE_SAVEOVERRIDE_DIALOG_BODY, eSTEP.OVERRIDESAVEDIALOG);
        }
    }

    private void AskSlot(CStringParam.eSTRING title, CStringParam.eSTRING body, eSTEP wait)
    {
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, CStringParam.Text(title), CStringParam.Text(body));
        SetSubStep((int)wait);
    }

    /// <summary>A fresh record, marked as written by a new game, goes into the slot; the mark stays on disk only.</summary>
    private void WriteNewRecord()
    {
        CGameData data = CGameManager.GameData;
        data.Init(false);
        data.SetFlag(CGameManager.eFLAG.TITLESAVE, true);
        // The save is requested between setting and clearing the mark; requested after the
        // clearing, the slot would look like an ordinary save. The mark lets StartSlot play the
        // opening again for a game that was left before its next save.
        m_NewGameSaveRequestId = CSaveLoad.SaveReq((CSaveLoad.eSAVEDATATYPE)m_LoadSlotCursor, null);
        data.SetFlag(CGameManager.eFLAG.TITLESAVE, false);
        SetSubStep(NewGameSaved);
    }

    private void NewRecordWritten()
    {
        // A failed write returns to the slot list instead of fading, so the new game does not
        // start without its record on disk.
        if (CSaveLoad.GetResult(m_NewGameSaveRequestId) != CSaveLoad.eRESULT.SUCCESS)
        {
            Log.Warn("The new game could not be written into slot " + m_LoadSlotCursor + ".");
            SetSlotTouches(true);
            SetSubStep(WaitPress);
            return;
        }

        CSaveLoad.RemoveRequest(m_NewGameSaveRequestId);
        m_NewGameSaveRequestId = -1;
        SetSubStep((int)eSTEP.EXIT);
    }

    /// <summary>After the fade: the slot becomes the one that saves write, and the game goes where its record stands.</summary>
    private void StartSlot()
    {
        // Without a manager the sub-step stays at StartFaded, and the start is tried again on the
        // next update.
        if (CGameManager.Instance is not { } manager)
        {
            return;
        }

        var slot = (CSaveLoad.eSAVEDATATYPE)m_LoadSlotCursor;
        CSaveLoad.SetCurrentSaveDataType(slot);
        CRankingManager.TryGetInstance()?.InitScoreCache();
        manager.m_CheckNpAvailabilityStep = 0;
        SetSubStep(Closing);
        // A new game needs no loading here, since WriteNewRecord has already set up GameData.
        if (m_MenuType == eMENUTYPE.NEWGAME)
        {
            SetNewGameStatus();
            return;
        }

        CGameData data = CGameManager.GameData;
        // The bytes are parsed a second time, now into the running game's record; the first parse
        // filled a scratch record for the list.
        if (CSaveLoad.GetLoadBuffer(m_LoadRequestIdArray[m_LoadSlotCursor]) is { } bytes)
        {
            data.LoadGameData(bytes);
        }

        // A marked record has not been saved again since WriteNewRecord, so it gets the opening
        // like a new game. Clearing the mark keeps it out of the next save.
        if (data.GetFlag(CGameManager.eFLAG.TITLESAVE))
        {
            data.SetFlag(CGameManager.eFLAG.TITLESAVE, false);
            SetNewGameStatus();
            return;
        }

        manager.SetGameStatus(data.GetFlag(CGameManager.eFLAG.CLEARCHARAMAKE) ? CGameManager.eGAMESTATUS.CHARAMAKEMENU : CGameManager.eGAMESTATUS.BASEMENU);
    }

    public void SetNewGameStatus()
    {
        if (CGameManager.Instance is { } manager)
        {
            manager.m_ReqDemoNo = OpeningDemoNo;
            manager.SetGameStatus(CGameManager.eGAMESTATUS.DEMO);
        }
    }

    /// <summary>
    /// Serves the back key as well, through SLOT_Update. The panel stays active until its closing
    /// animation ends, and CloseSlots then hides it.
    /// </summary>
    public void OnClick_BackButton()
    {
        if (m_MenuType is not (eMENUTYPE.NEWGAME or eMENUTYPE.LOADGAME) || m_SubStep != WaitPress)
        {
            return;
        }

        CSoundManager.PlaySE(CSoundManager.eID.CANCEL, Vector3.Zero);
        SetSlotTouches(false);
        m_TitleLoadAnimator?.SetTrigger(animator.close());
        SetSubStep((int)eSTEP.CANCEL);
    }

    /// <summary>Back to the select menu, whose new game and load game buttons show again; the slots are not loaded again.</summary>
    private void CloseSlots()
    {
        SetPanel(m_TitleLoadBaseObject, false);
        m_PressStartButton?.SetActive(false);
        m_MenuButton[(int)eMENUNO.NEWGAME]?.SetActive(true);
        m_MenuButton[(int)eMENUNO.LOADGAME]?.SetActive(true);
        SetTouches(true);
        // The type is set directly, since SetMenuType would put the sub-step at 0 and OpenSelect
        // would request the loads again.
        m_MenuType = eMENUTYPE.SELECT;
        SetSubStep(WaitPress);
    }

    /// <summary>Forgets the three slot loads.</summary>
    public void RemoveLoadRequest()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            CSaveLoad.RemoveRequest(m_LoadRequestIdArray[i]);
            m_LoadRequestIdArray[i] = 0;
        }

        // With the loads dropped, the parsed results no longer count, so the next OpenSlots reads
        // the slots again.
        m_bGameDataSetup = false;
    }
}
