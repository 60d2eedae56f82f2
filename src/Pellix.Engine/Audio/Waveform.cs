namespace Pellix.Engine.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>White noise from a seeded generator; its frequencies are ignored, shape it with a low-pass.</summary>
    Noise,
}
