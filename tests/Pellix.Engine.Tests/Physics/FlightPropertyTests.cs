/*
 * Tests ball flight on random fields with CsCheck, which supplies a seed and a time scale; layout
 * and frame lengths all follow from the seed, so a failing case can be run again. One property
 * steps several balls and checks after every frame that they are in bounds, out of solids and at
 * their speed. The other predicts a path of bounces by casting and reflecting, then flies a ball
 * along it in uneven frames and compares the two.
 */
using System.Numerics;
using CsCheck;
using Pellix.Engine.Physics;

namespace Pellix.Engine.Tests.Physics;

public sealed class FlightPropertyTests
{
    /// <summary>
    /// Has to equal the speed that Field.AddFreeBall gives its balls, since AssertInPlay measures
    /// them against it.
    /// </summary>
    private const float Speed = 20;

    [Fact]
    public void Balls_stay_in_the_field_out_of_solids_and_at_speed_whatever_the_frame_lengths()
    {
        Gen.Select(Gen.Int, Gen.Int[1, 16], Gen.Bool).Sample((seed, scale, shelled) =>
        {
            var random = new Random(seed);
            var field = new Field();
            field.World.SetLayersCollide(8, 8, shelled);
            field.Scatter(random, 24);
            for (var i = 0; i < 6; i++)
            {
                field.AddFreeBall(random);
            }

            // Elapsed time counts unscaled frames, so a run has about 80 steps at any scale. At
            // scale 16 a single step can last 1.6 seconds, in which a ball flies 32 units, about
            // twice the field's height.
            for (var elapsed = 0f; elapsed < 4f;)
            {
                var frame = 0.001f + (random.NextSingle() * 0.099f);
                elapsed += frame;
                field.World.Step(frame * scale);
                AssertInPlay(field);
            }
        }, iter: 200);
    }

    [Fact]
    public void A_cast_and_reflect_path_predicts_where_the_ball_bounces()
    {
        Gen.Select(Gen.Int, Gen.Int[1, 16], Gen.Float[10, 170]).Sample((seed, scale, degrees) =>
        {
            var random = new Random(seed);
            var field = new Field();
            field.Scatter(random, 20);
            var start = new Vector2(Field.Width / 2, 0.3f);
            var angle = degrees * MathF.PI / 180;
            var ball = field.AddBall(start, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Speed);
            if (field.DeepestPenetration(start, 0.25f) > 0)
            {
                return;
            }

            // Must come before the flight, which changes the ball's direction and position.
            var predicted = PredictBounces(field.World, start, ball.Direction, 0.25f, 6);
            var flown = FlyBounces(field.World, random, scale, 6);
            for (var i = 0; i < predicted.Count; i++)
            {
                // A flight with fewer bounces than predicted fails too, through the index.
                Assert.True(Vector2.Distance(predicted[i], flown[i]) < 1e-4f, $"bounce {i}: predicted {predicted[i]}, flown {flown[i]}");
            }
        }, iter: 500);
    }

    private static void AssertInPlay(Field field)
    {
        foreach (var ball in field.Balls)
        {
            var p = ball.Position;
            const float slack = 1e-3f;
            // The penetration check below cannot replace these bounds: a ball that got right
            // through a thin wall would be clear of every solid again.
            Assert.InRange(p.X, 0.25f - slack, Field.Width - 0.25f + slack);
            Assert.InRange(p.Y, 0.25f - slack, Field.Height - 0.25f + slack);
            Assert.True(field.DeepestPenetration(p, 0.25f) < 1e-4f, $"ball inside a solid at {p}");
            Assert.InRange(ball.Velocity.Length(), Speed * (1 - 1e-3f), Speed * (1 + 1e-3f));
        }
    }

    // The aim line as the game draws it: cast, take the first hit that is not at the origin, reflect, cast again.
    private static List<Vector2> PredictBounces(PhysicsWorld world, Vector2 origin, Vector2 direction, float radius, int count)
    {
        var points = new List<Vector2>();
        var hits = new List<CastHit>();
        // The mask leaves out layer 8, the ball's own, because the ball sits at the origin and
        // would be met there.
        while (points.Count < count && world.CircleCast(origin, radius, direction, float.PositiveInfinity, ~(1 << 8), hits) > 0)
        {
            // The limit is a squared distance, so a hit within 0.00001 units of the origin is
            // taken for the surface just left. If it is the only hit it is used all the same.
            var hit = Vector2.DistanceSquared(hits[0].Centroid, origin) < 1e-10f && hits.Count > 1 ? hits[1] : hits[0];
            origin = hit.Centroid;
            direction = Vector2.Normalize(ShapeSweep.Reflect(direction, hit.Normal));
            points.Add(origin);
        }

        return points;
    }

    private static List<Vector2> FlyBounces(PhysicsWorld world, Random random, int scale, int count)
    {
        var points = new List<Vector2>();
        // NaN differs from every number, so the first contact of a frame always counts as a
        // bounce.
        var lastTime = float.NaN;
        for (var frames = 0; points.Count < count && frames < 10_000; frames++)
        {
            world.Step((0.001f + (random.NextSingle() * 0.099f)) * scale);
            foreach (var contact in world.Contacts)
            {
                // Flush faces met at once are one bounce.
                if (contact.Time != lastTime && points.Count < count)
                {
                    points.Add(contact.Center);
                }

                lastTime = contact.Time;
            }

            // Without this reset, a contact that has the same time as the last one of the frame
            // before would be dropped as its double.
            lastTime = float.NaN;
        }

        return points;
    }
}
