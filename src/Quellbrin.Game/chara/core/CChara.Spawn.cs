namespace Quellbrin.Game.Chara;

/// <summary>The values a character takes from its spawn request.</summary>
public partial class CChara
{
    /// <summary>Takes part in the locked fight's walls and body push.</summary>
    public bool m_bCharaColl = true;

    /// <summary>Riding mode: endless super armour, no dodging, never reused by the wave mode.</summary>
    public bool m_bRide;
}
