using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Particles;

/// <summary>One live particle, in its system's simulation space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    public float Size;

    /// <summary>Degrees about the view direction.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float Spin;

    public Color Color;
}
