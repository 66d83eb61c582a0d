/*
 * Describes one kind of equipment as a table row and maps equipment types, character slots and
 * screen tabs onto the same broad categories. SetupEquipData copies the base stats into an owned
 * CEquipData, which later finds the row by id for its caps, growth and resistances. The recipe
 * methods turn the numbered material columns into access by index, and GetBuildMaterialNum tells
 * how many of them to read.
 */
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Foundation;

/// <summary>One kind of equipment: stats, growth, resistances and build recipe.</summary>
public sealed partial class CEquipParamData
{
    public const int BuildMaterialMax = 5;

    public int m_Id;
    public string m_Code = "";
    /// <summary>
    /// One column per language; GetName passes them to CStringParam.Pick in this order, as
    /// GetComment does with the comments.
    /// </summary>
    public string m_NameJP = "", m_NameKR = "", m_NameUS = "", m_NameSP = "", m_NameGM = "", m_NameFR = "", m_NameCHSimple = "", m_NameCHTradi = "", m_NameBN = "";
    public string m_CommentJP = "", m_CommentKR = "", m_CommentUS = "", m_CommentSP = "", m_CommentGM = "", m_CommentFR = "", m_CommentCHSimple = "", m_CommentCHTradi = "", m_CommentBN = "";
    /// <summary>
    /// CEquipInvntoryList compares this with the player's sex; the value of eSEXTYPE.ANY suits
    /// both.
    /// </summary>
    public int m_Sex;
    /// <summary>
    /// A plain number that readers cast to eEQUIPTYEP. Rows below 2 appear in no equipment tab.
    /// </summary>
    public int m_Type;
    public int m_WeaponType;
    public int m_BulletNum;
    public int m_CollTime;
    public int m_Hp, m_Atk, m_Def, m_Tec, m_Luc, m_Min;
    public int m_AntiFight, m_AntiShot, m_AntiMin;
    public int m_AntiFire, m_AntiFrozen, m_AntiElectric, m_AntiShine;
    public int m_AntiBurn, m_AntiFreeze, m_AntiParalysis, m_AntiPoison, m_AntiDeath, m_AntiBlindness, m_AntiSleep, m_AntiConf, m_AntiVampire, m_AntiAtkDown, m_AntiTecDown, m_AntiDefDown;
    /// <summary>
    /// The cap before bonuses: CEquipData.GetLvMax adds 5 for an element and 5 for an added effect,
    /// so 20 here can become 30.
    /// </summary>
    public int m_LvMax;

    /// <summary>Hit points gained per level.</summary>
    public int m_LvUpAddHp;

    /// <summary>Gains per level in hundredths.</summary>
    public int m_LvUpAddAtk, m_LvUpAddDef, m_LvUpAddTec, m_LvUpAddLuc, m_LvUpAddMin;
    public int m_BuildCondMission;
    public int m_BuildCondItem;
    public int m_BuildCondFlag = -1;
    /// <summary>
    /// Each material id pairs with the count beside it. Fill them from the first without gaps,
    /// since an id of 0 ends the recipe.
    /// </summary>
    public int m_BuildMat1, m_BuildMat1Num, m_BuildMat2, m_BuildMat2Num, m_BuildMat3, m_BuildMat3Num, m_BuildMat4, m_BuildMat4Num, m_BuildMat5, m_BuildMat5Num;
    public int m_BuildMoney;
    /// <summary>
    /// The rank before CEquipData.GetRank adds 1 for an element and 1 for an added effect.
    /// </summary>
    public int m_BaseRank;
    public int m_BaseGachaPercent;

    /// <summary>The row that stands for a missing id.</summary>
    public static CEquipParamData Blank() => new() { m_Id = -1, m_BuildCondFlag = 0 };

    /// <summary>
    /// A shallow copy is enough: the fields are numbers and immutable strings, so changing the copy
    /// leaves the table row alone.
    /// </summary>
    public CEquipParamData Clone() => (CEquipParamData)MemberwiseClone();

    public string GetName() => CStringParam.Pick(m_NameJP, m_NameKR, m_NameUS, m_NameSP, m_NameGM, m_NameFR, m_NameCHSimple, m_NameCHTradi, m_NameBN);

    public string GetComment() => CStringParam.Pick(m_CommentJP, m_CommentKR, m_CommentUS, m_CommentSP, m_CommentGM, m_CommentFR, m_CommentCHSimple, m_CommentCHTradi, m_CommentBN);

    public int GetBuildMaterialItemId(int idx) => idx switch
    {
        0 => m_BuildMat1,
        1 => m_BuildMat2,
        2 => m_BuildMat3,
        3 => m_BuildMat4,
        4 => m_BuildMat5,
        _ => 0,
    };

    public int GetBuildMaterialItemNum(int idx) => idx switch
    {
        0 => m_BuildMat1Num,
        1 => m_BuildMat2Num,
        2 => m_BuildMat3Num,
        3 => m_BuildMat4Num,
        4 => m_BuildMat5Num,
        _ => 0,
    };

    /// <summary>The count of materials: the first empty one ends the list.</summary>
    public int GetBuildMaterialNum()
    {
        // Ids 7, 0, 9 give 1: the third material is not counted, because the search stops at the
        // gap.
        for (int i = 0; i < BuildMaterialMax; i++)
        {
            if (GetBuildMaterialItemId(i) == 0)
            {
                return i;
            }
        }

        return BuildMaterialMax;
    }

    /// <summary>Fills a record as new from this row at level 1; its element and effect words stay as they were.</summary>
    public void SetupEquipData(CEquipData data)
    {
        // A nonzero id is what marks an inventory slot as taken.
        data.m_BaseEquipId = m_Id;
        data.m_Hp = m_Hp;
        data.m_Atk = m_Atk;
        data.m_Def = m_Def;
        data.m_Tec = m_Tec;
        data.m_Luc = m_Luc;
        data.m_Min = m_Min;
        // Base stats belong to level 1, since CEquipData.UpdateLvUp adds the gains times level
        // minus 1 to them. A gain of 150 hundredths at level 4 adds 150 * 3 / 100 = 4, rounded
        // down.
        data.m_Lv = 1;
        data.m_Exp = 0;
        data.m_New = true;
    }

    /// <summary>The long-sword behaviours run from ATKUP to GOLDRUSH.</summary>
    public static bool IsLongSwordWeaponType(eWEAPONTYPE type) => type is >= eWEAPONTYPE.ATKUP and <= eWEAPONTYPE.GOLDRUSH;

    /// <summary>
    /// The five weapon types fall together here, the same five that CEquipData.IsWeapon accepts; a
    /// new weapon type has to be added to both.
    /// </summary>
    public static eEQUIPCATEGORY Type2EquipCategory(eEQUIPTYEP type) => type switch
    {
        eEQUIPTYEP.AVATARHEAD => eEQUIPCATEGORY.AVATARHEAD,
        eEQUIPTYEP.AVATERBODY => eEQUIPCATEGORY.AVATERBODY,
        eEQUIPTYEP.AVATERACCES => eEQUIPCATEGORY.AVATERACCES,
        eEQUIPTYEP.SWORD or eEQUIPTYEP.GUN or eEQUIPTYEP.LONGSWORD or eEQUIPTYEP.ARROW or eEQUIPTYEP.SHURIKEN => eEQUIPCATEGORY.WEAPON,
        eEQUIPTYEP.EXCEED => eEQUIPCATEGORY.EXCEED,
        eEQUIPTYEP.ARMOR => eEQUIPCATEGORY.ARMOR,
        eEQUIPTYEP.ACCES => eEQUIPCATEGORY.ACCES,
        _ => eEQUIPCATEGORY.NONE,
    };

    /// <summary>
    /// Indexed by the number of eEQUIPMENTSLOT, so the order must follow that enum: a slot inserted
    /// there without an entry here would shift the categories after it.
    /// </summary>
    private static readonly eEQUIPCATEGORY[] SlotCategories =
    [
        eEQUIPCATEGORY.WEAPON, eEQUIPCATEGORY.WEAPON, eEQUIPCATEGORY.ARMOR, eEQUIPCATEGORY.ACCES, eEQUIPCATEGORY.ACCES,
        eEQUIPCATEGORY.AVATERBODY, eEQUIPCATEGORY.AVATERACCES, eEQUIPCATEGORY.AVATERACCES, eEQUIPCATEGORY.EXCEED,
    ];

    /// <summary>
    /// A slot number below 0 or past the table gives NONE instead of throwing.
    /// </summary>
    public static eEQUIPCATEGORY EquipSlot2EquipCategory(CCharaData.eEQUIPMENTSLOT slot) =>
        (int)slot >= 0 && (int)slot < SlotCategories.Length ? SlotCategories[(int)slot] : eEQUIPCATEGORY.NONE;

    /// <summary>
    /// Indexed by tab number minus 1, as ALL has no entry. WEAPON stands at tabs 3 to 6 and again
    /// at the end, because SHURIKEN is tab 10, after ACCES.
    /// </summary>
    private static readonly eEQUIPCATEGORY[] DetailCategories =
    [
        eEQUIPCATEGORY.AVATERBODY, eEQUIPCATEGORY.AVATERACCES, eEQUIPCATEGORY.WEAPON, eEQUIPCATEGORY.WEAPON, eEQUIPCATEGORY.WEAPON,
        eEQUIPCATEGORY.WEAPON, eEQUIPCATEGORY.EXCEED, eEQUIPCATEGORY.ARMOR, eEQUIPCATEGORY.ACCES, eEQUIPCATEGORY.WEAPON,
    ];

    /// <summary>
    /// GUN (4) reads entry 3, WEAPON. ALL and NUM give NONE; the limit of 10 has to match the
    /// table's length.
    /// </summary>
    public static eEQUIPCATEGORY EquipDetailCategory2EquipCategory(CEquipInvntory.CEquipInvntoryList.eDETAILCATEGORY deail) =>
        (int)deail >= 1 && (int)deail <= 10 ? DetailCategories[(int)deail - 1] : eEQUIPCATEGORY.NONE;
}
