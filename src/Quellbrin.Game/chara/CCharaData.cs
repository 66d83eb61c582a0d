/*
 * Holds a character's stats, equipment and play counters, and copies, queries and saves them. The
 * moveset in m_EquipWeaponType is derived from the current weapon set, so UpdateEquipWeaponType
 * has to run after the slot or a hand weapon changes; Copy does this itself. Equipment entries and
 * counters may be null in a fresh record, and both Copy and SaveReadorWrite create what is
 * missing. Some queries, such as GetEquipData and IsCorrectEquip, work on the player's shared
 * record and not on the instance they are called on.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The stat record of one character: base stats, level and experience, skill capacity, sex and voice, the equipment of
/// two weapon sets and the other slots, avatar part ids and the play counters. The player's record is saved (626 bytes).
/// </summary>
public sealed partial class CCharaData
{
    public enum eCONST
    {
        LVMAX = 99,
        /// <summary>
        /// In hundredths of an SP, so the limit is 800.00 SP.
        /// </summary>
        CAPA = 80000,
    }

    public enum eSEXTYPE
    {
        ANY = 0,
        MAN = 1,
        WOMAN = 2,
    }

    /// <summary>Growth policy of level-ups.</summary>
    public enum eLVPOLICY
    {
        BLANCE = 0,
        ATTACK = 1,
        TECHNIQUE = 2,
        DEFENSE = 3,
        SPECIAL = 4,
        NUM = 5,
    }

    /// <summary>The moveset that a weapon set's pair selects.</summary>
    public enum eEQUIPWEAPONTYPE
    {
        NONE = 0,
        GUNANDSWORD = 1,
        DUALSWORD = 2,
        LONGSWORD = 3,
        DUALWIELD = 4,
        ARROW = 5,
        SHURIKEN = 6,
    }

    /// <summary>
    /// The avatar slots have no equipment entry; the record keeps plain part ids for the avatar,
    /// and GetEquipData returns null for them.
    /// </summary>
    public enum eEQUIPMENTSLOT
    {
        WEAPONL = 0,
        WEAPONR = 1,
        ARMOR = 2,
        ACCES1 = 3,
        ACCES2 = 4,
        AVATARBODY = 5,
        AVATARACCES1 = 6,
        AVATARACCES2 = 7,
        EXCEED = 8,
        NUM = 9,
    }

    /// <summary>
    /// The values index m_CountTbl and NUM is its length. The table is saved by position, so
    /// reordering or inserting a value gives saved counters another meaning.
    /// </summary>
    public enum eCOUNTLIST
    {
        SWORDATKNUM = 0,
        GUNATKNUM = 1,
        LONGSWORDATKNUM = 2,
        ARROWATKNUM = 3,
        OFFSETNUM = 4,
        ENEMYDESTROYNUM = 5,
        BOSSDESTROYNUM = 6,
        SSENEMYDESTROYNUM = 7,
        ITEMGETNUM = 8,
        BURNHITNUM = 9,
        FREEZEHITNUM = 10,
        PARALYSISHITNUM = 11,
        POISONHITNUM = 12,
        DEATHHITNUM = 13,
        BLINDNESSHITNUM = 14,
        SLEEPHITNUM = 15,
        CONFHITNUM = 16,
        VAMPIREHITNUM = 17,
        ATKDOWNHITNUM = 18,
        TECDOWNHITNUM = 19,
        DEFDOWNHITNUM = 20,
        ATKUPNUM = 21,
        TECUPNUM = 22,
        DEFUPNUM = 23,
        NUM = 24,
    }

    private const int ExpPerLevelSquared = 50;

    /// <summary>
    /// The base values, without equipment or skills; the GetTotal methods add those.
    /// </summary>
    public int m_Hp;
    public int m_Atk, m_Def, m_Tec, m_Luc, m_Min;
    public int m_Money;
    public int m_Lv;
    public int m_Exp;
    public int m_TotalExp;

    /// <summary>Skill capacity in hundredths of an SP.</summary>
    public int m_Capa;
    public int m_Sex;

    /// <summary>0: no voice; otherwise the voice chosen at creation, from 1.</summary>
    public int m_VoiceType;
    /// <summary>
    /// Index into m_WeaponL and m_WeaponR, 0 or 1. After changing it, call UpdateEquipWeaponType,
    /// or the moveset stays that of the other set.
    /// </summary>
    public int m_CurrentWeaponSlot;
    public eLVPOLICY m_LvPolicy;
    /// <summary>
    /// Derived from the current pair, yet also saved and loaded as a value of its own.
    /// </summary>
    public eEQUIPWEAPONTYPE m_EquipWeaponType;
    public int m_AvatarHeadId, m_AvatarBodyId;
    public int m_AvatarAccesId1, m_AvatarAccesId2;
    /// <summary>
    /// Two entries, one per weapon set; the same index in m_WeaponR holds the other hand of the
    /// pair.
    /// </summary>
    public CEquipData[]? m_WeaponL;
    public CEquipData[]? m_WeaponR;
    public CEquipData? m_WeaponWaistL, m_WeaponWaistR;
    public CEquipData? m_Armor;
    public CEquipData? m_Acces1, m_Acces2;
    public CEquipData? m_Exceed;
    public int[]? m_CountTbl;

    /// <summary>Copies every number and equipment entry, creating entries that are missing, then recomputes the weapon type.</summary>
    public void Copy(CCharaData src)
    {
        m_Hp = src.m_Hp;
        m_Atk = src.m_Atk;
        m_Def = src.m_Def;
        m_Tec = src.m_Tec;
        m_Luc = src.m_Luc;
        m_Min = src.m_Min;
        m_Money = src.m_Money;
        m_Lv = src.m_Lv;
        m_Exp = src.m_Exp;
        m_TotalExp = src.m_TotalExp;
        m_Capa = src.m_Capa;
        m_Sex = src.m_Sex;
        m_VoiceType = src.m_VoiceType;
        m_CurrentWeaponSlot = src.m_CurrentWeaponSlot;
        m_LvPolicy = src.m_LvPolicy;
        m_EquipWeaponType = src.m_EquipWeaponType;
        m_AvatarHeadId = src.m_AvatarHeadId;
        m_AvatarBodyId = src.m_AvatarBodyId;
        m_AvatarAccesId1 = src.m_AvatarAccesId1;
        m_AvatarAccesId2 = src.m_AvatarAccesId2;
        // Existing entries are kept and overwritten, so references to this record's entries stay
        // valid and the two records do not share entry objects.
        m_WeaponL ??= [new CEquipData(), new CEquipData()];
        m_WeaponR ??= [new CEquipData(), new CEquipData()];
        for (int i = 0; i < 2; i++)
        {
            // A source without weapons clears the entries here, so no old equipment survives the
            // copy.
            CopyEntry(m_WeaponL[i], src.m_WeaponL?[i]);
            CopyEntry(m_WeaponR[i], src.m_WeaponR?[i]);
        }

        CopyEntry(m_WeaponWaistL ??= new CEquipData(), src.m_WeaponWaistL);
        CopyEntry(m_WeaponWaistR ??= new CEquipData(), src.m_WeaponWaistR);
        CopyEntry(m_Armor ??= new CEquipData(), src.m_Armor);
        CopyEntry(m_Acces1 ??= new CEquipData(), src.m_Acces1);
        CopyEntry(m_Acces2 ??= new CEquipData(), src.m_Acces2);
        CopyEntry(m_Exceed ??= new CEquipData(), src.m_Exceed);
        m_CountTbl ??= new int[(int)eCOUNTLIST.NUM];
        // Unlike the equipment, counters are left as they are when the source has none; a table
        // created just above is then all zeros.
        if (src.m_CountTbl is not null)
        {
            Array.Copy(src.m_CountTbl, m_CountTbl, (int)eCOUNTLIST.NUM);
        }

        // Has to come last, as it reads the slot and both weapon entries copied above; it replaces
        // the moveset taken over from the source.
        UpdateEquipWeaponType();
    }

    /// <summary>Empty entries where a record that was never set up has none, so that it can still be walked.</summary>
    private void EnsureEntries()
    {
        m_WeaponL ??= [new CEquipData(), new CEquipData()];
        m_WeaponR ??= [new CEquipData(), new CEquipData()];
        m_WeaponWaistL ??= new CEquipData();
        m_WeaponWaistR ??= new CEquipData();
        m_Armor ??= new CEquipData();
        m_Acces1 ??= new CEquipData();
        m_Acces2 ??= new CEquipData();
        m_Exceed ??= new CEquipData();
        m_CountTbl ??= new int[(int)eCOUNTLIST.NUM];
    }

    /// <summary>
    /// Lets a missing source entry count as an empty one.
    /// </summary>
    private static void CopyEntry(CEquipData into, CEquipData? from)
    {
        if (from is null)
        {
            into.Clear();
        }
        else
        {
            into.Copy(from);
        }
    }

    /// <summary>
    /// A record without weapon arrays counts as empty-handed, so the moveset can be worked out
    /// before the entries exist.
    /// </summary>
    private CEquipParamData.eEQUIPTYEP KindOf(CEquipData[]? weapons) =>
        weapons is null ? CEquipParamData.eEQUIPTYEP.NONE : weapons[m_CurrentWeaponSlot].GetEquipType();

    /// <summary>The moveset of the current weapon set's pair; NONE when the pair forms none.</summary>
    public void UpdateEquipWeaponType()
    {
        CEquipParamData.eEQUIPTYEP l = KindOf(m_WeaponL);
        CEquipParamData.eEQUIPTYEP r = KindOf(m_WeaponR);
        // The arms are tried from top to bottom, so their order settles overlaps: an arrow weapon
        // on the left with a long sword on the right gives LONGSWORD, and with a shuriken ARROW.
        // Hands matter too: gun left and sword right is GUNANDSWORD, but the reverse is NONE.
        m_EquipWeaponType = (l, r) switch
        {
            (CEquipParamData.eEQUIPTYEP.GUN, CEquipParamData.eEQUIPTYEP.SWORD) => eEQUIPWEAPONTYPE.GUNANDSWORD,
            (CEquipParamData.eEQUIPTYEP.SWORD, CEquipParamData.eEQUIPTYEP.SWORD) => eEQUIPWEAPONTYPE.DUALSWORD,
            (_, CEquipParamData.eEQUIPTYEP.LONGSWORD) => eEQUIPWEAPONTYPE.LONGSWORD,
            (CEquipParamData.eEQUIPTYEP.GUN, CEquipParamData.eEQUIPTYEP.GUN) => eEQUIPWEAPONTYPE.DUALWIELD,
            (CEquipParamData.eEQUIPTYEP.ARROW, _) => eEQUIPWEAPONTYPE.ARROW,
            (_, CEquipParamData.eEQUIPTYEP.SHURIKEN) => eEQUIPWEAPONTYPE.SHURIKEN,
            _ => eEQUIPWEAPONTYPE.NONE,
        };
    }

    /// <summary>The moveset that an unpaired weapon set leans to.</summary>
    public eEQUIPWEAPONTYPE ExpectEquipWeaponType()
    {
        CEquipParamData.eEQUIPTYEP l = KindOf(m_WeaponL);
        CEquipParamData.eEQUIPTYEP r = KindOf(m_WeaponR);
        // A sword on the left decides before the right hand is looked at.
        if (l == CEquipParamData.eEQUIPTYEP.SWORD)
        {
            return eEQUIPWEAPONTYPE.DUALSWORD;
        }

        // Right-hand gun and long sword win over an arrow weapon on the left, which in turn wins
        // over a shuriken on the right. Two empty hands fall through to GUNANDSWORD, so NONE is
        // not a possible result.
        return r switch
        {
            CEquipParamData.eEQUIPTYEP.GUN => eEQUIPWEAPONTYPE.DUALWIELD,
            CEquipParamData.eEQUIPTYEP.LONGSWORD => eEQUIPWEAPONTYPE.LONGSWORD,
            _ when l == CEquipParamData.eEQUIPTYEP.ARROW => eEQUIPWEAPONTYPE.ARROW,
            CEquipParamData.eEQUIPTYEP.SHURIKEN => eEQUIPWEAPONTYPE.SHURIKEN,
            _ => eEQUIPWEAPONTYPE.GUNANDSWORD,
        };
    }

    /// <summary>Whether weapon set <paramref name="slot"/> of the player's record holds a usable pair.</summary>
    public bool IsCorrectEquip(int slot)
    {
        // Tests the set by switching the player's record to it for a moment, whichever record the
        // call is made on. The slot must be 0 or 1.
        CCharaData player = CGameManager.CharaData;
        int kept = player.m_CurrentWeaponSlot;
        player.m_CurrentWeaponSlot = slot;
        player.UpdateEquipWeaponType();
        bool correct = player.m_EquipWeaponType != eEQUIPWEAPONTYPE.NONE;
        player.m_CurrentWeaponSlot = kept;
        // The trial overwrote the player's moveset, so it is worked out again once the old slot is
        // back.
        player.UpdateEquipWeaponType();
        return correct;
    }

    /// <summary>
    /// An entry object may exist and still be empty, so the base id decides.
    /// </summary>
    public bool IsEquipExceed() => m_Exceed is not null && m_Exceed.m_BaseEquipId > 0;

    /// <summary>
    /// Grows with the square of the level: level 10 needs 10 * 10 * 50 = 5000. At level 99 there is
    /// no next level and the result is 0.
    /// </summary>
    public int CalcNextExp() => m_Lv >= (int)eCONST.LVMAX ? 0 : m_Lv * m_Lv * ExpPerLevelSquared;

    /// <summary>
    /// Any value other than MAN gives "woman", ANY included.
    /// </summary>
    public string GetSexCode() => m_Sex == (int)eSEXTYPE.MAN ? "man" : "woman";

    /// <summary>
    /// Capped only at the top: 79990 plus 50 becomes 80000.
    /// </summary>
    public void AddCapacity(int add) => m_Capa = Math.Min(m_Capa + add, (int)eCONST.CAPA);

    /// <summary>
    /// 1250 reads "12.50 SP"; the invariant culture keeps the decimal point the same in each
    /// language.
    /// </summary>
    public string strCapa => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F2} SP", m_Capa / 100f);

    /// <summary>
    /// These change the base values directly, with no upper or lower limit, so a negative amount
    /// lowers the stat.
    /// </summary>
    public void AddHp(int add) => m_Hp += add;
    public void AddAtk(int add) => m_Atk += add;
    public void AddDef(int add) => m_Def += add;
    public void AddTec(int add) => m_Tec += add;
    public void AddLuc(int add) => m_Luc += add;
    public void AddMin(int add) => m_Min += add;

    /// <summary>
    /// Needs the counter table to exist, whereas GetCountTbl answers 0 without one.
    /// </summary>
    public void IncCountTbl(eCOUNTLIST type) => m_CountTbl![(int)type]++;

    public int GetCountTbl(eCOUNTLIST type) => m_CountTbl is null ? 0 : m_CountTbl[(int)type];

    /// <summary>The player's entry of a slot in weapon set <paramref name="w"/> (-1: the current set); null for the avatar slots.</summary>
    public CEquipData? GetEquipData(eEQUIPMENTSLOT slot, int w = -1)
    {
        CCharaData player = CGameManager.CharaData;
        // Only the hand weapons depend on the set; for the other slots w has no effect.
        int set = w == -1 ? player.m_CurrentWeaponSlot : w;
        return slot switch
        {
            eEQUIPMENTSLOT.WEAPONL => player.m_WeaponL?[set],
            eEQUIPMENTSLOT.WEAPONR => player.m_WeaponR?[set],
            eEQUIPMENTSLOT.ARMOR => player.m_Armor,
            eEQUIPMENTSLOT.ACCES1 => player.m_Acces1,
            eEQUIPMENTSLOT.ACCES2 => player.m_Acces2,
            eEQUIPMENTSLOT.EXCEED => player.m_Exceed,
            _ => null,
        };
    }

    /// <summary>
    /// One sequence serves both reading and writing, so the two directions cannot drift apart. The
    /// order of the calls is the save layout: moving, adding or removing one shifts what follows it
    /// and makes existing saves read wrongly.
    /// </summary>
    public void SaveReadorWrite(libdef.CMemoryStream stream, libdef.CMemoryStream.eTYPE type)
    {
        stream.ReadorWrite(ref m_Hp, type);
        stream.ReadorWrite(ref m_Atk, type);
        stream.ReadorWrite(ref m_Def, type);
        stream.ReadorWrite(ref m_Tec, type);
        stream.ReadorWrite(ref m_Luc, type);
        stream.ReadorWrite(ref m_Min, type);
        stream.ReadorWrite(ref m_Money, type);
        stream.ReadorWrite(ref m_Lv, type);
        stream.ReadorWrite(ref m_Exp, type);
        stream.ReadorWrite(ref m_TotalExp, type);
        stream.ReadorWrite(ref m_Capa, type);
        stream.ReadorWrite(ref m_Sex, type);
        stream.ReadorWrite(ref m_VoiceType, type);
        // On loading, the moveset is taken from the stream and not worked out from the weapons
        // that follow.
        stream.ReadorWriteEnum(ref m_EquipWeaponType, type);
        stream.ReadorWriteEnum(ref m_LvPolicy, type);
        stream.ReadorWrite(ref m_CurrentWeaponSlot, type);
        stream.ReadorWrite(ref m_AvatarHeadId, type);
        stream.ReadorWrite(ref m_AvatarBodyId, type);
        stream.ReadorWrite(ref m_AvatarAccesId1, type);
        stream.ReadorWrite(ref m_AvatarAccesId2, type);
        // The entries are written and read without a presence mark, so a record that was never set
        // up needs empty ones here to keep the layout the same.
        EnsureEntries();
        m_WeaponL![0].SaveReadorWrite(stream, type);
        m_WeaponL[1].SaveReadorWrite(stream, type);
        m_WeaponR![0].SaveReadorWrite(stream, type);
        m_WeaponR[1].SaveReadorWrite(stream, type);
        m_WeaponWaistL!.SaveReadorWrite(stream, type);
        m_WeaponWaistR!.SaveReadorWrite(stream, type);
        m_Armor!.SaveReadorWrite(stream, type);
        m_Acces1!.SaveReadorWrite(stream, type);
        m_Acces2!.SaveReadorWrite(stream, type);
        m_Exceed!.SaveReadorWrite(stream, type);
        stream.ReadorWrite(m_CountTbl!, type);
    }
}
