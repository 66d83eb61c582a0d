/*
 * Turns a placed marker into a live treasure box: when its mission matches and its type has a
 * template, the item manager makes the object, and a CFieldTreasureBox is added with the marker's
 * values copied over. An already opened box is still made, since the box checks its own saved flag
 * in Start.
 */
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>A marker where a chest, a searchable objective or an inactive crystal is made when the field loads.</summary>
public sealed class CFieldTreasureBoxRequest : Component
{
    public CFieldTreasureBox.eTYPE m_Type;
    public int m_Id;

    /// <summary>0 for every mission.</summary>
    public int m_MissionId;
    public int m_ItemId;
    public int m_Element;

    public bool IsEnable() => FieldGimmick.IsMission(m_MissionId);

    protected override void Created()
    {
        if (IsEnable() && Template(m_Type) is { } id && CItemManager.TryGetInstance() is { } manager
            && manager.CreateObject(id, Transform.Position, Transform.Rotation) is { } made)
        {
            CFieldTreasureBox box = made.AddComponent<CFieldTreasureBox>();
            box.m_Type = m_Type;
            box.m_Id = m_Id;
            box.m_ItemId = m_ItemId;
            box.m_Element = m_Element;
        }

        // The marker goes on either path, so a wrong mission or a failed creation leaves nothing
        // behind.
        GameObject.Destroy();
    }

    private static CItemManager.eID? Template(CFieldTreasureBox.eTYPE type) => type switch
    {
        CFieldTreasureBox.eTYPE.BOX or CFieldTreasureBox.eTYPE.RAREBOX => CItemManager.eID.TREASUREBOX,
        CFieldTreasureBox.eTYPE.OBJECTIVE => CItemManager.eID.GEN_ITEM,
        CFieldTreasureBox.eTYPE.INACTIVECRYSTAL => CItemManager.eID.INACTIVECRYSTAL,
        _ => null,
    };
}
