namespace Farmstead.Game.World;

/// <summary>Sits on particle effects and does nothing when they stop: bursts end themselves.</summary>
public class ParticleSystemAutoRecycle : Component
{
    public void OnParticleSystemStopped() { }
}
