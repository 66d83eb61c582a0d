using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>The darkness overlay's late pass, switched on and off together with it.</summary>
public sealed class CCameraTorchLightFilterAfter : Component
{
    protected override void LateUpdate()
    {
        if (CCameraTorchLightFilter.m_Instance is { } filter && filter.GameObject == GameObject)
        {
            filter.UpdateAfter();
        }
    }
}
