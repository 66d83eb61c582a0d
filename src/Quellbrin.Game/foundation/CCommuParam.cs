namespace Quellbrin.Game.Foundation;

/// <summary>One radio message and the trigger that plays it.</summary>
public sealed class CCommuParamData
{
    /// <summary>What plays a message. Triggers LVUP to LIFE30PAR form random pools that may repeat.</summary>
    public enum eCOND
    {
        NONE = 0,
        SSENEMYDIST = 1,
        ATTACK = 2,
        DAMAGE = 3,
        SQUADGRAVITY = 4,
        FLOATCOLLDAMAGE = 5,
        LVUP = 6,
        ENEMYDESTROY = 7,
        DEAD = 8,
        LIFERECOVER = 9,
        LIFE50PAR = 10,
        LIFE30PAR = 11,
        BOSSLIFE30PAR = 12,
    }

    /// <summary>0 for any mission.</summary>
    public int m_MissionId;

    /// <summary>"none" for any field.</summary>
    public string m_FieldCode = "none";
    public int m_Cond;
    public int m_CondParam;
    public int m_Flag = -1;
    public int m_NotFlag = -1;
    public int m_OnFlag = -1;
    public int m_CharaId;
    public string m_MessageJP = "", m_MessageKR = "", m_MessageUS = "", m_MessageSP = "", m_MessageGM = "", m_MessageFR = "", m_MessageCHSimple = "", m_MessageCHTradi = "", m_MessageBN = "";
    public string m_VoiceStr = "";
    public int m_VoiceId = -1;

    public CCommuParamData Clone() => (CCommuParamData)MemberwiseClone();

    public string GetMessage() => CStringParam.Pick(m_MessageJP, m_MessageKR, m_MessageUS, m_MessageSP, m_MessageGM, m_MessageFR, m_MessageCHSimple, m_MessageCHTradi, m_MessageBN);
}

/// <summary>The radio messages.</summary>
public sealed class CCommuParam
{
    public const string TableName = "radio";

    public CCommuParamData[] m_Param = [];

    public static CCommuParam Load(ITableSource source) => new() { m_Param = TextColumns.FillFromUS(source, source.ReadRows<CCommuParamData>(TableName)) };

    public int GetNum() => m_Param.Length;

    public CCommuParamData GetFromIdx(int idx) => m_Param[idx].Clone();
}
