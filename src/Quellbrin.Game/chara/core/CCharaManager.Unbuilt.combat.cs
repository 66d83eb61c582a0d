/*
 * Declares a damage-sphere search and its filter delegate; the search returns null for every input
 * and leaves the ref arguments as the caller set them.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Chara;

/// <summary>The damage-sphere search that the shuriken's lightning aims with.</summary>
public partial class CCharaManager
{
    [Unbuilt]
    public delegate bool DelegateGetNearCharaFromDistRange(CChara chara);

    [Unbuilt]
    public static CChara? GetNearCharaDmgCollFromDistRange(CChara chara, float dist, float angle, ref float result, ref Vector3 resultPos, ref int resultIdx, DelegateGetNearCharaFromDistRange? func) => null;
}
