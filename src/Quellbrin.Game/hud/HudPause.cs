using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// What a panel that stops the game does around it: the on-screen controls hide and the game pauses while it shows,
/// and both come back as they were once it has closed.
/// </summary>
public sealed class HudPause
{
    private CVirtualJoystick.eTYPE m_BakVirtualJoystickType;

    public void Begin()
    {
        if (CVirtualJoystick.TryGetInstance() is { } pad)
        {
            m_BakVirtualJoystickType = pad.GetVPType();
            pad.SetType(CVirtualJoystick.eTYPE.OFF);
        }

        CGameManager.SetPause(true);
    }

    public void End()
    {
        CVirtualJoystick.TryGetInstance()?.SetType(m_BakVirtualJoystickType);
        CGameManager.SetPause(false);
    }
}
