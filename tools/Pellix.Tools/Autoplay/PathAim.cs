using Pellix.Tools.Headless;

namespace Pellix.Tools.Autoplay;

/// <summary>
/// A player who aims: every half degree the launcher accepts is followed through the field, and the
/// directions come best first, the one that strikes the most boxes, lowest first, ahead.
/// </summary>
public sealed class PathAim(Func<AimPath> path) : IAim
{
    private const float Step = 0.5f;

    public IEnumerable<float> Candidates()
    {
        if (GameProbe.LauncherPosition is not { } launcher)
        {
            return [];
        }

        var tracer = path();
        var count = (int)((AimPath.HighestAngle - AimPath.LowestAngle) / Step) + 1;
        return Enumerable.Range(0, count)
            .Select(i => AimPath.LowestAngle + (i * Step))
            .Select(angle => (angle, value: tracer.Value(launcher, angle)))
            .OrderByDescending(candidate => candidate.value)
            .ThenBy(candidate => MathF.Abs(candidate.angle - 90f))
            .Select(candidate => candidate.angle)
            .ToList();
    }
}
