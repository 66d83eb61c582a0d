using Quellbrin.Engine;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>
/// Lent weapons: a player whose own pair forms no moveset fights a mission with the starting gun and blade. The own
/// pair is kept here meanwhile; every save writes it, so the record never holds the lent pair, and the mission's end
/// gives it back.
/// </summary>
public sealed partial class CSceneManager
{
    public CEquipData? m_bakWeaponL, m_bakWeaponR;

    /// <summary>The pair above is held.</summary>
    public bool m_bBakWeapon;

    /// <summary>Holds one weapon while two records trade places.</summary>
    private static readonly CEquipData s_SwapScratch = new();

    /// <summary>The mission starts on the first weapon set; one that forms no moveset is kept and the starting pair lent.</summary>
    private void LendWeaponsWhenUnpaired()
    {
        CCharaData chara = CGameManager.CharaData;
        chara.m_CurrentWeaponSlot = 0;
        chara.UpdateEquipWeaponType();
        if (chara.m_EquipWeaponType != CCharaData.eEQUIPWEAPONTYPE.NONE || chara.m_WeaponL is not [CEquipData left, ..] || chara.m_WeaponR is not [CEquipData right, ..])
        {
            return;
        }

        m_bakWeaponL = new CEquipData();
        m_bakWeaponL.Copy(left);
        m_bakWeaponR = new CEquipData();
        m_bakWeaponR.Copy(right);
        CGameManager.EquipParam.Get(CGameData.StartWeaponLId).SetupEquipData(left);
        CGameManager.EquipParam.Get(CGameData.StartWeaponRId).SetupEquipData(right);
        chara.m_EquipWeaponType = CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD;
        m_bBakWeapon = true;
        Log.Info("Weapon Backup");
    }

    /// <summary>The mission's end: the kept pair goes back into the first weapon set.</summary>
    private void RestoreLentWeapons()
    {
        if (!m_bBakWeapon)
        {
            return;
        }

        SwapKeptWeapons();
        m_bakWeaponL = m_bakWeaponR = null;
        m_bBakWeapon = false;
        Log.Info("Weapon Restore");
    }

    /// <summary>
    /// Exchanges the first weapon set with the kept pair, and back on a second call: a save writes the record between
    /// the two. Nothing while no pair is kept.
    /// </summary>
    public static void SwapKeptWeapons()
    {
        if (GetInstance() is not { m_bBakWeapon: true, m_bakWeaponL: { } keptL, m_bakWeaponR: { } keptR }
            || CGameManager.CharaData is not { m_WeaponL: [CEquipData left, ..], m_WeaponR: [CEquipData right, ..] } chara)
        {
            return;
        }

        Exchange(left, keptL);
        Exchange(right, keptR);
        chara.UpdateEquipWeaponType();
    }

    private static void Exchange(CEquipData slot, CEquipData kept)
    {
        s_SwapScratch.Copy(slot);
        slot.Copy(kept);
        kept.Copy(s_SwapScratch);
    }
}
