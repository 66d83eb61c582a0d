using System.Globalization;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The combat log under the player gauge: each new line types itself out, and the oldest go after a while.</summary>
public sealed class CGIndCommandLine
{
    public enum eCMDTYPE
    {
        MYDAMAGE = 0,
        COUNTER = 1,
        MAXHIT = 2,
        DESTROYATTACK = 3,
        LIFERECOVER = 4,
        SPRECOVER = 5,
        BOOSTRECOVER = 6,
        BOOSTEMPTY = 7,
        LVUP = 8,
        ITEMGET = 9,
        CAPACITY = 10,
        RELOAD_L = 11,
        RELOAD_R = 12,
        BACKATK = 13,
        MONEY = 14,
        BACKSTAB = 15,
        NUM = 16,
    }

    /// <summary>What a line's argument becomes in its text.</summary>
    private enum eARG
    {
        NONE,
        INT,
        HUNDREDTHS,
    }

    public struct sCommandLineData
    {
        public string? m_String;

        /// <summary>Frames typed so far.</summary>
        public float m_Counter;
    }

    /// <summary>Lines stay this long after the newest came (frames); then one goes every <see cref="DropInterval"/> frames.</summary>
    public const int DefaultLineTime = 300;
    private const float DropInterval = 10f;

    /// <summary>One character appears every this many frames.</summary>
    private const int FramesPerChar = 4;

    /// <summary>The text and argument of each kind of line; item pick-ups write none.</summary>
    private static readonly (CStringParam.eSTRING? Id, eARG Arg)[] Lines =
    [
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_MYDAMAGE, eARG.INT),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_COUNTER, eARG.NONE),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_MAXHIT, eARG.HUNDREDTHS),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_DESTROYATTACK, eARG.NONE),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_LIFERECOVER, eARG.INT),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_SPRECOVER, eARG.INT),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_BOOSTRECOVER, eARG.NONE),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_BOOSTEMPTY, eARG.NONE),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_LVUP, eARG.INT),
        (null, eARG.NONE),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_CAPACITY, eARG.HUNDREDTHS),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_RELOAD_L, eARG.INT),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_RELOAD_R, eARG.INT),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_BACKATK, eARG.NONE),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_MONEY, eARG.INT),
        (CStringParam.eSTRING.PLAYERGAUGE_INFO_BACKSTAB, eARG.NONE),
    ];

    private readonly sCommandLineData[] m_Data;
    private readonly Action<int, string> m_Show;
    private int m_Offset;
    private float m_UpdateCounter;
    private readonly int m_UpdateTime;

    /// <summary>A log of <paramref name="num"/> lines that writes line i's text through <paramref name="show"/>; time 0 means the default.</summary>
    public CGIndCommandLine(int num, int time, Action<int, string> show)
    {
        m_Data = new sCommandLineData[num];
        m_UpdateTime = time == 0 ? DefaultLineTime : time;
        m_Show = show;
    }

    public int GetOffset() => m_Offset;

    /// <summary>The whole text of a slot (0 the oldest), typed or not.</summary>
    public string? GetLine(int line) => m_Data[line].m_String;

    /// <summary>Adds a line to the player gauge's log.</summary>
    public static void SetCommandLine(eCMDTYPE type, int data)
    {
        if ((uint)type < (uint)eCMDTYPE.NUM)
        {
            CGIndPlayerGauge.TryGetInstance()?.m_CommandLine.AddLine(type, data);
        }
    }

    public void AddLine(eCMDTYPE type, int data)
    {
        if ((uint)type >= (uint)Lines.Length || Lines[(int)type] is not ({ } id, eARG arg))
        {
            return;
        }

        if (m_Offset >= m_Data.Length)
        {
            EraseCommandLine();
        }

        string text = CStringParam.Text(id);
        text = arg switch
        {
            eARG.INT => string.Format(CultureInfo.InvariantCulture, text, data),
            eARG.HUNDREDTHS => string.Format(CultureInfo.InvariantCulture, text, data / 100f),
            _ => text,
        };
        m_Data[m_Offset] = new sCommandLineData { m_String = text, m_Counter = 0f };
        m_Show(m_Offset, "");
        m_Offset++;
        m_UpdateCounter = m_UpdateTime;
    }

    public void Update()
    {
        if (m_Offset == 0)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        for (int i = 0; i < m_Offset; i++)
        {
            if (m_Data[i].m_String is not { } text || m_Data[i].m_Counter >= text.Length * FramesPerChar)
            {
                continue;
            }

            int shown = (int)m_Data[i].m_Counter / FramesPerChar;
            m_Data[i].m_Counter = Math.Clamp(m_Data[i].m_Counter + dt, 0f, text.Length * FramesPerChar);
            if ((int)m_Data[i].m_Counter / FramesPerChar != shown)
            {
                m_Show(i, Typed(m_Data[i]));
            }
        }

        m_UpdateCounter -= dt;
        if (m_UpdateCounter <= 0f)
        {
            EraseCommandLine();
            m_UpdateCounter = DropInterval;
        }
    }

    /// <summary>Writes out at once every line still typing.</summary>
    public void CompleteLines()
    {
        for (int i = 0; i < m_Offset; i++)
        {
            if (m_Data[i].m_String is { } text && m_Data[i].m_Counter < text.Length * FramesPerChar)
            {
                m_Data[i].m_Counter = text.Length * FramesPerChar;
                m_Show(i, text);
            }
        }
    }

    /// <summary>Drops the oldest line and moves the others up.</summary>
    public void EraseCommandLine()
    {
        if (m_Offset == 0)
        {
            return;
        }

        for (int i = 0; i < m_Offset - 1; i++)
        {
            m_Data[i] = m_Data[i + 1];
            m_Show(i, Typed(m_Data[i]));
        }

        ClearCommandLine(m_Offset - 1);
        m_Offset--;
    }

    /// <summary>The part of a line that its counter has reached: one character for each four frames typed.</summary>
    private static string Typed(in sCommandLineData line)
    {
        if (line.m_String is not { } text)
        {
            return "";
        }

        int n = Math.Min((int)line.m_Counter / FramesPerChar, text.Length);
        return n == text.Length ? text : text[..n];
    }

    public void ClearCommandLine(int line)
    {
        m_Data[line] = default;
        m_Show(line, "");
    }

    public void ClearCommandLineAll()
    {
        for (int i = 0; i < m_Data.Length; i++)
        {
            ClearCommandLine(i);
        }

        m_Offset = 0;
        m_UpdateCounter = 0f;
    }
}
