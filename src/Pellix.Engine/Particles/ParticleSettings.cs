using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;

namespace Pellix.Engine.Particles;

/// <summary>
/// How an effect emits, moves and looks. Times are seconds, distances world units (y up), angles degrees.
/// Change one at run time with <c>effect.Settings = effect.Settings with { StartColor = fill }</c>.
/// </summary>
public sealed record ParticleSettings
{
    /// <summary>Length of one emission cycle.</summary>
    public float Duration { get; init; } = 1f;

    public bool Looping { get; init; }

    public float StartDelay { get; init; }

    public bool PlayOnEnable { get; init; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; init; } = 10f;

    public IReadOnlyList<ParticleBurst> Bursts { get; init; } = [];

    /// <summary>The cap on live particles; emission beyond it is dropped.</summary>
    public int MaxParticles { get; init; } = 100;

    public FloatRange StartLifetime { get; init; } = 1f;

    public FloatRange StartSpeed { get; init; } = 2f;

    /// <summary>Diameter, or the side of a square.</summary>
    public FloatRange StartSize { get; init; } = 0.2f;

    public FloatRange StartRotation { get; init; }

    /// <summary>Degrees per second.</summary>
    public FloatRange RotationSpeed { get; init; }

    public ColorRange StartColor { get; init; } = Color.White;

    public EmitterShape Shape { get; init; } = EmitterShape.Point;

    /// <summary>Downward pull in world units per second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>Any further constant acceleration, in world units per second squared.</summary>
    public Vector2 Force { get; init; }

    /// <summary>Fraction of speed lost per second, roughly; 0 keeps speed.</summary>
    public float Drag { get; init; }

    public ParticleCurve SizeOverLifetime { get; init; } = ParticleCurve.One;

    public ColorGradient ColorOverLifetime { get; init; } = ColorGradient.White;

    public SimulationSpace Space { get; init; } = SimulationSpace.Local;

    public ParticleLook Look { get; init; } = ParticleLook.Circle;

    /// <summary>The SVG drawn for <see cref="ParticleLook.Picture"/>, relative to the content folder.</summary>
    public string? Picture { get; init; }

    public ParticleBlend Blend { get; init; } = ParticleBlend.Normal;

    /// <summary>Game time stops with the time scale; interface effects that must run in a pause use real time.</summary>
    public TimeKind TimeKind { get; init; } = TimeKind.Game;

    internal void Validate()
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(MaxParticles, nameof(MaxParticles));
        ArgumentOutOfRangeException.ThrowIfNegative(Duration, nameof(Duration));
        ArgumentOutOfRangeException.ThrowIfNegative(RateOverTime, nameof(RateOverTime));
        if (Look == ParticleLook.Picture && string.IsNullOrWhiteSpace(Picture))
        {
            throw new ArgumentException("A picture look needs a picture path.", nameof(Picture));
        }

        foreach (var burst in Bursts)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(burst.Count, nameof(Bursts));
        }
    }
}
