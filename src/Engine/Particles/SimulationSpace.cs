namespace Farmstead.Engine.Particles;

/// <summary>Where particles live once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>In the world: moving the emitter leaves emitted particles where they are.</summary>
    World,
    /// <summary>Relative to the emitter: particles move, turn and scale with it.</summary>
    Local,
}
