namespace Pellix.Engine.Particles;

/// <summary>What an effect does to its node once it has stopped, after its stopped callbacks.</summary>
public enum ParticleStopAction
{
    None,
    Deactivate,
    Destroy,
}
