using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>Lets part of a shot's effect outlive the shot: it moves under the shot manager and ends with its own parts.</summary>
public sealed class CEffectParentOff : Component
{
    private readonly List<CEffectInstance.sComponent> m_ComponentList = [];

    protected override void Start()
    {
        Transform.SetParent(CShotManager.TryGetInstance()?.Transform, keepWorldPose: true);
        CEffectInstance.MakeComponetList(GameObject, m_ComponentList);
    }

    protected override void Update()
    {
        if (CEffectInstance.IsEnd(GameObject, m_ComponentList))
        {
            GameObject.Destroy();
        }
    }
}
