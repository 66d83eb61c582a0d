using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Chara;

/// <summary>Hair and weapon chains swung by physics cubes.</summary>
public partial class CChara
{
    /// <summary>Pins the hair and weapon chains at their nodes (true) or releases them.</summary>
    [Unbuilt]
    public void PhysicsInit(bool bInit)
    {
    }

    [Unbuilt]
    public void UpdatePhysics()
    {
    }

    [Unbuilt]
    public void UpdatePhysicsMotGfx()
    {
    }

    /// <summary>Shifts the free-swinging chain points so they do not lag behind a sudden move.</summary>
    [Unbuilt]
    public void AddPhysicsPos(Vector3 add)
    {
    }
}
