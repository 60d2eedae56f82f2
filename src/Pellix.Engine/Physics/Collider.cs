using System.Numerics;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Physics;

/// <summary>
/// A physics body that follows its node: while the node is active the body is in the world, static
/// bodies go where the node goes, and a dynamic body moves the node. Setting the node's position moves
/// the body there without sweeping. Shapes are in world units.
/// </summary>
public sealed class Collider(PhysicsShape shape, BodyKind kind = BodyKind.Static) : Component
{
    private readonly List<IContactListener> _listeners = [];
    private Vector2 _syncedPosition;
    private float _syncedRotation;

    public PhysicsBody Body { get; } = new(shape, kind) { Enabled = true };

    public int Layer
    {
        get => Body.Layer;
        set => Body.Layer = value;
    }

    public bool IsTrigger
    {
        get => Body.IsTrigger;
        set => Body.IsTrigger = value;
    }

    public Vector2 Velocity
    {
        get => Body.Velocity;
        set => Body.Velocity = value;
    }

    public static Collider Circle(float radius, BodyKind kind = BodyKind.Static) => new(new CircleShape(radius), kind);

    public static Collider Box(float width, float height) => new(PolygonShape.Box(width, height));

    protected internal override void OnEnable()
    {
        Body.Owner = this;
        _listeners.Clear();
        foreach (var component in Node.Components)
        {
            if (component is IContactListener listener)
            {
                _listeners.Add(listener);
            }
        }

        Teleport();
        Stage.Physics.Add(this);
    }

    protected internal override void OnDisable() => Stage.Physics.Remove(this);

    /// <summary>Before a step: the node moved (or was moved by the game), so the body follows it.</summary>
    internal void FollowNode()
    {
        var position = Node.WorldPosition;
        var rotation = WorldRotation();
        if (position != _syncedPosition || rotation != _syncedRotation)
        {
            Teleport(position, rotation);
        }
    }

    /// <summary>After a step: a moving body carries its node.</summary>
    internal void CarryNode()
    {
        if (Body.Kind != BodyKind.Dynamic)
        {
            return;
        }

        Node.WorldPosition = Body.Position;
        _syncedPosition = Node.WorldPosition;
    }

    internal void Deliver(in PhysicsContact contact)
    {
        foreach (var listener in _listeners)
        {
            if (listener is Component { IsActiveAndEnabled: true })
            {
                listener.OnContact(contact);
            }
        }
    }

    private void Teleport() => Teleport(Node.WorldPosition, WorldRotation());

    private void Teleport(Vector2 position, float rotation)
    {
        Body.Position = position;
        Body.Rotation = rotation;
        _syncedPosition = position;
        _syncedRotation = rotation;
    }

    private float WorldRotation()
    {
        var rotation = 0f;
        for (var node = Node; node is not null; node = node.Parent)
        {
            rotation += node.LocalRotation;
        }

        return rotation;
    }
}
