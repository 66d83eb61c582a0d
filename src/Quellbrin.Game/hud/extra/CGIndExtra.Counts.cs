using System.Globalization;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>What counts toward the objective, the digit row that shows it, and the delivery at the result.</summary>
public sealed partial class CGIndExtra
{
    /// <summary>The extra objective's dialog: the item to recover, and the count to reach.</summary>
    private static readonly StringFormat1 RecoverText = new(CStringParam.eSTRING.RESULT_EXTRA_ITEM_BODY_0), GoalText = new(CStringParam.eSTRING.RESULT_EXTRA_ITEM_BODY_1);

    /// <summary>What came of it: the count recovered, and against the goal when it fell short.</summary>
    private static readonly StringFormat1 DoneText = new(CStringParam.eSTRING.RESULT_EXTRA_ITEM_DONE);
    private static readonly StringFormat2 MissedText = new(CStringParam.eSTRING.RESULT_EXTRA_ITEM_MISSED);

    private const float FramesPerMinute = 3600f;
    private const int FramesPerSecond = 60;

    /// <summary>Counts a defeat of the target enemy kind.</summary>
    public static bool AddEnemy(string code)
    {
        if (TryGetInstance() is not { m_Type: eTYPE.ENEMY } extra || CGameManager.CharaParam.GetIdxFromCode(code) != extra.m_ParamI0)
        {
            return false;
        }

        extra.m_ParamI2++;
        extra.UpdateParam();
        return true;
    }

    public static void AddRescue()
    {
        if (TryGetInstance() is { m_Type: eTYPE.RESCUE } extra)
        {
            extra.m_ParamI2++;
            extra.UpdateParam();
        }
    }

    /// <summary>Counts a target item picked up, remembering its element for the delivery.</summary>
    public static bool AddItem(int id, int element)
    {
        if (TryGetInstance() is not { m_Type: eTYPE.ITEM } extra || id != extra.m_ParamI0)
        {
            return false;
        }

        CGIndMinMap.DelIcon((int)CGIndMinMap.eICONTYPE.ITEM, CGIndMinMap.CurrentField);
        if (extra.m_ParamI2 < ElementRecordNum)
        {
            extra.m_GetItemElementArray[extra.m_ParamI2] = element;
        }

        extra.m_ParamI2++;
        extra.UpdateParam();
        return true;
    }

    public static void IncEndContentGetItemNum()
    {
        if (TryGetInstance() is { m_Type: eTYPE.ENDCONTENTS } extra)
        {
            extra.m_ParamI2++;
            extra.UpdateParam();
        }
    }

    public static void UpdateEndContentParam()
    {
        if (TryGetInstance() is { m_Type: eTYPE.ENDCONTENTS } extra)
        {
            extra.UpdateParam();
        }
    }

    /// <summary>In the wave mode, adds to the bonus-item chance.</summary>
    public static void AddEndContentGetItemRate(int rate)
    {
        if (TryGetInstance() is { m_Type: eTYPE.ENDCONTENTS } extra)
        {
            CSceneManager.AddEndContentItemGetRate(rate);
            extra.UpdateParam();
        }
    }

    /// <summary>Hands the collected target items over: a dialog, and one of each taken out of the inventory.</summary>
    public static void Result()
    {
        if (TryGetInstance() is not { } extra)
        {
            return;
        }

        string name = CGameManager.ItemParam.GetName(extra.m_ParamI0);
        string first = RecoverText.Format(name);
        string second = GoalText.Format(extra.m_ParamI1);
        string joint = CGameManager.ConfigData.m_Language == CConfigData.eLANGUAGE.JP ? "" : " ";
        string outcome = extra.m_ParamI2 >= extra.m_ParamI1 ? DoneText.Format(extra.m_ParamI2) : MissedText.Format(extra.m_ParamI2, extra.m_ParamI1);
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CStringParam.Text(CStringParam.eSTRING.RESULT_EXTRA_ITEM_TITLE), first + joint + second + joint + outcome);
        for (int i = 0; i < extra.m_ParamI1; i++)
        {
            int element = i < ElementRecordNum ? extra.m_GetItemElementArray[i] : 0;
            CGameManager.ItemData.AddItem(extra.m_ParamI0, element, -1);
        }
    }

    private void UpdateParam()
    {
        m_StringBuilder.Clear();
        switch (m_Type)
        {
            case eTYPE.TIME:
                UpdateTime();
                return;
            case eTYPE.ENEMY or eTYPE.ITEM or eTYPE.RESCUE:
                m_StringBuilder.AppendFormat(CultureInfo.InvariantCulture, "{0:D2}/{1:D2}", m_ParamI2, m_ParamI1);
                break;
            case eTYPE.ENDCONTENTS:
                int r = CSceneManager.GetEndContentItemGetRate();
                if (GetText(eTEXT.ENDCONTENT_NUM) is Text rate)
                {
                    rate.Value = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}.{3}{4}%", r / 10000 % 10, r / 1000 % 10, r / 100 % 10, r / 10 % 10, r % 10);
                }

                m_StringBuilder.AppendFormat(CultureInfo.InvariantCulture, "{0:D3}", m_ParamI2);
                break;
            default:
                return;
        }

        SetupNumImage();
    }

    /// <summary>The timer runs down in game time and shows minutes, seconds and hundredths.</summary>
    private void UpdateTime()
    {
        m_ParamF = MathF.Max(m_ParamF - libdef.GetDeltaTimeCount(), 0f);
        int v = (int)m_ParamF;
        int minutes = v / (int)FramesPerMinute, seconds = v % (int)FramesPerMinute / FramesPerSecond;
        int hundredths = (int)(v % FramesPerSecond / (float)FramesPerSecond * 100f);
        m_StringBuilder.Clear();
        m_StringBuilder.Append("00:");
        AppendTwo(minutes);
        m_StringBuilder.Append(':');
        AppendTwo(seconds);
        m_StringBuilder.Append('.');
        AppendTwo(hundredths);
        SetupNumImage();
    }

    private void AppendTwo(int value)
    {
        m_StringBuilder.Append((char)('0' + (value / 10 % 10)));
        m_StringBuilder.Append((char)('0' + (value % 10)));
    }

    /// <summary>Each character of the text on its digit image; images past the text are hidden, not left stale.</summary>
    private void SetupNumImage()
    {
        int count = m_Cmn05_SpriteArray.Length;
        for (int i = 0; i < DigitNum; i++)
        {
            if (GetNumImage(i) is not Image image)
            {
                continue;
            }

            bool shown = i < m_StringBuilder.Length;
            image.GameObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            char c = m_StringBuilder[i];
            int index = c switch
            {
                ':' => count - 2,
                '.' => count - 3,
                '/' => count - 1,
                _ => c - '0',
            };
            image.Sprite = index >= 0 && index < count ? m_Cmn05_SpriteArray[index] : null;
        }
    }
}
