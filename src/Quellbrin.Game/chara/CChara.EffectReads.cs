using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Chara;

/// <summary>What effects read of the character they follow.</summary>
public partial class CChara
{
    /// <summary>Figure slots of the character.</summary>
    [Unbuilt]
    public enum eMOTGFXTYPE
    {
        NONE = -1,
        BODY = 0,
        HEAD = 1,
        ACCES1 = 2,
        ACCES2 = 3,
        WEAPON_L = 4,
        WEAPON_R = 5,
        WEAPON_L2 = 6,
        WEAPON_R2 = 7,
        WEAPON_WAIST_L = 8,
        WEAPON_WAIST_R = 9,
        EXCEED = 10,
        DST_WEAPON_L = 11,
        DST_WEAPON_R = 12,
        NUM = 13,
    }

    /// <summary>The unique id of a live character; never 0.</summary>
    public uint m_UniqueId;

    /// <summary>A node's world position in one figure slot; the character's own when the figure or node is missing.</summary>
    [Unbuilt]
    public Vector3 GetNodePos(eMOTGFXTYPE type, string name) => Transform.Position;

    /// <summary>The ground below a point for a gravity roll: its point and normal; false when there is none.</summary>
    [Unbuilt]
    public static bool _GetGroundPosAndNormal(Vector3 pos, float rollZ, out Vector3 ground, out Vector3 normal)
    {
        ground = pos;
        normal = Vector3.Up;
        return false;
    }
}
