using Quellbrin.Engine.Scenes;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Menus;

/// <summary>The tree's cursor figure, which the screen advances itself, one frame a frame.</summary>
public sealed class CSkillTreeCursor : Component
{
    private CMotGfx? m_MotGfx;

    protected override void Start()
    {
        m_MotGfx = GetComponent<CMotGfx>();
        if (m_MotGfx is { } figure)
        {
            figure.m_bMeshRender = true;
            figure.m_bManagerDraw = true;
            figure.SetDebugUpdateMtx(false);
            figure.m_bUpdate = false;
        }
    }

    protected override void Update() => m_MotGfx?.UpdateFrame();
}
