using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The two status-effect slots of a character: slot 0 for ailments, slot 1 for buffs.</summary>
public partial class CChara
{
    public const int AddEffSlotNum = 2;

    private readonly CEquipData.eADDEFF[] m_AddEffSlots = new CEquipData.eADDEFF[AddEffSlotNum];

    public CEquipData.eADDEFF GetAddEffSlot(int slot) => m_AddEffSlots[slot];

    private bool HasAddEff(CEquipData.eADDEFF e) => m_AddEffSlots[0] == e || m_AddEffSlots[1] == e;

    public bool IsAddEffSleep() => HasAddEff(CEquipData.eADDEFF.SLEEP);

    public bool IsAddEffFreeze() => HasAddEff(CEquipData.eADDEFF.FREEZE);

    /// <summary>A hit wakes a sleeping character; the sleep particles and icons are not handled yet.</summary>
    public void ClearAddEffSleep()
    {
        if (m_AddEffSlots[0] == CEquipData.eADDEFF.SLEEP)
        {
            m_AddEffSlots[0] = CEquipData.eADDEFF.NONE;
        }
    }

    /// <summary>Empties both slots.</summary>
    private void InitAddEffect() => Array.Clear(m_AddEffSlots);

    /// <summary>Runs the effects in the slots and lets them run out.</summary>
    [Unbuilt]
    private void UpdateAddEffect()
    {
    }

    [Unbuilt]
    private void UpdateFieldDamage()
    {
    }
}
