using System.Numerics;
using Pellix.Engine.Physics;

namespace Pellix.Tools.Bench;

/// <summary>200 balls at speed 20 among 36 unit boxes in an 11 x 15 walled field, stepped 0.02 s at a time.</summary>
public static class PhysicsBench
{
    public const float Step = 0.02f;
    private const float Width = 11;
    private const float Height = 15;
    private const int BallLayer = 8;

    public static BenchFigure Run(int warmupSteps = 3000, int measuredSteps = 3000)
    {
        var world = BuildField();
        for (var i = 0; i < warmupSteps; i++)
        {
            world.Step(Step);
        }

        var clock = TimeProvider.System;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = clock.GetTimestamp();
        for (var i = 0; i < measuredSteps; i++)
        {
            world.Step(Step);
        }

        var elapsed = clock.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new BenchFigure("physics: 200 balls, 36 boxes", elapsed.TotalMilliseconds / measuredSteps, (double)bytes / measuredSteps);
    }

    /// <summary>The field the figure is taken on, also stepped by the micro-benchmarks.</summary>
    public static PhysicsWorld BuildField()
    {
        var world = new PhysicsWorld();
        world.SetLayersCollide(BallLayer, BallLayer, false);
        AddWalls(world);
        AddBoxes(world);
        AddBalls(world);
        return world;
    }

    private static void AddWalls(PhysicsWorld world)
    {
        AddSolid(world, PolygonShape.Box(0.2f, Height + 0.4f), new Vector2(-0.1f, Height / 2));
        AddSolid(world, PolygonShape.Box(0.2f, Height + 0.4f), new Vector2(Width + 0.1f, Height / 2));
        AddSolid(world, PolygonShape.Box(Width + 0.4f, 0.2f), new Vector2(Width / 2, -0.1f));
        AddSolid(world, PolygonShape.Box(Width + 0.4f, 0.2f), new Vector2(Width / 2, Height + 0.1f));
    }

    // A 6 x 6 block of unit boxes with gaps between them, in the upper part of the field.
    private static void AddBoxes(PhysicsWorld world)
    {
        var box = PolygonShape.Box(0.9f, 0.9f);
        for (var row = 0; row < 6; row++)
        {
            for (var column = 0; column < 6; column++)
            {
                AddSolid(world, box, new Vector2(1.5f + (column * 1.6f), 6.5f + (row * 1.3f)));
            }
        }
    }

    // Spread along the bottom, fanned out like a volley; a fixed pattern so every run measures the same flight.
    private static void AddBalls(PhysicsWorld world)
    {
        var shape = new CircleShape(0.25f);
        for (var i = 0; i < 200; i++)
        {
            var angle = double.DegreesToRadians(15 + (150.0 * i / 199));
            var position = new Vector2(0.5f + (i % 20 * 0.5f), 0.5f + (i / 20 * 0.5f));
            var velocity = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * 20;
            world.Add(new PhysicsBody(shape, BodyKind.Dynamic) { Position = position, Velocity = velocity, Layer = BallLayer });
        }
    }

    private static void AddSolid(PhysicsWorld world, PolygonShape shape, Vector2 position) =>
        world.Add(new PhysicsBody(shape) { Position = position });
}
