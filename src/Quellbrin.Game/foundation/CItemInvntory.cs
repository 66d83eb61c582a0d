using Quellbrin.Game.Flow;
using static Quellbrin.Game.Foundation.libdef;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// How many of each item the player owns, per item row and element variant, with got, new and lock marks. Items are
/// addressed by their item-table row. The mark grids keep 15 words a variant, so rows from 480 on have no marks.
/// </summary>
public sealed partial class CItemInvntory
{
    public enum eITEMELEMENT
    {
        NONE = 0,
        FIRE = 1,
        ICE = 2,
        ELEC = 3,
        SHINE = 4,
        BURN = 5,
        FREEZE = 6,
        PARALYSIS = 7,
        POISON = 8,
        DEATH = 9,
        BLINDNESS = 10,
        SLEEP = 11,
        CONF = 12,
        VAMPIRE = 13,
        ATKDOWN = 14,
        TECDOWN = 15,
        DEFDOWN = 16,
        NUM = 17,
        ELEMENTSTART = 1,
        ELEMENTEND = 4,
        ADDEFFSTART = 5,
        ADDEFFEND = 16,
    }

    public static readonly int ITEM_MAX = 500;
    public static readonly int ITEM_FLAG_MAX = ITEM_MAX / 32;
    public static readonly int ITEM_NUM_MAX = 99;
    public static readonly int ITEM_NUM_MAX_CASH = 500;
    public static readonly int ITEM_ELEMENT_NUM = 17;

    public int[,] m_NewFlag = new int[ITEM_FLAG_MAX, ITEM_ELEMENT_NUM];
    public int[,] m_GetFlag = new int[ITEM_FLAG_MAX, ITEM_ELEMENT_NUM];
    public int[,] m_ItemNum = new int[ITEM_MAX, ITEM_ELEMENT_NUM];
    public int[] m_LockFlag = new int[ITEM_FLAG_MAX];

    public void Init()
    {
        Array.Clear(m_NewFlag);
        Array.Clear(m_GetFlag);
        Array.Clear(m_ItemNum);
        Array.Clear(m_LockFlag);
    }

    private static int Slot(int id) => CGameManager.ItemParam.GetSaveDataIdx(id);

    private static bool IsCounted(int idx, int element) =>
        idx >= 0 && idx < ITEM_MAX && element >= 0 && element < ITEM_ELEMENT_NUM;

    private static bool HasMarks(int idx) => idx >= 0 && idx / 32 < ITEM_FLAG_MAX;

    /// <summary>
    /// Adds (or takes away) some of an item. The count stays at 0 or more and at no more than 99, or than what was owned
    /// before when the shop filled the stack past 99, so taking one from a stack of 300 leaves 299.
    /// </summary>
    public void AddItem(int id, int element, int num)
    {
        int idx = Slot(id);
        if (!IsCounted(idx, element))
        {
            return;
        }

        int before = m_ItemNum[idx, element];
        int limit = Math.Max(ITEM_NUM_MAX, before);
        m_ItemNum[idx, element] = (int)Math.Clamp((long)before + num, 0, limit);
        if (num > 0)
        {
            SetNewFlag(id, element);
        }
    }

    /// <summary>As <see cref="AddItem"/> with no upper bound; the gem shop checks <see cref="IsItemMax"/> first.</summary>
    public void AddItemNoMAX(int id, int element, int num)
    {
        int idx = Slot(id);
        if (!IsCounted(idx, element))
        {
            return;
        }

        m_ItemNum[idx, element] = (int)Math.Clamp((long)m_ItemNum[idx, element] + num, 0, int.MaxValue);
        if (num > 0)
        {
            SetNewFlag(id, element);
        }
    }

    /// <summary>-1 for an unknown item, -2 when the stack would pass 500, else the item's slot.</summary>
    public int IsItemMax(int id, int element, int num)
    {
        int idx = Slot(id);
        if (!IsCounted(idx, element))
        {
            return -1;
        }

        return m_ItemNum[idx, element] + num > ITEM_NUM_MAX_CASH ? -2 : idx;
    }

    public int GetItemNum(int id, int element) => GetItemNumFromIdx(Slot(id), element);

    public int GetItemNumFromIdx(int idx, int element) => IsCounted(idx, element) ? m_ItemNum[idx, element] : 0;

    public int GetItemNumAllElement(int id)
    {
        int idx = Slot(id);
        int sum = 0;
        for (int e = 0; e < ITEM_ELEMENT_NUM; e++)
        {
            sum += GetItemNumFromIdx(idx, e);
        }

        return sum;
    }

    /// <summary>Marks the first acquisition of an item in a variant as new; later ones change nothing.</summary>
    public void SetNewFlag(int id, int element)
    {
        int idx = Slot(id);
        if (!HasMarks(idx) || element < 0 || element >= ITEM_ELEMENT_NUM)
        {
            return;
        }

        uint bit = 1u << (idx % 32);
        ref int got = ref m_GetFlag[idx / 32, element];
        if ((got & bit) != 0)
        {
            return;
        }

        got |= (int)bit;
        m_NewFlag[idx / 32, element] |= (int)bit;
    }

    public bool GetNewFlag(int id, int element)
    {
        int idx = Slot(id);
        if (!HasMarks(idx) || element < 0 || element >= ITEM_ELEMENT_NUM)
        {
            return false;
        }

        return tstFLG((uint)m_NewFlag[idx / 32, element], 1u << (idx % 32)) != 0;
    }

    public void SetLockFlag(int id, bool bFlag)
    {
        int idx = Slot(id);
        if (!HasMarks(idx))
        {
            return;
        }

        uint word = (uint)m_LockFlag[idx / 32];
        if (bFlag)
        {
            orFLG(ref word, 1u << (idx % 32));
        }
        else
        {
            clrFLG(ref word, 1u << (idx % 32));
        }

        m_LockFlag[idx / 32] = (int)word;
    }

    public bool GetLockFlag(int id)
    {
        int idx = Slot(id);
        return HasMarks(idx) && tstFLG((uint)m_LockFlag[idx / 32], 1u << (idx % 32)) != 0;
    }

    /// <summary>Takes the plain variant of every mission item away, as a mission ends.</summary>
    public void ClearMissionItem()
    {
        CItemParamData[] rows = CGameManager.ItemParam.m_Param;
        for (int i = 0; i < rows.Length && i < ITEM_MAX; i++)
        {
            if (rows[i].m_Type == (int)CItemParamData.eTYPE.MISSIONITEM)
            {
                m_ItemNum[i, (int)eITEMELEMENT.NONE] = 0;
            }
        }
    }

    /// <summary>The extra money rate of a variant: 10 % for an element, 25 % for an added effect.</summary>
    public static float Element2AddMoneyRate(int element)
    {
        if (element == 0)
        {
            return 0f;
        }

        return element < (int)eITEMELEMENT.ADDEFFSTART ? 0.1f : 0.25f;
    }

    /// <summary>The display name; a variant puts its word first.</summary>
    public static string MakeItemName(int itemId, int element, bool bEnter)
    {
        string name = CGameManager.ItemParam.GetName(itemId);
        if (element >= 1)
        {
            bool jp = CGameManager.ConfigData.m_Language == CConfigData.eLANGUAGE.JP;
            string prefix = CGameManager.StringParam.GetString((int)CStringParam.eSTRING.ITEM_ELEMENT_1 - 1 + element) + (jp ? "" : " ");
            if (bEnter && prefix.Length + name.Length > VariantLineLength)
            {
                prefix += "\n";
            }

            return prefix + name;
        }

        if (bEnter && name.Length > PlainLineLength)
        {
            int space = name.LastIndexOf(' ');
            if (space >= 0)
            {
                name = string.Concat(name.AsSpan(0, space), "\n", name.AsSpan(space + 1));
            }
        }

        return name;
    }

    /// <summary>Characters that a name box holds on one line, with and without a variant word.</summary>
    private const int VariantLineLength = 32;
    private const int PlainLineLength = 37;

    public void SaveReadorWrite(CMemoryStream stream, CMemoryStream.eTYPE type)
    {
        ReadorWrite(stream, m_NewFlag, type);
        ReadorWrite(stream, m_GetFlag, type);
        ReadorWrite(stream, m_ItemNum, type);
        stream.ReadorWrite(m_LockFlag, type);
    }

    private static void ReadorWrite(CMemoryStream stream, int[,] grid, CMemoryStream.eTYPE type)
    {
        for (int i = 0; i < grid.GetLength(0); i++)
        {
            for (int j = 0; j < grid.GetLength(1); j++)
            {
                stream.ReadorWrite(ref grid[i, j], type);
            }
        }
    }
}
