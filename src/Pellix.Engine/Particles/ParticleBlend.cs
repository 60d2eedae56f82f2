namespace Pellix.Engine.Particles;

public enum ParticleBlend
{
    Normal,

    /// <summary>Adds light: overlapping sparks glow.</summary>
    Additive,
}
