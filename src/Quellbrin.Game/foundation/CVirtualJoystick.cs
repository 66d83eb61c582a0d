using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Foundation;

/// <summary>The touch controls: a floating stick and up to ten on-screen buttons. Its tree of controls is still to be built.</summary>
[Unbuilt]
public sealed partial class CVirtualJoystick : Singleton<CVirtualJoystick>
{
    public enum eTYPE
    {
        GAMEPAD = 0,
        DEMOPAD = 1,
        OFF = 2,
        DEBUG = 3,
    }

    public enum eBUTTONANMY
    {
        ANALOG = 0,
        ATTACK = 1,
        SUBATTACK = 2,
        JUMP = 3,
        EXCEED = 4,
        WEAPONCHANGE = 5,
        REFLECT = 6,
        DOWNFALL = 7,
        BOOST = 8,
        PAUSE = 9,
        SELECT = 10,
        NUM = 11,
    }

    public Vector2 m_Analog;

    /// <summary>The stick, each part -1 to 1.</summary>
    public Vector2 Analog => m_Analog;

    /// <summary>The press animation of a control.</summary>
    [Unbuilt]
    public void SetButtonColor(eBUTTONANMY btn)
    {
    }
}
