/*
 * Holds the character table and turns a row into the record of one character. CCharaParam.Load
 * fills the rows, and the lookups by code or index hand out clones, so a caller may change what it
 * gets without touching the table. A row's SetupCharaData then fills a CCharaData: LvUp sets
 * level, stats and money, and Equipped builds the default equipment from the game manager's
 * equipment table. Names follow the language in the game manager's config data, so the game
 * manager needs its config and equipment table in place before those calls.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>One kind of character: key, template, names, stats at level 1 and their gains, resistances, default equipment and drops.</summary>
public sealed class CCharaParamData
{
    public enum eMATTYPE
    {
        HUMAN = 0,
        RAW = 1,
        METAL = 2,
    }

    /// <summary>The player's template, whose characters are men; every other template makes women.</summary>
    public const string ManResCode = "human000";

    /// <summary>The name of the character's scene object.</summary>
    public string m_Code = "none";

    /// <summary>The template scene and object that spawning loads.</summary>
    public string m_ResCode = "";
    public string m_NameJP = "", m_NameKR = "", m_NameUS = "";
    public string m_GaugeNameJP = "", m_GaugeNameKR = "", m_GaugeNameUS = "", m_GaugeNameSP = "", m_GaugeNameGM = "", m_GaugeNameFR = "";

    /// <summary>The script id of the kind; 0 is the player.</summary>
    public int m_Id;
    public int m_MatType;
    public int m_Weight;
    public int m_SSEnemy;
    public int m_Hp, m_Spa, m_Spirit;
    public int m_Atk, m_Def, m_Tec, m_Luc, m_Min;
    public int m_LvUpHp, m_LvUpAtk, m_LvUpDef, m_LvUpTec, m_LvUpLuc, m_LvUpMin;
    /// <summary>
    /// Held as plain numbers; ResetActionAttackParams casts this one to CEquipData.eELEMENT and the
    /// next to CEquipData.eADDEFF whenever it resets an action's attack.
    /// </summary>
    public int m_DefAtkElement;
    public int m_DefAtkAddEff;
    public int m_AntiFight, m_AntiShot, m_AntiMin, m_AntiFire, m_AntiIce, m_AntiElectric, m_AntiShine;
    public int m_AntiBurn, m_AntiFreeze, m_AntiParalysis, m_AntiPoison, m_AntiDeath, m_AntiBlindness, m_AntiSleep, m_AntiConf, m_AntiVampire, m_AntiAtkDown, m_AntiTecDown, m_AntiDefDown;
    public int m_DefBody, m_DefHead;
    /// <summary>
    /// Ids in the equipment table, as are the waist weapons and the exceed below; 0 or less leaves
    /// the slot blank.
    /// </summary>
    public int m_DefWeaponL, m_DefWeaponR;
    public int m_DefWeaponWaistL, m_DefWeaponWaistR;
    public int m_DefExceed;
    public int m_Item1, m_Item1Drop, m_Item2, m_Item2Drop, m_Item3, m_Item3Drop;
    public int m_ItemRnd, m_ItemRndDrop;
    public int m_ItemNoneDrop;
    public int m_CapaItemNum, m_LifeItemNum;
    public int m_MoneyNum, m_Money;
    public int m_Exp;
    public int m_FirstAppMission;
    public float m_TorchLightFilterMin, m_TorchLightFilterRange, m_TorchLightFilterHeadMin, m_TorchLightFilterHeadRange;
    public float m_EditScale, m_EditOffset;

    /// <summary>
    /// A shallow copy is enough while the fields are numbers and strings; an array or other mutable
    /// object added to the row would be shared with the table.
    /// </summary>
    public CCharaParamData Clone() => (CCharaParamData)MemberwiseClone();

    /// <summary>
    /// Only three name columns exist, so French, German and Spanish get the US name here, although
    /// GetGaugeName has a column for each.
    /// </summary>
    public string GetName() => CGameManager.ConfigData.m_Language switch
    {
        CConfigData.eLANGUAGE.JP => m_NameJP,
        CConfigData.eLANGUAGE.KR => m_NameKR,
        _ => m_NameUS,
    };

    public string GetGaugeName() => CGameManager.ConfigData.m_Language switch
    {
        CConfigData.eLANGUAGE.JP => m_GaugeNameJP,
        CConfigData.eLANGUAGE.FRENCH => m_GaugeNameFR,
        CConfigData.eLANGUAGE.GERMAN => m_GaugeNameGM,
        CConfigData.eLANGUAGE.SPANISH => m_GaugeNameSP,
        CConfigData.eLANGUAGE.KR => m_GaugeNameKR,
        _ => m_GaugeNameUS,
    };

    /// <summary>The stats of level 1.</summary>
    public void SetupDefaultStaus(CCharaData data)
    {
        // Gives the same six stats as LvUp at level 1, but leaves level, money and experience as
        // they were.
        data.m_Hp = m_Hp;
        data.m_Atk = m_Atk;
        data.m_Def = m_Def;
        data.m_Tec = m_Tec;
        data.m_Luc = m_Luc;
        data.m_Min = m_Min;
    }

    /// <summary>Level, stats and money for a level: each stat grows linearly by its gain.</summary>
    public void LvUp(CCharaData data, int lv)
    {
        data.m_Lv = lv;
        // Gains count from level 1, so lv should be 1 or more. With m_Hp 100 and m_LvUpHp 10,
        // level 5 makes k 4 and life 140.
        int k = lv - 1;
        data.m_Hp = m_Hp + m_LvUpHp * k;
        data.m_Atk = m_Atk + m_LvUpAtk * k;
        data.m_Def = m_Def + m_LvUpDef * k;
        data.m_Tec = m_Tec + m_LvUpTec * k;
        data.m_Luc = m_Luc + m_LvUpLuc * k;
        data.m_Min = m_Min + m_LvUpMin * k;
        // Money has no base amount: level 1 gives 0, and a row value of 50 gives 100 at level 3.
        data.m_Money = k * m_Money;
    }

    /// <summary>Fills a record for a level, with the default equipment when asked; weapon set 1 stays empty.</summary>
    public void SetupCharaData(CCharaData data, bool bEquip, int lv)
    {
        data.m_LvPolicy = CCharaData.eLVPOLICY.BLANCE;
        LvUp(data, lv);
        data.m_Exp = 0;
        data.m_TotalExp = 0;
        data.m_Capa = 0;
        data.m_Sex = m_ResCode == ManResCode ? (int)CCharaData.eSEXTYPE.MAN : (int)CCharaData.eSEXTYPE.WOMAN;
        // Without bEquip the record keeps the equipment, avatar and weapon type it already had.
        if (bEquip)
        {
            data.m_AvatarBodyId = m_DefBody;
            data.m_AvatarHeadId = m_DefHead;
            // Index 0 is the set that gets the default weapon and index 1 the blank one. Each slot
            // has an entry object of its own, so changing one slot leaves the others alone.
            data.m_WeaponL = [Equipped(m_DefWeaponL), new CEquipData()];
            data.m_WeaponR = [Equipped(m_DefWeaponR), new CEquipData()];
            data.m_WeaponWaistL = Equipped(m_DefWeaponWaistL);
            data.m_WeaponWaistR = Equipped(m_DefWeaponWaistR);
            data.m_Exceed = Equipped(m_DefExceed);
            data.m_Armor = new CEquipData();
            data.m_Acces1 = new CEquipData();
            data.m_Acces2 = new CEquipData();
            // Comes after all slots are replaced, so that it works on the new equipment and not
            // the old.
            data.UpdateEquipWeaponType();
        }

        // A new zeroed array on each call, with or without equipment, so setting up a record again
        // loses its counts.
        data.m_CountTbl = new int[(int)CCharaData.eCOUNTLIST.NUM];
    }

    /// <summary>
    /// An id of 0 or less yields a blank entry without asking the equipment table, so the result is
    /// never null.
    /// </summary>
    private static CEquipData Equipped(int equipId)
    {
        var entry = new CEquipData();
        if (equipId > 0)
        {
            CGameManager.EquipParam.Get(equipId).SetupEquipData(entry);
        }

        return entry;
    }

    public int GetMatType() => m_MatType;
    public int GetWeight() => m_Weight;
    public int GetSpa() => m_Spa;
    public int GetSpirit() => m_Spirit;
    public int GetDefAtkElement() => m_DefAtkElement;
    public int GetDefAtkAddEff() => m_DefAtkAddEff;
    public int GetAntiFight() => m_AntiFight;
    public int GetAntiShot() => m_AntiShot;
    public int GetAntiMin() => m_AntiMin;
    public int GetAntiFire() => m_AntiFire;
    public int GetAntiIce() => m_AntiIce;
    public int GetAntiElectric() => m_AntiElectric;
    public int GetAntiShine() => m_AntiShine;
    public int GetAntiBurn() => m_AntiBurn;
    public int GetAntiFreeze() => m_AntiFreeze;
    public int GetAntiParalysis() => m_AntiParalysis;
    public int GetAntiPoison() => m_AntiPoison;
    public int GetAntiDeath() => m_AntiDeath;
    public int GetAntiBlindness() => m_AntiBlindness;
    public int GetAntiSleep() => m_AntiSleep;
    public int GetAntiConf() => m_AntiConf;
    public int GetAntiVampire() => m_AntiVampire;
    public int GetAntiAtkDown() => m_AntiAtkDown;
    public int GetAntiTecDown() => m_AntiTecDown;
    public int GetAntiDefDown() => m_AntiDefDown;
}

/// <summary>The character table; row 0 is the player. A code with no row gives the empty row, whose code is "none".</summary>
public sealed class CCharaParam
{
    public const string TableName = "characters";

    public CCharaParamData[] m_Param = [];

    public static CCharaParam Load(ITableSource source) => new() { m_Param = TextColumns.FillFromUS(source, source.ReadRows<CCharaParamData>(TableName)) };

    /// <summary>
    /// Never null: an unknown code gives a new default row. Use GetIdx where a missing row must be
    /// told apart.
    /// </summary>
    public CCharaParamData Get(string code)
    {
        int idx = GetIdx(code);
        return idx < 0 ? new CCharaParamData() : m_Param[idx].Clone();
    }

    public CCharaParamData GetFromIdx(int idx) =>
        idx >= 0 && idx < m_Param.Length ? m_Param[idx].Clone() : new CCharaParamData();

    /// <summary>
    /// Scans from row 0 with an exact, case-sensitive comparison; if two rows share a code the
    /// first wins, and no match gives -1.
    /// </summary>
    public int GetIdx(string code)
    {
        for (int i = 0; i < m_Param.Length; i++)
        {
            if (m_Param[i].m_Code == code)
            {
                return i;
            }
        }

        return -1;
    }

    public int GetIdxFromCode(string code) => string.IsNullOrEmpty(code) ? -1 : GetIdx(code);

    /// <summary>
    /// Unlike GetFromIdx this checks no range, so an index outside 0 to GetNum() - 1 throws; test a
    /// result of GetIdx for -1 first.
    /// </summary>
    public string GetCode(int idx) => m_Param[idx].m_Code;

    public int GetNum() => m_Param.Length;

    /// <summary>
    /// Reads the row in place without a clone, and an unknown code gives the NONE text of the
    /// string table.
    /// </summary>
    public string GetName(string code)
    {
        int idx = GetIdx(code);
        return idx < 0 ? CStringParam.Text(CStringParam.eSTRING.NONE) : m_Param[idx].GetName();
    }

    public string GetGaugeName(string code)
    {
        int idx = GetIdx(code);
        return idx < 0 ? CStringParam.Text(CStringParam.eSTRING.NONE) : m_Param[idx].GetGaugeName();
    }

    /// <summary>The template of a code in the game manager's table, whichever table is asked; null when not found.</summary>
    public string? GetResCode(string code)
    {
        CCharaParam table = CGameManager.CharaParam;
        int idx = table.GetIdx(code);
        return idx < 0 ? null : table.m_Param[idx].m_ResCode;
    }
}
