using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>A child camera that sees what its parent camera sees.</summary>
public sealed class CParentCameraCopy : Component
{
    /// <summary>The wide screen's width over height, kept whatever the viewport.</summary>
    private const float Aspect16By9 = 16f / 9f;

    /// <summary>Hold this camera at the wide screen's shape rather than its viewport's.</summary>
    public bool m_bAspect_16_9 = true;

    protected override void LateUpdate()
    {
        if (Transform.Parent?.GameObject.GetComponent<Camera>() is not { } parent || GetComponent<Camera>() is not { } own)
        {
            return;
        }

        own.FieldOfView = parent.FieldOfView;
        own.NearClip = parent.NearClip;
        own.FarClip = parent.FarClip;
        if (m_bAspect_16_9)
        {
            own.Aspect = Aspect16By9;
        }
    }
}
