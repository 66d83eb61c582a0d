namespace Quellbrin.Engine.Animation;

/// <summary>What a track of a clip animates on its target object.</summary>
public enum ClipChannel
{
    /// <summary>Local position; curves X, Y, Z.</summary>
    Position,

    /// <summary>Local rotation as Euler angles in degrees; curves X, Y, Z.</summary>
    Rotation,

    /// <summary>Local scale; curves X, Y, Z.</summary>
    Scale,

    /// <summary>
    /// The colour of the object's <see cref="IColorTarget"/>, else of its mesh renderer's material; curves X, Y, Z, W
    /// are red, green, blue, alpha.
    /// </summary>
    Color,

    /// <summary>The object's active switch; curve X, on above 0.5.</summary>
    Active,

    /// <summary>The texture offset of the object's <see cref="IUvOffsetTarget"/>; curves X, Y.</summary>
    UvOffset,

    /// <summary>
    /// A public float, int or bool field or property of a component of the object, named by
    /// <see cref="ClipTrack.Component"/> and <see cref="ClipTrack.Member"/>; curve X.
    /// </summary>
    Member,
}

/// <summary>
/// One animated property of one object below the clip's owner, found by relative path ("" is the owner itself,
/// "a/b" a grandchild). A component without a curve keeps the value it has.
/// </summary>
public sealed class ClipTrack
{
    public ClipTrack(string path, ClipChannel channel)
    {
        Path = path;
        Channel = channel;
    }

    /// <summary>Animates a member of a component, by the component's type name and the member's name.</summary>
    public ClipTrack(string path, string component, string member)
        : this(path, ClipChannel.Member)
    {
        Component = component;
        Member = member;
    }

    public string Path { get; }

    public ClipChannel Channel { get; }

    /// <summary>For <see cref="ClipChannel.Member"/>: the type name of the component.</summary>
    public string Component { get; } = "";

    /// <summary>For <see cref="ClipChannel.Member"/>: the field or property.</summary>
    public string Member { get; } = "";

    public Curve? X { get; set; }

    public Curve? Y { get; set; }

    public Curve? Z { get; set; }

    public Curve? W { get; set; }

    /// <summary>The time of the last key of any of its curves.</summary>
    public float EndTime => MathF.Max(MathF.Max(X?.EndTime ?? 0f, Y?.EndTime ?? 0f), MathF.Max(Z?.EndTime ?? 0f, W?.EndTime ?? 0f));
}
