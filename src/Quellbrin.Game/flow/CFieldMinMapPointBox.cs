using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>
/// Tells the mini-map which of its points the player stands at: the point's id while the player stays inside. The
/// point stays on the map after the player has left; a leave only clears the latch.
/// </summary>
public sealed class CFieldMinMapPointBox : Component
{
    /// <summary>The point's number in the mini-map's node "field#number" of this field.</summary>
    public int m_Id;

    [Runtime]
    public FieldLatch m_Latch;

    protected override void FixedUpdate() => m_Latch.Step();

    protected override void OnTriggerStay(Collider other)
    {
        if (FieldGimmick.PlayerOf(other) != null)
        {
            m_Latch.Stay();
            CGIndMinMap.SetPointId(m_Id);
        }
    }

    protected override void Update() => m_Latch.TakeExit();
}
