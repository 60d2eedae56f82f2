using System.Numerics;

namespace Pellix.Engine.Tweens;

/// <summary>
/// The points a shake passes through, in unit axes: each turns roughly back on the last, give or take
/// the randomness in degrees, and the path starts and ends at zero. One seed always gives one path.
/// </summary>
internal sealed class ShakePath
{
    private readonly Vector3[] _points;

    public ShakePath(ulong seed, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var segments = Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * duration));
        _points = new Vector3[segments + 1];
        var random = new SplitMix(seed);
        var spread = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        var heading = random.NextFloat() * 2f * MathF.PI;
        var pitch = random.NextFloat() * 2f * MathF.PI;
        for (var i = 1; i < segments; i++)
        {
            heading += MathF.PI + (random.NextFloat() * 2f - 1f) * spread;
            pitch += MathF.PI + (random.NextFloat() * 2f - 1f) * spread;
            var size = fadeOut ? 1f - (float)i / segments : 1f;
            _points[i] = size * new Vector3(MathF.Cos(heading) * MathF.Cos(pitch), MathF.Sin(heading) * MathF.Cos(pitch), MathF.Sin(pitch));
        }
    }

    public Vector3 At(float progress)
    {
        var along = Math.Clamp(progress, 0f, 1f) * (_points.Length - 1);
        var index = Math.Min((int)along, _points.Length - 2);
        return Vector3.Lerp(_points[index], _points[index + 1], along - index);
    }
}
