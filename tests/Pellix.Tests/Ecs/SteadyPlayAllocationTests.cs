/*
 * Guards against garbage in steady play by running a typical frame many times and checking that
 * the thread allocates no bytes. The setup and a warm-up of 5,000 frames come first, so that
 * one-off allocations fall outside the measured 10,000.
 */
using System.Numerics;
using Pellix.Ecs;

namespace Pellix.Tests.Ecs;

public sealed class SteadyPlayAllocationTests
{
    [Fact]
    public void Replacing_components_and_delivering_their_events_allocates_nothing_once_warm()
    {
        var contexts = new Contexts();
        var events = new BallEventSystems(contexts);
        var listener = new Counter();
        var ball = contexts.ball.CreateEntity();
        ball.AddPosition(Vector2.Zero);
        ball.AddBallPositionListener(listener);
        ball.isCopy = true;
        contexts.game.ReplaceTime(0);
        // Long enough for the methods to be recompiled at their final tier before anything is counted.
        for (var i = 0; i < 5_000; i++)
        {
            Frame(contexts, events, ball, i);
        }

        // The counter covers this thread only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            Frame(contexts, events, ball, i);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // 5,000 and 10,000 frames with one call each: without this check, zero bytes could also
        // mean that no event was delivered.
        Assert.Equal(15_000, listener.Calls);
    }

    private static void Frame(Contexts contexts, BallEventSystems events, BallEntity ball, int i)
    {
        ball.ReplacePosition(new Vector2(i, i));
        // Off and on again forces a real removal and addition in each frame; setting true over
        // true would change nothing.
        ball.isCopy = false;
        ball.isCopy = true;
        contexts.game.ReplaceTime(i);
        events.Execute();
    }

    private sealed class Counter : IBallPositionListener
    {
        public int Calls { get; private set; }

        public void OnPosition(BallEntity entity, Vector2 position) => Calls++;
    }
}
