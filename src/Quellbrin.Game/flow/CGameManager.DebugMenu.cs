using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Debug;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The developers' menu over the game: its key reaches the game only from a developer's desktop, so a player never
/// opens it. While it shows the game is paused and the on-screen controls are put away.
/// </summary>
public sealed partial class CGameManager
{
    /// <summary>Opens the debug menu, and closes it again.</summary>
    public const KeyCode DebugMenuKey = KeyCode.F1;

    /// <summary>The on-screen controls as they were when the debug menu opened, given back when it closes.</summary>
    [Runtime]
    public CVirtualJoystick.eTYPE m_DebugMenuOldVirtualJoystick = CVirtualJoystick.eTYPE.GAMEPAD;

    [Runtime]
    public int m_DebugMenuTouchCounter;

    /// <summary>Made at its first opening.</summary>
    [Runtime]
    public CGameManagerDebugMenu? m_DebugMenu;

    public bool IsDebugMenuOpen() => m_DebugMenu is { } menu && menu.IsOpen();

    private void UpdateDebugMenu()
    {
        if (InputState.Current.GetKeyDown(DebugMenuKey))
        {
            if (IsDebugMenuOpen())
            {
                m_DebugMenu!.End();
            }
            else
            {
                OpenDebugMenu();
            }

            return;
        }

        if (IsDebugMenuOpen())
        {
            m_DebugMenu!.Update();
        }
    }

    public void OpenDebugMenu()
    {
        CGameManagerDebugMenu menu = m_DebugMenu ??= new CGameManagerDebugMenu();
        menu.m_bActive = true;
        menu.m_StepCount = 1;
        if (CVirtualJoystick.TryGetInstance() is { } joystick)
        {
            m_DebugMenuOldVirtualJoystick = joystick.m_Type;
            joystick.SetType(CVirtualJoystick.eTYPE.OFF);
        }

        SetPause(true);
        m_DebugPause = 1;
    }

    /// <summary>A developer's pick list over the tables, made with the manager and left closed.</summary>
    [Runtime]
    public readonly CDebugGUIList m_DebugGUIList = new();

    /// <summary>The debug pause is allowed; the debug menu's lock screen takes it away when it lets the developer in.</summary>
    [Runtime]
    public bool m_bEnableDebugPause = true;

    protected override void OnGui()
    {
        if (m_DebugMenu is not { } menu)
        {
            return;
        }

        menu.CheckPassword();
        if (menu.IsOpen())
        {
            menu.Draw();
        }
    }
}
