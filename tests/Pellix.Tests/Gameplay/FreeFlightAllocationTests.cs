using System.Numerics;
using Pellix.Ecs;
using Pellix.Gameplay.Launchers;

namespace Pellix.Tests.Gameplay;

public sealed class FreeFlightAllocationTests
{
    [Fact]
    public void Balls_in_free_flight_cost_no_allocation_per_ball_per_frame()
    {
        var few = AllocatedPerFrame(5);
        var many = AllocatedPerFrame(105);

        // A hundred more balls may cost a little more per frame, but not a hundred times anything.
        Assert.True(many - few < 100, $"{few} bytes a frame with 5 balls, {many} with 105.");
    }

    private static long AllocatedPerFrame(int balls)
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(3, 9, 1_000_000, size: 0.5f)));
        play.Resume();
        var floor = play.Contexts.border.CreateEntity();
        floor.AddPosition(new Vector2(3, -1));
        floor.AddSize(new Vector2(20, 0.5f));
        for (var i = 0; i < balls; i++)
        {
            var direction = new Vector2(MathF.Cos(i * 0.7f), 0.6f + (MathF.Sin(i * 1.3f) * 0.3f));
            // Slow enough to meet nothing in the frames measured: free flight, no contacts.
            play.Contexts.ball.CreateBall(new Vector2(1.5f + (i % 10 * 0.3f), 3 + (i / 10 * 0.3f)), new Vector2(0.2f), direction, 0.5f, 0, Levels.Red, Levels.Red, 0, 1);
        }

        play.Frames(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        play.Frames(120);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
    }
}
