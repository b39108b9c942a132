using System.Numerics;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Particles;

/// <summary>
/// One live particle as <see cref="ParticleEmitter.GetParticles"/> hands it out. Positions and velocities are in
/// the emitter's simulation space (world, or relative to the emitter). <see cref="Size"/> and <see cref="Color"/>
/// are recomputed from <see cref="StartSize"/> and <see cref="StartColor"/> at every simulation step.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    /// <summary>World units per second.</summary>
    public Vector3 Velocity;
    /// <summary>Degrees about z, counter-clockwise.</summary>
    public float Rotation;
    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;
    /// <summary>Seconds left; a particle at 0 or below is removed.</summary>
    public float RemainingLifetime;
    /// <summary>The whole life the particle was given.</summary>
    public float StartLifetime;
    /// <summary>Diameter in world units when emitted.</summary>
    public float StartSize;
    /// <summary>Diameter in world units now.</summary>
    public float Size;
    public Color StartColor;
    /// <summary>Colour now, before the emitter's tint.</summary>
    public Color Color;

    /// <summary>How far through its life the particle is, 0 at birth and 1 at death.</summary>
    public readonly float NormalizedAge =>
        StartLifetime > 0 ? Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f) : 1f;
}
