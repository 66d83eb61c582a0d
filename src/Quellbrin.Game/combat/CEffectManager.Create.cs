using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Combat;

/// <summary>Creating effects from their templates.</summary>
public partial class CEffectManager
{
    /// <summary>Creates an effect at a position with a rotation.</summary>
    [Unbuilt]
    public static void Create(eEFTID id, Vector3 position, Quaternion rotation)
    {
    }
}
