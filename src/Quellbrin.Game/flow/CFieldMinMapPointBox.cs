using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>Tells the mini-map which of its points the player stands at.</summary>
public sealed class CFieldMinMapPointBox : Component
{
    public int m_Id;

    protected override void OnTriggerStay(Collider other)
    {
        if (FieldGimmick.PlayerOf(other) != null)
        {
            CGIndMinMap.SetPointId(m_Id);
        }
    }
}
