using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>The eight battle lines: their map scroll positions, names, and the survey of which are open and how far done.</summary>
public sealed partial class CMissionSelectMenu
{
    public enum eBTLINENO
    {
        NONE = -1,
        NY = 0,
        WI = 1,
        DUNGEON = 2,
        DETH = 3,
        CA = 4,
        AK = 5,
        NEST = 6,
        ARIZ = 7,
        NUM = 8,
    }

    /// <summary>Where the map scrolls to show each line: horizontal, then vertical, normalised (0 left and bottom).</summary>
    public static readonly Vector2[] BattleLineScroll =
    [
        new(1f, 0.1011194f), new(1f, 0.2251086f), new(1f, 0.1698525f), new(1f, 0.05799269f),
        new(0.5937827f, 0.4315409f), new(0.1570528f, 0.7434562f), new(0.08038615f, 0.693591f), new(0.7196818f, 0f),
    ];

    private const int BattleLineNameFirst = 266;

    /// <summary>The name string of a line: 266 + line, but line 7's name lies apart.</summary>
    public static CStringParam.eSTRING BattleLineString(int line) =>
        line == (int)eBTLINENO.ARIZ ? CStringParam.eSTRING.MISSION_BATTLELINE_7 : (CStringParam.eSTRING)(BattleLineNameFirst + line);

    private const int Counted = 0;
    private const int Cleared = 1;
    private const int Rate = 2;

    private readonly bool[] m_bEnableBtLineArray = new bool[(int)eBTLINENO.NUM];
    private readonly int[,] m_CompRateArray = new int[(int)eBTLINENO.NUM, 3];
    private readonly bool[] m_bWorldMapNewArray = new bool[(int)eBTLINENO.NUM];

    /// <summary>Lines opened whatever their missions say, set by the developers' menu.</summary>
    public static int ms_DebugBTLineOpen;

    public bool IsBTLineEnable(int no) => no >= 0 && no < (int)eBTLINENO.NUM && m_bEnableBtLineArray[no];

    public int CompRate(int line) => m_CompRateArray[line, Rate];

    public bool IsWorldMapNew(int line) => m_bWorldMapNewArray[line];

    /// <summary>Opens the lines that hold an unlocked mission, marks new missions, counts the rates and places the cursor.</summary>
    private void SurveyBattleLines()
    {
        CGameData data = CGameManager.GameData;
        int lastPlayed = data.GetVal(CGameManager.eVAL.LASTPLAYMISSIONID);
        m_Cursor = (int)eBTLINENO.NY;
        CMissionParamData[] missions = CGameManager.MissionParam.m_Param;
        for (int idx = 0; idx < missions.Length; idx++)
        {
            CMissionParamData mission = missions[idx];
            int line = mission.m_BattleLine;
            if (line < 0 || line >= (int)eBTLINENO.NUM)
            {
                continue;
            }

            bool open = mission.IsAppend();
            if (open)
            {
                m_bEnableBtLineArray[line] = true;
                if (!data.GetNewMissionFlag(idx) && !data.GetNewClearMissionFlag(idx))
                {
                    data.SetNewMissionFlag(idx, true);
                }

                m_bWorldMapNewArray[line] |= data.GetNewMissionFlag(idx);
            }

            if (mission.m_Id != CGameManager.SPMISSIONID)
            {
                m_CompRateArray[line, Counted]++;
                m_CompRateArray[line, Cleared] += mission.IsClear() ? 1 : 0;
            }

            if (mission.m_Id == lastPlayed)
            {
                m_Cursor = open ? line : (int)eBTLINENO.NY;
            }
        }

        for (int line = 0; line < (int)eBTLINENO.NUM; line++)
        {
            if (m_CompRateArray[line, Counted] > 0)
            {
                m_CompRateArray[line, Rate] = m_CompRateArray[line, Cleared] * 100 / m_CompRateArray[line, Counted];
            }

            m_bEnableBtLineArray[line] |= line < ms_DebugBTLineOpen;
        }
    }
}
