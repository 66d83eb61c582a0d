namespace Quellbrin.Game.Chara;

/// <summary>The values a character takes from its spawn request.</summary>
public partial class CChara
{
    /// <summary>Takes part in the locked fight's walls and body push.</summary>
    public bool m_bCharaColl = true;

    /// <summary>Set in the template: never turned by hits, and never hit in the back.</summary>
    public bool m_bDirFix;

    /// <summary>The row whose name the enemy gauge shows instead of this character's own; -1 for none.</summary>
    public int m_NameChangeCodeIdx = -1;

    /// <summary>Riding mode: endless super armour, no dodging, never reused by the wave mode.</summary>
    public bool m_bRide;
}
