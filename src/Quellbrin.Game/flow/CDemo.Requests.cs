using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>The hub menus' cut-scenes: the first unseen row of the table for the menu's place whose condition holds.</summary>
public sealed partial class CDemo
{
    /// <summary>Mission 7 opens the last condition's cut-scenes.</summary>
    private const int ZombieOpenMission = 7;

    /// <summary>Free missions are type 1.</summary>
    private const int FreeMissionType = 1;

    /// <summary>Loads the next cut-scene of the current menu, marking it seen before it plays; false when there is none.</summary>
    public static bool ReqBaseDemo()
    {
        CDemoParamData.ePLACE place = (CGameManager.GetInstance()?.m_GameStatus ?? CGameManager.eGAMESTATUS.NONE) switch
        {
            CGameManager.eGAMESTATUS.BASEMENU or CGameManager.eGAMESTATUS.LOBBY => CDemoParamData.ePLACE.BASEMENU,
            CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU => CDemoParamData.ePLACE.WEAPONMENU,
            CGameManager.eGAMESTATUS.SKILLTREEMENU => CDemoParamData.ePLACE.SKILLTREEMENU,
            CGameManager.eGAMESTATUS.MISSIONMENU => CDemoParamData.ePLACE.MISSIONMENU,
            _ => CDemoParamData.ePLACE.NONE,
        };
        if (place == CDemoParamData.ePLACE.NONE)
        {
            return false;
        }

        CGameData data = CGameManager.GameData;
        CDemoParamData[] rows = CGameManager.DemoParam.m_Param;
        for (int n = 0; n < rows.Length; n++)
        {
            CDemoParamData row = rows[n];
            if (data.GetDemoFlag(n) || row.m_Place != (int)place || !IsCond(row) || (row.m_Flag != -1 && !data.GetFlag(row.m_Flag)))
            {
                continue;
            }

            data.SetDemoFlag(n);
            m_CurrentDemoName = CGameManager.DemoSceneName(row.m_Id);
            CSceneLoader.LoadLevelAdditiveAsync(m_CurrentDemoName);
            return true;
        }

        return false;
    }

    private static bool IsCond(CDemoParamData row)
    {
        CGameData data = CGameManager.GameData;
        return (CDemoParamData.eCOND)row.m_Cond switch
        {
            CDemoParamData.eCOND.MISSIONCLEAR => CGameManager.MissionScoreBoard.IsMissionClear(row.m_CondParam),
            CDemoParamData.eCOND.MISSIONCLEARNUM => data.GetMissionClearNum(-1) >= row.m_CondParam,
            CDemoParamData.eCOND.FREEMISSIONCLEARNUM => data.GetMissionClearNum(FreeMissionType) >= row.m_CondParam,
            CDemoParamData.eCOND.ZOMBIEOPEN => CGameManager.MissionScoreBoard.IsMissionClear(ZombieOpenMission) && data.GetMissionClearNum(FreeMissionType) >= row.m_CondParam,
            _ => true,
        };
    }
}
