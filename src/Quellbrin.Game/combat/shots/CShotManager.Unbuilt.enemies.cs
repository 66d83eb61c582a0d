using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>Shot factories that the enemy classes call, still to be written.</summary>
public sealed partial class CShotManager
{
    /// <summary>A breath of a given element.</summary>
    [Unbuilt]
    public static CShotInstance? CreateBREATH(CChara chara, CEquipData.eELEMENT element, CChara.eWEAPONHANDTYPE weaponHandType, Vector3 offset, Vector3 spd, float zDir, float powRate, float atkDir, uint AttackId, int refCount) => null;

    /// <summary>A drifting bubble.</summary>
    [Unbuilt]
    public static CShotInstance? CreateBUBBLE(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, Vector3 pos, float moveAngle, float AtkPowRate, float AtkAngle) => null;
}
