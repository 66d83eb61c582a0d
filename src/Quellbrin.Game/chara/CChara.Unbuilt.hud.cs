namespace Quellbrin.Game.Chara;

/// <summary>What the HUD's gauges read of a character.</summary>
public partial class CChara
{
    /// <summary>The share of the exceed gauge, 0 to 1.</summary>
    [Unbuilt]
    public float GetSpPercent() => Math.Clamp(m_Sp / SP_MAX, 0f, 1f);

    /// <summary>True while the character waits for its event warp.</summary>
    [Unbuilt]
    public bool IsNotEventCharaWarp() => false;

    /// <summary>The floor under the character soaks up damage (radio condition 5).</summary>
    [Unbuilt]
    public bool m_bFloorAbsorbDamage;
}
