/*
 * Runs the result screen as a chain of steps, with m_SubStep holding the progress inside the
 * current one. UpdateInit reports scores and fades in, UpdateResultIn plays the bonus rows, the
 * rank and any learned skill, and GoMain then hands control to the OK button. OnClick_Button gives
 * the bonus items and picks the next step: UpdateExtra, UpdateBonusItem or UpdateExit. The step
 * methods poll, so they must be called repeatedly, and they expect to be entered with m_SubStep at
 * 0. UpdateExit saves, fades out and returns to the base.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using static Quellbrin.Game.Hud.CGIndHelper;

namespace Quellbrin.Game.Hud;

/// <summary>The steps of the result screen, from the fade in to the way back.</summary>
public sealed partial class CResult
{
    /// <summary>The clear bonus's dialog: the item received.</summary>
    private static readonly StringFormat1 ClearBonusText = new(CStringParam.eSTRING.RESULT_CLEAR_BOUNS_BODY);

    /// <summary>The setting that holds the address of the game's page in the store; empty opens nothing.</summary>
    public const string ReviewPageSetting = "storePageAddress";

    /// <summary>The first missions ask, once, for a review.</summary>
    private const int LastReviewMission = 3;

    /// <summary>Missions with an achievement of their own.</summary>
    private const int LastAchievementMission = 15;

    /// <summary>The OK button: once only, it moves on to the deliveries, the bonus items or the way back.</summary>
    public void OnClick_Button()
    {
        // A second press must not pass: CalcBonusItem adds to the inventory, so running it twice
        // would give the items twice.
        if (m_bOkButton || m_Step != eSTEP.MAIN)
        {
            return;
        }

        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        // Has to come before the choice of step below, which reads the count of the list filled
        // here.
        CalcBonusItem();
        Go(CGIndExtra.IsCondEnable() ? eSTEP.EXTRA : m_BonusItemList.Count > 0 ? eSTEP.GETBONUSITEM : eSTEP.EXIT);
        SetTouch(false);
        m_bOkButton = true;
    }

    /// <summary>The review request's OK: never ask again, and open the store page.</summary>
    public void OnClickReviewOK()
    {
        // Set before the address is looked up, so the request counts as answered even when no page
        // is configured.
        CGameManager.GameData.CheckBit |= (byte)Common.Bit.eCHECKBIT.AlreadyOneReview;
        string page = GamePlatform.Current.Settings.Get(ReviewPageSetting);
        if (page.Length > 0)
        {
            GamePlatform.Current.Services.Sharing?.OpenAddress(page);
        }

        UIPanelDialog.Instance?.Close();
    }

    private void OpenReviewRequest()
    {
        int id = MissionId;
        // Without a scene manager MissionId is 0, which falls outside the range, so nothing opens.
        if ((CGameManager.GameData.CheckBit & (byte)Common.Bit.eCHECKBIT.AlreadyOneReview) == 0 && id is >= 1 and <= LastReviewMission)
        {
            UIPanelDialog.Instance?.Open(
                CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_REVIEW_TITLE), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_REVIEW_DESC), OnClickReviewOK, false);
        }
    }

    private void UpdateInit()
    {
        switch (m_SubStep)
        {
            case 0:
                // The check reads the score from the score board, so SetResult must have booked
                // the clear by now. It also has to precede SetOnlineRanking, which caches an
                // accepted score as the new best.
                if (CheckOnlineScoreEntry())
                {
                    SetOnlineRanking();
                }

                ReqAchievement();
                m_SubStep = 2;
                break;
            case 2:
                CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, new Color(0f, 0f, 0f, 0f), FadeFrames, false);
                m_SubStep = 200;
                break;
            // Waits for the fade to finish; until then no case matches and the update does
            // nothing.
            case 200 when !CFade.IsFade():
                Go(eSTEP.RESULT_IN);
                break;
        }
    }

    /// <summary>The sub-step that plays the bonus rows in.</summary>
    private const int FirstRowSubStep = 201;

    private void UpdateResultIn()
    {
        switch (m_SubStep)
        {
            case 0:
                m_Animator?.SetTrigger(VantelUtil.animator.open());
                m_SubStep = 200;
                break;
            case 200 when IsAnimEnd():
                // The timer starts at FirstRowHead instead of zero, so the first row waits
                // RowInterval less that head start.
                m_BounsListAnimTimer = FirstRowHead;
                SetText(GetText(eTEXT.BUTTON_INFO), CStringParam.Text(CStringParam.eSTRING.INFO_BUTTON_RESULT_0));
                m_SubStep = FirstRowSubStep;
                break;
            case FirstRowSubStep:
                UpdateRows();
                break;
            // The highlight still has to be updated here, because the last row was added after
            // UpdateRows had made its own call. The timer was zeroed when the rows ended, so
            // RankDelay counts from that moment.
            case 202:
                UpdateAddBounsList();
                m_BounsListAnimTimer += libdef.GetDeltaTimeCount();
                if (m_BounsListAnimTimer > RankDelay)
                {
                    m_Animator?.SetTrigger(s_Rank);
                    CSoundManager.PlaySE(CSoundManager.eID.RESULTRANK, Vector3.Zero);
                    m_SubStep = 600;
                }

                break;
            case 600 when IsAnimEnd():
                // Runs once per result, since both outcomes leave this sub-step.
                if (CGameManager.SkillData.UpdateSkillLearn())
                {
                    CSoundManager.PlaySE(CSoundManager.eID.SKILLGET, Vector3.Zero);
                    m_SubStep = 601;
                }
                else
                {
                    GoMain();
                }

                break;
            case 601 when !CGIndSkillGet.IsRuning():
                if (CGameManager.SkillData.IsSkillComp(MissionId))
                {
                    CSoundManager.PlaySE(CSoundManager.eID.SKILLGET, Vector3.Zero);
                    m_SkillCompObject?.SetActive(true);
                    m_SkillCompAnimator?.SetTrigger(VantelUtil.animator.open());
                    m_SubStep = 602;
                }
                else
                {
                    GoMain();
                }

                break;
            // A missing animator counts as finished; otherwise the screen would wait here for good
            // and never reach the OK button.
            case 602 when m_SkillCompAnimator is null || VantelUtil.animator.IsEnd(m_SkillCompAnimator, 0):
                m_SkillCompObject?.SetActive(false);
                GoMain();
                break;
        }
    }

    /// <summary>One row every ten frames; a tap shows every remaining row at once.</summary>
    private void UpdateRows()
    {
        int rows = CCombatEvalManager.GetMissionBonusNum();
        if (CInputManager.IsPadTrigger(ePAD.TOUCH))
        {
            m_BounsListAnimTimer = 0f;
            while (m_BounsListAnimNum < rows)
            {
                // Several rows may be added in this one update, but m_NewRow keeps just the last,
                // so the highlight goes straight to it.
                AddBonusRow(m_BounsListAnimNum++);
            }

            UpdateTotalScore();
            EndRows();
            return;
        }

        // Called before a row is added, so a new row is highlighted one update after it appears.
        UpdateAddBounsList();
        m_BounsListAnimTimer += libdef.GetDeltaTimeCount();
        if (m_BounsListAnimNum < rows && m_BounsListAnimTimer >= RowInterval)
        {
            // Subtracting keeps the overshoot and holds the average pace. With an interval of 10,
            // a timer at 10.5 leaves 0.5, and the next row comes 9.5 later. A long frame still
            // adds one row at most.
            m_BounsListAnimTimer -= RowInterval;
            AddBonusRow(m_BounsListAnimNum++);
            UpdateTotalScore();
            CSoundManager.SetSeInstanceVolume(DuckedSeVolume);
            CSoundManager.PlaySE(CSoundManager.eID.OFFSET, Vector3.Zero, RowSoundVolume);
        }

        // Tested after the addition, so the last row ends the phase in the same update, and a
        // mission without bonuses ends it at once.
        if (m_BounsListAnimNum >= rows)
        {
            m_BounsListAnimTimer = 0f;
            EndRows();
        }
    }

    private void EndRows()
    {
        m_SubStep = 202;
        SetText(GetText(eTEXT.BUTTON_INFO), "");
    }

    /// <summary>
    /// The shared end of the three skill outcomes: nothing learned, learned, or the mission's
    /// skills completed. OnClick_Button refuses presses until the step is MAIN.
    /// </summary>
    private void GoMain()
    {
        SetText(GetText(eTEXT.BUTTON_INFO), CStringParam.Text(CStringParam.eSTRING.INFO_BUTTON_RESULT_1));
        Go(eSTEP.MAIN);
        SetTouch(true);
        m_OkButton?.GameObject.SetActive(true);
    }

    private void UpdateExtra()
    {
        if (m_SubStep == 0)
        {
            CGIndExtra.Result();
            m_SubStep = 200;
        }
        else if (!CGIndCommonDialog.IsRuning())
        {
            // The list was filled when OK was pressed, so the bonus notice is skipped here if
            // nothing was given.
            Go(m_BonusItemList.Count > 0 ? eSTEP.GETBONUSITEM : eSTEP.EXIT);
        }
    }

    /// <summary>All the clear bonus items in one notice, named in the order they were given.</summary>
    private void UpdateBonusItem()
    {
        if (m_SubStep == 0)
        {
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CStringParam.Text(CStringParam.eSTRING.RESULT_CLEAR_BOUNS_TITLE),
                ClearBonusText.Format(BonusItemNames()));
            m_SubStep = 200;
        }
        else if (!CGIndCommonDialog.IsRuning())
        {
            // One notice covers the whole list, so the index moves to its end in one go.
            m_BonusItemIdx = m_BonusItemList.Count;
            Go(eSTEP.EXIT);
        }
    }

    /// <summary>
    /// Joins the names with commas and keeps duplicates: items named A, B and A give "A, B, A".
    /// </summary>
    private string BonusItemNames()
    {
        var names = new System.Text.StringBuilder();
        foreach (CBonusItem item in m_BonusItemList)
        {
            names.Append(names.Length > 0 ? ", " : "").Append(CGameManager.ItemParam.GetName(item.m_ItemId));
        }

        return names.ToString();
    }

    private void UpdateExit()
    {
        if (m_SubStep == 0)
        {
            // Requested after OnClick_Button has put the bonus items into the inventory.
            CSaveLoad.SaveReq(CSaveLoad.eSAVEDATATYPE.DATA0, null);
            CFade.SetFade(CFade.eTYPE.NORMAL, new Color(0f, 0f, 0f, 0f), Color.Black, FadeFrames, false);
            m_SubStep = 200;
        }
        else if (m_SubStep == 200 && !CFade.IsFade())
        {
            // No branch handles 201, so the return to base is asked for once, however often the
            // update runs afterwards.
            m_SubStep = 201;
            CGameManager.GameData.m_BaseMenuStep = CGameData.eBASEMENUSTEP.START;
            if (CGameManager.TryGetInstance() is { } game)
            {
                game.ReturnToBase();
            }
        }
    }

    /// <summary>The clear bonus items of the mission at this difficulty, put into the inventory and listed to announce.</summary>
    private void CalcBonusItem()
    {
        m_BonusItemList.Clear();
        GiveBonusItems(m_BonusItemList);
    }

    /// <summary>
    /// Puts the clear bonus items of the current mission at this difficulty into the inventory, adding each to the
    /// list when one is given, then the wave mission's winnings. A mission that is not in the table gives nothing.
    /// </summary>
    public static void GiveBonusItems(List<CBonusItem>? announced)
    {
        int id = MissionId;
        // Tested before the row is fetched. Leaving here also skips the wave mission's winnings.
        if (CGameManager.MissionParam.GetIdxFromId(id) < 0)
        {
            return;
        }

        // A difficulty other than EASY or HARD takes the normal columns.
        CMissionParamData row = CGameManager.MissionParam.Get(id);
        (int a, int b, int c) = CGameManager.GameData.GetDifficult() switch
        {
            CGameData.eDIFFICULT.EASY => (row.m_BonusEasy1, row.m_BonusEasy2, row.m_BonusEasy3),
            CGameData.eDIFFICULT.HARD => (row.m_BonusHard1, row.m_BonusHard2, row.m_BonusHard3),
            _ => (row.m_BonusNormal1, row.m_BonusNormal2, row.m_BonusNormal3),
        };
        GiveBonusItem(a, announced);
        GiveBonusItem(b, announced);
        GiveBonusItem(c, announced);
        // The list is not passed on, so these winnings are not added to the notice by this method.
        CSceneManager.AwardEndContentItem();
    }

    private static void GiveBonusItem(int itemId, List<CBonusItem>? announced)
    {
        // Zero or a negative id marks an empty bonus slot. The item reaches the inventory even
        // when no list is supplied.
        if (itemId > 0)
        {
            announced?.Add(new CBonusItem { m_Type = CBonusItem.eTYPE.NORMAL, m_ItemId = itemId });
            CGameManager.ItemData.AddItem(itemId, 0, 1);
        }
    }

    private static void ReqAchievement()
    {
        int id = MissionId;
        if (id is < 1 or > LastAchievementMission || GamePlatform.Current.Services.GameServices is not { } services)
        {
            return;
        }

        string achievement = GamePlatform.Current.Settings.Get(ServiceSettings.AchievementKey(id));
        // An empty setting means no achievement is configured for the mission. The log line is
        // written only if the service accepts the report; mission 5 gives
        // "achievement_mission_05".
        if (achievement.Length > 0 && services.ReportProgress(achievement, 100))
        {
            Quellbrin.Engine.Log.Info("achievement_mission_" + id.ToString("D2", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Scores just the rows shown so far, so the total climbs with them; m_BounsListAnimNum must be
    /// advanced before the call.
    /// </summary>
    private void UpdateTotalScore() =>
        SetText(GetText(eTEXT.TOTALSCORE_TEXT), Common.ZeroGrayText(CCombatEvalManager.CalcMissionScore(m_BounsListAnimNum), TotalGray, TotalHighlight));

    private void AddBonusRow(int index)
    {
        // The callers have already counted the row, so the sequence runs to its end even if
        // nothing can be drawn.
        if (m_BonusObjectPrefab is null || m_ContentObject is null || CCombatEvalManager.BonusParam is not { } table)
        {
            return;
        }

        GameObject row = GameObject.World.Instantiate(m_BonusObjectPrefab, m_ContentObject.Transform);
        row.SetActive(true);
        // A type past the end of the table leaves the name blank, while the points are still
        // shown.
        int type = (int)CCombatEvalManager.GetMissionBonusType(index);
        SetText(row.Transform.Find("bonusbg/bonus_text_0")?.GameObject.GetComponent<Text>(), type < table.GetNum() ? table.Get(type).GetName() : "");
        SetText(row.Transform.Find("bonusbg/point_text_0")?.GameObject.GetComponent<Text>(),
            Common.ZeroGrayText(CCombatEvalManager.GetMissionBonusScore(index), RowGray, RowHighlight));
        m_NewRow = row;
    }

    /// <summary>Keeps the list at its foot and moves the highlight onto the newest row.</summary>
    private void UpdateAddBounsList()
    {
        if (m_ScrollRect is not null && m_ScrollRect.VerticalNormalizedPosition > 0f)
        {
            m_ScrollRect.VerticalNormalizedPosition = 0f;
        }

        // m_NewRow is set by AddBonusRow and cleared below, so the effect is triggered once per
        // highlighted row and not on each update.
        if (m_NewRow is null)
        {
            return;
        }

        if (m_EffObject is not null)
        {
            m_EffObject.SetActive(true);
            m_EffObject.Transform.Position = m_NewRow.Transform.Position;
        }

        m_Animator?.SetTrigger(s_Eff);
        m_NewRow = null;
    }
}
