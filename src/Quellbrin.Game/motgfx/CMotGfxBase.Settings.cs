using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>The switches that owners set and read on a figure of either kind, and the same in both.</summary>
public abstract partial class CMotGfxBase
{
    /// <summary>Drawn by a list parent, which gathers its list children into its own batch.</summary>
    [Runtime] public bool m_bListDrawParent;

    /// <summary>Drawn only by a list parent; its texts are then never cut to their room.</summary>
    [Runtime] public bool m_bListDrawChild;

    /// <summary>The figure advances and poses itself each frame; owners that drive it switch this off.</summary>
    [Runtime] public bool m_bUpdate = true;
    [Runtime] public bool m_bDraw = true;

    /// <summary>Some node carries an attached figure.</summary>
    [Runtime] public bool m_bCallbackUsed;
    [Runtime] public bool m_bUsedBuildboardMtx;

    /// <summary>Animations run on unscaled time, so that a pause does not stop them.</summary>
    [Runtime] public bool m_bNotPause;

    /// <summary>Drawn even while disabled: the figure hangs on another figure's CALLBACK node.</summary>
    [Runtime] public bool m_bCallbackDraw;

    /// <summary>A sort key kept for the owner.</summary>
    [Runtime] public int m_ManagerPrw;

    public void SetUpdate(bool b) => m_bUpdate = b;

    public void SetDraw(bool b) => m_bDraw = b;

    public bool GetDraw() => m_bDraw;

    /// <summary>The figure renders in its own pass: shown, enabled, and not left to a list parent.</summary>
    protected bool RendersOwnPass => m_bDraw && Enabled && !m_bListDrawChild;

    public void SetManagerPrw(int prw) => m_ManagerPrw = prw;

    public int GetManagerPrw() => m_ManagerPrw;

    public void SetViewClip(bool b) => m_bViewClip = b;

    public void SetBlureRate(float rate) => m_BlureRate = rate;

    public void SetUsedBuildboardMtx(bool b) => m_bUsedBuildboardMtx = b;

    public void SetNotPause(bool b) => m_bNotPause = b;

    public void SetCallbackDraw(bool b) => m_bCallbackDraw = b;

    public void SetListDrawParent(bool b) => m_bListDrawParent = b;

    public bool GetListDrawParent() => m_bListDrawParent;

    public void SetListDrawChild(bool b) => m_bListDrawChild = b;

    public bool GetListDrawChild() => m_bListDrawChild;

    public void SetShaderType(CShaderManager.eSHADER type) => m_ShaderType = type;
}
