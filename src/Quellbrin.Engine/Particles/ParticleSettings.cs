namespace Quellbrin.Engine.Particles;

/// <summary>Where particles live once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>They move with their system's object.</summary>
    Local,

    /// <summary>They stay where they were emitted while the object moves on.</summary>
    World,
}

/// <summary>Where particles start and which way they go, in the system's own space.</summary>
public enum ParticleShape
{
    /// <summary>From the centre in every direction.</summary>
    Point,

    /// <summary>From inside a sphere of <see cref="ParticleSystem.Radius"/>, outward.</summary>
    Sphere,

    /// <summary>From inside a box of <see cref="ParticleSystem.BoxSize"/>, along +y.</summary>
    Box,

    /// <summary>From a disc of <see cref="ParticleSystem.Radius"/> across y, up along +y within <see cref="ParticleSystem.ConeAngle"/>.</summary>
    Cone,
}

/// <summary>How each particle is drawn.</summary>
public enum ParticleRenderMode
{
    /// <summary>A quad that faces the camera, turned by the particle's rotation.</summary>
    Billboard,

    /// <summary>A quad along the particle's motion, longer the faster it goes.</summary>
    Stretched,

    /// <summary>A quad along the system's <see cref="ParticleSystem.BeamAxis"/>, turned about it toward the camera.</summary>
    Beam,
}

/// <summary>A number of particles emitted at once, at a time of each cycle.</summary>
public struct ParticleBurst
{
    /// <summary>Seconds into the cycle.</summary>
    public float Time;

    public int Count;

    public ParticleBurst(float time, int count)
    {
        Time = time;
        Count = count;
    }
}
