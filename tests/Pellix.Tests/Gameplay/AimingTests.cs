/*
 * Sends touches through a running `PlayField` and checks the aim line, the launcher's direction
 * and the game phase they lead to; the last test calls the ray cast service directly. The launcher
 * stands at (3, 0.5) and path points are centres of a ball of radius 0.25. The walls' inner faces
 * lie at x = -0.2 and 6.2 and at y = 11, so bounces fall at x = 5.95 and y = 10.75. Play starts
 * paused, so a test that aims calls `Resume` first.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Input;
using Pellix.Gameplay.Input;

namespace Pellix.Tests.Gameplay;

public sealed class AimingTests
{
    [Fact]
    public void Aiming_draws_the_bouncing_path_off_the_walls_and_sets_the_launchers_direction()
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(5, 9)));
        play.Resume();

        var target = new Vector2(4, 2.5f);
        play.Touch(PointerPhase.Down, target);

        var path = Assert.Single(play.Contexts.game.rayCast.points);
        // Start, right wall, top wall and end. The aim (1, 2) meets the right wall near y = 6.4,
        // and on its way back to the top it crosses the box at (5, 9) without a bounce.
        Assert.Equal(4, path.Count);
        Assert.Equal(new Vector2(3, 0.5f), path[0]);
        Assert.Equal(5.95f, path[1].X, 0.01f);
        Assert.Equal(10.75f, path[2].Y, 0.01f);
        // The direction is the plain offset from launcher to finger, here (1, 2), and is not
        // normalised.
        AssertClose(target - new Vector2(3, 0.5f), play.Launcher.direction.direction);
    }

    [Fact]
    public void Only_with_the_sniper_scope_does_the_path_bounce_off_boxes()
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(3, 5, size: 2)));
        play.Resume();

        play.Touch(PointerPhase.Down, new Vector2(3.3f, 3));
        Assert.Equal(10.75f, play.Contexts.game.rayCast.points[0][1].Y, 0.01f);

        play.Contexts.game.ReplaceRayCastType(RayCastType.Advanced);
        play.Touch(PointerPhase.Move, new Vector2(3.3f, 3.1f));
        var path = Assert.Single(play.Contexts.game.rayCast.points);
        // The box of size 2 has its underside at y = 4, which stops the ball's centre 0.25 below
        // it.
        Assert.Equal(3.75f, path[1].Y, 0.01f);
        Assert.Equal(3, path.Count);
    }

    /// <summary>
    /// The box behind has its underside at y = 7, so a ball passing the first block turns at 6.75.
    /// The bomb's underside is at 3.5, which gives 3.25.
    /// </summary>
    [Theory]
    [InlineData("arrow", 6.75f)]
    [InlineData("duplicator", 6.75f)]
    [InlineData("bomb", 3.25f)]
    public void The_scopes_path_flies_through_the_blocks_a_ball_flies_through_and_bounces_off_bombs(string kind, float bounceY)
    {
        var at = new Vector2(3, 4);
        Block inTheWay = kind switch
        {
            "arrow" => new Arrow(at, Vector2.One, 5, [0], Levels.Red, Levels.Red),
            "duplicator" => new Duplicator(at, Vector2.One, 5, [0], Levels.Red, Levels.Red),
            _ => new Bomb(at, Vector2.One, 5, 1, 1),
        };
        using var play = new PlayField(Levels.Of(1, inTheWay, Levels.Box(3, 8, size: 2)));
        play.Resume();
        play.Contexts.game.ReplaceRayCastType(RayCastType.Advanced);
        play.Frames(1);

        play.Touch(PointerPhase.Down, new Vector2(3.01f, 3));

        Assert.Equal(bounceY, play.Contexts.game.rayCast.points[0][1].Y, 0.01f);
    }

    [Fact]
    public void Lifting_the_finger_clears_the_line_and_an_aim_too_flat_keeps_the_last_one()
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(5, 9, 50)));
        play.Resume();
        play.Touch(PointerPhase.Down, new Vector2(4, 3));
        var aim = play.Launcher.direction.direction;

        // From the launcher this point lies 2.9 across and 0.05 up, an angle of about one degree.
        play.Touch(PointerPhase.Move, new Vector2(5.9f, 0.55f));
        Assert.Equal(aim, play.Launcher.direction.direction);
        Assert.Single(play.Contexts.game.rayCast.points);

        // The finger lifts at the flat spot, yet the throw goes ahead along the last accepted aim.
        play.Touch(PointerPhase.Up, new Vector2(5.9f, 0.55f));
        Assert.Empty(play.Contexts.game.rayCast.points);
        Assert.Equal(GamePhase.Playing, play.Phase);
        // The linear launcher waits before its first ball, so frames must pass until there is one
        // to inspect.
        Assert.True(play.RunUntil(() => play.Contexts.ball.Count > 0));
        AssertClose(Vector2.Normalize(aim), Vector2.Normalize(play.Contexts.ball.GetEntities()[0].move.direction));
    }

    /// <summary>
    /// The field spans 0 to 6 by 0 to 10, and points exactly on its border count as outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(6f, 5f)]
    [InlineData(3f, 10f)]
    public void A_touch_on_the_fields_edge_is_off_the_playground_and_neither_aims_nor_throws(float x, float y)
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(5, 9)));
        play.Resume();

        play.Touch(PointerPhase.Down, new Vector2(x, y));
        play.Touch(PointerPhase.Up, new Vector2(x, y));

        Assert.Empty(play.Contexts.game.rayCast.points);
        Assert.Equal(GamePhase.Ready, play.Phase);
    }

    [Fact]
    public void A_touch_on_the_paused_playground_tells_the_hud_and_aims_nothing()
    {
        // Without `Resume` the game is still paused when the touch arrives.
        using var play = new PlayField(Levels.Of(1, Levels.Box(5, 9)));

        play.Touch(PointerPhase.Down, new Vector2(4, 3));

        Assert.True(play.Contexts.game.pausedGameAction.isPaused);
        Assert.Empty(play.Contexts.game.rayCast.points);
    }

    [Fact]
    public void The_hose_throws_on_touching_draws_no_line_and_follows_the_finger_anywhere()
    {
        var level = Levels.Of(5, Levels.Box(5, 9, 50));
        level.Actions = [new GameAction { Type = GameActionType.HoseThrower, UsesNumber = 100 }];
        using var play = new PlayField(level);
        play.Launcher.ReplaceThrowerType(ThrowerType.Hose);
        play.Resume();

        play.Touch(PointerPhase.Down, new Vector2(4, 3));
        Assert.Equal(GamePhase.Playing, play.Phase);
        // The finger is now below the launcher's line, and the hose still takes the downward
        // direction (-2, -0.3).
        play.Touch(PointerPhase.Move, new Vector2(1, 0.2f));

        Assert.Empty(play.Contexts.game.rayCast.points);
        AssertClose(new Vector2(-2, -0.3f), play.Launcher.direction.direction);
    }

    [Fact]
    public void The_shower_and_firework_show_one_bounce_per_ball_path()
    {
        var level = Levels.Of(4, Levels.Box(5, 9, 50));
        using var play = new PlayField(level);
        play.Resume();
        play.Launcher.ReplaceThrowerType(ThrowerType.Firework);

        play.Touch(PointerPhase.Down, new Vector2(4, 3));

        Assert.Equal(4, play.Contexts.game.rayCast.points.Count);
        // Three points are start, one bounce and end, one fewer than the linear launcher's line.
        Assert.All(play.Contexts.game.rayCast.points, static path => Assert.Equal(3, path.Count));
    }

    [Fact]
    public void A_path_starting_against_a_wall_ignores_that_first_touch_and_a_path_that_hits_nothing_is_empty()
    {
        using var play = new PlayField(Levels.Of(1));
        var casts = new EngineRayCastService(play.Stage.Physics.World);
        play.Frames(1);

        // At x = 0 the ball reaches to -0.25 and already overlaps the left wall's face at -0.2.
        // Counting that contact would end the first leg where it starts.
        var fromWall = casts.RayCast(RayCastType.Default, new Vector2(0, 5), new Vector2(1, 0.1f), 2, 0.5f);
        // The field has no floor, so a downward ray meets nothing and the result lacks even its
        // starting point.
        var intoNothing = casts.RayCast(RayCastType.Default, new Vector2(3, 5), -Vector2.UnitY, 2, 0.5f);

        Assert.Equal(5.95f, fromWall[1].X, 0.01f);
        Assert.Empty(intoNothing);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
    }
}
