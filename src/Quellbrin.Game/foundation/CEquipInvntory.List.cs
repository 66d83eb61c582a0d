/*
 * Builds the lists through which a screen addresses worn and stored equipment by one index.
 * MakeDetailList filters by tab and MakeEquipCategory by the wider category; both clear m_List,
 * walk the character's slots if asked, then walk the inventory array. Entries hold positions, not
 * records, so GetEquipData looks the piece up at each call, and a list must be rebuilt once pieces
 * have moved or the worn gear has changed.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

public sealed partial class CEquipInvntory
{
    /// <summary>The filtered lists of the equipment screens: equipped pieces first, then inventory slots in order.</summary>
    public sealed class CEquipInvntoryList
    {
        /// <summary>The tabs of the equipment screens; tab c from 1 to 10 shows equipment type c + 1.</summary>
        public enum eDETAILCATEGORY
        {
            ALL = 0,
            AVATERBODY = 1,
            AVATERACCES = 2,
            SWORD = 3,
            GUN = 4,
            LONGSWORD = 5,
            ARROW = 6,
            EXCEED = 7,
            ARMOR = 8,
            ACCES = 9,
            SHURIKEN = 10,
            NUM = 11,
        }

        /// <summary>
        /// Tells where a listed piece lives. m_Type says which store m_Idx points into, so an m_Idx
        /// of 0 can mean the first inventory slot or a character slot.
        /// </summary>
        public sealed class CHaveEquipData
        {
            public enum eTYPE
            {
                INVNTORY = 0,
                EQUIP = 1,
            }

            /// <summary>An inventory slot, or a character equipment slot for an equipped piece.</summary>
            public int m_Idx;

            /// <summary>The weapon set of an equipped weapon; -1 otherwise.</summary>
            public int m_Slot = -1;
            public eTYPE m_Type;
        }

        /// <summary>
        /// Each Make method replaces the whole contents, so positions from an earlier list no
        /// longer apply after a rebuild.
        /// </summary>
        public List<CHaveEquipData> m_List = [];

        public int GetNum() => m_List.Count;

        /// <summary>
        /// Takes a list position from 0 to GetNum() - 1, not an inventory slot; anything else
        /// throws.
        /// </summary>
        public CHaveEquipData GetData(int idx) => m_List[idx];

        public CHaveEquipData.eTYPE GetHaveEquipDataType(int idx) => m_List[idx].m_Type;

        /// <summary>
        /// For an inventory entry this is the record in the slot array itself, so changing it
        /// changes the owned piece.
        /// </summary>
        public CEquipData? GetEquipData(int idx)
        {
            CHaveEquipData entry = m_List[idx];
            return entry.m_Type == CHaveEquipData.eTYPE.INVNTORY
                ? CGameManager.EquipData.m_Data[entry.m_Idx]
                : CGameManager.CharaData.GetEquipData((CCharaData.eEQUIPMENTSLOT)entry.m_Idx, entry.m_Slot);
        }

        /// <summary>
        /// Clears the record that GetEquipData returns but keeps the list entry, so the other
        /// positions still hold and GetNum() does not drop until a rebuild.
        /// </summary>
        public void ClearEquipInvntory(int idx) => GetEquipData(idx)?.Clear();

        public static bool IsEquipDetailCategory(eDETAILCATEGORY category, CEquipParamData.eEQUIPTYEP type)
        {
            // Types 0 and 1 belong to no tab, not even ALL, so this test has to come before the
            // one for ALL.
            if ((int)type < 2)
            {
                return false;
            }

            if (category == eDETAILCATEGORY.ALL)
            {
                return true;
            }

            // SWORD (3) accepts only type 4; NUM and other values outside the tabs accept nothing.
            return (int)category >= 1 && (int)category <= 10 && (int)type == (int)category + 1;
        }

        /// <summary>
        /// ALL stands for no single type, so it gives NONE, as does a value above 10.
        /// </summary>
        public static CEquipParamData.eEQUIPTYEP DetailCategory2EquipType(eDETAILCATEGORY category) =>
            (int)category >= 1 && (int)category <= 10 ? (CEquipParamData.eEQUIPTYEP)((int)category + 1) : CEquipParamData.eEQUIPTYEP.NONE;

        /// <summary>The pieces of a screen tab; optionally only those that can still be strengthened, of the wearer's sex, or of one id.</summary>
        public void MakeDetailList(eDETAILCATEGORY category, bool bCharaEquip, bool bLvCheck, bool bSexCheck, int checkEquipId)
        {
            m_List.Clear();
            CEquipParam table = CGameManager.EquipParam;
            if (bCharaEquip)
            {
                foreach ((CCharaData.eEQUIPMENTSLOT slot, int set) in CharaWalk)
                {
                    CEquipData? data = CGameManager.CharaData.GetEquipData(slot, set);
                    // An id that is not in the table finds the blank row, whose type 0
                    // PassesDetail rejects. bSexCheck does not apply to worn pieces, only to the
                    // inventory below.
                    if (data is null || !PassesDetail(data, table.Find(data.m_BaseEquipId), category, bLvCheck, checkEquipId))
                    {
                        continue;
                    }

                    m_List.Add(new CHaveEquipData { m_Idx = (int)slot, m_Slot = set, m_Type = CHaveEquipData.eTYPE.EQUIP });
                }
            }

            CEquipData[] slots = CGameManager.EquipData.m_Data;
            for (int i = 0; i < slots.Length; i++)
            {
                CEquipData data = slots[i];
                if (data.m_BaseEquipId == 0)
                {
                    continue;
                }

                CEquipParamData row = table.Find(data.m_BaseEquipId);
                if (!PassesDetail(data, row, category, bLvCheck, checkEquipId) || !PassesSex(row, bSexCheck))
                {
                    continue;
                }

                // The entry keeps the real slot number, gaps included: with pieces only in slots 0
                // and 3 and no worn ones listed, entries 0 and 1 hold m_Idx 0 and 3.
                m_List.Add(new CHaveEquipData { m_Idx = i, m_Slot = -1, m_Type = CHaveEquipData.eTYPE.INVNTORY });
            }
        }

        /// <summary>The pieces of one equipment category.</summary>
        public void MakeEquipCategory(CEquipParamData.eEQUIPCATEGORY category, bool bCharaEquip, bool bSexCheck)
        {
            m_List.Clear();
            CEquipParam table = CGameManager.EquipParam;
            if (bCharaEquip)
            {
                foreach ((CCharaData.eEQUIPMENTSLOT slot, int set) in CharaWalk)
                {
                    CEquipData? data = CGameManager.CharaData.GetEquipData(slot, set);
                    // A category can span several tabs: WEAPON takes in swords, guns, long swords,
                    // arrows and shuriken, which MakeDetailList would list apart.
                    if (data is null || CEquipParamData.Type2EquipCategory((CEquipParamData.eEQUIPTYEP)table.Find(data.m_BaseEquipId).m_Type) != category)
                    {
                        continue;
                    }

                    m_List.Add(new CHaveEquipData { m_Idx = (int)slot, m_Slot = set, m_Type = CHaveEquipData.eTYPE.EQUIP });
                }
            }

            CEquipData[] slots = CGameManager.EquipData.m_Data;
            for (int i = 0; i < slots.Length; i++)
            {
                // Empty slots are passed over before Find, which would otherwise search the table
                // for id 0.
                if (slots[i].m_BaseEquipId == 0)
                {
                    continue;
                }

                CEquipParamData row = table.Find(slots[i].m_BaseEquipId);
                if (CEquipParamData.Type2EquipCategory((CEquipParamData.eEQUIPTYEP)row.m_Type) != category || !PassesSex(row, bSexCheck))
                {
                    continue;
                }

                m_List.Add(new CHaveEquipData { m_Idx = i, m_Slot = -1, m_Type = CHaveEquipData.eTYPE.INVNTORY });
            }
        }

        /// <summary>The character's slots in list order: both weapon sets' weapons, then the other slots of the current set.</summary>
        private static readonly (CCharaData.eEQUIPMENTSLOT Slot, int Set)[] CharaWalk =
        [
            (CCharaData.eEQUIPMENTSLOT.WEAPONL, 0), (CCharaData.eEQUIPMENTSLOT.WEAPONR, 0),
            (CCharaData.eEQUIPMENTSLOT.WEAPONL, 1), (CCharaData.eEQUIPMENTSLOT.WEAPONR, 1),
            (CCharaData.eEQUIPMENTSLOT.ARMOR, -1), (CCharaData.eEQUIPMENTSLOT.ACCES1, -1), (CCharaData.eEQUIPMENTSLOT.ACCES2, -1),
            (CCharaData.eEQUIPMENTSLOT.AVATARBODY, -1), (CCharaData.eEQUIPMENTSLOT.AVATARACCES1, -1),
            (CCharaData.eEQUIPMENTSLOT.AVATARACCES2, -1), (CCharaData.eEQUIPMENTSLOT.EXCEED, -1),
        ];

        /// <summary>
        /// The tests shared by worn and stored pieces. A checkEquipId of -1 lets any id through;
        /// the row must be the one for the piece's own id.
        /// </summary>
        private static bool PassesDetail(CEquipData data, CEquipParamData row, eDETAILCATEGORY category, bool bLvCheck, int checkEquipId)
        {
            if (checkEquipId != -1 && checkEquipId != data.m_BaseEquipId)
            {
                return false;
            }

            if (row.m_Type < 2 || (category != eDETAILCATEGORY.ALL && row.m_Type != (int)category + 1))
            {
                return false;
            }

            // With bLvCheck, a row whose own cap is 1 is dropped, and so is a piece that is both
            // at its cap and holds five effects. One at its cap with four effects stays. The cap
            // includes the bonuses of GetLvMax: a row cap of 20 on a piece with an element means
            // level 25.
            return !bLvCheck || (row.m_LvMax != 1 && !(data.IsLvMax() && data.GetAddEffectNum() == AddEffectFull));
        }

        private static bool PassesSex(CEquipParamData row, bool bSexCheck) =>
            !bSexCheck || row.m_Sex == (int)CCharaData.eSEXTYPE.ANY || row.m_Sex == CGameManager.CharaData.m_Sex;

        /// <summary>
        /// Equals CEquipData.AddParamMax, the count at which IsAddEffectMax turns true; the two
        /// have to change together.
        /// </summary>
        private const int AddEffectFull = 5;
    }
}
