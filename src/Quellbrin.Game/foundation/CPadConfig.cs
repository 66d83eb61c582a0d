using Quellbrin.Engine.Input;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// Which game-pad button stands for each pad button, and which input axis, with which sign, for each logical axis.
/// It has a layout of its own (93 bytes), kept in the pad configuration's save file and read back at start-up.
/// </summary>
public sealed class CPadConfig
{
    public enum eANALOGAXISNO
    {
        L_V = 0,
        L_H = 1,
        R_V = 2,
        R_H = 3,
        CROSS_V = 4,
        CROSS_H = 5,
        NUM = 6,
    }

    public int m_Ver = 100;
    public bool m_bEnableGamepad;
    public KeyCode[] m_ButtonKeyCodeArray = [];

    /// <summary>The input-axis name index of each logical axis; -1 for none.</summary>
    public int[] m_AnalogAxisNoArray = [];

    /// <summary>1 or -1 for each logical axis.</summary>
    public int[] m_AnalogAxisInvertArray = [];

    public void Init()
    {
        m_bEnableGamepad = true;
        m_ButtonKeyCodeArray =
        [
            PadButtons.Key(PadButtons.FaceLeft), PadButtons.Key(PadButtons.FaceUp), PadButtons.Key(PadButtons.FaceDown),
            PadButtons.Key(PadButtons.FaceRight), PadButtons.Key(PadButtons.LeftShoulder), PadButtons.Key(PadButtons.RightShoulder),
            PadButtons.Key(PadButtons.LeftTrigger), PadButtons.Key(PadButtons.RightTrigger), PadButtons.Key(PadButtons.Start),
            PadButtons.Key(PadButtons.Back),
        ];
        m_AnalogAxisNoArray = [1, 0, 3, 2, 5, 4];
        m_AnalogAxisInvertArray = [1, 1, 1, 1, -1, 1];
    }

    public int GetAnalogNo(eANALOGAXISNO no) => m_AnalogAxisNoArray[(int)no];

    public int GetAnalogInvert(eANALOGAXISNO no) => m_AnalogAxisInvertArray[(int)no];

    public KeyCode GetButtonKeyCode(CConfigData.ePADCONFIGBUTTON btn) => m_ButtonKeyCodeArray[(int)btn];

    public void SaveReadorWrite(libdef.CMemoryStream stream, libdef.CMemoryStream.eTYPE type)
    {
        stream.ReadorWrite(ref m_Ver, type);
        stream.ReadorWrite(ref m_bEnableGamepad, type);
        for (int i = 0; i < m_ButtonKeyCodeArray.Length; i++)
        {
            stream.ReadorWriteEnum(ref m_ButtonKeyCodeArray[i], type);
        }

        stream.ReadorWrite(m_AnalogAxisNoArray, type);
        stream.ReadorWrite(m_AnalogAxisInvertArray, type);
    }

    public byte[] SaveData() => RecordBytes.Save(SaveReadorWrite);

    public void LoadData(byte[] bytes) => RecordBytes.Load(SaveReadorWrite, bytes);

    public int GetGameDataSize() => RecordBytes.Size(SaveReadorWrite);

    /// <summary>
    /// Takes a stored layout when it is whole and every value in it is one the page can set; anything else (a file cut
    /// short, another record's bytes, an axis out of range) leaves this configuration as it was and answers false.
    /// </summary>
    public bool TryLoad(byte[] bytes)
    {
        if (bytes.Length != GetGameDataSize())
        {
            return false;
        }

        var read = new CPadConfig();
        read.Init();
        read.LoadData(bytes);
        if (read.m_Ver != m_Ver || !IsUsable(read))
        {
            return false;
        }

        m_bEnableGamepad = read.m_bEnableGamepad;
        m_ButtonKeyCodeArray = read.m_ButtonKeyCodeArray;
        m_AnalogAxisNoArray = read.m_AnalogAxisNoArray;
        m_AnalogAxisInvertArray = read.m_AnalogAxisInvertArray;
        return true;
    }

    private static bool IsUsable(CPadConfig read)
    {
        foreach (KeyCode key in read.m_ButtonKeyCodeArray)
        {
            if (key != KeyCode.None && (key < PadButtons.Key(0) || key >= PadButtons.Key(PadButtons.Count)))
            {
                return false;
            }
        }

        for (int i = 0; i < read.m_AnalogAxisNoArray.Length; i++)
        {
            if (read.m_AnalogAxisNoArray[i] is < -1 or >= AxisCount || Math.Abs(read.m_AnalogAxisInvertArray[i]) != 1)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The number of input axis names a logical axis can stand for.</summary>
    public const int AxisCount = 28;
}
