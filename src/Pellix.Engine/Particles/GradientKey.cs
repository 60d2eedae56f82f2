namespace Pellix.Engine.Particles;

/// <summary>One key of a gradient: a value at a time of the particle's life (0 at birth, 1 at death).</summary>
public readonly record struct GradientKey<T>(float Time, T Value);
