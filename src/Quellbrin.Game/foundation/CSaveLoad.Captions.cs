using System.Globalization;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

public sealed partial class CSaveLoad
{
    /// <summary>Play-time units of an hour, a minute and a second (3600 a second).</summary>
    private const int UnitsPerHour = 12960000;
    private const int UnitsPerMinute = 216000;
    private const int UnitsPerSecond = 3600;

    /// <summary>The slot caption of a play time: a label and hh:mm:ss.</summary>
    public static string GetPlayTimeString(int playTime, bool bDetailPs4)
    {
        string label = CStringParam.Text(bDetailPs4 ? CStringParam.eSTRING.SAVEDATA_PLAYTIME_PS4 : CStringParam.eSTRING.SAVEDATA_TIME);
        return label + string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}:{2:D2}",
            playTime / UnitsPerHour,
            playTime % UnitsPerHour / UnitsPerMinute,
            playTime % UnitsPerMinute / UnitsPerSecond);
    }

    public static string GetLvString(int lv) =>
        CStringParam.Text(CStringParam.eSTRING.SAVEDATA_LV) + lv.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>The slot caption of progress: the last story mission cleared, or the first one, and a mark when one was cleared.</summary>
    public static string GetClearMissionString(CGameData gameData)
    {
        if (gameData.GetFlag(CGameManager.eFLAG.CLEARSAVE))
        {
            return CStringParam.Text(CStringParam.eSTRING.SAVEDATA_CLEARDATA_NAME);
        }

        int cleared = -1;
        foreach (CMissionParamData row in CGameManager.MissionParam.m_Param)
        {
            if (row.m_Type == (int)CMissionParamData.eTYPE.FREE)
            {
                break;
            }

            if (row.m_Type == (int)CMissionParamData.eTYPE.KEY && gameData.m_MissionScoreBoard.IsMissionClear(row.m_Id))
            {
                cleared = row.m_Id;
            }
        }

        string name = CGameManager.MissionParam.GetName(cleared == -1 ? CGameData.FirstMissionId : cleared, true);
        if (cleared == -1)
        {
            return name;
        }

        string gap = CGameManager.ConfigData.m_Language == CConfigData.eLANGUAGE.JP ? "" : " ";
        return name + gap + CStringParam.Text(CStringParam.eSTRING.SAVEDATA_CLEAR);
    }
}
