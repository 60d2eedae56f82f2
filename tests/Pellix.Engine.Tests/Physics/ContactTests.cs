/*
 * Steps a PhysicsWorld with balls of radius 0.25 and checks the contacts it reports and where the
 * balls end up, against numbers that can be worked out by hand. Solid and Ball place bodies in the
 * world held in the field, which is new for each test. Contacts hold only what the latest step
 * produced, so a test that spans several steps must read them after each one.
 */
using System.Numerics;
using Pellix.Engine.Physics;

namespace Pellix.Engine.Tests.Physics;

public sealed class ContactTests
{
    private readonly PhysicsWorld _world = new();

    [Fact]
    public void A_bounce_reports_the_point_the_normal_and_the_velocity_after_it()
    {
        var floor = Solid(PolygonShape.Box(4, 1), new Vector2(0, -0.5f));
        var ball = Ball(new Vector2(0, 1), new Vector2(3, -4));

        // The centre must fall from 1 to 0.25, which at speed 4 takes 0.1875 seconds and carries
        // it to x 0.5625. The remaining 0.3125 seconds at (3, 4) bring it to (1.5, 1.5).
        _world.Step(0.5f);

        var contact = Assert.Single(_world.Contacts.ToArray());
        Assert.Equal((ball, floor, ContactKind.Collision), (contact.Body, contact.Other, contact.Kind));
        Assert.Equal(new Vector2(0, 1), contact.Normal);
        AssertNear(new Vector2(0.5625f, 0), contact.Point);
        AssertNear(new Vector2(0.5625f, 0.25f), contact.Center);
        AssertNear(new Vector2(3, 4), contact.Velocity);
        Assert.InRange(contact.Time, 0.1874f, 0.1876f);
        AssertNear(new Vector2(1.5f, 1.5f), ball.Position);
    }

    [Fact]
    public void A_trigger_reports_its_entry_once_and_does_not_deflect()
    {
        var gate = Solid(PolygonShape.Box(1, 1), new Vector2(2, 0));
        gate.IsTrigger = true;
        var ball = Ball(new Vector2(0, 0), new Vector2(1, 0));

        var entries = new List<PhysicsContact>();
        for (var i = 0; i < 300; i++)
        {
            _world.Step(0.01f);
            // Gathered inside the loop because the next step replaces the contacts. The ball
            // enters at x 1.25 and is clear again after 2.75, so the run covers entry, stay and
            // exit, and just the entry may be reported.
            entries.AddRange(_world.Contacts.ToArray());
        }

        var entry = Assert.Single(entries);
        Assert.Equal((gate, ContactKind.TriggerEntry), (entry.Other, entry.Kind));
        AssertNear(new Vector2(1.25f, 0), entry.Center);
        AssertNear(new Vector2(1, 0), ball.Velocity);
        AssertNear(new Vector2(3, 0), ball.Position);
    }

    [Fact]
    public void A_long_frame_through_a_trigger_still_reports_it()
    {
        var gate = Solid(PolygonShape.Box(0.2f, 1), new Vector2(5, 0));
        gate.IsTrigger = true;
        Ball(new Vector2(0, 0), new Vector2(20, 0));

        // The ball covers 32 units in this one step and the gate is 0.2 thick, so a check of start
        // and end positions alone would miss it.
        _world.Step(1.6f);

        Assert.Equal(gate, Assert.Single(_world.Contacts.ToArray()).Other);
    }

    [Fact]
    public void A_ball_placed_inside_a_trigger_enters_it_on_the_next_step_only()
    {
        var gate = Solid(new CircleShape(1), Vector2.Zero);
        gate.IsTrigger = true;
        Ball(Vector2.Zero, Vector2.Zero);

        _world.Step(0.02f);
        Assert.Equal(ContactKind.TriggerEntry, Assert.Single(_world.Contacts.ToArray()).Kind);
        // The ball has not moved and still overlaps the gate; an overlap that was already reported
        // is not a new entry.
        _world.Step(0.02f);
        Assert.Empty(_world.Contacts.ToArray());
    }

    [Fact]
    public void A_ball_that_starts_inside_a_solid_leaves_it_unreflected()
    {
        Solid(PolygonShape.Box(2, 2), Vector2.Zero);
        var ball = Ball(new Vector2(0.5f, 0), new Vector2(2, 1));

        // The solid reaches to x 1, so the ball starts within it and crosses its face from the
        // inside. That crossing is no contact, and the ball covers the full (2, 1).
        _world.Step(1);

        Assert.Empty(_world.Contacts.ToArray());
        AssertNear(new Vector2(2.5f, 1), ball.Position);
        AssertNear(new Vector2(2, 1), ball.Velocity);
    }

    [Fact]
    public void A_solid_moved_onto_a_ball_lets_it_out_unreflected()
    {
        var box = Solid(PolygonShape.Box(1, 1), new Vector2(5, 0));
        var ball = Ball(Vector2.Zero, new Vector2(1, 0));
        _world.Step(0.5f);

        // The ball is at (0.5, 0) after the first step, so the box now sits right on top of it.
        // The overlap comes from the solid's move this time, not from where the ball was placed.
        box.Position = new Vector2(0.5f, 0);
        _world.Step(2);

        Assert.Empty(_world.Contacts.ToArray());
        AssertNear(new Vector2(2.5f, 0), ball.Position);
    }

    [Fact]
    public void A_teleport_does_not_sweep_through_what_lies_between()
    {
        Solid(PolygonShape.Box(1, 4), new Vector2(2, 0));
        var ball = Ball(Vector2.Zero, new Vector2(1, 0));

        // The wall fills x 1.5 to 2.5, between the old and the new position. Only the half unit
        // flown after the move may be swept.
        ball.Position = new Vector2(4, 0);
        _world.Step(0.5f);

        Assert.Empty(_world.Contacts.ToArray());
        AssertNear(new Vector2(4.5f, 0), ball.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    public void Sliding_along_flush_squares_crosses_the_seam_untouched(float rotation)
    {
        for (var i = 0; i < 6; i++)
        {
            // A square turned by 180 degrees covers the same area, but its corners start from the
            // opposite one, so the result must not depend on which corner or edge comes first.
            Solid(PolygonShape.Box(1, 1), new Vector2(i, 0)).Rotation = rotation;
        }

        // The tops are at 0.5, so at 0.75 the ball touches them all the way. It travels 4 units
        // and passes the seams at 0.5, 1.5, 2.5 and 3.5, where a hit on a hidden side face or
        // corner would stop or deflect it.
        var ball = Ball(new Vector2(0, 0.75f), new Vector2(20, 0));

        _world.Step(0.2f);

        Assert.Empty(_world.Contacts.ToArray());
        Assert.Equal(new Vector2(20, 0), ball.Velocity);
        Assert.Equal(0.75f, ball.Position.Y);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(0.5f + 1e-6f)]
    public void Landing_on_a_seam_reflects_off_the_flat_top(float seamX)
    {
        Solid(PolygonShape.Box(1, 1), new Vector2(seamX - 0.5f, 0));
        Solid(PolygonShape.Box(1, 1), new Vector2(seamX + 0.5f, 0));
        Solid(PolygonShape.Box(1, 1), new Vector2(seamX + 1.5f, 0));
        // The ball has one unit to fall to touch height 0.75 and moves one unit sideways
        // meanwhile, so it lands with its centre right over the seam after 0.05 seconds.
        var ball = Ball(new Vector2(seamX - 1, 1.75f), new Vector2(1, -1) * 20);

        _world.Step(0.1f);

        // Either one or both of the squares at the seam may report the landing, so the number is
        // left open and only the normals are fixed.
        Assert.NotEmpty(_world.Contacts.ToArray());
        foreach (var contact in _world.Contacts)
        {
            Assert.Equal(new Vector2(0, 1), contact.Normal);
        }

        var direction = Vector2.Normalize(ball.Velocity);
        Assert.Equal(direction.X, direction.Y, 1e-6f);
    }

    [Fact]
    public void An_inside_corner_sends_the_ball_straight_back()
    {
        Solid(PolygonShape.Box(1, 4), new Vector2(1.5f, 0));
        Solid(PolygonShape.Box(4, 1), new Vector2(0, 1.5f));
        var ball = Ball(new Vector2(0, 0), new Vector2(3, 3));

        // The inner faces are at x 1 and y 1, so the centre reaches 0.75 on both axes at the same
        // moment, after 0.25 seconds. Each face turns one component of the velocity and reports
        // its own contact.
        _world.Step(0.5f);

        AssertNear(new Vector2(-3, -3), ball.Velocity);
        Assert.Equal(2, _world.Contacts.Length);
    }

    [Fact]
    public void The_layer_matrix_decides_what_a_ball_meets()
    {
        var wall = Solid(PolygonShape.Box(1, 4), new Vector2(2, 0));
        wall.Layer = 10;
        var ball = Ball(Vector2.Zero, new Vector2(4, 0));
        _world.SetLayersCollide(8, 10, false);

        _world.Step(1);

        Assert.Empty(_world.Contacts.ToArray());
        AssertNear(new Vector2(4, 0), ball.Position);
        // Set as (8, 10) and read as (10, 8): the matrix is symmetric.
        Assert.False(_world.LayersCollide(10, 8));
    }

    [Fact]
    public void Plain_balls_pass_through_each_other()
    {
        _world.SetLayersCollide(8, 8, false);
        var left = Ball(Vector2.Zero, new Vector2(2, 0));
        var right = Ball(new Vector2(2, 0), new Vector2(-2, 0));

        // Both balls travel 2 units and so change places, meeting head-on at x 1 on the way.
        _world.Step(1);

        Assert.Empty(_world.Contacts.ToArray());
        AssertNear(new Vector2(2, 0), left.Position);
        AssertNear(Vector2.Zero, right.Position);
    }

    [Fact]
    public void Shelled_balls_bounce_off_each_other_each_keeping_its_speed()
    {
        var slow = Ball(Vector2.Zero, new Vector2(1, 0), layer: 9);
        var fast = Ball(new Vector2(3, 0), new Vector2(-5, 0), layer: 9);

        // The gap between the surfaces is 2.5 and closes at 6 per second, so they meet after about
        // 0.42 seconds. Equal masses would swap speeds in an elastic collision; here each ball
        // turns back with its own, and the meeting is reported once from each side.
        _world.Step(1);

        var contacts = _world.Contacts.ToArray();
        Assert.Equal(2, contacts.Length);
        Assert.Equal((slow, fast), (contacts[0].Body, contacts[0].Other));
        Assert.Equal((fast, slow), (contacts[1].Body, contacts[1].Other));
        Assert.Equal(contacts[0].Normal, -contacts[1].Normal);
        Assert.Equal(1, slow.Velocity.Length(), 1e-5f);
        Assert.Equal(5, fast.Velocity.Length(), 1e-5f);
        Assert.True(slow.Velocity.X < 0 && fast.Velocity.X > 0, "they turn back");
        Assert.Equal(slow.Velocity, contacts[0].Velocity);
        Assert.True(Vector2.Distance(slow.Position, fast.Position) >= 0.5f - 1e-4f);
    }

    [Fact]
    public void A_shelled_ball_bounces_between_a_wall_and_another_within_one_long_frame()
    {
        Solid(PolygonShape.Box(1, 10), new Vector2(-1, 0));
        Solid(PolygonShape.Box(1, 10), new Vector2(6, 0));
        var a = Ball(new Vector2(1, 0), new Vector2(20, 0), layer: 9);
        var b = Ball(new Vector2(4, 0), new Vector2(-20, 0), layer: 9);

        _world.Step(1.6f);

        // The wall faces at -0.5 and 5.5 leave the centres the range -0.25 to 5.25. Each ball
        // flies 32 units in this step, and through all the bounces a must stay left of b by at
        // least the two radii.
        Assert.InRange(a.Position.X, -0.25f, b.Position.X - 0.5f + 1e-4f);
        Assert.InRange(b.Position.X, a.Position.X, 5.25f + 1e-4f);
        Assert.Equal(20, a.Velocity.Length(), 1e-4f);
        Assert.Equal(20, b.Velocity.Length(), 1e-4f);
    }

    [Fact]
    public void Stepping_allocates_nothing_once_warm()
    {
        var field = new Field();
        field.Scatter(new Random(7), 20);
        var gate = field.AddSolid(PolygonShape.Box(2, 2), new Vector2(5.5f, 7.5f));
        gate.IsTrigger = true;
        var random = new Random(3);
        for (var i = 0; i < 40; i++)
        {
            // Layers alternate between 8 and 9, so the run has balls that pass through their own
            // kind as well as balls that bounce.
            field.AddFreeBall(random).Layer = 8 + (i % 2);
        }

        field.World.SetLayersCollide(8, 8, false);
        // These steps let buffers grow to their working size, so that the measured steps after
        // them show only what a step allocates every time.
        for (var i = 0; i < 200; i++)
        {
            field.World.Step(0.02f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            field.World.Step(0.02f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private PhysicsBody Solid(PhysicsShape shape, Vector2 position)
    {
        var body = new PhysicsBody(shape) { Position = position };
        _world.Add(body);
        return body;
    }

    private PhysicsBody Ball(Vector2 position, Vector2 velocity, int layer = 8)
    {
        var body = new PhysicsBody(new CircleShape(0.25f), BodyKind.Dynamic) { Position = position, Velocity = velocity, Layer = layer };
        _world.Add(body);
        return body;
    }

    /// <summary>
    /// Allows for rounding in the stepped positions; values that must come out exact are compared
    /// with Assert.Equal instead.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
