/*
 * Prints the first miscellaneous page and carries out its switches and grants. MenuOther1 sorts
 * the incoming code: printing goes to PrintOther1, the lever to Other1Lever, which flips booleans,
 * and OK to Other1Ok, which runs a one-time action or opens a submenu. Weapon grants all end in
 * Grant, which fills one free equipment record at a time and reports whether it could. Several
 * grants are static so that they can run without the page, as NSwitchDebug does.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Flow.CGameManager;

namespace Quellbrin.Game.Debug;

/// <summary>The first "other" page: the characters' switches, and grants of items, weapons, skills and flags.</summary>
public sealed partial class CGameManagerDebugMenu
{
    /// <summary>
    /// The values index Other1Labels, and the five lines from WEAPON_SWORD to WEAPON_SHURIKEN also
    /// select a row of FamilyGrants, so reordering them changes which weapons are granted.
    /// </summary>
    public enum eOTHER1MENUNO
    {
        AI = 0, DEBUGDISP, DEBUGCOLL, EVENTCOLLOFF, POSTEFFECT, ITEMGET, WEAPONMAXGET, WEAPONALLCEALR, WEAPON_SWORD, WEAPON_GUN,
        WEAPON_LONGSWORD, WEAPON_ARROW, WEAPON_SHURIKEN, WEAPON_OTHER, DESTORYATTACK, EXCEED, BADSTATUS, SKILLALLGET, SKILL,
        COUNTTBLDISP, CLEARSAVE, PIPWICK, ADDPARAMITEM, PIPWICKALLGET, WAVEALL, SPITEMGETRATEMAX,
    }

    /// <summary>The equipment records that grants fill, from the first.</summary>
    private const int GrantRecords = 128;

    /// <summary>
    /// Labels ending in an open bracket belong to the switches; PrintOther1 adds the state and the
    /// closing bracket.
    /// </summary>
    private static readonly string[] Other1Labels =
    [
        "キャラクターAI[", "デバッグ表示[", "デバッグコリジョン[", "イベントコリジョンコリジョン[", "ポストエフェクト[", "大量アイテム入手",
        "所持数限度まで武器入手", "WEAPON ALL CLEAR", "SWORD ALL GET", "GUN ALL GET", "LONGSWORD ALL GET", "ARROW ALL GET",
        "SHURIKEN ALL GET", "OTHER ALL GET", "デストロイチャンス", "エクシードゲージ最大", "バステ設定", "スキル全取得", "スキル設定",
        "カウント表示[", "ゲームクリアフラグ設定", "ピップウィックデバッグ[", "追加効果アイテム入手", "ピップウィック全取得",
        "限界を超えて全チェックポイントオープン", "特殊アイテム獲得率最大",
    ];

    /// <summary>Each weapon family's first id, for the all-elements grant, and the rest of the family.</summary>
    private static readonly (int First, int From, int To)[] FamilyGrants =
    [
        (10000, 10001, 10024), (10600, 10601, 10623), (10400, 10401, 10423), (10800, 10801, 10823), (10900, 10901, 10907),
    ];

    /// <summary>
    /// Both ends are included. Together the ranges cover 87 ids, which fit into the GrantRecords
    /// limit if enough records are free.
    /// </summary>
    private static readonly (int From, int To)[] OtherWeapons =
    [
        (11000, 11008), (12000, 12015), (13000, 13017), (500, 508), (700, 708), (800, 812), (900, 912),
    ];

    /// <summary>The families the random grant picks from: each its first id, of 24 places.</summary>
    private static readonly int[] RandomFamilies = [10000, 10400, 10600, 10800];

    private static readonly string[] BossesWithDestroyAttack = ["boss008a", "boss008b", "boss008c"];

    private void MenuOther1(int cursor)
    {
        // Null when there is no game manager; the two lines that depend on it then print as off
        // and ignore the lever.
        CGameManager? manager = CGameManager.GetInstance();
        if (cursor == (int)eMENU.TITLE)
        {
            PrintMenuRGBA(PageTitle("その他メニュー１["), 1f, 1f, 1f, 1f);
        }
        else if (DrawnLine(cursor) is >= 0 and var line)
        {
            PrintOther1((eOTHER1MENUNO)line, manager);
        }
        else if (cursor is >= 0 and < (int)eMENU.TITLE)
        {
            // Reached for every plain line number; lines that are not switches match no case in
            // Other1Lever.
            Other1Lever((eOTHER1MENUNO)cursor, manager);
        }
        else if (cursor == (int)eMENU.OK && OkPressed())
        {
            // Uses m_Cursor because the argument holds the OK code here.
            Other1Ok((eOTHER1MENUNO)m_Cursor);
        }
    }

    private void PrintOther1(eOTHER1MENUNO line, CGameManager? manager)
    {
        string label = Other1Labels[(int)line];
        switch (line)
        {
            case eOTHER1MENUNO.AI: PrintMenuRGBA(label + OnOff(CChara.ms_bAI) + "]", 1f, 1f, 1f, 1f); break;
            case eOTHER1MENUNO.DEBUGDISP: PrintMenuRGBA(label + OnOff(CChara.ms_DebugPrint) + "]", 1f, 1f, 1f, 1f); break;
            case eOTHER1MENUNO.DEBUGCOLL: PrintMenuRGBA(label + OnOff(CChara.ms_DebugColl) + "]", 1f, 1f, 1f, 1f); break;
            case eOTHER1MENUNO.EVENTCOLLOFF: PrintMenuRGBA(label + OnOff(CChara.ms_EventColl) + "]", 1f, 1f, 1f, 1f); break;
            case eOTHER1MENUNO.POSTEFFECT: PrintMenuRGBA(label + OnOff(manager is { m_bPostEffect: true }) + "]", 1f, 1f, 1f, 1f); break;
            case eOTHER1MENUNO.COUNTTBLDISP: PrintMenuRGBA(label + OnOff(CChara.ms_DebugCountTblPrint) + "]", 1f, 1f, 1f, 1f); break;
            case eOTHER1MENUNO.PIPWICK: PrintMenuRGBA(label + OnOff(manager is { m_bPipwickDebug: true }) + "]", 1f, 1f, 1f, 1f); break;
            case eOTHER1MENUNO.CLEARSAVE:
                // Green and blue fall to 0 once the flag is set, which turns the label red.
                float g = GameData.GetFlag(eFLAG.CLEARSAVE) ? 0f : 1f;
                PrintMenuRGBA(label, 1f, g, g, 1f);
                break;
            default: PrintMenuRGBA(label, 1f, 1f, 1f, 1f); break;
        }
    }

    private static void Other1Lever(eOTHER1MENUNO line, CGameManager? manager)
    {
        switch (line)
        {
            case eOTHER1MENUNO.AI: LeverBool(ref CChara.ms_bAI); break;
            case eOTHER1MENUNO.DEBUGDISP: LeverBool(ref CChara.ms_DebugPrint); break;
            case eOTHER1MENUNO.DEBUGCOLL: LeverBool(ref CChara.ms_DebugColl); break;
            case eOTHER1MENUNO.EVENTCOLLOFF: LeverBool(ref CChara.ms_EventColl); break;
            case eOTHER1MENUNO.COUNTTBLDISP: LeverBool(ref CChara.ms_DebugCountTblPrint); break;
            case eOTHER1MENUNO.POSTEFFECT when manager != null:
                // The lever must be read first: with the status test in front, the switch could
                // not be changed in DEBUG status. There the flag still changes, but the camera is
                // left as it is.
                if (LeverBool(ref manager.m_bPostEffect) && manager.m_GameStatus != eGAMESTATUS.DEBUG)
                {
                    CCameraHelper.EnablePostEffect(manager.m_bPostEffect);
                }

                break;
            case eOTHER1MENUNO.PIPWICK when manager != null: LeverBool(ref manager.m_bPipwickDebug); break;
        }
    }

    private void Other1Ok(eOTHER1MENUNO line)
    {
        switch (line)
        {
            case eOTHER1MENUNO.ITEMGET: GrantItems(); break;
            case eOTHER1MENUNO.WEAPONMAXGET: GrantRandomWeapons(); break;
            case eOTHER1MENUNO.WEAPONALLCEALR:
                // Covers up to 256 records, twice as many as grants may fill, and the length check
                // stops it earlier on a shorter table.
                for (int i = 0; i < 256 && i < EquipData.m_Data.Length; i++)
                {
                    EquipData.m_Data[i].Clear();
                }

                break;
            case >= eOTHER1MENUNO.WEAPON_SWORD and <= eOTHER1MENUNO.WEAPON_SHURIKEN:
                // The offset from WEAPON_SWORD picks the row: WEAPON_LONGSWORD is two lines
                // further and gets the family starting at 10400.
                var family = FamilyGrants[line - eOTHER1MENUNO.WEAPON_SWORD];
                GetAllEelementAndAddEffectWeapon(family.First);
                GetAllCategoryWeapon(family.From, family.To);
                break;
            case eOTHER1MENUNO.WEAPON_OTHER:
                foreach (var (from, to) in OtherWeapons)
                {
                    GetAllCategoryWeapon(from, to);
                }

                break;
            case eOTHER1MENUNO.DESTORYATTACK: DestroyChance(); break;
            case eOTHER1MENUNO.EXCEED:
                // Does nothing while no character is being controlled.
                if (CChara.GetControlChara() is { } chara)
                {
                    chara.m_Sp = CChara.SP_MAX;
                }

                break;
            case eOTHER1MENUNO.SKILLALLGET: LearnAllSkills(); break;
            case eOTHER1MENUNO.BADSTATUS: m_BadStatusMenu.OpenMenu(this); break;
            case eOTHER1MENUNO.SKILL: m_SkillMenu.OpenMenu(this); break;
            case eOTHER1MENUNO.CLEARSAVE:
                // Clearing the game sets two flags here, though the line's colour follows
                // CLEARSAVE alone.
                GameData.SetFlag(eFLAG.CLEARSAVE, true);
                GameData.SetFlag(eFLAG.CLEARCHARAMAKE, true);
                break;
            case eOTHER1MENUNO.ADDPARAMITEM:
                foreach (CItemParamData row in ItemParam.m_Param)
                {
                    // One of each matching item is added, with element 0 only.
                    if (CItemManager.IsAddParamItem(row.m_Id))
                    {
                        ItemData.AddItem(row.m_Id, 0, 1);
                    }
                }

                break;
            case eOTHER1MENUNO.PIPWICKALLGET:
                // Relies on the flags from PIPWICK_0 to PIPWICK_178 being numbered in sequence.
                // The completion flag is set separately after the loop.
                for (int f = (int)eFLAG.PIPWICK_0; f <= (int)eFLAG.PIPWICK_178; f++)
                {
                    GameData.SetFlag(f, true);
                }

                GameData.SetFlag(eFLAG.PIPWICK_COMP, true);
                break;
            case eOTHER1MENUNO.WAVEALL:
                GameData.m_CheckWaveNo = WAVENOMAX;
                Engine.Log.Info("m_CheckWaveNo " + GameData.m_CheckWaveNo);
                break;
            case eOTHER1MENUNO.SPITEMGETRATEMAX:
                if (CSceneManager.GetInstance() is { } scene)
                {
                    // Lives on the scene manager, so nothing is set when there is none.
                    scene.m_ItemGetRate = 10000;
                }

                break;
        }
    }

    /// <summary>Of every item with an icon: one of each element for the few-of-a-kind, seventeen for the rest.</summary>
    public static void GrantItems()
    {
        foreach (CItemParamData row in ItemParam.m_Param)
        {
            // An icon type of -1 marks items that are left out of the grant.
            if (row.m_IconType == -1)
            {
                continue;
            }

            // Any one of the three conditions limits the item to a single copy with element 0. All
            // others get one copy for each element number from 0 to 16, seventeen in total.
            int count = row.m_Type == 3 || row.m_RandomItemGroup != -1 || row.m_ItemUseType == 1 ? 1 : 17;
            for (int element = 0; element < count; element++)
            {
                ItemData.AddItem(row.m_Id, element, 1);
            }
        }
    }

    /// <summary>
    /// A new record filled from an equipment row, or false when the first records are all taken. An id without a row
    /// grants nothing: a record of the blank row would be a weapon that exists nowhere else.
    /// </summary>
    private static bool Grant(int id, int element, int addEffect)
    {
        // The id is checked first, so an unknown one never takes a record. Only the first
        // GrantRecords records are searched, and a full range also gives false.
        if (EquipParam.GetIdxFromId(id) < 0 || EquipData.GetEmpty(GrantRecords) is not { } record)
        {
            return false;
        }

        record.m_New = true;
        record.SetElement(element);
        record.SetAddEffect(addEffect);
        EquipParam.Get(id).SetupEquipData(record);
        return true;
    }

    /// <summary>Random weapons of the four families, with a random element and status effect, into every free record among the first.</summary>
    public static void GrantRandomWeapons()
    {
        var ids = new List<int>();
        foreach (int first in RandomFamilies)
        {
            for (int id = first; id < first + 24; id++)
            {
                // Ids without an equipment row are dropped here, so a later failure of Grant can
                // only mean that no record is free.
                if (EquipParam.GetIdxFromId(id) >= 0)
                {
                    ids.Add(id);
                }
            }
        }

        var random = Engine.Scenes.World.Current.Random;
        // Makes at most 128 attempts, one per record that could be free; attempts after the range
        // is full change nothing. The count test avoids picking from an empty list.
        for (int i = 0; i < GrantRecords && ids.Count > 0; i++)
        {
            // The upper bound must be excluded, since the first result is used as an index.
            // Elements therefore run from 0 to 4 and effects from 0 to 12, as in
            // GetAllEelementAndAddEffectWeapon.
            Grant(ids[random.Range(0, ids.Count)], random.Range(0, 5), random.Range(0, 13));
        }
    }

    /// <summary>Thirteen of one weapon, one per status effect, the elements going round as each is granted.</summary>
    public static void GetAllEelementAndAddEffectWeapon(int id)
    {
        int element = 0;
        for (int k = 0; k <= 12; k++)
        {
            if (Grant(id, element, k))
            {
                // Moves on only after a successful grant. If all thirteen succeed, the elements go
                // 0, 1, 2, 3, 4, 0 and so on, and the last copy, with effect 12, has element 2.
                element = (element + 1) % 5;
            }
        }
    }

    /// <summary>
    /// Includes endId and grants plain copies with element 0 and effect 0. Gaps in the range are
    /// harmless because Grant refuses ids without a row, and its result is not needed here.
    /// </summary>
    public static void GetAllCategoryWeapon(int startId, int endId)
    {
        for (int id = startId; id <= endId; id++)
        {
            Grant(id, 0, 0);
        }
    }

    /// <summary>Every enemy may take a destroy attack now; the last boss's three forms get theirs.</summary>
    private static void DestroyChance()
    {
        foreach (CChara chara in CChara.m_ObjectList)
        {
            // Only characters whose m_No is 1 are affected; all others are passed over.
            if (chara.m_No != 1)
            {
                continue;
            }

            chara.orFLG(CChara.FLAG.DESTROYATKCHANCE);
            // The code must match exactly, including case. Other characters get the chance flag
            // but keep their current m_DestroyAttack.
            if (Array.IndexOf(BossesWithDestroyAttack, chara.m_BaseParam.m_Code) >= 0)
            {
                chara.m_DestroyAttack = (int)CChara.eACT.DESTROYATTACK22;
            }
        }
    }

    /// <summary>
    /// Goes by position in SkillParam, so the flags are indexed by row and not by a skill id.
    /// </summary>
    public static void LearnAllSkills()
    {
        CSkillData skills = SkillData;
        for (int i = 0; i < SkillParam.m_Param.Length; i++)
        {
            skills._SetFlag(i, true);
            skills.SetLearnFlag(i, true);
            // Cleared for each skill after the other two flags are set, so the granted skills do
            // not end up marked as newly learned.
            skills.SetNewLearnFlag(i, false);
        }
    }
}
