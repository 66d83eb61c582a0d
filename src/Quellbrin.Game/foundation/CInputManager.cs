using System.Collections;
using Quellbrin.Engine;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// Builds the pad word each frame from the on-screen buttons and stick, the game pad through the pad configuration and
/// the first touch, and keeps its edges, key repeat, the sticks and a timed vibration request.
/// </summary>
public sealed partial class CInputManager : Singleton<CInputManager>
{
    public enum eVIBRATIONTYPE
    {
        NONE = -1,
        LEFTMOTOR = 0,
        RIGHTMOTOR = 1,
        LRMOTOR = 2,
        LEFTTRIGGER = 3,
        RIGHTTRIGGER = 4,
        LRTRIGGER = 5,
    }

    public struct sVibration
    {
        public eVIBRATIONTYPE m_Type;
        public float m_StartValue;
        public float m_EndValue;
        public int m_Duration;
        public float m_Time;
        public float m_MaxTime;
    }

    /// <summary>Frames a held word waits before its first repeat, and between repeats.</summary>
    private const float RepeatDelay = 10f;
    private const float RepeatInterval = 5f;

    /// <summary>Seconds of game time between looks for game pads.</summary>
    private const float PadCheckSeconds = 1f;

    /// <summary>One wait, made once, serves every check.</summary>
    private static readonly Wait PadCheckWait = Wait.Seconds(PadCheckSeconds);

    public sPAD m_Pad;

    /// <summary>The dead zone of every stick and axis.</summary>
    public float threshold = 0.3f;
    public sVibration m_Vibration = new() { m_Type = eVIBRATIONTYPE.NONE };
    public bool connected;
    public string[] padNames = MakePadNames();

    /// <summary>The lobby's menu is open: the cross pad adds nothing.</summary>
    public bool IsLobby;

    public override int FrameOrder => FrameOrders.InputManager;

    public bool IsConnected => connected;

    private static string[] MakePadNames()
    {
        var names = new string[28];
        names[0] = AxisNames.PadHorizontal;
        names[1] = AxisNames.PadVertical;
        for (int i = 2; i < names.Length; i++)
        {
            names[i] = AxisNames.Lever(i + 1);
        }

        return names;
    }

    protected override void Created() => StartRoutine(WatchPads());

    protected override void Update()
    {
        UpdatePad();
        UpdateVibration();
    }

    private IEnumerator WatchPads()
    {
        while (true)
        {
            int pads = InputState.Current.PadNames.Count;
            if (connected && pads == 0)
            {
                connected = false;
                Log.Info("Disconnected");
            }
            else if (!connected && pads > 0)
            {
                connected = true;
                Log.Info("Connected");
            }

            yield return PadCheckWait;
        }
    }

    private static sPAD Pad => TryGetInstance()?.m_Pad ?? default;

    public static bool IsPadTrigger(ePAD pad) => (pad & Pad.trigger) > 0;

    public static bool IsPadNormal(ePAD pad) => (pad & Pad.normal) > 0;

    public static bool IsPadRepeat(ePAD pad) => (pad & Pad.rep) > 0;

    /// <summary>The confirm button of every menu.</summary>
    public static ePAD GetOK() => ePAD.B;

    /// <summary>The back button of every menu.</summary>
    public static ePAD GetCANCEL() => ePAD.A;

    /// <summary>Holds and times a vibration request when the options allow it; no device is driven from it.</summary>
    public static void SetVibration(eVIBRATIONTYPE type, float startValue, float endValue, int duration, float time)
    {
        CInputManager? manager = TryGetInstance();
        if (manager is null || CGameManager.ConfigData.GetVibration() == 0)
        {
            return;
        }

        manager.m_Vibration = new sVibration
        {
            m_Type = type,
            m_StartValue = startValue,
            m_EndValue = endValue,
            m_Duration = duration,
            m_Time = 0f,
            m_MaxTime = time,
        };
    }

    /// <summary>A logical axis through the pad configuration; an axis set to none reads 0.</summary>
    public float GetAnalogValue(CPadConfig.eANALOGAXISNO no)
    {
        CPadConfig config = CGameManager.PadConfig;
        int axis = config.GetAnalogNo(no);
        if (axis < 0 || axis >= padNames.Length)
        {
            return 0f;
        }

        return InputState.Current.GetAxisRaw(padNames[axis]) * config.GetAnalogInvert(no);
    }

    public string GetAnalogName(int no) => padNames[no];

    public float GetHorizontalAnalog() => GetAnalogValue(CPadConfig.eANALOGAXISNO.L_H);
    public float GetVerticalAnalog() => GetAnalogValue(CPadConfig.eANALOGAXISNO.L_V);
    public float GetHorizontalAnalogR() => GetAnalogValue(CPadConfig.eANALOGAXISNO.R_H);
    public float GetVerticalAnalogR() => GetAnalogValue(CPadConfig.eANALOGAXISNO.R_V);
    public float GetL2() => InputState.Current.GetAxisRaw(AxisNames.PadLeftTrigger);
    public float GetR2() => InputState.Current.GetAxisRaw(AxisNames.PadRightTrigger);

    /// <summary>The configured game-pad button of a pad button is held; an unassigned one never is.</summary>
    public bool KeyCodeGetKey(CConfigData.ePADCONFIGBUTTON btn)
    {
        KeyCode key = CGameManager.PadConfig.GetButtonKeyCode(btn);
        return key != KeyCode.None && InputState.Current.GetKey(key);
    }

    public ePAD MakeKeybordPad() => ePAD.NONE;

    public ePAD GetPairingPad() => ePAD.NONE;

    /// <summary>The word's edges, then key repeat: first after more than 10 frames held, then every 5, for the whole word.</summary>
    public void UpdatePad()
    {
        m_Pad.old = m_Pad.normal;
        ePAD raw = MakeRowPad();
        m_Pad.low = m_Pad.normal = raw;
        m_Pad.trigger = raw & ~m_Pad.old;
        m_Pad.endt = m_Pad.old & ~raw;
        m_Pad.allt = raw ^ m_Pad.old;
        if (raw == ePAD.NONE)
        {
            m_Pad.rep = ePAD.NONE;
            m_Pad.repCnt = 0f;
            m_Pad.repInterval = 0f;
            return;
        }

        float dt = libdef.GetUnscaledTimeCount();
        m_Pad.repCnt += dt;
        if (m_Pad.repCnt <= RepeatDelay)
        {
            m_Pad.rep = m_Pad.trigger;
            return;
        }

        m_Pad.repInterval -= dt;
        if (m_Pad.repInterval > 0f)
        {
            m_Pad.rep = ePAD.NONE;
        }
        else
        {
            m_Pad.rep = m_Pad.normal;
            m_Pad.repInterval = RepeatInterval;
        }
    }

    public void UpdateVibration()
    {
        if (m_Vibration.m_Type == eVIBRATIONTYPE.NONE)
        {
            return;
        }

        m_Vibration.m_Time += libdef.GetUnscaledTimeCount();
        if (m_Vibration.m_MaxTime <= m_Vibration.m_Time)
        {
            m_Vibration.m_Type = eVIBRATIONTYPE.NONE;
        }
    }
}
