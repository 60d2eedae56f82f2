namespace Pellix.Engine.Audio;

/// <summary>The loudness of a layer over its life, 0 to 1.</summary>
internal static class LayerEnvelope
{
    // However sharp the recipe, the very first and last moments are ramped, so no layer starts or ends with a click.
    private const double EdgeIn = 0.0005;
    private const double EdgeOut = 0.002;

    public static double At(SoundLayer layer, double time)
    {
        var releaseStart = Math.Max(0, layer.Duration - layer.Release);
        var level = time < releaseStart
            ? Held(layer, time)
            : Held(layer, releaseStart) * Squared(1 - ((time - releaseStart) / layer.Release));
        return level * Edges(layer.Duration, time);
    }

    private static double Held(SoundLayer layer, double time)
    {
        if (time < layer.Attack)
        {
            return time / layer.Attack;
        }

        var sinceAttack = time - layer.Attack;
        if (sinceAttack < layer.Decay)
        {
            // Curved rather than straight: a decay that slows as it falls sounds natural.
            return layer.Sustain + ((1 - layer.Sustain) * Squared(1 - (sinceAttack / layer.Decay)));
        }

        return layer.Sustain;
    }

    private static double Edges(double duration, double time) =>
        Math.Clamp(time / EdgeIn, 0, 1) * Math.Clamp((duration - time) / EdgeOut, 0, 1);

    private static double Squared(double value) => value * value;
}
