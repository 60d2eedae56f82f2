using Pellix.Engine.Drawing;

namespace Pellix.Engine.Particles;

/// <summary>Starting points for common effects; the game tunes its own with <c>with</c>.</summary>
public static class ParticlePresets
{
    /// <summary>A one-off ring of bits flying out and shrinking: a block breaking.</summary>
    public static ParticleSettings Burst(Color color, int count = 24) => new()
    {
        Duration = 0.1f,
        RateOverTime = 0f,
        Bursts = [new ParticleBurst(0f, count)],
        MaxParticles = count,
        StartLifetime = new FloatRange(0.35f, 0.7f),
        StartSpeed = new FloatRange(2f, 5f),
        StartSize = new FloatRange(0.12f, 0.28f),
        StartRotation = new FloatRange(0f, 360f),
        StartColor = color,
        Shape = EmitterShape.Circle(0.2f),
        Drag = 3f,
        SizeOverLifetime = new ParticleCurve(1f, 0f),
        Look = ParticleLook.RoundedSquare,
    };

    /// <summary>Quick glowing specks that fall: hits, lasers, ball contacts.</summary>
    public static ParticleSettings Sparks(Color color, int count = 12) => new()
    {
        Duration = 0.1f,
        RateOverTime = 0f,
        Bursts = [new ParticleBurst(0f, count)],
        MaxParticles = count * 4,
        StartLifetime = new FloatRange(0.2f, 0.5f),
        StartSpeed = new FloatRange(3f, 7f),
        StartSize = new FloatRange(0.06f, 0.14f),
        StartColor = color,
        Gravity = 8f,
        Drag = 1.5f,
        SizeOverLifetime = new ParticleCurve(1f, 0.2f),
        ColorOverLifetime = ColorGradient.Fade(1f, 1f, 0f, 0.6f),
        Blend = ParticleBlend.Additive,
    };

    /// <summary>Paper pieces thrown up that tumble down: a win.</summary>
    public static ParticleSettings Confetti(params Color[] colors) => new()
    {
        Duration = 0.2f,
        RateOverTime = 0f,
        Bursts = [new ParticleBurst(0f, 80)],
        MaxParticles = 80,
        StartLifetime = new FloatRange(1.6f, 2.6f),
        StartSpeed = new FloatRange(7f, 12f),
        StartSize = new FloatRange(0.15f, 0.28f),
        StartRotation = new FloatRange(0f, 360f),
        RotationSpeed = new FloatRange(-360f, 360f),
        StartColor = colors.Length > 0 ? ColorRange.OneOf(colors) : Color.White,
        Shape = EmitterShape.Cone(50f),
        Gravity = 9f,
        Drag = 1.2f,
        ColorOverLifetime = ColorGradient.Fade(1f, 1f, 0f, 0.8f),
        Look = ParticleLook.RoundedSquare,
    };

    /// <summary>A steady stream left behind in the world as the node moves: a ball's trail.</summary>
    public static ParticleSettings Trail(Color color) => new()
    {
        Looping = true,
        RateOverTime = 40f,
        MaxParticles = 40,
        StartLifetime = new FloatRange(0.3f, 0.5f),
        StartSpeed = new FloatRange(0f, 0.3f),
        StartSize = new FloatRange(0.15f, 0.25f),
        StartColor = color,
        SizeOverLifetime = new ParticleCurve(1f, 0f),
        ColorOverLifetime = ColorGradient.Fade(0.6f, 0.3f, 0f),
        Space = SimulationSpace.World,
        Blend = ParticleBlend.Additive,
    };

    /// <summary>A soft cloud that swells and fades: a pop, a landing, a power-up used.</summary>
    public static ParticleSettings Puff(Color color, int count = 10) => new()
    {
        Duration = 0.1f,
        RateOverTime = 0f,
        Bursts = [new ParticleBurst(0f, count)],
        MaxParticles = count,
        StartLifetime = new FloatRange(0.5f, 0.9f),
        StartSpeed = new FloatRange(0.5f, 1.5f),
        StartSize = new FloatRange(0.3f, 0.5f),
        StartColor = color,
        Shape = EmitterShape.Circle(0.15f),
        Drag = 3f,
        SizeOverLifetime = new ParticleCurve(1f, 1.7f),
        ColorOverLifetime = ColorGradient.Fade(0.7f, 0.4f, 0f),
    };
}
