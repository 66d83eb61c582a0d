/*
 * Builds the frame's ePAD bit word from touch, on-screen buttons, both sticks, the cross pad and
 * the configured pad buttons. MakeRowPad is the entry point and ORs the bits of each source, so
 * the same press on two devices counts once. It also has side effects: the stick methods store
 * their axis values in m_Pad, and on-screen input starts button animations on the joystick.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using static Quellbrin.Game.Foundation.CVirtualJoystick;

namespace Quellbrin.Game.Foundation;

public sealed partial class CInputManager
{
    /// <summary>The on-screen buttons in the order they are read, with their bits and the animation each starts.</summary>
    private static readonly (string Button, ePAD Bit, eBUTTONANMY Anim)[] VirtualPad =
    [
        (VirtualButtons.Boost, ePAD.R2, eBUTTONANMY.BOOST),
        (VirtualButtons.DownFloor, ePAD.R_DOWN, eBUTTONANMY.DOWNFALL),
        (VirtualButtons.Reflect, ePAD.L2, eBUTTONANMY.REFLECT),
        (VirtualButtons.WeaponChange, ePAD.R, eBUTTONANMY.WEAPONCHANGE),
        (VirtualButtons.Fire1, ePAD.X, eBUTTONANMY.ATTACK),
        (VirtualButtons.Fire2, ePAD.Y, eBUTTONANMY.SUBATTACK),
        (VirtualButtons.Jump, ePAD.A, eBUTTONANMY.JUMP),
        (VirtualButtons.Exceed, ePAD.B, eBUTTONANMY.EXCEED),
        (VirtualButtons.Pause, ePAD.START, eBUTTONANMY.PAUSE),
        (VirtualButtons.Select, ePAD.SELECT, eBUTTONANMY.SELECT),
    ];

    /// <summary>The bit of each configured pad button, by button number.</summary>
    private static readonly ePAD[] ButtonBits =
    [
        ePAD.X, ePAD.Y, ePAD.A, ePAD.B, ePAD.L, ePAD.R, ePAD.L2, ePAD.R2, ePAD.START, ePAD.SELECT,
    ];

    /// <summary>The cross pad: up is positive here, the opposite of the left stick. Nothing while the lobby's menu is open.</summary>
    public ePAD MakeCrossPad()
    {
        if (IsLobby)
        {
            return ePAD.NONE;
        }

        ePAD pad = ePAD.NONE;
        float h = GetAnalogValue(CPadConfig.eANALOGAXISNO.CROSS_H);
        float v = GetAnalogValue(CPadConfig.eANALOGAXISNO.CROSS_V);
        // The comparison is strict, so a value exactly at the threshold gives no direction.
        if (h > threshold)
        {
            pad |= ePAD.RIGHT;
        }
        else if (h < -threshold)
        {
            pad |= ePAD.LEFT;
        }

        if (v > threshold)
        {
            pad |= ePAD.UP;
        }
        else if (v < -threshold)
        {
            pad |= ePAD.DOWN;
        }

        return pad;
    }

    public ePAD MakeButtonPad()
    {
        ePAD pad = ePAD.NONE;
        // The loop number doubles as the ePADCONFIGBUTTON value, so the order of ButtonBits must
        // match that enum: number 2 sets ePAD.A. Moving an entry would remap the buttons.
        for (int i = 0; i < ButtonBits.Length; i++)
        {
            if (KeyCodeGetKey((CConfigData.ePADCONFIGBUTTON)i))
            {
                pad |= ButtonBits[i];
            }
        }

        return pad;
    }

    /// <summary>The raw word of this frame.</summary>
    public ePAD MakeRowPad()
    {
        InputState input = InputState.Current;
        ePAD pad = MakeCrossPad();
        // Only the first touch counts, and only as it begins; a finger held down adds no further
        // TOUCH.
        if (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began)
        {
            pad |= ePAD.TOUCH;
        }

        // Without a joystick the buttons below still set their bits; only the animation is
        // skipped.
        CVirtualJoystick? joystick = CVirtualJoystick.TryGetInstance();
        foreach ((string button, ePAD bit, eBUTTONANMY anim) in VirtualPad)
        {
            if (input.GetButton(button))
            {
                pad |= bit;
                joystick?.SetButtonColor(anim);
            }
        }

        // Each source excludes its own opposites, but the OR can leave LEFT and RIGHT both set
        // when cross pad and stick disagree.
        pad |= LeftStick(joystick);
        pad |= RightStick();
        return pad | MakeButtonPad();
    }

    private ePAD LeftStick(CVirtualJoystick? joystick)
    {
        float x;
        float y;
        // With pad control on, or no on-screen joystick, only the hardware axes are read.
        if (CGameManager.IsEnablePadControl() || joystick is null)
        {
            x = GetAnalogValue(CPadConfig.eANALOGAXISNO.L_H);
            y = GetAnalogValue(CPadConfig.eANALOGAXISNO.L_V);
        }
        else
        {
            Vector2 stick = joystick.Analog;
            x = stick.X;
            // The on-screen stick has up as positive, so it is negated to match the hardware axis,
            // where up is negative.
            y = -stick.Y;
            if (x != 0f || y != 0f)
            {
                joystick.SetButtonColor(eBUTTONANMY.ANALOG);
            }

            // The fallback works per axis: a touch stick at (0.5, 0) keeps its x and takes y from
            // the pad. Negating a resting 0 gives -0, which still equals 0f.
            if (x == 0f)
            {
                x = GetAnalogValue(CPadConfig.eANALOGAXISNO.L_H);
            }

            if (y == 0f)
            {
                y = GetAnalogValue(CPadConfig.eANALOGAXISNO.L_V);
            }
        }

        // Stored before the threshold test, so readers of m_Pad also see small deflections that
        // set no direction bit.
        m_Pad.analogx = x;
        m_Pad.analogy = y;
        ePAD pad = ePAD.NONE;
        if (x > threshold)
        {
            pad |= ePAD.RIGHT;
        }
        else if (x < -threshold)
        {
            pad |= ePAD.LEFT;
        }

        if (y < -threshold)
        {
            pad |= ePAD.UP;
        }
        else if (y > threshold)
        {
            pad |= ePAD.DOWN;
        }

        return pad;
    }

    private ePAD RightStick()
    {
        // Read from the hardware axes alone, with no on-screen fallback.
        float rx = GetAnalogValue(CPadConfig.eANALOGAXISNO.R_H);
        float ry = GetAnalogValue(CPadConfig.eANALOGAXISNO.R_V);
        m_Pad.r_analogx = rx;
        m_Pad.r_analogy = ry;
        ePAD pad = ePAD.NONE;
        if (MathF.Abs(rx) > threshold)
        {
            pad |= rx > 0f ? ePAD.R_RIGHT : ePAD.R_LEFT;
        }

        if (MathF.Abs(ry) > threshold)
        {
            // R_DOWN is also the bit of the on-screen DownFloor button, so pulling this stick down
            // reads the same as pressing it.
            pad |= ry < 0f ? ePAD.R_UP : ePAD.R_DOWN;
        }

        return pad;
    }
}
