/*
 * Follows balls from the throw to their end: volleys, landing, wall cycles, collisions and the
 * launcher's count. Some tests run whole turns on a `PlayField` with real physics. Others run one
 * system by hand, on balls they create themselves or on bare contexts, so that no frame moves
 * anything between setup and check. Boxes with many lifepoints keep a level from being won while a
 * ball is being watched.
 */
using System.Numerics;
using Pellix.App.Audio;
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Ecs.Colors;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Balls;
using Pellix.Gameplay.Launchers;

namespace Pellix.Tests.Gameplay;

public sealed class BallFlightTests
{
    [Fact]
    public void A_throw_with_no_ball_to_make_still_ends_the_volley()
    {
        using var play = new PlayField(Levels.Of(0, Levels.Box(3, 8)));
        play.Resume();

        // `PlayTurn` fails if the phase never comes back to ready, which is how a volley of zero
        // balls that hung would show. The box going from y = 8 to 7 proves the blocks made their
        // move too.
        play.PlayTurn(90);

        Assert.Equal(GamePhase.Ready, play.Phase);
        Assert.Equal(7f, Assert.Single(play.Contexts.block.GetEntities()).position.position.Y);
    }

    [Fact]
    public void Breaking_the_last_box_mid_throw_stops_the_launcher_and_ends_every_ball_in_flight()
    {
        // The box has one lifepoint and stands straight above the launcher, so an early ball
        // breaks it while most of the 30 are still to be thrown.
        using var play = new PlayField(Levels.Of(30, Levels.Box(3, 3)));
        play.Resume();
        play.Throw(90);

        Assert.True(play.RunUntil(() => play.Contexts.block.Count == 0));
        Assert.True(play.RunUntil(() => play.Phase == GamePhase.EndGame, 2));
        Assert.True(play.Contexts.ball.Count == 0);
        Assert.False(play.Launcher.isActive);
        Assert.Equal(EndGameType.Win, play.Contexts.game.gamePhase.endGameType);
    }

    [Fact]
    public void A_ball_below_the_launcher_line_leaves_play_unless_a_border_lies_under_it()
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(5, 8)));
        var border = play.Contexts.border.CreateEntity();
        // This border covers x from 0.5 to 1.5, so the ball at 1.5 sits exactly on its edge and
        // still counts as above it.
        border.AddPosition(new Vector2(1, 0.2f));
        border.AddSize(new Vector2(1, 0.2f));
        var onLine = Ball(play, new Vector2(3, 0.5f));
        var below = Ball(play, new Vector2(4, 0.4f));
        var overBorderEdge = Ball(play, new Vector2(1.5f, 0.4f));

        new DestroyBallsSystem(play.Contexts).Execute();

        Assert.Equal((false, true, false), (onLine.isDestroyed, below.isDestroyed, overBorderEdge.isDestroyed));
        // The ball that left play at 0.4 is lifted back to the launcher's line at 0.5.
        Assert.Equal(0.5f, below.position.position.Y);
    }

    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(9f, 6f)]
    public void The_first_ball_to_land_fixes_the_next_launcher_position_clamped_to_the_field(float x, float expected)
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(5, 8)));
        var system = new FirstFallPositionSystem(play.Contexts);
        Ball(play, new Vector2(x, 0.5f)).isDestroyed = true;
        system.Execute();
        // The second landing at x = 1 must change nothing, since the position belongs to the first
        // ball.
        Ball(play, new Vector2(1, 0.5f)).isDestroyed = true;
        system.Execute();

        // The field is 6 wide, so -2 becomes 0 and 9 becomes 6, while 2.5 stays as it is. The
        // launcher has moved there as well.
        Assert.Equal(new Vector2(expected, 0.5f), play.Contexts.game.firstFallPosition.position);
        Assert.Equal(new Vector2(expected, 0.5f), play.Launcher.position.position);
    }

    /// <summary>
    /// A null expectation means the direction stays as given: a diagonal is no cycle, and two hits
    /// are too few.
    /// </summary>
    public static TheoryData<Vector2, int, Vector2?> Cycles => new()
    {
        { Vector2.UnitX, 3, Vector2.Normalize(new Vector2(1, -0.02f)) },
        { Vector2.UnitY, 3, Vector2.Normalize(new Vector2(0.02f, 1)) },
        { Vector2.Normalize(Vector2.One), 3, null },
        { Vector2.UnitX, 2, null },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void A_ball_bouncing_along_an_axis_gets_nudged_off_it_after_three_wall_hits(Vector2 direction, int hits, Vector2? expected)
    {
        var contexts = new Contexts();
        var system = new BallCycleFixSystem(contexts);
        var ball = contexts.ball.CreateBall(Vector2.One, new Vector2(0.5f), direction, 20, 0, Levels.Red, Levels.Red, 0, 1);
        ball.AddWallHitsNumber(hits);

        system.Execute();

        Assert.Equal(expected ?? direction, ball.move.direction);
        Assert.Equal(20, ball.move.speed);
    }

    [Fact]
    public void A_ball_bouncing_between_the_side_walls_counts_its_hits_and_is_turned_slightly_downward()
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(5, 9, 50)));
        var ball = Ball(play, new Vector2(3, 5));
        ball.ReplaceMove(Vector2.UnitX, 20);

        // The ball's centre travels between x = 0.05 and 5.95. At speed 20 the hits on the right,
        // left and right walls take about 0.74 seconds, well inside the limit of 3.
        Assert.True(play.RunUntil(() => ball.move.direction.Y < 0, 3));
        // The count starts again after the nudge, so the next correction needs new hits.
        Assert.Equal(0, ball.wallHitsNumber.number);
        Assert.Equal(Vector2.Normalize(new Vector2(-1, -0.02f)).Y, ball.move.direction.Y, 0.0001f);
    }

    [Fact]
    public void A_ball_bouncing_straight_between_the_top_wall_and_a_shield_is_nudged_off_and_comes_down()
    {
        // A shielded box loses no lifepoints, so the ball cannot break its way out. Its centre
        // would go on between y = 6.25 above the box and 10.75 under the top wall.
        var shielded = new Box(new Vector2(5.5f, 5.5f), Vector2.One, 50, BoxType.Square, Levels.Red, Levels.Red, isDeactivated: true, deactivationPeriod: 1);
        using var play = new PlayField(Levels.Of(1, shielded));
        var ball = Ball(play, new Vector2(5.5f, 9));
        ball.ReplaceMove(Vector2.UnitY, 20);

        Assert.True(play.RunUntil(() => MathF.Abs(ball.move.direction.X) > 0.001f, 5), "the ball never left the vertical");
    }

    [Fact]
    public void Shelled_balls_bounce_off_each_other_and_both_sparkle_where_they_touched()
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(5, 9, 50)));
        var left = Ball(play, new Vector2(2, 5));
        var right = Ball(play, new Vector2(4, 5));
        left.ReplaceMove(Vector2.UnitX, 5);
        right.ReplaceMove(-Vector2.UnitX, 5);
        left.hasShell = right.hasShell = true;

        // The centres start 2 apart, touch at 0.5 and close at 10 a second, so they meet after
        // about 0.15 seconds.
        Assert.True(play.RunUntil(() => left.hasBallCollision && right.hasBallCollision, 1));
        play.Frames(1);
        Assert.True(left.move.direction.X < 0 && right.move.direction.X > 0);
    }

    [Fact]
    public void A_hit_takes_the_balls_power_the_box_takes_its_colours_and_a_shield_stops_both()
    {
        var contexts = new Contexts();
        contexts.service.ReplaceRemoteConfigService(new DumbRemoteConfig());
        var blocks = new BlockCollisionSystem(contexts);
        var boxes = new BoxCollisionSystem(contexts);
        blocks.Initialize();
        var box = Game.Mapper.CreateEntity(contexts.block, Levels.Box(1, 1, 10), true);
        var shielded = Game.Mapper.CreateEntity(contexts.block, new Box(Vector2.One, Vector2.One, 10, BoxType.Square, Levels.Red, Levels.Red, isDeactivated: true), true);
        var ball = contexts.ball.CreateBall(Vector2.Zero, new Vector2(0.5f), Vector2.UnitY, 20, 0, Levels.Blue, Levels.Red, freeze: 2, power: 3);
        // The collisions are entered by hand as input entities, so the two systems run without any
        // physics.
        contexts.input.CreateEntity().AddCollision(box, ball, Vector2.One);
        contexts.input.CreateEntity().AddCollision(shielded, ball, Vector2.One);

        blocks.Execute();
        boxes.Execute();

        // Power 3 takes 10 lifepoints to 7, and the damage dealt is kept on the box as well.
        Assert.Equal((7, 3, SoundName.Collision2), (box.lifepoints.value, box.blockCollision.damage, box.audio.audioName));
        Assert.True(GameColor.AreEqual(Levels.Blue, box.gameColors.fillColor));
        Assert.Equal(2, box.freeze.value);
        Assert.Equal((10, 0), (shielded.lifepoints.value, shielded.blockCollision.damage));
        Assert.Equal(Levels.Red, shielded.gameColors.fillColor);
    }

    [Fact]
    public void A_huge_hit_never_wraps_round_to_heal() => Assert.Equal(int.MinValue, Damage.Subtract(-10, int.MaxValue));

    [Fact]
    public void While_a_volley_flies_the_launcher_count_goes_down_bonus_first_and_back_up_default_first()
    {
        using var play = new PlayField(Levels.Of(3, Levels.Box(3, 8, 100)));
        play.Launcher.ReplaceBallsNumber(3, 2, 0);
        play.Contexts.game.ReplaceGamePhase(GamePhase.Ready, null, false);
        play.Frames(1);
        var counts = new List<(int, int, int)>();
        // The count is read at the moment a ball is created. The first record, (3, 1, 0), shows
        // that the launcher has already given up that ball.
        play.Contexts.ball.OnEntityCreated += (_, _) => counts.Add(Current(play));
        play.Resume();
        play.Throw(90);

        Assert.True(play.RunUntil(() => play.Phase == GamePhase.Ready));
        // Two bonus balls go first, then the three default ones. Once the turn is over the count
        // is back at (3, 2, 0).
        Assert.Equal([(3, 1, 0), (3, 0, 0), (2, 0, 0), (1, 0, 0), (0, 0, 0)], counts);
        Assert.Equal((3, 2, 0), Current(play));
    }

    private static (int, int, int) Current(PlayField play)
    {
        var current = play.Launcher.currentBallsNumber;
        return (current.defaultNumber, current.bonusNumber, current.blockBonusNumber);
    }

    /// <summary>
    /// Makes a plain ball flying straight up at speed 20, with no freeze and power 1; tests replace
    /// its move where they need another.
    /// </summary>
    private static BallEntity Ball(PlayField play, Vector2 position) =>
        play.Contexts.ball.CreateBall(position, new Vector2(0.5f), Vector2.UnitY, 20, 0, Levels.Red, Levels.Red, 0, 1);
}
