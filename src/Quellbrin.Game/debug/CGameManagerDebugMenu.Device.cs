/*
 * Runs four small pages that share one calling scheme: each method gets a code and switches on it.
 * The title code prints the heading, DRAW plus a line number prints that line, a bare line number
 * lets the lever change its value, and OK handles buttons. The vibration settings live in fields
 * of the menu until a button sends them to CInputManager, while the volumes and the language are
 * edited in ConfigData itself.
 */
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Flow.CGameManager;

namespace Quellbrin.Game.Debug;

/// <summary>The pages of the device: the pad's vibration test, the sound volumes, the platform and the text language.</summary>
public sealed partial class CGameManagerDebugMenu
{
    /// <summary>
    /// Each value serves twice, as the lever code and, added to eMENU.DRAW, as the print code, so a
    /// new line needs a case for both.
    /// </summary>
    public enum ePADMENUNO { TYPE = 0, STARTVALUE, ENDVALUE, DURATION, TIME }

    public enum eSOUNDMENUNO { SEVOL = 0, BGMVOL, VOICEVOL, DISP }

    public enum ePLATFORMMENUNO { NONE = 0 }

    public enum eLOCALIZEMENUNO { LANGUAGE = 0 }

    /// <summary>The vibration kinds, numbered as the input manager's.</summary>
    public enum eVIBRATIONTYPE { LEFTMOTOR = 0, RIGHTMOTOR, LRMOTOR, LEFTTRIGGER, RIGHTTRIGGER, LRTRIGGER }

    /// <summary>The names of the first languages; the later ones show their enumerator's name.</summary>
    private static readonly string[] LanguageLabels = ["none", "日本語", "ENGLISH", "FRENCH", "GERMAN", "SPANISH"];

    /// <summary>
    /// Kept between 0 and 5 by its lever, which matches the six eVIBRATIONTYPE values.
    /// ResetVibration leaves it alone, so cancelling keeps the chosen motor.
    /// </summary>
    public int m_VibrationType;
    public float m_VibrationStartValue;
    public float m_VibrationEndValue;
    public int m_VibrationDuration;
    public int m_VibrationTime;

    /// <summary>
    /// Restores a test that fades from full strength to none.
    /// </summary>
    private void ResetVibration()
    {
        m_VibrationStartValue = 1f;
        m_VibrationEndValue = 0f;
        m_VibrationDuration = 500;
        m_VibrationTime = 20;
    }

    private void MenuPad(int cursor)
    {
        switch (cursor)
        {
            case (int)eMENU.TITLE: PrintMenuRGBA(PageTitle("パッドメニュー["), 1f, 1f, 1f, 1f); break;
            // The cast only picks the text to print: a stored 2 shows as LRMOTOR. The request
            // below casts the same number to the input manager's own enum, so the two enums must
            // stay numbered alike.
            case (int)eMENU.DRAW + (int)ePADMENUNO.TYPE: PrintMenuRGBA("振動タイプ[" + (eVIBRATIONTYPE)m_VibrationType + "]", 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)ePADMENUNO.STARTVALUE: PrintMenuRGBA("振動開始値[" + m_VibrationStartValue + "]", 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)ePADMENUNO.ENDVALUE: PrintMenuRGBA("振動終了値[" + m_VibrationEndValue + "]", 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)ePADMENUNO.DURATION: PrintMenuRGBA("持続[" + m_VibrationDuration + "]", 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)ePADMENUNO.TIME: PrintMenuRGBA("時間[" + m_VibrationTime + "]", 1f, 1f, 1f, 1f); break;
            case (int)ePADMENUNO.TYPE: LeverInt(ref m_VibrationType, 0, 5, 1, 2, 3); break;
            // The steps run from coarse to fine here, 0.1 then 0.01 then 0.001, while the integer
            // lines step from fine to coarse.
            case (int)ePADMENUNO.STARTVALUE: LeverFloat(ref m_VibrationStartValue, 0f, 1f, 0.1f, 0.01f, 0.001f); break;
            case (int)ePADMENUNO.ENDVALUE: LeverFloat(ref m_VibrationEndValue, 0f, 1f, 0.1f, 0.01f, 0.001f); break;
            case (int)ePADMENUNO.DURATION: LeverInt(ref m_VibrationDuration, 0, 99999, 1, 10, 100); break;
            case (int)ePADMENUNO.TIME: LeverInt(ref m_VibrationTime, 0, 120, 1, 5, 10); break;
            case (int)eMENU.OK:
                // The request is sent on IsPadNormal, whereas the reset waits for IsPadTrigger.
                // The reset is tested only when the first check fails, so with both buttons active
                // the vibration wins.
                if (CInputManager.IsPadNormal(CInputManager.GetOK()))
                {
                    CInputManager.SetVibration((CInputManager.eVIBRATIONTYPE)m_VibrationType, m_VibrationStartValue, m_VibrationEndValue, m_VibrationDuration, m_VibrationTime);
                }
                else if (CInputManager.IsPadTrigger(CInputManager.GetCANCEL()))
                {
                    ResetVibration();
                }

                break;
        }
    }

    private void MenuSound(int cursor)
    {
        // The volume levers take this record's fields by ref, so a change is in the configuration
        // at once, without a confirming step.
        CConfigData config = ConfigData;
        switch (cursor)
        {
            case (int)eMENU.TITLE: PrintMenuRGBA(PageTitle("サウンドメニュー["), 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)eSOUNDMENUNO.SEVOL: PrintMenuRGBA("SE    " + config.m_SeVol, 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)eSOUNDMENUNO.BGMVOL: PrintMenuRGBA("BGM   " + config.m_BgmVol, 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)eSOUNDMENUNO.VOICEVOL: PrintMenuRGBA("VOICE " + config.m_VoiceVol, 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)eSOUNDMENUNO.DISP: PrintMenuRGBA("サウンドデバッグ表示[" + OnOff(CSoundManager.ms_bDebug) + "]", 1f, 1f, 1f, 1f); break;
            case (int)eSOUNDMENUNO.SEVOL: LeverInt(ref config.m_SeVol, 0, 10, 1, 2, 5); break;
            case (int)eSOUNDMENUNO.BGMVOL: LeverInt(ref config.m_BgmVol, 0, 10, 1, 2, 5); break;
            case (int)eSOUNDMENUNO.VOICEVOL: LeverInt(ref config.m_VoiceVol, 0, 10, 1, 2, 5); break;
            // Edits the sound manager's static switch, not the configuration.
            case (int)eSOUNDMENUNO.DISP: LeverBool(ref CSoundManager.ms_bDebug); break;
            case (int)eMENU.OK:
                // Works from whichever line the cursor is on, because m_Cursor is not looked at.
                if (CInputManager.IsPadTrigger(ePAD.X))
                {
                    CSoundManager.StopBGMAll();
                }

                break;
        }
    }

    /// <summary>
    /// Only printing is handled; lever and OK codes match no case and do nothing.
    /// </summary>
    private void MenuPlatform(int cursor)
    {
        switch (cursor)
        {
            case (int)eMENU.TITLE: PrintMenuRGBA(PageTitle("PCメニュー["), 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)ePLATFORMMENUNO.NONE: PrintMenuRGBA("-----", 1f, 1f, 1f, 1f); break;
        }
    }

    private void MenuLocalize(int cursor)
    {
        CConfigData config = ConfigData;
        switch (cursor)
        {
            case (int)eMENU.TITLE: PrintMenuRGBA(PageTitle("ローカライズ["), 1f, 1f, 1f, 1f); break;
            case (int)eMENU.DRAW + (int)eLOCALIZEMENUNO.LANGUAGE: PrintMenuRGBA("言語:" + LanguageLabel(config.m_Language), 1f, 1f, 1f, 1f); break;
            case (int)eLOCALIZEMENUNO.LANGUAGE:
                // The lever works on an int, so the enum is copied out and cast back only after a
                // change.
                int language = (int)config.m_Language;
                // The range starts at 1, so the "none" label at 0 cannot be chosen here. A value
                // of 5 prints SPANISH from the label list, while 6 is past its six entries and
                // prints the enumerator.
                if (LeverInt(ref language, 1, 9, 1, 2, 3))
                {
                    config.m_Language = (CConfigData.eLANGUAGE)language;
                }

                break;
        }
    }

    /// <summary>The label list covers the first languages only; every later one, which the lever reaches too, shows its enumerator's name.</summary>
    public static string LanguageLabel(CConfigData.eLANGUAGE language) =>
        (int)language >= 0 && (int)language < LanguageLabels.Length ? LanguageLabels[(int)language] : language.ToString();
}
