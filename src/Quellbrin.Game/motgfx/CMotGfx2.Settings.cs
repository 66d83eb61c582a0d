using Quellbrin.Engine.Maths;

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

    public void SetForceUpdate(bool b) => m_bForceUpdate = b;

    public bool GetForceUpdate() => m_bForceUpdate;

    public void SetPrwMax(int max) => m_PrwMax = max;

    public void SetBaseColor(Color color) => m_BaseColor = color;

    /// <summary>Rebuild the meshes only on frames whose parity differs from count.</summary>
    public void HalfDrawMesh(bool bFlag, int count)
    {
        m_bHalfDrawMesh = bFlag;
        m_HalfDrawMeshCount = count;
    }
}
