namespace Quellbrin.Game.Chara;

/// <summary>What hit resolution leaves on a character: super armour, the last attacker and snake links.</summary>
public partial class CChara
{
    /// <summary>A super-armour limit that no damage reaches.</summary>
    public const int SuperArmEndless = -1;

    public int m_SuperArmNowDmg;
    public float m_SuperArmCounter;

    /// <summary>Damage that breaks super armour: -1 endless, 0 none.</summary>
    public int m_SuperArmMaxDmg;

    /// <summary>The unique id of the character that dealt the last hit.</summary>
    public uint m_LastDmgUniqueId;

    public uint m_AttackSnakeUniqueId;
    public int m_AttackSnakeNodeIdx = -1;
    public eACT m_AtkDmgActRev = eACT.NONE;
    public eACT m_AtkTDmgActRev = eACT.NONE;

    /// <summary>Picks the reaction to the frame's hits.</summary>
    [Unbuilt]
    public eACT CheckDamage() => eACT.NONE;
}
