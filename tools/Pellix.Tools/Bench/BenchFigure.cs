namespace Pellix.Tools.Bench;

/// <summary>One measured scenario: its name, the mean time per step and the bytes allocated per step.</summary>
public sealed record BenchFigure(string Name, double MillisecondsPerStep, double BytesPerStep);
