/*
 * Guards the per-frame path of the tween runner against heap allocations. It sets up endless
 * tweens of several kinds, runs them until first-time work is done, and then compares the thread's
 * allocation counter around 600 further frames. The counter covers the current thread alone, so
 * the test relies on Advance doing its work on the caller's thread.
 */
using System.Numerics;
using Pellix.Engine.Tweens;

namespace Pellix.Engine.Tests.Tweens;

public class TweenAllocationTests
{
    [Fact]
    public void Advancing_running_tweens_allocates_nothing()
    {
        var runner = new TweenRunner();
        var probe = new Probe(runner);
        var position = Vector3.Zero;
        var calls = 0;
        runner.Sequence()
            .Append(probe.MoveX(1, 0.5f))
            .Join(runner.Punch(() => position, v => position = v, Vector3.One, 0.5f))
            .AppendCallback(() => calls++)
            .Append(runner.Sequence().Append(probe.MoveY(1, 0.25f)).AppendInterval(0.25f))
            .SetLoops(-1, LoopType.Yoyo)
            .OnUpdate(() => calls++);
        runner.Shake(() => position, v => position = v, 2, Vector3.One).SetLoops(-1);
        runner.Jump(() => position, v => position = v, Vector3.One, 1, 2, 0.75f).SetLoops(-1, LoopType.Yoyo);
        runner.To(() => new Vector4(probe.X), _ => { }, Vector4.One, 0.3f).SetLoops(-1, LoopType.Incremental).SetTarget(probe);
        // 200 frames are about 3.3 seconds, enough for the one-second sequence to have run
        // forwards and backwards, so one-time costs on those paths fall before the measurement.
        for (var i = 0; i < 200; i++)
        {
            runner.Advance(1f / 60, 1f / 60);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            runner.Advance(1f / 60, 1f / 60);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The sequence, shake, jump and To tweens count; parts inside the sequence do not. The
        // check on calls shows that callbacks really ran while nothing was allocated.
        Assert.Equal(4, runner.ActiveCount);
        Assert.True(calls > 600);
    }
}
