using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The radio: each field entry gathers the lines of the radio table that may play there, and each frame the first
/// whose condition holds plays, with the speaker's face, a caption and its voice. Story lines play once a mission;
/// reaction lines (level up, life low or back, death) wait for their trigger and rest ten seconds between turns.
/// </summary>
public sealed partial class CGIndCommuMessage : Singleton<CGIndCommuMessage>
{
    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        MAIN = 1,
    }

    public enum eCHECKFLAG
    {
        LVUP = 0,
        ENEMYDESTROY = 1,
        DEAD = 2,
        LIFERECOVER = 3,
        LIFE50PAR = 4,
        LIFE30PAR = 5,
        ZOUEN = 6,
        NUM = 7,
    }

    /// <summary>Frames a reaction rests after it has played.</summary>
    public const float CHECKFLAGNEXTTIME = 600f;

    /// <summary>Frames a line without a voice stays, pause or not.</summary>
    public const float DISPTIME = 60f;

    private const int NoFlag = -1;

    /// <summary>One line that may play, or every line of one reaction, of which one is picked.</summary>
    public sealed class CCommuMessage
    {
        public int m_Index;
        public bool m_bFlag;
        public readonly List<CCommuParamData> m_Param = [];
    }

    /// <summary>The trigger of a reaction: raised by the game, spent by a line, then resting.</summary>
    public sealed class CCheckFlag
    {
        public bool m_bFLag;
        public float m_Counter;

        public bool Set()
        {
            if (m_bFLag)
            {
                return false;
            }

            m_bFLag = true;
            m_Counter = 0f;
            return true;
        }

        public bool Check()
        {
            if (!m_bFLag || m_Counter != 0f)
            {
                return false;
            }

            m_Counter = CHECKFLAGNEXTTIME;
            return true;
        }

        public void Update()
        {
            if (!m_bFLag || m_Counter <= 0f)
            {
                return;
            }

            m_Counter -= libdef.GetDeltaTimeCount();
            if (m_Counter <= 0f)
            {
                Clear();
            }
        }

        public void Clear()
        {
            m_bFLag = false;
            m_Counter = 0f;
        }
    }

    private readonly List<CCommuMessage> m_CommuMessageList = [];
    private readonly List<int> m_PlayedCommuIndexList = [];
    private readonly CCheckFlag[] m_CheckFlagArray = new CCheckFlag[(int)eCHECKFLAG.NUM];
    private int m_Tutorial = NoFlag;
    private float m_DispTime;

    [Runtime]
    public eSTEP m_Step = eSTEP.NONE;

    public CGIndCommuMessage()
    {
        for (int i = 0; i < m_CheckFlagArray.Length; i++)
        {
            m_CheckFlagArray[i] = new CCheckFlag();
        }
    }

    public IReadOnlyList<CCommuMessage> Candidates => m_CommuMessageList;

    public CCheckFlag GetCheckFlag(eCHECKFLAG flag) => m_CheckFlagArray[(int)flag];

    /// <summary>Gathers the lines that may play in this field of this mission.</summary>
    public static void MakeCommuMessageList(string fieldCode)
    {
        if (TryGetInstance() is not { } radio)
        {
            return;
        }

        ClearCommuMessageList();
        CCommuParam table = CGameManager.CommuParam;
        int missionId = CSceneManager.TryGetInstance()?.m_MissionId ?? 0;
        for (int idx = 0; idx < table.GetNum(); idx++)
        {
            CCommuParamData row = table.m_Param[idx];
            if (radio.IsPlayed(idx) || (row.m_FieldCode != "none" && row.m_FieldCode != fieldCode) || (row.m_MissionId != 0 && row.m_MissionId != missionId))
            {
                continue;
            }

            CCommuMessage? message = radio.GetSameCategoryMessageList(row);
            if (message is null)
            {
                message = new CCommuMessage();
                radio.m_CommuMessageList.Add(message);
            }

            message.m_Index = idx;
            message.m_Param.Add(row);
        }

        radio.m_Step = eSTEP.INIT;
    }

    public static void ClearCommuMessageList()
    {
        if (TryGetInstance() is not { } radio)
        {
            return;
        }

        foreach (CCheckFlag flag in radio.m_CheckFlagArray)
        {
            flag.Clear();
        }

        radio.m_Step = eSTEP.NONE;
        radio.m_CommuMessageList.Clear();
        CGIndPlayerHUD.ClearCommu();
    }

    public static void ClearPlayedList()
    {
        if (TryGetInstance() is { } radio)
        {
            radio.m_Tutorial = NoFlag;
            radio.m_PlayedCommuIndexList.Clear();
        }
    }

    /// <summary>Raises a reaction's trigger; false while it is raised or resting.</summary>
    public static bool SetCheckFlag(int flag) =>
        (uint)flag < (uint)eCHECKFLAG.NUM && TryGetInstance() is { } radio && radio.m_CheckFlagArray[flag].Set();

    public bool IsPlayed(int idx) => m_PlayedCommuIndexList.Contains(idx);

    /// <summary>The candidate already holding a line of the same reaction; none for story lines.</summary>
    public CCommuMessage? GetSameCategoryMessageList(CCommuParamData row)
    {
        if (!IsReaction(row.m_Cond))
        {
            return null;
        }

        foreach (CCommuMessage message in m_CommuMessageList)
        {
            if (message.m_Param[0].m_Cond == row.m_Cond)
            {
                return message;
            }
        }

        return null;
    }

    /// <summary>Story lines play once; reaction lines may come again.</summary>
    public static bool IsPlayedListVoice(CCommuParamData row) => !IsReaction(row.m_Cond);
}
