namespace Quellbrin.Game.Chara;

/// <summary>Each hand's rounds and reload, by weapon slot, as the bullet gauge reads them.</summary>
public partial class CChara
{
    [Unbuilt]
    public readonly int[] m_RWeaponBulletMax = new int[2], m_LWeaponBulletMax = new int[2];

    [Unbuilt]
    public readonly int[] m_RWeaponBulletNum = new int[2], m_LWeaponBulletNum = new int[2];

    [Unbuilt]
    public readonly float[] m_RWeaponCollTime = new float[2], m_LWeaponCollTime = new float[2];

    [Unbuilt]
    public readonly float[] m_RWeaponCollTimeMax = new float[2], m_LWeaponCollTimeMax = new float[2];
}
