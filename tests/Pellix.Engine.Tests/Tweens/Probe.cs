using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;

namespace Pellix.Engine.Tests.Tweens;

/// <summary>Two tweenable values, a liveness switch and a time line to drive a runner with.</summary>
internal sealed class Probe(TweenRunner runner) : ILifetime
{
    private double _now;

    public float X { get; set; }

    public float Y { get; set; }

    public bool IsAlive { get; set; } = true;

    public List<string> Log { get; } = [];

    public TweenRunner Runner => runner;

    public ValueTween<float> MoveX(float end, float duration) =>
        runner.To(() => X, v => X = v, end, duration).SetEase(Ease.Linear);

    public ValueTween<float> MoveY(float end, float duration) =>
        runner.To(() => Y, v => Y = v, end, duration).SetEase(Ease.Linear);

    public Action Note(string entry) => () => Log.Add(entry);

    /// <summary>Advances game time to <paramref name="time"/> in steps no longer than <paramref name="step"/>.</summary>
    public void AdvanceTo(double time, double step = 0.125)
    {
        while (_now < time)
        {
            var delta = Math.Min(step, time - _now);
            runner.Advance((float)delta, 0);
            _now += delta;
        }
    }
}
