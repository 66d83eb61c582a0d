using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>What the mission scene manager tells characters of the current field.</summary>
public partial class CSceneManager
{
    /// <summary>A field is being played.</summary>
    public bool m_bField;

    /// <summary>The corners of the locked fight area.</summary>
    public Vector3 m_LockAreaMin, m_LockAreaMax;

    /// <summary>Whether a fight has locked the field.</summary>
    [Unbuilt]
    public static bool IsFieldLockCollision() => false;

    /// <summary>The floating-floor record of a floor; it is looked up on the floor itself until floors register.</summary>
    [Unbuilt]
    public static CFieldFloatColl? GetFloatCollParamFromList(Transform ts) => ts.GameObject.GetComponent<CFieldFloatColl>();

    /// <summary>In the wave mode, lets a kill try for an item.</summary>
    [Unbuilt]
    public static void UpdateEndContentItem()
    {
    }
}
