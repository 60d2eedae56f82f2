/*
 * Runs a ball's view against real entities, checking its physics body, collision reports, layers,
 * fall animation and copy timer. Each test builds a fixture, starts a level, then has the fixture
 * create and show a ball. It changes the ball or the game context and runs frames, because most
 * changes reach the view through the event systems that run each frame. View casts the entity's
 * view component, so the tests can compare the collider and node with what the entity holds.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;
using Pellix.Playground.Balls;

namespace Pellix.Tests.Playground;

public sealed class BallViewTests
{
    [Fact]
    public void Move_sets_the_body_s_velocity_and_the_flight_writes_Position_back_without_an_event()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12), ballSpeed: 4f);
        // The direction has length 2 and the speed is 4, yet a velocity of (0, 4) is expected: the
        // direction's length must not scale the speed.
        var ball = fixture.Ball(new Vector2(2, 2), new Vector2(0, 2), speed: 4f);
        var view = View(ball);
        fixture.Frames();
        var positionEvents = new PositionCounter();
        ball.AddBallPositionListener(positionEvents);

        Assert.Equal(new Vector2(0, 4), view.Collider.Velocity);
        // Half a second at 4 units a second covers 2 units, taking the ball from y 2 to about 4;
        // the range leaves room for whole frames.
        fixture.RunFor(0.5f);

        Assert.Equal(BodyKind.Dynamic, view.Collider.Body.Kind);
        Assert.InRange(ball.position.position.Y, 3.9f, 4.1f);
        Assert.Equal(view.Node.WorldPosition, ball.position.position);
        // The entity's position has changed, but its listener was not called, so code that needs a
        // flying ball's position has to read it rather than wait for an event.
        Assert.Equal(0, positionEvents.Count);
    }

    [Fact]
    public void A_ball_hitting_a_box_bounces_and_reports_the_collision_to_the_simulation()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12), ballSpeed: 8f);
        var box = fixture.Box(new Vector2(2.5f, 6.5f), 3, Pellix.Ecs.Colors.GameColor.Red.Color);
        var ball = fixture.Ball(new Vector2(2.5f, 3f), Vector2.UnitY, speed: 8f);

        // The box is one unit high around y 6.5, so its lower edge is at 6. From y 3 at 8 units a
        // second the ball touches it within 0.375 s, which leaves time to see it coming back down.
        fixture.RunFor(0.6f);

        var collision = Assert.Single(fixture.Contexts.input.GetEntities(), e => e.hasCollision).collision;
        Assert.Same(box, collision.block);
        Assert.Same(ball, collision.ball);
        Assert.True(View(ball).Collider.Velocity.Y < 0);
    }

    [Fact]
    public void A_new_ball_speed_reaches_every_ball_in_flight_keeping_its_direction()
    {
        using var fixture = new PlaygroundFixture();
        var game = fixture.StartLevel(new Vector2(9, 12), ballSpeed: 4f);
        var up = fixture.Ball(new Vector2(2, 2), Vector2.UnitY, speed: 4f);
        var side = fixture.Ball(new Vector2(4, 2), Vector2.UnitX, speed: 4f);
        fixture.Frames();

        game.ReplaceBallSpeed(8f);
        fixture.Frames(2);

        Assert.Equal(new Vector2(0, 8), View(up).Collider.Velocity);
        Assert.Equal(new Vector2(8, 0), View(side).Collider.Velocity);
    }

    [Fact]
    public void A_shell_moves_the_ball_to_the_shelled_layer_and_back()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        var ball = fixture.Ball(new Vector2(2, 2), Vector2.UnitY);
        ball.hasShell = true;
        fixture.Frames();
        Assert.Equal(BallView.BallShelledLayer, View(ball).Collider.Layer);

        ball.hasShell = false;
        // Called directly, so the layer can be checked without running another frame.
        View(ball).OnShell(ball);
        Assert.Equal(BallView.BallLayer, View(ball).Collider.Layer);
    }

    /// <summary>
    /// The launcher stands at height 0.6. A ball at that height has just the sideways part to fly
    /// and needs 1 s; from height 5 the way down comes first and the total is 2 s.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1f)]
    [InlineData(5f, 2f)]
    public void A_destroyed_ball_flies_down_then_sideways_to_the_launcher_before_its_entity_ends(float height, float seconds)
    {
        using var fixture = new PlaygroundFixture();
        // At 0.001 units a second the ball practically stays where it was placed, so the fall
        // starts from the given height.
        fixture.StartLevel(new Vector2(9, 12), ballSpeed: 0.001f);
        fixture.Thrower(new Vector2(4.5f, 0.6f), 3);
        var ball = fixture.Ball(new Vector2(1, height), Vector2.UnitY, speed: 0.001f);
        // Fetched before the ball is destroyed, since the node is still checked after the entity
        // has ended.
        var node = View(ball).Node;
        ball.isDestroyed = true;

        // Checks 0.1 s before the expected end and again about 0.1 s after it, which brackets the
        // flight time.
        fixture.RunFor(seconds - 0.1f);
        Assert.True(ball.IsEnabled);
        // The entity follows the flight, a frame behind the tween.
        Assert.True(Vector2.Distance(node.WorldPosition, ball.position.position) < 0.05f);
        fixture.RunFor(0.2f);

        Assert.False(ball.IsEnabled);
        Assert.False(node.ActiveSelf);
        Assert.True(Vector2.Distance(new Vector2(4.5f, 0.6f), node.WorldPosition) < 1e-4f);
    }

    [Fact]
    public void A_ball_already_on_its_target_returns_to_the_pool_in_the_same_frame()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        // The first fall's x of 2 is the target here, not the launcher's 4.5, while the height of
        // 0.6 is the launcher's. The ball starts on that point, so neither part of the flight has
        // any distance.
        fixture.Contexts.game.SetFirstFallPosition(new Vector2(2, 0));
        fixture.Thrower(new Vector2(4.5f, 0.6f), 3);
        var ball = fixture.Ball(new Vector2(2, 0.6f), Vector2.UnitY, speed: 0f);

        ball.isDestroyed = true;
        fixture.Frames();

        Assert.False(ball.IsEnabled);
    }

    [Fact]
    public void The_copy_timer_clears_its_own_ball_s_flag_and_never_the_next_ball_s()
    {
        // The runs last 2, 2, 5 and 4 frames of 1/60 s. The second flag is set about 0.067 s after
        // the first and checked at 0.083 s and 0.15 s of its own age. A timer of about 0.1 s left
        // over from the first ball would fall due before the first check and clear the wrong flag.
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12), ballSpeed: 0.001f);
        var first = fixture.Ball(new Vector2(2, 2), Vector2.UnitY, speed: 0.001f);
        first.isCopy = true;
        fixture.RunFor(0.03f);
        var view = View(first);
        first.Destroy();
        var next = fixture.Ball(new Vector2(3, 2), Vector2.UnitY, speed: 0.001f);
        // The pool has handed the same view to the next ball; without that reuse a leftover timer
        // could not touch it.
        Assert.Same(view, View(next));
        fixture.RunFor(0.02f);
        next.isCopy = true;

        fixture.RunFor(0.07f);
        Assert.True(next.isCopy);
        fixture.RunFor(0.06f);
        Assert.False(next.isCopy);
    }

    private static BallView View(BallEntity ball) => (BallView)ball.view.value;

    private sealed class PositionCounter : IBallPositionListener
    {
        public int Count { get; private set; }

        public void OnPosition(BallEntity entity, Vector2 position) => Count++;
    }
}
