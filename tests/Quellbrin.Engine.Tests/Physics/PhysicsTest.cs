using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Physics;

/// <summary>A fresh world with physics, and a few lines to lay out boxes.</summary>
public abstract class PhysicsTest : WorldTest
{
    protected const int Ground = 8;
    protected const int DropFloor = 23;

    protected PhysicsTest() => PhysicsWorld.Install(World);

    protected static BoxCollider Box(Vector3 position, Vector3 size, int layer = Ground, float roll = 0f, bool trigger = false)
    {
        var o = new GameObject("box") { Layer = layer };
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(0f, 0f, roll);
        BoxCollider box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A character with the standing capsule of the rules: centre 1.25 up, height 1.6, radius 0.5.</summary>
    protected static CharacterController Character(Vector3 position, float height = 1.6f, float centerY = 1.25f)
    {
        var o = new GameObject("chara") { Layer = 9 };
        o.Transform.Position = position;
        CharacterController c = o.AddComponent<CharacterController>();
        c.Center = new Vector3(0f, centerY, 0f);
        c.Height = height;
        c.Radius = 0.5f;
        return c;
    }

    /// <summary>The airborne capsule of the rules: centred on the pivot, 2.7 high, its bottom 1.35 below.</summary>
    protected static CharacterController Airborne(Vector3 position) => Character(position, 2.7f, 0f);

    protected static float Bottom(CharacterController c) =>
        c.Transform.Position.Y + c.Center.Y - MathF.Max(c.Height * 0.5f, c.Radius);
}

/// <summary>Counts the contact callbacks its object receives.</summary>
public sealed class Recorder : Component
{
    public readonly List<string> Events = [];
    public readonly List<ControllerHit> Hits = [];
    public readonly List<Collider> Touches = [];

    public int Count(string kind) => Events.FindAll(e => e == kind).Count;

    protected override void OnTriggerEnter(Collider other) => Events.Add("enter");

    protected override void OnTriggerStay(Collider other) => Events.Add("stay");

    protected override void OnTriggerExit(Collider other) => Events.Add("exit");

    protected override void OnCollisionStay(Collider other) => Touches.Add(other);

    protected override void OnControllerHit(ControllerHit hit) => Hits.Add(hit);
}
