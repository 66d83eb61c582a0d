using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Flow;

/// <summary>The record of a floor that can be jumped through from below and dropped through from above.</summary>
[Unbuilt]
public class CFieldFloatColl : Component
{
    /// <summary>The character the floor belongs to, or null.</summary>
    public CChara? m_Chara;

    /// <summary>Enemy-side characters fall through it.</summary>
    public bool m_bCharaColl;

    /// <summary>The floor drains life.</summary>
    public bool m_AbsorbDamage;
}
