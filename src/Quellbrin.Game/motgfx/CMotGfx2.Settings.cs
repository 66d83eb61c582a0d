using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>Plain settings that owners store and read.</summary>
public sealed partial class CMotGfx2
{
    /// <summary>For interface figures: no self-update, and the component on or off.</summary>
    public void SetupGIndSetting(bool bEnable)
    {
        m_bUpdate = false;
        Enabled = bEnable;
    }

    public void SetUpdate(bool b) => m_bUpdate = b;

    public void SetDraw(bool b) => m_bDraw = b;

    public bool GetDraw() => m_bDraw;

    public void SetForceUpdate(bool b) => m_bForceUpdate = b;

    public bool GetForceUpdate() => m_bForceUpdate;

    public void SetManagerPrw(int prw) => m_ManagerPrw = prw;

    public int GetManagerPrw() => m_ManagerPrw;

    public void SetViewClip(bool b) => m_bViewClip = b;

    public void SetBlureRate(float rate) => m_BlureRate = rate;

    public void SetPrwMax(int max) => m_PrwMax = max;

    public void SetUsedBuildboardMtx(bool b) => m_bUsedBuildboardMtx = b;

    public void SetNotPause(bool b) => m_bNotPause = b;

    public void SetListDrawParent(bool b) => m_bListDrawParent = b;

    public bool GetListDrawParent() => m_bListDrawParent;

    public void SetListDrawChild(bool b) => m_bListDrawChild = b;

    public bool GetListDrawChild() => m_bListDrawChild;

    public void SetCallbackDraw(bool b) => m_bCallbackDraw = b;

    public void SetBaseColor(Color color) => m_BaseColor = color;

    /// <summary>Rebuild the meshes only on frames whose parity differs from count.</summary>
    public void HalfDrawMesh(bool bFlag, int count)
    {
        m_bHalfDrawMesh = bFlag;
        m_HalfDrawMeshCount = count;
    }

    public void SetShaderType(CShaderManager.eSHADER type) => m_ShaderType = type;

}
