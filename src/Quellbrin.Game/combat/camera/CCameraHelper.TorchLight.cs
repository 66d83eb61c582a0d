/*
 * Switches the darkness overlay and passes lights and the base opacity to it. Light and opacity
 * calls go through ActiveTorchLight and are dropped while the overlay is off, so enable it first
 * and add lights afterwards.
 */
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>The darkness overlay; "active" means that it exists and is switched on.</summary>
public static partial class CCameraHelper
{
    private static CCameraTorchLightFilter? ActiveTorchLight => CCameraTorchLightFilter.m_Instance is { Enabled: true } filter ? filter : null;

    public static void AddTorchLightFilter(GameObject obj, float min, float range) => ActiveTorchLight?.AddLightObject(obj, min, range);

    public static void RemoveTorchLightFilter(GameObject obj) => ActiveTorchLight?.RemoveLightObject(obj);

    public static void SetTorchLightFilterBaseRate(float rate) => ActiveTorchLight?.SetBaseRate(rate);

    /// <summary>
    /// Uses m_Instance directly, because ActiveTorchLight hides a disabled overlay and could never
    /// switch it back on.
    /// </summary>
    public static void EnableTorchLightFilter(bool enable)
    {
        if (CCameraTorchLightFilter.m_Instance is { } filter)
        {
            filter.Enabled = enable;
        }

        if (CCameraTorchLightFilter.m_InstanceAfter is { } after)
        {
            after.Enabled = enable;
        }
    }

    public static void ClearTorchLightFilter()
    {
        if (ActiveTorchLight is { } filter)
        {
            // This also puts the base opacity back to 0.7; an overlay that is already off keeps
            // its lights and opacity.
            filter.ClearLightObject();
            EnableTorchLightFilter(false);
        }
    }

    /// <summary>Rebuilds the grid, also while the overlay is off.</summary>
    public static void UpdateTorchLightFilter(bool bInit) => CCameraTorchLightFilter.m_Instance?.UpdateVertex(bInit);
}
