using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>Keeps its object on another object, found by name each frame.</summary>
public sealed class CObjectTransformCopy : Component
{
    public string m_CopyObjectName = "";

    protected override void LateUpdate()
    {
        if (GameObject.World.FindObject(m_CopyObjectName) is { } source)
        {
            Transform.Position = source.Transform.Position;
        }
    }
}
