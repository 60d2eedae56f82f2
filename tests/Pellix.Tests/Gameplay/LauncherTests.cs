/*
 * Checks how the linear, hose, shower and firework launchers time, aim and colour their balls,
 * along with text colours and the mapping between launchers and power-ups. `ThrowClock.Throw`
 * starts a launcher inside a frame, notes game time, position, direction and colour for each ball,
 * and runs frames until the launcher's task ends. `StartedAt` and `EndedAt` are set by that call,
 * so they mean something only after it. Balls made in the same frame share a time, which lets the
 * tests group them into rows.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Engine;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Hosting;
using Pellix.Gameplay.Input;
using Pellix.Gameplay.Launchers;

namespace Pellix.Tests.Gameplay;

public sealed class LauncherTests
{
    private static readonly Color[] Palette = [GameColor.Red.Color, GameColor.Green.Color, GameColor.Blue.Color];

    [Fact]
    public void The_linear_launcher_waits_before_every_ball_and_ends_right_after_the_last()
    {
        using var clock = new ThrowClock();
        var balls = clock.Throw(new LinearThrower(clock.Scheduler, 55), 3, stepNumber: 4);

        // Each wait is the delay, rounded up to the frames (5 ms here) the loop runs.
        var gaps = balls.Select(ball => ball.Time).Prepend(clock.StartedAt).Zip(balls.Select(ball => ball.Time), static (a, b) => b - a);
        // The upper bound allows two frames beyond the 55 ms, plus a little for rounding.
        Assert.All(gaps, static gap => Assert.InRange(gap, 0.055, 0.0651));
        Assert.Equal(3, balls.Count);
        // Step 4 with three colours gives index 4 % 3 = 1, green, for the whole volley.
        Assert.All(balls, static ball => Assert.Equal(GameColor.Green.Color, ball.Color));
        // The task ends in the same frame as the last ball, with no wait after it.
        Assert.Equal(balls[^1].Time, clock.EndedAt);
    }

    [Fact]
    public void The_hose_follows_direction_updates_between_balls()
    {
        using var clock = new ThrowClock();
        var hose = new HoseThrower(clock.Scheduler, 55);
        // The update runs inside the first ball's callback, so the second ball is the first that
        // can show it.
        var balls = clock.Throw(hose, 2, afterFirstBall: () => hose.UpdateDirection(-Vector2.UnitX));

        Assert.Equal([Vector2.UnitY, -Vector2.UnitX], balls.Select(static ball => ball.Direction));
    }

    [Fact]
    public void The_shower_throws_rows_of_at_most_ten_across_the_field_each_in_the_next_colour()
    {
        using var clock = new ThrowClock();
        var balls = clock.Throw(new ShowerThrower(clock.Scheduler, 6, 0), 25, stepNumber: 2);

        // The rows have separate times even with a delay of 0; in a single frame they would merge
        // into one group.
        Assert.Equal([10, 10, 5], balls.GroupBy(static ball => ball.Time).Select(static row => row.Count()));
        Assert.InRange(balls[0].Time - clock.StartedAt, 0.2, 0.2051);
        // Five balls split the width of 6 into six equal parts, so they stand at 1 to 5, whatever
        // the launcher's own position.
        Assert.Equal([1, 2, 3, 4, 5], balls.Skip(20).Select(static ball => MathF.Round(ball.Position.X, 3)));
        // The colour index starts at step 2 and grows by one a row: 2, then 3 % 3 = 0, then 1.
        Assert.Equal([Palette[2], Palette[0], Palette[1]], balls.GroupBy(static ball => ball.Time).Select(static row => row.First().Color));
    }

    [Fact]
    public void The_firework_fans_each_volley_over_the_upper_half_plane()
    {
        using var clock = new ThrowClock();
        var balls = clock.Throw(new FireworkThrower(clock.Scheduler, 0), 15);

        // The last volley has five balls, which split 180 degrees into six parts of 30.
        Assert.Equal([30f, 60f, 90f, 120f, 150f], balls.Skip(10).Select(static ball => MathF.Round(Angles.Of(ball.Direction))));
        // A lone ball gets 180 / 2 = 90 degrees, straight up, although the direction passed in
        // points right.
        Assert.Equal(90f, MathF.Round(Angles.Of(FireworkThrower.GetPositionsAndDirections(Vector2.Zero, Vector2.UnitX, 1)[0].Direction)));
    }

    [Fact]
    public void A_cancelled_throw_makes_no_further_ball()
    {
        using var clock = new ThrowClock();
        using var cancel = new CancellationTokenSource();
        var balls = clock.Throw(new LinearThrower(clock.Scheduler, 55), 5, afterFirstBall: cancel.Cancel, token: cancel.Token);

        // `Throw` also requires the task to complete successfully, so a cancelled launcher has to
        // end quietly and not as a cancelled or failed task.
        Assert.Single(balls);
    }

    public static TheoryData<Color, Color> TextColors => new()
    {
        { new Color(1, 1, 1, 1), GameColor.GrayText.Color },
        { GameColor.Default.Color, GameColor.GrayText.Color },
        { GameColor.WhiteText.Color, GameColor.GrayText.Color },
        { GameColor.Red.Color, GameColor.WhiteText.Color },
    };

    [Theory]
    [MemberData(nameof(TextColors))]
    public void A_palette_colour_without_its_own_text_colour_gets_gray_on_white_and_white_on_the_rest(Color fill, Color text) =>
        Assert.Equal((fill, text), ThrowerUtils.GetPellixColorsForIndex([fill], [], 3));

    [Fact]
    public void Launcher_kinds_and_their_power_ups_convert_both_ways_and_refuse_others()
    {
        foreach (var type in Enum.GetValues<ThrowerType>())
        {
            // Going there and back covers every launcher kind, so a new one missing from either
            // mapping fails here.
            Assert.Equal(type, type.ToGameActionType().ToThrowerType());
        }

        var error = Assert.Throws<ArgumentException>(() => GameActionType.Earthquake.ToThrowerType());
        Assert.Equal("Thrower type Earthquake not supported", error.Message);
        Assert.Equal(GameActionType.HoseThrower, ThrowerType.Hose.ToGameActionType());
    }

    private sealed record Ball(double Time, Vector2 Position, Vector2 Direction, Color Color);

    /// <summary>A stage whose frames run the launcher's game-time waits, five milliseconds a frame.</summary>
    private sealed class ThrowClock : IDisposable
    {
        private readonly ServiceProvider _provider;

        public ThrowClock()
        {
            var services = new ServiceCollection();
            services.AddEngine(new EngineOptions(AppContext.BaseDirectory) { Headless = true, Seed = 1 });
            services.AddSingleton(new EngineLog(TextWriter.Null));
            _provider = services.BuildServiceProvider();
            Stage = _provider.GetRequiredService<Stage>();
        }

        public Stage Stage { get; }

        public Engine.Timing.FrameScheduler Scheduler => Stage.Scheduler;

        public double StartedAt { get; private set; }

        public double EndedAt { get; private set; }

        public List<Ball> Throw(IThrower thrower, int number, int stepNumber = 0, Action? afterFirstBall = null, CancellationToken token = default)
        {
            var balls = new List<Ball>();
            Task? task = null;

            // Started inside a frame, as the launcher view starts it, so its waits resume on the frame loop.
            Stage.Scheduler.Post(() => (StartedAt, task) = (Stage.Clock.Time, thrower.ThrowAsync(new Vector2(3, 0.5f), Vector2.UnitY, number, (position, direction, color, _) =>
            {
                balls.Add(new Ball(Stage.Clock.Time, position, direction, color));
                if (balls.Count == 1)
                {
                    // Runs before the launcher gets control back, so a cancel or a new direction
                    // is in place before its next wait.
                    afterFirstBall?.Invoke();
                }
            }, Palette, [], stepNumber, token)));
            // The task is null until the first frame runs the posted start, and null counts as
            // unfinished. The cap of 2000 frames is 10 seconds of game time, so a stuck launcher
            // fails the check below and does not hang.
            for (var frame = 0; frame < 2000 && task?.IsCompleted != true; frame++)
            {
                Stage.RunFrame(TimeSpan.FromMilliseconds(5));
            }

            Assert.True(task!.IsCompletedSuccessfully);
            EndedAt = Stage.Clock.Time;
            return balls;
        }

        public void Dispose() => _provider.Dispose();
    }
}
