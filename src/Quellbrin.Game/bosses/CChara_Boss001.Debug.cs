using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Bosses;

/// <summary>The debug print's lines of the three-headed: its two counters and where its clip and its action stand.</summary>
public partial class CChara_Boss001
{
    private const float DebugTop = 10f, DebugPitch = 16f, DebugWidth = 300f, DebugHeight = 32f;

    /// <summary>The body figure's first animation slot, whose time the print shows.</summary>
    private const int MotGfxSlot = 0;

    public override void RenderGUI()
    {
        float x = Screen.Width / 2f;
        float time = GetMotGfx(eMOTGFXTYPE.BODY)?.GetAnimationTime(MotGfxSlot) ?? 0f;
        string[] lines =
        [
            "m_Boss001_AIJumpAttackCount:" + m_Boss001_AIJumpAttackCount,
            "m_Boss001_AIBreathAttackCount:" + m_Boss001_AIBreathAttackCount,
            "MotGfxTime:" + time,
            "ActionTime:" + m_ActionTime,
        ];
        for (int i = 0; i < lines.Length; i++)
        {
            ImmediateGui.Label(new Rect(x, DebugTop + (DebugPitch * i), DebugWidth, DebugHeight), lines[i]);
        }
    }
}
