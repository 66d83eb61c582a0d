/*
 * Holds two debug pages and a shortcut that fills a save. MenuPostFilter shows and switches the
 * filters found on the camera. MenuRanking edits a mission, a difficulty and score timing, and
 * passes button handling to RankingStep, which either sends single requests to CRankingManager or
 * hands over to AutoRegister. The automatic run is driven by m_DumyAutoMissionIdx and
 * m_DumyAutoDifficult, which also feed the progress shown in the title. NSwitchDebug stands apart
 * and builds its save from the grant helpers of this class.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Flow.CGameManager;

namespace Quellbrin.Game.Debug;

/// <summary>The camera's picture filters, the online ranking test, and the one-call rich save.</summary>
public sealed partial class CGameManagerDebugMenu
{
    public enum ePOSTFILTERMENUNO { BLOOM = 0, SUNSHAFTS, ANTI, MOTIONBLUR, VIGNETTING, COLOR, SHIMMER, TILTSHIFT, NOISE }

    public enum eRANKINGMENUNO { ACOUNTPICKER = 0, RANKTYPE, DIFFICULT, MISSIONIDX, RESETCHACHE, TIME, LASTENTRY, RANKSTART }

    public int m_RankType;
    public int m_Difficult = (int)CGameData.eDIFFICULT.NORMAL;
    /// <summary>
    /// An index into MissionParam, not a mission id.
    /// </summary>
    public int m_MissionIdx;
    /// <summary>
    /// -1 means no automatic run; any other value is the index of the mission being registered.
    /// </summary>
    public int m_DumyAutoMissionIdx = -1;
    public int m_DumyAutoDifficult;
    /// <summary>
    /// Goes up by one after each manual registration, so repeated tests send 9999, then 10000, and
    /// so on.
    /// </summary>
    public int tmpScore = 9999;

    /// <summary>The filter each line reflects; the camera has no sun shafts, anti-aliasing or motion blur filters.</summary>
    private static ScreenFilter? PostFilter(ePOSTFILTERMENUNO line)
    {
        // Without a camera no line has a filter, so the page prints only its title and the SHIMMER
        // label.
        if (CCamera.GetCamera() is not { } camera)
        {
            return null;
        }

        return line switch
        {
            ePOSTFILTERMENUNO.BLOOM => camera.GetComponent<BloomFilter>(),
            ePOSTFILTERMENUNO.VIGNETTING => camera.GetComponent<VignetteFilter>(),
            ePOSTFILTERMENUNO.COLOR => camera.GetComponent<ColorCurvesFilter>(),
            ePOSTFILTERMENUNO.TILTSHIFT => camera.GetComponent<TiltShiftFilter>(),
            _ => null,
        };
    }

    /// <summary>
    /// Indexed by ePOSTFILTERMENUNO. A label is printed only if PostFilter finds a filter for its
    /// line, apart from SHIMMER, so the entries for SUNSHAFTS, ANTI, MOTIONBLUR and NOISE never
    /// reach the screen.
    /// </summary>
    private static readonly string[] PostFilterLabels = ["BLOOM:", "SUNSHAFTS:", "ANTI:", "NOISE:", "VIGNETTING:", "COLOR:", "SHIMMER", "TILTSHIFT:", ""];

    private void MenuPostFilter(int cursor)
    {
        if (cursor == (int)eMENU.TITLE)
        {
            PrintMenuRGBA(PageTitle("ポストフィルターメニュー["), 1f, 1f, 1f, 1f);
        }
        else if (DrawnLine(cursor) is >= 0 and var line)
        {
            var which = (ePOSTFILTERMENUNO)line;
            // PostFilter has no filter for this line, so its label is printed without a state and
            // its lever does nothing.
            if (which == ePOSTFILTERMENUNO.SHIMMER)
            {
                PrintMenuRGBA(PostFilterLabels[line], 1f, 1f, 1f, 1f);
            }
            else if (PostFilter(which) is { } filter)
            {
                PrintMenuRGBA(PostFilterLabels[line] + (filter.Enabled ? "True" : "False"), 1f, 1f, 1f, 1f);
            }
        }
        else if (cursor is >= 0 and < (int)eMENU.TITLE && PostFilter((ePOSTFILTERMENUNO)cursor) is { } filter)
        {
            // The lever changes a local copy, which goes back to the filter only when it reports a
            // change.
            bool on = filter.Enabled;
            if (LeverBool(ref on))
            {
                filter.Enabled = on;
            }
        }
    }

    private void MenuRanking(int cursor)
    {
        // May be null; the printing helpers then show rank 0 and white text, and RankingStep sends
        // nothing.
        CRankingManager? ranking = CRankingManager.TryGetInstance();
        switch (cursor)
        {
            case (int)eMENU.TITLE:
                RankingTitle(ranking);
                break;
            case (int)eMENU.DRAW + (int)eRANKINGMENUNO.ACOUNTPICKER: PrintMenuRGBA("Acount Picker", 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)eRANKINGMENUNO.RANKTYPE: PrintMenuRGBA("RANKTYPE:" + m_RankType, 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)eRANKINGMENUNO.DIFFICULT:
                PrintRankLine("DIFFICULT:" + (CGameData.eDIFFICULT)m_Difficult, ranking);
                break;
            case (int)eMENU.DRAW + (int)eRANKINGMENUNO.MISSIONIDX:
                // The clamp keeps the row lookup inside the table even if the public index was set
                // from elsewhere; the number in brackets is the index as stored.
                CMissionParamData row = MissionParam.m_Param[Math.Clamp(m_MissionIdx, 0, MissionParam.GetNum() - 1)];
                PrintRankLine("MISSION:" + row.m_Id + "[" + m_MissionIdx + "]" + row.m_NameJP, ranking);
                break;
            case (int)eMENU.DRAW + (int)eRANKINGMENUNO.RESETCHACHE: PrintMenuRGBA("RESET CACHE", 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)eRANKINGMENUNO.TIME: PrintMenuRGBA("TIME:" + GameData.GetVal(eVAL.SCORETIME), 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)eRANKINGMENUNO.LASTENTRY: PrintMenuRGBA("LASTENTRY:" + (CGameManager.GetInstance()?.m_LastScoreEntryTime ?? 0f), 1f, 1f, 1f, 1f); break;
            case (int)eRANKINGMENUNO.DIFFICULT: LeverInt(ref m_Difficult, 0, 2, 1, 2, 3); break;
            case (int)eRANKINGMENUNO.MISSIONIDX: LeverInt(ref m_MissionIdx, 0, Math.Max(MissionParam.GetNum() - 1, 0), 1, 2, 3); break;
            case (int)eRANKINGMENUNO.TIME:
                int time = GameData.GetVal(eVAL.SCORETIME);
                // A time of 0 means there is nothing to adjust, and the lever is not even read.
                // RESET CACHE brings the line back to that state.
                if (time > 0 && LeverInt(ref time, 100, 18000, 1, 100, 1000))
                {
                    GameData.SetVal(eVAL.SCORETIME, time);
                }

                break;
            case (int)eRANKINGMENUNO.LASTENTRY:
                if (CGameManager.GetInstance() is { } manager)
                {
                    // Changes the manager's field directly, so no write-back is needed.
                    LeverFloat(ref manager.m_LastScoreEntryTime, 0f, 18000f, 1f, 100f, 1000f);
                }

                break;
            case (int)eMENU.OK:
                RankingStep(ranking);
                break;
        }
    }

    private void RankingTitle(CRankingManager? ranking)
    {
        // While the automatic run is on, its progress replaces the usual title.
        if (m_DumyAutoMissionIdx == -1)
        {
            int rank = ranking?.GetRegisteredMissionRanking(m_MissionIdx, m_Difficult) ?? 0;
            bool busy = ranking?.IsRegisteredBusy() ?? false;
            PrintBusy(PageTitle("RANKING[") + "RegRank:" + rank, busy);
        }
        else
        {
            // Three difficulties per mission: at mission index 4 and difficulty 2, 2 + 4 * 3 gives
            // 14 scores done, out of 60 if there are 20 missions.
            int done = m_DumyAutoDifficult + (m_DumyAutoMissionIdx * 3);
            PrintMenuRGBA("Registered Score " + done + "/" + (MissionParam.GetNum() * 3), 1f, 0f, 0f, 1f);
        }
    }

    /// <summary>Lines 2 and 3 are red while a rank list is being fetched.</summary>
    private void PrintRankLine(string text, CRankingManager? ranking) => PrintBusy(text, ranking?.IsGetRankListBusy() ?? false);

    /// <summary>A line in red while its request is under way, else in white.</summary>
    private void PrintBusy(string text, bool busy) => PrintMenuRGBA(text, 1f, busy ? 0f : 1f, busy ? 0f : 1f, 1f);

    private void RankingStep(CRankingManager? ranking)
    {
        // The run takes precedence over all buttons, so neither START nor OK has an effect until
        // it has ended.
        if (m_DumyAutoMissionIdx != -1)
        {
            AutoRegister(ranking);
            return;
        }

        // Checked before the null test, so a run can be started without a ranking manager;
        // AutoRegister then waits until there is one.
        if (CInputManager.IsPadTrigger(ePAD.START))
        {
            m_DumyAutoMissionIdx = 0;
            m_DumyAutoDifficult = 0;
            return;
        }

        if (!OkPressed() || ranking is null)
        {
            return;
        }

        switch ((eRANKINGMENUNO)m_Cursor)
        {
            // Despite its label, OK on this line registers tmpScore for the selected mission and
            // difficulty. The busy checks keep a second request from being sent on top of a
            // running one.
            case eRANKINGMENUNO.RANKTYPE when !ranking.IsRegisteredBusy():
                ranking.RegisterMissionScore(m_MissionIdx, m_Difficult, tmpScore);
                tmpScore++;
                break;
            case eRANKINGMENUNO.DIFFICULT or eRANKINGMENUNO.MISSIONIDX when !ranking.IsGetRankListBusy():
                ranking.GetRankList(0, 0, 1);
                break;
            case eRANKINGMENUNO.RESETCHACHE:
                GameData.SetVal(eVAL.SCORE_NUM, 0);
                GameData.SetVal(eVAL.SCORETIME, 0);
                break;
        }
    }

    /// <summary>One made-up score a frame, whenever the service is free, for every mission and difficulty in turn.</summary>
    private void AutoRegister(CRankingManager? ranking)
    {
        // Returning without moving the counters means the same mission and difficulty are tried
        // again on the next call.
        if (ranking is null || ranking.IsRegisteredBusy())
        {
            return;
        }

        int id = MissionParam.GetId(m_DumyAutoMissionIdx);
        // The id goes into the score only, while the registration uses the index. Id 12 at
        // difficulty 2 with a random 345 gives 1220345, so a score tells which entry it came from.
        // The sum fits an int for ids up to 21474.
        int score = (id * 100000) + (m_DumyAutoDifficult * 10000) + World.Current.Random.Range(0, 1000);
        ranking.RegisterMissionScore(m_DumyAutoMissionIdx, m_DumyAutoDifficult, score);
        // Difficulty runs through 0, 1 and 2 before the mission advances; passing the last mission
        // sets the index to -1, which ends the run.
        if (++m_DumyAutoDifficult > 2)
        {
            m_DumyAutoDifficult = 0;
            if (++m_DumyAutoMissionIdx >= MissionParam.GetNum())
            {
                m_DumyAutoMissionIdx = -1;
            }
        }
    }

    /// <summary>A rich save in one call: items, weapons, money, level, exceed, tutorials, journal, every enemy seen, every skill and strong weapons.</summary>
    public static void NSwitchDebug()
    {
        GrantItems();
        // These two calls use the same ids as the SWORD ALL GET line: thirteen copies of the first
        // weapon, then one of each other id in the family.
        GetAllEelementAndAddEffectWeapon(10000);
        GetAllCategoryWeapon(10001, 10024);
        // This is 100000 below the largest int, which leaves room to earn some money without
        // overflowing.
        GameData.m_Money = 2147383647;
        CCharaData record = Record();
        record.m_Lv = 99;
        // Has to follow the new level, as it works on the record just changed.
        CChara.UpdateLvUp(record);
        foreach (CEquipParamData row in EquipParam.m_Param)
        {
            // Only the first exceed row in the table is used; the record is created if the
            // character has none yet.
            if (row.m_Type == (int)CEquipParamData.eEQUIPTYEP.EXCEED)
            {
                row.SetupEquipData(CharaData.m_Exceed ??= new CEquipData());
                break;
            }
        }

        GameData.m_ExceedLv = 5;
        // Sets every flag number from the first to the last, both included, so it relies on the
        // tutorial flags being numbered in sequence.
        for (int f = (int)eFLAG.TUTORIAL_GASSCRYSTAL; f <= (int)eFLAG.TUTORIAL_ENDCONTENT_1; f++)
        {
            GameData.SetFlag(f, true);
        }

        CBaseStartMenu.OpenJournal();
        LearnAllSkills();
        foreach (CEquipData weapon in new[] { LeftWeapon(), RightWeapon() })
        {
            weapon.m_Atk = weapon.m_Def = weapon.m_Tec = weapon.m_Luc = 9999;
        }
    }
}
