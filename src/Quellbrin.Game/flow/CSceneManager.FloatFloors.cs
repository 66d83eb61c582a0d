using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>The floating floors of the field, and the wave mode's item chance.</summary>
public partial class CSceneManager
{
    /// <summary>The floating-floor record of a floor; it is looked up on the floor itself until floors register.</summary>
    [Unbuilt]
    public static CFieldFloatColl? GetFloatCollParamFromList(Transform ts) => ts.GameObject.GetComponent<CFieldFloatColl>();

    /// <summary>In the wave mode, lets a kill try for an item.</summary>
    [Unbuilt]
    public static void UpdateEndContentItem()
    {
    }
}
