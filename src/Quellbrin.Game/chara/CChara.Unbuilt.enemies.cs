using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Members of the character core that the enemy classes call, still to be written.</summary>
public partial class CChara
{
    /// <summary>The variant of the class, from the letter that ends the character code.</summary>
    [Unbuilt] public int m_CodeTypeIndex;

    [Unbuilt]
    public static uint GetLastDestroyAttackActionIdFormUniqueId(uint uniqueId) => 0;
}
