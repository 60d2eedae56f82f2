namespace Pellix.Engine.Physics;

/// <summary>
/// The world as the stage runs it: each frame's game time is split into equal steps of at most
/// <see cref="MaxStep"/>, with the colliders synced to their nodes around every step and the contacts of
/// each step delivered before the next, so fast play sees the same rules as slow play.
/// </summary>
public sealed class PhysicsStage
{
    private readonly List<Collider> _colliders = [];

    public PhysicsWorld World { get; } = new();

    public float MaxStep { get; set; } = 0.02f;

    /// <summary>When off, the world stands still (the game's scene switch for its physics).</summary>
    public bool AutoSimulate { get; set; } = true;

    public void Simulate(float gameSeconds)
    {
        if (!AutoSimulate || gameSeconds <= 0f)
        {
            return;
        }

        var steps = (int)MathF.Ceiling(gameSeconds / MaxStep);
        var step = gameSeconds / steps;
        for (var i = 0; i < steps; i++)
        {
            Step(step);
        }
    }

    public void Step(float seconds)
    {
        foreach (var collider in _colliders)
        {
            collider.FollowNode();
        }

        World.Step(seconds);
        foreach (var collider in _colliders)
        {
            collider.CarryNode();
        }

        foreach (ref readonly var contact in World.Contacts)
        {
            if (contact.Body.Owner is Collider { IsLive: true } owner)
            {
                owner.Deliver(contact);
            }
        }
    }

    internal void Add(Collider collider)
    {
        _colliders.Add(collider);
        World.Add(collider.Body);
    }

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        World.Remove(collider.Body);
    }
}
