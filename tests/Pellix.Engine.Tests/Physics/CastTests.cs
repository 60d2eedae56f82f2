/*
 * Sends circles through small hand-placed layouts and compares the hits with distances worked out
 * by hand. xUnit builds a new instance of the class for each test, so the world and the hit list
 * in the fields start out empty every time. A test places bodies through Add, may then change a
 * layer or the trigger flag, casts once into the list and reads the result there.
 */
using System.Numerics;
using Pellix.Engine.Physics;

namespace Pellix.Engine.Tests.Physics;

public sealed class CastTests
{
    private readonly PhysicsWorld _world = new();
    private readonly List<CastHit> _hits = [];

    [Fact]
    public void A_cast_returns_every_body_along_its_path_nearest_first_triggers_included()
    {
        var far = Add(PolygonShape.Box(1, 1), new Vector2(9, 0));
        var trigger = Add(PolygonShape.Box(1, 1), new Vector2(3, 0));
        trigger.IsTrigger = true;
        var round = Add(new CircleShape(0.5f), new Vector2(6, 0));
        Add(PolygonShape.Box(1, 1), new Vector2(5, 3));

        // The direction has length 2, yet distances come out in world units: the trigger's near
        // face is at 2.5, less the radius 0.25 makes 2.25. The box at (5, 3) begins at y 2.5, out
        // of reach of the path.
        _world.CircleCast(Vector2.Zero, 0.25f, new Vector2(2, 0), float.PositiveInfinity, -1, _hits);

        Assert.Equal([trigger, round, far], _hits.Select(hit => hit.Body));
        Assert.Equal([2.25f, 5.25f, 8.25f], _hits.Select(hit => hit.Distance));
        var first = _hits[0];
        Assert.Equal(new Vector2(2.25f, 0), first.Centroid);
        Assert.Equal(new Vector2(2.5f, 0), first.Point);
        Assert.Equal(new Vector2(-1, 0), first.Normal);
    }

    [Fact]
    public void A_cast_keeps_to_its_distance_and_layer_mask()
    {
        Add(PolygonShape.Box(1, 1), new Vector2(3, 0));
        var onLayer12 = Add(PolygonShape.Box(1, 1), new Vector2(5, 0));
        onLayer12.Layer = 12;
        Add(PolygonShape.Box(1, 1), new Vector2(9, 0)).Layer = 12;

        // The mask selects layer 12 alone. Its box at 5 is met at 5 - 0.5 - 0.25 = 4.25, within
        // the limit of 6, while the one at 9 would only be met at 8.25.
        _world.CircleCast(Vector2.Zero, 0.25f, Vector2.UnitX, 6, 1 << 12, _hits);

        Assert.Equal(onLayer12, Assert.Single(_hits).Body);
    }

    [Fact]
    public void A_body_overlapping_the_origin_is_met_at_distance_zero_there()
    {
        var around = Add(PolygonShape.Box(2, 2), Vector2.Zero);
        var ahead = Add(PolygonShape.Box(1, 1), new Vector2(4, 0));

        _world.CircleCast(new Vector2(0.5f, 0), 0.25f, Vector2.UnitX, float.PositiveInfinity, -1, _hits);

        Assert.Equal([around, ahead], _hits.Select(hit => hit.Body));
        Assert.Equal((0f, new Vector2(0.5f, 0)), (_hits[0].Distance, _hits[0].Centroid));
    }

    [Fact]
    public void A_body_only_touched_while_moving_away_is_not_met()
    {
        Add(PolygonShape.Box(1, 1), Vector2.Zero);
        var ceiling = Add(PolygonShape.Box(4, 1), new Vector2(0, 4));

        // The circle's lowest point lies exactly on the box's top at y 0.5 and the motion leads
        // up, so this contact must not count as a hit at distance zero.
        _world.CircleCast(new Vector2(0, 0.75f), 0.25f, new Vector2(0.2f, 1), float.PositiveInfinity, -1, _hits);

        Assert.Equal(ceiling, Assert.Single(_hits).Body);
    }

    [Fact]
    public void Casts_meet_dynamic_bodies()
    {
        var ball = new PhysicsBody(new CircleShape(0.25f), BodyKind.Dynamic) { Position = new Vector2(0, 3), Layer = 8 };
        _world.Add(ball);
        var box = Add(PolygonShape.Box(1, 1), new Vector2(1, 0));

        _world.CircleCast(Vector2.Zero, 0.1f, Vector2.UnitY, 10, 1 << 8, _hits);

        // Centre distance 3, less the radii 0.25 and 0.1, leaves 2.65.
        Assert.Equal((ball, 2.65f), (Assert.Single(_hits).Body, _hits[0].Distance));
        Assert.True(Vector2.Distance(new Vector2(0.5f, 0.2f), _world.ClosestPoint(box, new Vector2(-1, 0.2f))) < 1e-6f);
        // A point already inside the shape is its own closest point.
        Assert.Equal(new Vector2(0.8f, 0.2f), _world.ClosestPoint(box, new Vector2(0.8f, 0.2f)));
    }

    private PhysicsBody Add(PhysicsShape shape, Vector2 position)
    {
        var body = new PhysicsBody(shape) { Position = position };
        _world.Add(body);
        return body;
    }
}
