using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>The floating floors of the field.</summary>
public partial class CSceneManager
{
    /// <summary>The floating-floor record of a floor; it is looked up on the floor itself until floors register.</summary>
    [Unbuilt]
    public static CFieldFloatColl? GetFloatCollParamFromList(Transform ts) => ts.GameObject.GetComponent<CFieldFloatColl>();
}
