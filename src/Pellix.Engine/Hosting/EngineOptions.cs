using SkiaSharp;

namespace Pellix.Engine.Hosting;

/// <summary>How the engine is set up for one host.</summary>
public sealed record EngineOptions(string ContentRoot)
{
    public SKSizeI CanvasSize { get; init; } = new(540, 960);

    public float PixelsPerUnit { get; init; } = 45f;

    /// <summary>Seeds all randomness; without one the wall clock does.</summary>
    public ulong? Seed { get; init; }

    /// <summary>
    /// The headless host: background work settles between frames and the wall clock runs with the frames,
    /// so one script and seed give one run.
    /// </summary>
    public bool Headless { get; init; }

    /// <summary>Where the headless wall clock starts.</summary>
    public DateTimeOffset HeadlessStart { get; init; } = new(2027, 1, 1, 12, 0, 0, TimeSpan.Zero);
}
