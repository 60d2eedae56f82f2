using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Playground.Drawing;

namespace Pellix.Playground.Effects;

/// <summary>
/// The playground's particle effects, tuned together so they read at phone size: quick, bright and
/// small, never hiding the numbers for long. None plays on enable; the views start them.
/// </summary>
public static class PlaygroundEffects
{
    /// <summary>Bits chipped off a hit box, pushed away from the ball by the view's force.</summary>
    public static ParticleSettings HitSparks() => ParticlePresets.Sparks(Color.White, 4) with
    {
        PlayOnEnable = false,
        Bursts = [],
        MaxParticles = 40,
        StartLifetime = new FloatRange(0.18f, 0.35f),
        StartSpeed = new FloatRange(0.5f, 2f),
        StartSize = new FloatRange(0.06f, 0.12f),
        Shape = EmitterShape.Circle(0.3f),
        Gravity = 0f,
        Space = SimulationSpace.World,
        Blend = ParticleBlend.Normal,
        Look = ParticleLook.RoundedSquare,
    };

    /// <summary>A single flash ring where a hit of 2 or more lands.</summary>
    public static ParticleSettings PowerHit() => new()
    {
        PlayOnEnable = false,
        RateOverTime = 0f,
        MaxParticles = 4,
        StartLifetime = 0.28f,
        StartSpeed = 0f,
        StartSize = 0.9f,
        SizeOverLifetime = new ParticleCurve(0.3f, 1.3f),
        ColorOverLifetime = ColorGradient.Fade(0.9f, 0.4f, 0f),
        StartColor = Color.Hex("#FFE58A"),
        Look = ParticleLook.Picture,
        Picture = Art.Ripple,
        Space = SimulationSpace.World,
    };

    /// <summary>The box breaking: chunks of its colour fly out and shrink, with a few white glints.</summary>
    public static ParticleSettings BoxBreak() => ParticlePresets.Burst(Color.White, 18) with
    {
        PlayOnEnable = false,
        Duration = 0.05f,
        StartLifetime = new FloatRange(0.3f, 0.55f),
        StartSpeed = new FloatRange(2.5f, 6f),
        StartSize = new FloatRange(0.12f, 0.26f),
        RotationSpeed = new FloatRange(-400f, 400f),
        Shape = EmitterShape.Circle(0.35f),
        Gravity = 6f,
        Drag = 2.5f,
        Space = SimulationSpace.World,
    };

    /// <summary>The fuse of a bomb: a steady fizz of warm sparks above its cap.</summary>
    public static ParticleSettings FuseSparks() => ParticlePresets.Sparks(Color.Hex("#FFC83D"), 1) with
    {
        Looping = true,
        Duration = 1f,
        RateOverTime = 14f,
        Bursts = [],
        MaxParticles = 24,
        StartLifetime = new FloatRange(0.2f, 0.4f),
        StartSpeed = new FloatRange(0.6f, 1.6f),
        StartSize = new FloatRange(0.05f, 0.1f),
        Shape = EmitterShape.Cone(80f, 60f),
        Gravity = 2f,
        Space = SimulationSpace.World,
    };

    /// <summary>The bomb's blast ripple: one ring that grows to the blast's reach (the view sets its size) and fades.</summary>
    public static ParticleSettings BlastRipple() => new()
    {
        PlayOnEnable = false,
        Duration = 0.05f,
        RateOverTime = 0f,
        Bursts = [new ParticleBurst(0f, 1), new ParticleBurst(0.02f, 1)],
        MaxParticles = 2,
        StartLifetime = new FloatRange(0.45f, 0.55f),
        StartSpeed = 0f,
        StartSize = 3f,
        SizeOverLifetime = new ParticleCurve(0.1f, 0.8f, 1f, 0.4f),
        ColorOverLifetime = ColorGradient.Fade(0.75f, 0.35f, 0f),
        StartColor = Color.Hex("#FFB347"),
        Look = ParticleLook.Picture,
        Picture = Art.Ripple,
        Space = SimulationSpace.World,
    };

    /// <summary>Shrapnel of the blast and of every hit on a bomb.</summary>
    public static ParticleSettings BombBurst() => ParticlePresets.Sparks(Color.Hex("#FF8A3D"), 30) with
    {
        PlayOnEnable = false,
        Bursts = [],
        MaxParticles = 60,
        StartSpeed = new FloatRange(2f, 7f),
        Shape = EmitterShape.Circle(0.25f),
        Space = SimulationSpace.World,
    };

    /// <summary>A laser beam along its local up axis: the view turns it and sets the start speed to the beam's length.</summary>
    public static ParticleSettings LaserBeam() => new()
    {
        PlayOnEnable = false,
        Duration = 0.12f,
        RateOverTime = 160f,
        MaxParticles = 40,
        StartLifetime = 0.35f,
        StartSpeed = 6f,
        StartSize = new FloatRange(0.16f, 0.26f),
        SizeOverLifetime = new ParticleCurve(1f, 0.6f, 0.1f),
        ColorOverLifetime = ColorGradient.Fade(1f, 0.8f, 0f, 0.7f),
        StartColor = Color.Hex("#7FE7FF"),
        Shape = EmitterShape.Cone(0f, 90f),
        Look = ParticleLook.Circle,
        Blend = ParticleBlend.Additive,
        Space = SimulationSpace.Local,
    };

    /// <summary>The light that runs along a row the rescue sweeps away, left behind as it goes.</summary>
    public static ParticleSettings RowSweep(float seconds) => new()
    {
        Duration = seconds,
        RateOverTime = 120f,
        MaxParticles = 160,
        StartLifetime = new FloatRange(0.3f, 0.55f),
        StartSpeed = new FloatRange(0.4f, 1.6f),
        StartSize = new FloatRange(0.18f, 0.42f),
        SizeOverLifetime = new ParticleCurve(1f, 0.7f, 0f),
        ColorOverLifetime = ColorGradient.Fade(1f, 0.9f, 0f, 0.6f),
        StartColor = Color.Hex("#FFC83D"),
        Shape = EmitterShape.Circle(0.45f),
        Look = ParticleLook.Circle,
        Blend = ParticleBlend.Additive,
        Space = SimulationSpace.World,
    };

    /// <summary>The glints of two balls touching.</summary>
    public static ParticleSettings BallSparkles() => ParticlePresets.Sparks(Color.Hex("#BFF3FF"), 10) with
    {
        PlayOnEnable = false,
        Bursts = [],
        StartSpeed = new FloatRange(1f, 3.5f),
        StartSize = new FloatRange(0.04f, 0.09f),
        Gravity = 0f,
        Look = ParticleLook.Star,
        Space = SimulationSpace.World,
    };

    /// <summary>Dust kicked up along a border as it lands.</summary>
    public static ParticleSettings BorderDust(Color color) => ParticlePresets.Puff(color, 16) with
    {
        PlayOnEnable = false,
        StartSize = new FloatRange(0.15f, 0.3f),
        StartSpeed = new FloatRange(0.3f, 1.2f),
        Shape = EmitterShape.Edge(1f, 90f, 120f),
        Space = SimulationSpace.World,
    };

    /// <summary>A soft glow pulse behind special blocks: duplicator, arrow and shell giver flash it on a hit.</summary>
    public static ParticleSettings Flash(Color color) => new()
    {
        PlayOnEnable = false,
        Duration = 0.05f,
        RateOverTime = 0f,
        Bursts = [new ParticleBurst(0f, 1)],
        MaxParticles = 2,
        StartLifetime = 0.3f,
        StartSpeed = 0f,
        StartSize = 1.1f,
        SizeOverLifetime = new ParticleCurve(0.8f, 1.5f),
        ColorOverLifetime = ColorGradient.Fade(0.7f, 0.3f, 0f),
        StartColor = color,
        Blend = ParticleBlend.Additive,
    };

    /// <summary>The trail a score point leaves on its way to the score.</summary>
    public static ParticleSettings ScoreTrail(Color color) => ParticlePresets.Trail(color) with
    {
        RateOverTime = 30f,
        StartSize = new FloatRange(0.1f, 0.18f),
        Look = ParticleLook.Star,
    };

    public static Vector2 Away(Vector2 from, Vector2 to, float strength)
    {
        var direction = to - from;
        return direction.LengthSquared() > 0 ? -Vector2.Normalize(direction) * strength : Vector2.Zero;
    }
}
