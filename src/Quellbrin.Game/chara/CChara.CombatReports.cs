using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Chara;

/// <summary>The fields of a character that the combat evaluation and the sound effects read.</summary>
[Unbuilt]
public partial class CChara : Component
{
    /// <summary>The character whose unique id this is; none yet, as characters are still to be built.</summary>
    [Unbuilt]
    public static CChara? GetObjectFromUniqueId(uint uniqueId) => null;

    /// <summary>The action flag word AND the mask.</summary>
    [Unbuilt]
    public uint tstACTFLG(uint mask) => 0;

    /// <summary>The side: 0 is the player's.</summary>
    public int m_No;

    /// <summary>The script id: 0 is the player.</summary>
    public int m_Id;

    /// <summary>Hits of the current combo.</summary>
    public float m_Hit;

    /// <summary>Hits of the current combo that landed on airborne targets.</summary>
    public float m_FHit;

    /// <summary>Consecutive shot hits on airborne targets in the current combo.</summary>
    public int m_FShotHitCount;

    /// <summary>Above 0 for an enemy that comes back after it is destroyed.</summary>
    public float m_RePopTimeMax;

    /// <summary>Dies without counting as destroyed.</summary>
    public bool m_bDeadNotDestory;
}
