using System.Globalization;
using System.Text;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>What the journal holds: which articles unlock where, the list of a category, and an entry's text.</summary>
public sealed partial class CGIndJournalMenu
{
    /// <summary>Article row i is unlocked while game flag 900 + i is set.</summary>
    public const int JournalFlagFirst = (int)CGameManager.eFLAG.JOURNAL_0;

    /// <summary>An article without a picture of its own.</summary>
    public const int NoImageId = 99;

    /// <summary>A journal row's place + 2 is the status of the menu where it unlocks.</summary>
    private const int PlaceToStatus = 2;

    private const int ElementLimit = 50;
    private const string Tab = "        ";

    private readonly StringBuilder m_Text = new(512);

    /// <summary>
    /// Unlocks, in table order, the due rows of the menu that is showing; the first due row that asks for notice stops
    /// the walk and becomes the entry to show. Rows after it wait for the next poll.
    /// </summary>
    private bool ReqJournal()
    {
        CGameManager.eGAMESTATUS status = CGameManager.Instance?.m_GameStatus ?? CGameManager.eGAMESTATUS.NONE;
        if (status is not (CGameManager.eGAMESTATUS.BASEMENU or CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU
            or CGameManager.eGAMESTATUS.SKILLTREEMENU or CGameManager.eGAMESTATUS.MISSIONMENU))
        {
            return false;
        }

        return UnlockDue((int)status - PlaceToStatus, out m_journalIdx);
    }

    /// <summary>Unlocks the due rows of one place; true, with the row, when a row asking for notice became due.</summary>
    public static bool UnlockDue(int place, out int notice)
    {
        notice = 0;
        CGameData data = CGameManager.GameData;
        CJournalParamData[] rows = CGameManager.JournalParam.m_Param;
        for (int i = 0; i < rows.Length; i++)
        {
            CJournalParamData row = rows[i];
            if (data.GetFlag(JournalFlagFirst + i) || row.m_Place != place || !IsCondition(row) || (row.m_Flag != -1 && !data.GetFlag(row.m_Flag)))
            {
                continue;
            }

            data.SetFlag(JournalFlagFirst + i, true);

            // Saved at once, like the tutorials, so that a notice seen does not come back after a restart.
            CSaveLoad.AutoSaveReq();
            if (row.m_Notice == 1)
            {
                notice = i;
                return true;
            }
        }

        return false;
    }

    private static bool IsCondition(CJournalParamData row) => (CJournalParamData.eCOND)row.m_Cond switch
    {
        CJournalParamData.eCOND.MISSIONCLEARNUM => CGameManager.GameData.GetMissionClearNum(-1) >= row.m_CondParam,
        CJournalParamData.eCOND.MISSIONCLEAR => CGameManager.MissionScoreBoard.IsMissionClear(row.m_CondParam),
        _ => true,
    };

    /// <summary>Opens the entry of the enemy that drops the material; false, perhaps with an explanation, when there is none to show.</summary>
    public static bool OpenEnemyJournalFromItemId(int itemId)
    {
        if (CGIndCommonDialog.IsRuning() || TryGetInstance() is not { m_bSetup: true } journal)
        {
            return false;
        }

        if (journal.m_bEnable)
        {
            return true;
        }

        if (!journal.ReqEnemyJournalFromItemId(itemId))
        {
            return false;
        }

        journal.OpenPopUp();
        return true;
    }

    private bool ReqEnemyJournalFromItemId(int itemId)
    {
        CItemParamData item = CGameManager.ItemParam.Get(itemId);
        switch ((CItemParamData.eCATEGORY)item.m_Category)
        {
            case CItemParamData.eCATEGORY.SCRAP:
                ItemCheckDialog(CStringParam.eSTRING.WPNCONST_ITEMCHECK_DIALOG_BODY_0);
                return false;
            case CItemParamData.eCATEGORY.MISSION:
                ItemCheckDialog(CStringParam.eSTRING.WPNCONST_ITEMCHECK_DIALOG_BODY_1);
                return false;
        }

        CCharaParamData[] charas = CGameManager.CharaParam.m_Param;
        for (int r = 0; r < charas.Length; r++)
        {
            CCharaParamData chara = charas[r];
            if (chara.m_FirstAppMission < 1 || (chara.m_Item1 != itemId && chara.m_Item2 != itemId && chara.m_Item3 != itemId))
            {
                continue;
            }

            if (CGameManager.GameData.IsHaveSeenEnemyFlagFromIdx(r))
            {
                m_journalIdx = JOURNALLIST_ENEMY_START_ID + r;
                return true;
            }

            ItemCheckDialog(CStringParam.eSTRING.WPNCONST_ITEMCHECK_DIALOG_BODY_2);
            return false;
        }

        return false;
    }

    private static void ItemCheckDialog(CStringParam.eSTRING body) =>
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CStringParam.Text(CStringParam.eSTRING.WPNCONST_ITEMCHECK_DIALOG_TITLE), CStringParam.Text(body));

    /// <summary>The entries of the current category, sorted by id; enemies come after every article below 1000.</summary>
    private void MakeJournalList()
    {
        m_JournalList.Clear();
        m_ListCursor = 0;
        CGameData data = CGameManager.GameData;
        CJournalParamData[] rows = CGameManager.JournalParam.m_Param;
        bool all = m_Category == eJOURNALCATEGORY.ALL;
        for (int i = 0; i < rows.Length; i++)
        {
            var category = (CJournalParamData.eCATEGORY)rows[i].m_Category;
            bool listed = category == CJournalParamData.eCATEGORY.JOURNAL ? all || m_Category == eJOURNALCATEGORY.JOURNAL
                : category == CJournalParamData.eCATEGORY.HELP && (all || m_Category == eJOURNALCATEGORY.HELP);
            if (listed && data.GetFlag(JournalFlagFirst + i))
            {
                m_JournalList.Add(new sJournalIdx { m_Sort = rows[i].m_Id, m_Idx = i });
            }
        }

        if (all || m_Category == eJOURNALCATEGORY.ENEMY)
        {
            CCharaParamData[] charas = CGameManager.CharaParam.m_Param;
            for (int r = 0; r < charas.Length; r++)
            {
                if (charas[r].m_FirstAppMission > 0 && data.IsHaveSeenEnemyFlagFromIdx(r))
                {
                    m_JournalList.Add(new sJournalIdx { m_Sort = JOURNALLIST_ENEMY_START_ID + r, m_Idx = JOURNALLIST_ENEMY_START_ID + r });
                }
            }
        }

        m_JournalList.Sort(static (a, b) => a.m_Sort.CompareTo(b.m_Sort));
        m_ListCursor = 0;
    }

    private void MENU_UpdateJournalList()
    {
        if (m_ScrollList is not { } list)
        {
            return;
        }

        list.Clear();
        for (int i = 0; i < m_JournalList.Count; i++)
        {
            int idx = m_JournalList[i].m_Idx;
            string text = idx < JOURNALLIST_ENEMY_START_ID
                ? CGameManager.JournalParam.m_Param[idx].GetTitle(false)
                : CGameManager.CharaParam.m_Param[idx - JOURNALLIST_ENEMY_START_ID].GetName();
            list.Add(0, new CGIndJournalMenu_ScrollListItem_Journal.Data { idx = i, onClick = OnClick_List, text = text }, false);
        }

        list.Reflesh(true);
    }

    /// <summary>Writes the title, picture and text of the entry <see cref="m_journalIdx"/>.</summary>
    private void DETAIL_UpdateList()
    {
        string title;
        Sprite? picture;
        m_Text.Clear();
        if (m_journalIdx < JOURNALLIST_ENEMY_START_ID)
        {
            CJournalParamData row = CGameManager.JournalParam.m_Param[m_journalIdx];
            title = row.GetTitle(true);
            m_Text.Append(row.GetJournal());
            picture = FindSprite(m_ImageSpriteList, "journal_image_" + row.m_ImageId.ToString("D3", CultureInfo.InvariantCulture));
            TextOf(eTEXT.NODATA)?.GameObject.SetActive(row.m_ImageId == NoImageId);
        }
        else
        {
            CCharaParamData chara = CGameManager.CharaParam.m_Param[m_journalIdx - JOURNALLIST_ENEMY_START_ID];
            title = chara.GetName();
            picture = FindSprite(m_EnemySpriteList, "journal_" + chara.m_Code);
            TextOf(eTEXT.NODATA)?.GameObject.SetActive(false);
            AppendEnemyText(chara);
        }

        SetText(eTEXT.LIST_INFO, title);
        SetText(eTEXT.DETAIL_TEXT, " " + m_Text);
        if (m_Image is { } image)
        {
            image.Sprite = picture;
            image.Enabled = picture is not null;
        }
    }

    /// <summary>A picture of the list by its name (the last part of the sprite's name), or none.</summary>
    private static Sprite? FindSprite(List<Sprite?> sprites, string name)
    {
        foreach (Sprite? sprite in sprites)
        {
            if (sprite is null)
            {
                continue;
            }

            string own = sprite.Name;
            int slash = own.LastIndexOf('/');
            if (string.Equals(slash < 0 ? own : own[(slash + 1)..], name, StringComparison.Ordinal))
            {
                return sprite;
            }
        }

        return null;
    }
}
