namespace Quellbrin.Game.Foundation;

/// <summary>
/// The owned equipment: 256 slots that always hold a record (id 0 is empty). Ordinary acquisition uses the first 128;
/// avatar parts handed back on a change of sex may use the rest. Owning more than 128 is stock over.
/// </summary>
public sealed partial class CEquipInvntory
{
    public enum eCONST
    {
        EQUIP_MAX = 256,
        EQUIP_INV_MAX = 128,
    }

    public CEquipData[] m_Data = new CEquipData[(int)eCONST.EQUIP_MAX];

    public CEquipInvntory()
    {
        Init();
    }

    public void Init()
    {
        for (int i = 0; i < m_Data.Length; i++)
        {
            m_Data[i] = new CEquipData();
        }
    }

    public int GetNum(int equipId)
    {
        int count = 0;
        foreach (CEquipData data in m_Data)
        {
            if (data.m_BaseEquipId == equipId)
            {
                count++;
            }
        }

        return count;
    }

    public int GetHaveNum() => m_Data.Length - GetNum(0);

    public int GetExceedUnitNum()
    {
        int count = 0;
        foreach (CEquipData data in m_Data)
        {
            if (data.m_BaseEquipId != 0 && data.GetEquipType() == CEquipParamData.eEQUIPTYEP.EXCEED)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The first empty slot below <paramref name="euqipMax"/>, cleared for the caller to fill; null when none.</summary>
    public CEquipData? GetEmpty(int euqipMax)
    {
        int end = Math.Min(euqipMax, m_Data.Length);
        for (int i = 0; i < end; i++)
        {
            if (m_Data[i].m_BaseEquipId == 0)
            {
                m_Data[i].Clear();
                return m_Data[i];
            }
        }

        return null;
    }

    /// <summary>The empty slots below <paramref name="euqipMax"/>; each one counted is also cleared.</summary>
    public int GetInventoryEmptyCount(int euqipMax)
    {
        int end = Math.Min(euqipMax, m_Data.Length);
        int count = 0;
        for (int i = 0; i < end; i++)
        {
            if (m_Data[i].m_BaseEquipId == 0)
            {
                m_Data[i].Clear();
                count++;
            }
        }

        return count;
    }

    public bool IsStockOver() => GetHaveNum() > (int)eCONST.EQUIP_INV_MAX;

    public void SaveReadorWrite(libdef.CMemoryStream stream, libdef.CMemoryStream.eTYPE type)
    {
        foreach (CEquipData data in m_Data)
        {
            data.SaveReadorWrite(stream, type);
        }
    }
}
