namespace Quellbrin.Game.Chara;

/// <summary>Weapon slots, their figures at rest, and bullets.</summary>
public partial class CChara
{
    [Unbuilt]
    public void SetWeaponDefaultAnim()
    {
    }

    [Unbuilt]
    public void ResetWeapon()
    {
    }

    [Unbuilt]
    public void ChangeWeaponSlot(int slot)
    {
    }

    [Unbuilt]
    private void UpdateBulletCollTime(int hand, bool bAll)
    {
    }
}
