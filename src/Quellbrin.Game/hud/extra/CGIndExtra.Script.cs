using System.Globalization;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>Opening, polling and closing the objective, as event scripts and the mission manager do.</summary>
public sealed partial class CGIndExtra
{
    /// <summary>This mission's timer is always fifteen seconds, whatever its script says.</summary>
    private const int FixedTimeMission = 119;
    private const string FixedTime = "900";

    /// <summary>Starts an objective from the two parameters of the script's command; ignored over a wave mission's panel.</summary>
    public static void Open(int type, string str0, string str1)
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } extra
            || (extra.Enabled && extra.m_Type == eTYPE.ENDCONTENTS))
        {
            return;
        }

        if ((eTYPE)type == eTYPE.TIME_STOP)
        {
            extra.m_Type = eTYPE.TIME_STOP;
            CCombatEvalManager.SetTimeBonus((int)extra.m_ParamF);
            return;
        }

        extra.Setup((eTYPE)type, CSceneManager.TryGetInstance() is { m_MissionId: FixedTimeMission } ? FixedTime : str0, str1);
    }

    public static void Close()
    {
        if (TryGetInstance() is { } extra && extra.m_Step != eSTEP.NONE)
        {
            extra.m_Step = eSTEP.EXIT;
        }
    }

    /// <summary>Hides the panel; the counters stay for the result screen.</summary>
    public static void Clear() => TryGetInstance()?.ClearPanel();

    public static bool IsAchevement() => TryGetInstance() is { } extra && extra.m_Type switch
    {
        eTYPE.TIME => !IsFaild(),
        eTYPE.ENEMY or eTYPE.ITEM or eTYPE.RESCUE => extra.m_ParamI2 >= extra.m_ParamI1,
        _ => false,
    };

    /// <summary>A timed objective's time has run out.</summary>
    public static bool IsFaild() => TryGetInstance() is { m_Type: eTYPE.TIME } extra && extra.m_ParamF <= 0f;

    /// <summary>The time left in frames, while a timed objective shows; 0 otherwise.</summary>
    public static float GetTime() =>
        TryGetInstance() is { Enabled: true, m_Type: eTYPE.TIME or eTYPE.TIME_STOP } extra ? (int)extra.m_ParamF : 0f;

    public static void DisableCond()
    {
        if (TryGetInstance() is { } extra)
        {
            extra.m_bCondEnable = false;
        }
    }

    /// <summary>An item objective ran in this mission, so the result screen delivers its items.</summary>
    public static bool IsCondEnable() => TryGetInstance() is { m_bCondEnable: true };

    private void Setup(eTYPE type, string str0, string str1)
    {
        m_Type = type;
        int shownBackgrounds = 0;
        switch (type)
        {
            case eTYPE.TIME:
                m_ParamF = ParseInt(str0);
                SetText(eTEXT.TEXT_00, CStringParam.Text(CStringParam.eSTRING.EXTRA_REMAINING_TIME));
                SetText(eTEXT.TEXT_01, CStringParam.Text(CStringParam.eSTRING.EXTRA_TIMELIMIT));
                shownBackgrounds = DigitNum;
                break;
            case eTYPE.ENEMY or eTYPE.RESCUE:
                m_ParamI0 = CGameManager.CharaParam.GetIdxFromCode(str0);
                SetupCount(str1);
                SetText(eTEXT.TEXT_00, m_ParamI0 >= 0 ? CGameManager.CharaParam.GetFromIdx(m_ParamI0).GetName() : "");
                SetText(eTEXT.TEXT_01, CStringParam.Text(type == eTYPE.ENEMY ? CStringParam.eSTRING.EXTRA_TARGET : CStringParam.eSTRING.EXTRA_RESCUE));
                shownBackgrounds = CountBackgrounds();
                break;
            case eTYPE.ITEM:
                m_ParamI0 = ParseInt(str0);
                SetupCount(str1);
                m_bCondEnable = true;
                SetText(eTEXT.TEXT_00, CGameManager.ItemParam.GetName(m_ParamI0));
                SetText(eTEXT.TEXT_01, CStringParam.Text(CStringParam.eSTRING.EXTRA_ITEM));
                shownBackgrounds = CountBackgrounds();
                break;
            case eTYPE.ENDCONTENTS:
                m_ParamI1 = 0;
                m_ParamI2 = 0;
                SetText(eTEXT.TEXT_00, CStringParam.Text(CStringParam.eSTRING.EXTRA_ENDCONTENTS_JP));
                SetText(eTEXT.TEXT_01, CStringParam.Text(CStringParam.eSTRING.EXTRA_ENDCONTENTS_US));
                SetText(eTEXT.ENDCONTENT_TEXT, CStringParam.Text(CStringParam.eSTRING.EXTRA_ENDCONTENTS_RATE));
                break;
        }

        for (int i = 0; i < DigitNum; i++)
        {
            GetBgImage(i)?.GameObject.SetActive(i < shownBackgrounds);
        }

        m_EndcontentBaseObject?.SetActive(type == eTYPE.ENDCONTENTS);
        UpdateParam();
        Enabled = true;
        m_Step = eSTEP.INIT;
        UpdateMotGfx();
    }

    private void SetupCount(string goal)
    {
        m_ParamI1 = ParseInt(goal);
        m_ParamI2 = 0;
    }

    /// <summary>Backgrounds for "NN/NN", or as many as the goal's digits need.</summary>
    private int CountBackgrounds() => (2 * (HudText.D2(m_ParamI1).Length + 1)) - 1;

    /// <summary>Script parameters are decimal text; anything else counts as 0.</summary>
    private static int ParseInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private void SetText(eTEXT id, string value) => CGIndHelper.SetText(GetText(id), value);
}
