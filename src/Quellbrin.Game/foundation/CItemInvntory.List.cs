/*
 * Turns the item table and the inventory's count grid into a flat list for a menu. MakeList must
 * run first, since the list starts empty and the getters index it directly. Entries keep only id,
 * variant and a selected amount, while owned counts are looked up again on each call.
 */
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

public sealed partial class CItemInvntory
{
    /// <summary>A menu's list of owned items, one entry per item and variant held.</summary>
    public sealed class CItemInvntoryList
    {
        public sealed class CHaveItemData
        {
            public int m_Id;
            public int m_Element;
            public int m_SelectNum;

            /// <summary>
            /// Read live from the inventory, so it can drop to 0 while the entry stays listed until
            /// the next MakeList.
            /// </summary>
            public int GetNum() => CGameManager.ItemData.GetItemNum(m_Id, m_Element);
        }

        public List<CHaveItemData> m_List = [];

        public int GetNum() => m_List.Count;

        public CHaveItemData GetData(int idx) => m_List[idx];

        public int GetItemId(int idx) => m_List[idx].m_Id;

        public int GetElement(int idx) => m_List[idx].m_Element;

        public int GetSelectNum(int idx) => m_List[idx].m_SelectNum;

        public int GetItemNum(int idx) => m_List[idx].GetNum();

        public int GetTotalSelectNum()
        {
            int sum = 0;
            foreach (CHaveItemData entry in m_List)
            {
                sum += entry.m_SelectNum;
            }

            return sum;
        }

        /// <summary>Every held variant of the rows from 1 on that pass the use-type and added-parameter filters, in row order.</summary>
        public void MakeList(CItemParamData.eUSETYPE useType, bool bAddParam, bool bNotAddParam)
        {
            // Rebuilding drops the old entries and their selected amounts; new ones start at 0.
            m_List.Clear();
            CItemParamData[] rows = CGameManager.ItemParam.m_Param;
            CItemInvntory items = CGameManager.ItemData;
            for (int i = 1; i < rows.Length && i < ITEM_MAX; i++)
            {
                CItemParamData row = rows[i];
                if (useType != CItemParamData.eUSETYPE.NONE && (int)useType != row.m_ItemUseType)
                {
                    continue;
                }

                bool isAddParam = CItemManager.IsAddParamItem(row.m_Id);
                // With both flags false nothing is filtered; with both true every row is skipped.
                if ((bNotAddParam && isAddParam) || (bAddParam && !isAddParam))
                {
                    continue;
                }

                for (int e = 0; e < ITEM_ELEMENT_NUM; e++)
                {
                    // The table row is also the grid's first index, so no id lookup is needed; a
                    // row held in variants 0 and 3 gives two entries.
                    if (items.m_ItemNum[i, e] > 0)
                    {
                        m_List.Add(new CHaveItemData { m_Id = row.m_Id, m_Element = e });
                    }
                }
            }
        }
    }
}
