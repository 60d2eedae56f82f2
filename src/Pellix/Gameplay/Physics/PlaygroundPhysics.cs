using System.Numerics;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;

namespace Pellix.Gameplay.Physics;

/// <summary>
/// The playground's physics layers and the colliders of its objects, in one place: plain balls pass through each
/// other, shelled balls bounce off each other, boxes, bombs and borders are solid, other special blocks are triggers.
/// </summary>
public static class PlaygroundPhysics
{
    public const int BallLayer = 8;
    public const int ShelledBallLayer = 9;
    public const int BoxLayer = 10;
    public const int BorderLayer = 12;

    /// <summary>The layer that casts over the default layers skip.</summary>
    public const int IgnoreRayCastLayer = 2;

    public const int DefaultCastMask = ~(1 << IgnoreRayCastLayer);

    public const string BorderTag = "Border";

    public static void Configure(PhysicsWorld world)
    {
        world.SetLayersCollide(BallLayer, BallLayer, false);
        world.SetLayersCollide(BallLayer, ShelledBallLayer, false);
        world.SetLayersCollide(ShelledBallLayer, ShelledBallLayer, true);
    }

    /// <summary>A ball's body: a dynamic circle on the plain ball layer.</summary>
    public static Collider BallCollider(float diameter)
    {
        var collider = Collider.Circle(diameter * 0.5f, BodyKind.Dynamic);
        collider.Layer = BallLayer;
        return collider;
    }

    /// <summary>A block's body: solid for boxes and bombs, a trigger for the other special blocks.</summary>
    public static Collider BlockCollider(Vector2 size, bool isSolid)
    {
        var collider = Collider.Box(size.X, size.Y);
        collider.Layer = BoxLayer;
        collider.IsTrigger = !isSolid;
        return collider;
    }

    /// <summary>A wall or border: solid, tagged so that balls count their bounces off it.</summary>
    public static Node Wall(string name, Vector2 position, Vector2 size)
    {
        var collider = Collider.Box(size.X, size.Y);
        collider.Layer = BorderLayer;
        return new Node(name, position) { Tag = BorderTag, Layer = BorderLayer }.With(collider);
    }

    private static Node With(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }
}
