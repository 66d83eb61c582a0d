using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

public sealed partial class CShotManager
{
    /// <summary>A breath shot of a type, owned by an object, leaving an offset at a speed.</summary>
    [Unbuilt]
    public static CShotInstance? CreateBREATH(int no, GameObject obj, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, eTYPE type, Vector3 offset, Vector3 spd,
        float zDir, float powRate, float atkDir, uint AttackId, int refCount) => null;

    /// <summary>A drop of lava, owned by an object, leaving an offset at a speed.</summary>
    [Unbuilt]
    public static CShotInstance? CreateLave(int no, GameObject obj, Vector3 offset, Vector3 spd, float zDir, float powRate, float atkDir, uint AttackId, int refCount) => null;
}
