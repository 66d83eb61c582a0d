using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>What a mission's row gives the saved record when the mission starts, and the HUD it starts with.</summary>
public sealed partial class CSceneManager
{
    /// <summary>The exceed unit handed over the first time a mission's row raises the exceed level.</summary>
    public const int ExceedUnitEquipId = 11000;

    /// <summary>One more play of the row's type; a row above the record's exceed level raises it, and the first raise lends the unit.</summary>
    private static void RecordMissionStart(CMissionParamData row)
    {
        CGameData data = CGameManager.GameData;
        data.IncMissionPlayNum(row.m_Type);
        if (data.m_ExceedLv >= row.m_ExceedLv)
        {
            return;
        }

        data.m_ExceedLv = row.m_ExceedLv;
        if (data.GetFlag(CGameManager.eFLAG.EXCEEDUNIT))
        {
            return;
        }

        CCharaData chara = CGameManager.CharaData;
        CGameManager.EquipParam.Get(ExceedUnitEquipId).SetupEquipData(chara.m_Exceed ??= new CEquipData());
        data.SetBuildWeaponFlag(ExceedUnitEquipId);
        data.SetFlag(CGameManager.eFLAG.EXCEEDUNIT, true);
    }

    /// <summary>The panels a mission shows from its start; they wait for the player before they show anything of it.</summary>
    private static void OpenMissionHud()
    {
        CGIndPlayerHUD.SetEnable(true);
        CGIndPlayerDying.SetEnable(true);
        CGIndBulletGauge.Open();
        CGIndExtra.DisableCond();
    }
}
