namespace Pellix.Engine.Audio;

/// <param name="Rate">Wobbles per second.</param>
/// <param name="Depth">How far the pitch swings either way, in semitones.</param>
public sealed record Vibrato(double Rate, double Depth);
