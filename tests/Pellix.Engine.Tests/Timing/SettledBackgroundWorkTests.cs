using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine.Audio;
using Pellix.Engine.Hosting;
using Pellix.Engine.Timing;

namespace Pellix.Engine.Tests.Timing;

public sealed class SettledBackgroundWorkTests
{
    // What settled work starts must come back to a frame: on the pool it would finish at a frame of the machine's choosing.
    [Fact]
    public void What_settled_work_starts_resumes_on_the_main_thread_in_the_next_frame()
    {
        using var test = new TestStage(services => services.AddSingleton<IAudioSource>(new AudioMixer()));
        var host = new StageHost(test.Stage);
        var mainThread = Environment.CurrentManagedThreadId;
        var frames = 0;
        int? resumedThread = null;
        int? resumedFrame = null;
        async Task StartedBySettledWork()
        {
            await Task.Yield();
            (resumedThread, resumedFrame) = (Environment.CurrentManagedThreadId, frames);
        }

        test.Stage.Background.Run(() => StartedBySettledWork().Forget());
        for (; frames < 3; frames++)
        {
            host.RunFrame(TimeSpan.FromSeconds(1.0 / 60));
        }

        Assert.Equal(mainThread, resumedThread);
        Assert.Equal(1, resumedFrame);
    }
}
