/*
 * Pins down when awaits on a stage resume: after a Delay in game or real time, and after
 * background work. The tests run frames by hand through TestStage. Bodies that await are started
 * through WaitAndRecordOnStage, so that what follows the await is posted to the stage and runs in
 * one of its frames.
 */
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Tests.Timing;

public sealed class FrameSchedulerTests
{
    [Fact]
    public void A_wait_spans_a_full_run_of_the_updates_however_long_the_frame()
    {
        using var test = new TestStage();
        var counter = new UpdateCounter();
        test.Stage.AddRoot(new Node { counter });
        test.Frame();

        // No update count can be -1, so it means "not resumed yet".
        var updatesWhenResumed = -1;
        async Task WaitAndRecord()
        {
            await test.Stage.Scheduler.Delay(0.01f);
            updatesWhenResumed = counter.Updates;
        }

        var before = counter.Updates;
        var task = WaitAndRecordOnStage(test, WaitAndRecord);
        // The frame is ten times as long as the wait, yet must not end it. The next frame resumes
        // it at before + 1: the first frame's update has run and the second's has not.
        test.Frame(0.1f);
        Assert.Equal(-1, updatesWhenResumed);
        test.Frame(0.1f);
        Assert.True(task.IsCompleted);
        Assert.Equal(before + 1, updatesWhenResumed);
    }

    [Fact]
    public void Game_time_waits_stop_with_the_time_scale_and_real_time_waits_do_not()
    {
        using var test = new TestStage();
        test.Stage.Clock.TimeScale = 0;
        var game = test.Stage.Scheduler.Delay(0.5f);
        var real = test.Stage.Scheduler.Delay(0.5f, Engine.Timing.TimeKind.Real);

        // Ten frames make one real second, twice the wait, while game time stands still.
        test.Frames(10, 0.1f);
        Assert.False(game.IsCompleted);
        Assert.True(real.IsCompleted);
    }

    [Fact]
    public void Awaits_come_back_on_the_main_thread_in_the_posted_work_phase()
    {
        using var test = new TestStage();
        var thread = -1;
        async Task HopAndReturn()
        {
            await test.Stage.Background.Run(() => 42);
            thread = Environment.CurrentManagedThreadId;
        }

        var task = WaitAndRecordOnStage(test, HopAndReturn);
        // Frame settles background work after the stage has run, so the continuation needs a
        // further frame.
        test.Frames(3);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    private static Task WaitAndRecordOnStage(TestStage test, Func<Task> body)
    {
        // Starts the body as game code does: on the stage's synchronization context.
        var previous = SynchronizationContext.Current;
        // An await captures the context current at that moment, so it only has to be set until the
        // body first suspends; the finally restores it even if the body throws.
        SynchronizationContext.SetSynchronizationContext(test.Stage.SynchronizationContext);
        try
        {
            return body();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private sealed class UpdateCounter : Script
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }
}
