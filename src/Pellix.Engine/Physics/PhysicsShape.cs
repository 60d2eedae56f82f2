namespace Pellix.Engine.Physics;

/// <summary>The outline of a body in its own frame: a circle or a convex polygon.</summary>
public abstract class PhysicsShape
{
    private protected PhysicsShape()
    {
    }
}
