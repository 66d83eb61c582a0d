using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Hud;

/// <summary>Moves and scales a widget for the phone layout, once, when it is created.</summary>
public sealed class CUGUIPlatformOffset : Component
{
    public Vector3 m_SmOffset;

    /// <summary>Kept for the layouts that set it; this platform does not apply it.</summary>
    public Vector3 m_iOSOffset;

    public float m_SmScale = 1f;

    /// <summary>Leaves the widget alone under game-pad control.</summary>
    public bool m_bEnablePadNotExec;

    protected override void Created()
    {
        if (m_bEnablePadNotExec && CGameManager.IsEnablePadControl())
        {
            return;
        }

        Transform.LocalPosition += m_SmOffset;
        Transform.LocalScale *= m_SmScale;
    }
}
