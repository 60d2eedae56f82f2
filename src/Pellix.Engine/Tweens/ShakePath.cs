using System.Numerics;

namespace Pellix.Engine.Tweens;

/// <summary>
/// The points a shake passes through, in unit axes: each turns roughly back on the last, give or take
/// the randomness in degrees, and the path starts and ends at zero. One seed always gives one path.
/// </summary>
internal sealed class ShakePath
{
    readonly Vector3[] points;

    public ShakePath(ulong seed, float duration, int vibrato, float randomness, bool fadeOut)
    {
        int segments = Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * duration));
        points = new Vector3[segments + 1];
        var random = new SplitMix(seed);
        float spread = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        float heading = random.NextFloat() * 2f * MathF.PI;
        float pitch = random.NextFloat() * 2f * MathF.PI;
        for (int i = 1; i < segments; i++)
        {
            heading += MathF.PI + (random.NextFloat() * 2f - 1f) * spread;
            pitch += MathF.PI + (random.NextFloat() * 2f - 1f) * spread;
            float size = fadeOut ? 1f - (float)i / segments : 1f;
            points[i] = size * new Vector3(MathF.Cos(heading) * MathF.Cos(pitch), MathF.Sin(heading) * MathF.Cos(pitch), MathF.Sin(pitch));
        }
    }

    public Vector3 At(float progress)
    {
        float along = Math.Clamp(progress, 0f, 1f) * (points.Length - 1);
        int index = Math.Min((int)along, points.Length - 2);
        return Vector3.Lerp(points[index], points[index + 1], along - index);
    }
}
