using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>A child camera that sees what its parent camera sees.</summary>
public sealed class CParentCameraCopy : Component
{
    protected override void LateUpdate()
    {
        if (Transform.Parent?.GameObject.GetComponent<Camera>() is not { } parent || GetComponent<Camera>() is not { } own)
        {
            return;
        }

        own.FieldOfView = parent.FieldOfView;
        own.NearClip = parent.NearClip;
        own.FarClip = parent.FarClip;
    }
}
