using Quellbrin.Engine.Input;
using Quellbrin.Engine.Platform;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// The player's options: volume steps, text and voice language and vibration, saved with the record (24 bytes), plus
/// the control type and default button tables that live beside them.
/// </summary>
public sealed partial class CConfigData
{
    public enum ePADCONFIGBUTTON
    {
        X = 0, Y = 1, A = 2, B = 3, L = 4, R = 5, L2 = 6, R2 = 7, START = 8, SELECT = 9, NUM = 10,
    }

    public enum eKEYBOARDBUTTON
    {
        X = 0, Y = 1, A = 2, B = 3, L = 4, R = 5, L2 = 6, R2 = 7, START = 8, SELECT = 9,
        LEFT = 10, RIGHT = 11, UP = 12, DOWN = 13, R_UP = 14, R_DOWN = 15, NUM = 16,
    }

    /// <summary>The stored preference that keeps the text language before any save is read.</summary>
    public const string LanguagePreference = "Language";

    public static int VERSION = 100;

    private const int VolumeSteps = 10;

    public int m_SeVol;
    public int m_BgmVol;
    public int m_VoiceVol;
    public eLANGUAGE m_Language;
    public eLANGUAGE m_VoiceLanguage = eLANGUAGE.JP;
    public int m_Vibration;
    public int m_Ver = VERSION;
    public int m_PadMainType;
    public int m_ControlType;

    public ePAD[] m_PadConfigArray =
    [
        ePAD.X, ePAD.Y, ePAD.A, ePAD.B, ePAD.L, ePAD.R, ePAD.L2, ePAD.R2, ePAD.START, ePAD.SELECT,
    ];

    public KeyCode[] m_KeyBoardArray =
    [
        KeyCode.A, KeyCode.S, KeyCode.Z, KeyCode.X, KeyCode.Q, KeyCode.W, KeyCode.D, KeyCode.C, KeyCode.Escape, KeyCode.Backspace,
        KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.PageUp, KeyCode.PageDown,
    ];

    public void DefaultSetting()
    {
        m_SeVol = 3;
        m_BgmVol = 3;
        m_VoiceVol = 10;
        m_Language = GetSystemLanguage();
        m_VoiceLanguage = m_Language == eLANGUAGE.KR ? eLANGUAGE.KR : eLANGUAGE.JP;
        m_Vibration = 1;
        m_ControlType = 0;
    }

    /// <summary>The device's language as a text language; every language without a column of its own reads English.</summary>
    public static eLANGUAGE GetSystemLanguage() => GamePlatform.Current.Device.Language switch
    {
        SystemLanguage.Japanese => eLANGUAGE.JP,
        SystemLanguage.French => eLANGUAGE.FRENCH,
        SystemLanguage.German => eLANGUAGE.GERMAN,
        SystemLanguage.Spanish => eLANGUAGE.SPANISH,
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => eLANGUAGE.CH_SIMPLE,
        SystemLanguage.ChineseTraditional => eLANGUAGE.CH_TRADI,
        SystemLanguage.Korean => eLANGUAGE.KR,
        SystemLanguage.Portuguese => eLANGUAGE.BN,
        _ => eLANGUAGE.US,
    };

    public void SetSeVol(int vol) => m_SeVol = vol;
    public void SetBgmVol(int vol) => m_BgmVol = vol;
    public void SetVoiceVol(int vol) => m_VoiceVol = vol;
    public int GetSeVol() => m_SeVol;
    public int GetBgmVol() => m_BgmVol;
    public int GetVoiceVol() => m_VoiceVol;
    public float GetSeVolRate() => m_SeVol / (float)VolumeSteps;
    public float GetBgmVolRate() => m_BgmVol / (float)VolumeSteps;
    public float GetVoiceVolRate() => m_VoiceVol / (float)VolumeSteps;
    public eLANGUAGE GetLanguage() => m_Language;
    public void SetLanguage(eLANGUAGE language) => m_Language = language;
    public int GetVibration() => m_Vibration;
    public void SetVibration(int vibration) => m_Vibration = vibration;

    /// <summary>Only Korean and Japanese voices exist: anything else stores Japanese.</summary>
    public eLANGUAGE VoiceLanguage
    {
        get => m_VoiceLanguage;
        set => m_VoiceLanguage = value == eLANGUAGE.KR ? eLANGUAGE.KR : eLANGUAGE.JP;
    }

    /// <summary>The six saved fields. Any walk first fixes the language preference from the system when it is unset.</summary>
    public void SaveReadorWrite(libdef.CMemoryStream stream, libdef.CMemoryStream.eTYPE type)
    {
        stream.ReadorWrite(ref m_SeVol, type);
        stream.ReadorWrite(ref m_BgmVol, type);
        stream.ReadorWrite(ref m_VoiceVol, type);
        Preferences preferences = GamePlatform.Current.Preferences;
        if (preferences.GetInt(LanguagePreference, 0) == 0)
        {
            m_Language = GetSystemLanguage();
            preferences.SetInt(LanguagePreference, (int)m_Language);
        }

        stream.ReadorWriteEnum(ref m_Language, type);
        stream.ReadorWriteEnum(ref m_VoiceLanguage, type);
        stream.ReadorWrite(ref m_Vibration, type);
    }

    public byte[] SaveData() => RecordBytes.Save(SaveReadorWrite);

    public void LoadData(byte[] bytes) => RecordBytes.Load(SaveReadorWrite, bytes);

    public int GetGameDataSize() => RecordBytes.Size(SaveReadorWrite);
}

/// <summary>The developer's record in the save: no fields, no bytes.</summary>
public sealed class CDebugData
{
    public void SaveReadorWrite(libdef.CMemoryStream stream, libdef.CMemoryStream.eTYPE type)
    {
    }
}
