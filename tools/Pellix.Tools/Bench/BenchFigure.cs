namespace Pellix.Tools.Bench;

/// <summary>
/// One measured scenario: its name, the mean time per step, the bytes allocated per step and, where steps
/// were timed one by one, the time that 99 in 100 steps stay within.
/// </summary>
public sealed record BenchFigure(string Name, double MillisecondsPerStep, double BytesPerStep, double? Percentile99Milliseconds = null);
