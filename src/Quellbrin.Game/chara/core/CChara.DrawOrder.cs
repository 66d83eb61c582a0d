namespace Quellbrin.Game.Chara;

/// <summary>What a character asks of the manager's drawing order.</summary>
public partial class CChara
{
    /// <summary>A fixed render-queue offset for the character's figures; 0 lets the manager choose.</summary>
    public int m_RenderQueueRev;

    /// <summary>Set in the template: always drawn behind the other characters.</summary>
    public bool m_bBackDraw;

    /// <summary>The pause of the critical-hit camera, counted down by the manager.</summary>
    public static float m_CrtCameraWaitTime;
}
