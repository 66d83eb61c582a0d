/*
 * Drives two menu pages from tables of lines, each joining a label to a getter, a setter and a
 * range. A page method receives the menu's code: the title code prints the heading, a draw code
 * prints one label and value, and a bare line index lets the lever change that line. Getters and
 * setters look up their record or weapon at every call, so the tables hold no game state and
 * follow a change of character or weapon slot.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Flow.CGameManager;

namespace Quellbrin.Game.Debug;

/// <summary>The character's values and its current weapons' element, status effect and strength.</summary>
public sealed partial class CGameManagerDebugMenu
{
    /// <summary>
    /// Each value is the index of its row in CharaLines, so the two must be reordered together.
    /// </summary>
    public enum eCHARAPARAMMENUNO { LV = 0, EXP, HPMAX, HPNOW, ATK, DEF, TEC, LUC, MIN, CAP, CONTROLTYPE }

    /// <summary>The controlled character's record when there is one, else the saved one.</summary>
    private static CCharaData Record() => CChara.GetControlChara()?.m_Param ?? CharaData;

    /// <summary>
    /// The array must not be null here; MenuEquip2 checks both hands before it reaches a getter or
    /// setter.
    /// </summary>
    private static CEquipData LeftWeapon() => CharaData.m_WeaponL![CharaData.m_CurrentWeaponSlot];

    private static CEquipData RightWeapon() => CharaData.m_WeaponR![CharaData.m_CurrentWeaponSlot];

    /// <summary>
    /// The EXP row's range of 0 to 0 plays no part in editing, because MenuCharaParam handles that
    /// line itself. Setting LV stores the level before UpdateLvUp receives the record.
    /// </summary>
    private static readonly IntLine[] CharaLines =
    [
        new("LV:", () => Record().m_Lv, v => { Record().m_Lv = v; CChara.UpdateLvUp(Record()); }, 0, 99, 1, 10, 20),
        new("EXP:", () => Record().m_Exp, v => Record().m_Exp = v, 0, 0, 1, 10, 100),
        new("HPMAX:", () => Record().m_Hp, v => Record().m_Hp = v, 1, 9999, 1, 10, 100),
        new("HPNOW:", () => CChara.GetControlChara()?.m_Life ?? Record().m_Hp, SetLife, 0, 9999, 1, 10, 100),
        new("ATK:", () => Record().m_Atk, v => Record().m_Atk = v, 0, 999, 1, 10, 20),
        new("DEF:", () => Record().m_Def, v => Record().m_Def = v, 0, 999, 1, 10, 20),
        new("TEC:", () => Record().m_Tec, v => Record().m_Tec = v, 0, 999, 1, 10, 20),
        new("LUC:", () => Record().m_Luc, v => Record().m_Luc = v, 0, 999, 1, 10, 20),
        new("MIN:", () => Record().m_Min, v => Record().m_Min = v, 0, 999, 1, 10, 20),
        new("CAP:", () => Record().m_Capa, v => Record().m_Capa = v, 0, 20000, 100, 1000, 5000),
        new("CONTROLTYPE:", () => GameData.m_ControlType, v => GameData.m_ControlType = v, 0, 1, 1, 2, 3),
    ];

    /// <summary>
    /// Equip2Value formats by index: rows 0 and 2 must stay elements, 1 and 3 added effects. From
    /// row 4 on, the right hand comes first.
    /// </summary>
    private static readonly IntLine[] Equip2Lines =
    [
        new("左手武器属性/", () => LeftWeapon().GetElement(), v => LeftWeapon().SetElement(v), 0, 4, 1, 2, 3),
        new("左手武器追加効果/", () => LeftWeapon().GetAddEffect(), v => LeftWeapon().SetAddEffect(v), 0, 18, 1, 2, 3),
        new("右手武器属性/", () => RightWeapon().GetElement(), v => RightWeapon().SetElement(v), 0, 4, 1, 2, 3),
        new("右手武器追加効果/", () => RightWeapon().GetAddEffect(), v => RightWeapon().SetAddEffect(v), 0, 18, 1, 2, 3),
        new("右手武器攻撃力/", () => RightWeapon().m_Atk, v => RightWeapon().m_Atk = v, 1, 256, 1, 5, 10),
        new("右手武器テクニック/", () => RightWeapon().m_Tec, v => RightWeapon().m_Tec = v, 1, 256, 1, 5, 10),
        new("左手武器攻撃力/", () => LeftWeapon().m_Atk, v => LeftWeapon().m_Atk = v, 1, 256, 1, 5, 10),
        new("左手武器テクニック/", () => LeftWeapon().m_Tec, v => LeftWeapon().m_Tec = v, 1, 256, 1, 5, 10),
    ];

    /// <summary>Only a controlled character has a life to set.</summary>
    private static void SetLife(int life)
    {
        if (CChara.GetControlChara() is { } chara)
        {
            chara.m_Life = life;
        }
    }

    private void MenuCharaParam(int cursor)
    {
        if (cursor == (int)eMENU.TITLE)
        {
            PrintMenuRGBA(PageTitle("キャラパラメーター["), 1f, 1f, 1f, 1f);
        }
        else if (DrawnLine(cursor) is >= 0 and var line)
        {
            PrintMenuRGBA(CharaLines[line].Label + CharaValue((eCHARAPARAMMENUNO)line), 1f, 1f, 1f, 1f);
        }
        else if (cursor == (int)eCHARAPARAMMENUNO.EXP)
        {
            // The ceiling depends on the record, so the lever changes the field directly instead
            // of using a fixed range. If CalcNextExp gives 120, a step of 10 to the right from 115
            // passes it and wraps to 0, while a step left from 0 lands on 120.
            CCharaData record = Record();
            LeverInt(ref record.m_Exp, 0, record.CalcNextExp(), 1, 10, 100);
        }
        else if (cursor is >= 0 and < (int)eMENU.TITLE && (cursor != (int)eCHARAPARAMMENUNO.HPNOW || CChara.GetControlChara() != null))
        {
            // HPNOW gets here only with a controlled character; without one the line merely shows
            // the record's m_Hp.
            LeverLine(CharaLines[cursor]);
        }
    }

    private static string CharaValue(eCHARAPARAMMENUNO line) => line switch
    {
        eCHARAPARAMMENUNO.EXP => Record().m_Exp + "/" + Record().CalcNextExp(),
        eCHARAPARAMMENUNO.CONTROLTYPE => ((CGameData.eCONTROLTYPE)GameData.m_ControlType).ToString(),
        _ => CharaLines[(int)line].Get().ToString(),
    };

    private void MenuEquip2(int cursor)
    {
        if (cursor == (int)eMENU.TITLE)
        {
            PrintMenuRGBA(PageTitle("装備メニュー２["), 1f, 1f, 1f, 1f);
        }
        else if (CharaData.m_WeaponL is null || CharaData.m_WeaponR is null)
        {
            // Nothing is printed for the line, so CDebugMenu.Draw fills it with dashes beneath the
            // title, which needs no weapons.
            return;
        }
        else if (DrawnLine(cursor) is >= 0 and var line)
        {
            PrintMenuRGBA(Equip2Lines[line].Label + Equip2Value(line), 1f, 1f, 1f, 1f);
        }
        else if (cursor is >= 0 and < (int)eMENU.TITLE)
        {
            LeverLine(Equip2Lines[cursor]);
        }
    }

    private static string Equip2Value(int line)
    {
        int value = Equip2Lines[line].Get();
        return line switch
        {
            0 or 2 => ((CEquipData.eELEMENT)value).ToString(),
            1 or 3 => ((CEquipData.eADDEFF)value).ToString(),
            _ => value.ToString(),
        };
    }
}
